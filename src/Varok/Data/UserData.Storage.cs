using System.Text.Json;

namespace Varok.Data;

// The save file. One that is damaged in any way is never overwritten: it is kept beside the new one.
public sealed partial class UserData
{
    /// <summary>Puts the damaged save in a safe place. Until that has worked, nothing is written over it.</summary>
    private Action<string, string>? pendingRescue;

    public static string LocalFilePath => Path.Combine(PathInfo.DataPath, "LocalData");

    public static InBuildData? LoadInBuildData()
    {
        if (Utill.Load<string>("textData") is { } json)
            return FieldJson.Read<InBuildData>(json);

        Log.Error("Load EnemyData Error");
        return null;
    }

    /// <summary>Enemies come from the tables and the stages, so there is nothing to save.</summary>
    public static void SaveEnemyData()
    {
    }

    /// <summary>Writes the whole profile. When the disk refuses, the old file stays whole and the game plays on.</summary>
    public void SaveLocalData()
    {
        LocalData.LastLoginTime = GameTime.Get();
        try
        {
            RescueDamagedSave();
            Utill.SaveFile(LocalFilePath, Utill.EncryptXOR(FieldJson.Write(LocalData)));
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            Log.Error($"The profile could not be saved: {failure.Message}");
        }
    }

    /// <summary>Loads the profile. Without a usable one, or with one saved during the tutorial, a new game begins.</summary>
    public void LoadLocalData()
    {
        if (!File.Exists(LocalFilePath) || !TryLoadSave() || IsOnTutorial())
            InitNewGameData();

        try
        {
            RescueDamagedSave();
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            Log.Error($"The damaged save could not be put aside, and will not be overwritten: {failure.Message}");
        }
    }

    private bool TryLoadSave()
    {
        string json;
        try
        {
            json = Utill.EncryptXOR(Utill.LoadFromFile(LocalFilePath)) ?? "";
            LocalData = FieldJson.Read<LocalSaveData>(json);
            ProfileRepair.Mend(LocalData);
        }
        catch (Exception failure) when (failure is JsonException or InvalidDataException || AtomicFile.IsDiskFailure(failure))
        {
            Log.Warn($"The save could not be read, so a new game begins: {failure.Message}");
            pendingRescue = File.Move;
            return false;
        }

        if (!OwnedHeroes.Any() && DataManager.Instance.GetUnitGrade(ConfigTable.Instance.DefaultUnit01, 1) is not null)
            GrantStartingHero();

        // A sound save is written back letter for letter, so this also notices members that are missing or misspelt.
        if (FieldJson.Write(LocalData) != json)
        {
            Log.Warn("The save did not hold together and has been mended.");
            pendingRescue = File.Copy;
        }

        // The tutorial gets to neither, so the step is wrong, and starting over would destroy real progress.
        if (IsOnTutorial() && (GetLatestStage() > 1 || LocalData.AttendanceRewardedDic.Count > 0))
            pendingRescue = File.Copy;

        ProfileRepair.LimitWaits(LocalData);
        OfflineTimeSeconds = Math.Max(0, GameTime.Get() - Math.Max(0, LocalData.LastLoginTime));
        return true;
    }

    private void RescueDamagedSave()
    {
        if (pendingRescue is not null && File.Exists(LocalFilePath))
        {
            var refuge = Enumerable.InfiniteSequence(1, 1)
                .Select(number => $"{LocalFilePath}.damaged-{number}")
                .First(path => !Path.Exists(path));
            pendingRescue(LocalFilePath, refuge);
            Log.Warn($"The damaged save is kept as {refuge}");
        }

        pendingRescue = null;
    }
}
