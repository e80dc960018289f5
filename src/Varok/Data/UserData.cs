namespace Varok.Data;

/// <summary>
/// The player's state: the saved profile, the values of this run and the records of the battle. Its operations change memory
/// only and leave saving to their callers, except <see cref="CheckAttendance"/>.
/// </summary>
public sealed partial class UserData : Singleton<UserData>
{
    /// <summary>Null until <see cref="LoadLocalData"/> has run at start-up.</summary>
    public LocalSaveData LocalData { get; set; } = null!;

    public int PlayingStage { get; set; }

    /// <summary>The combat power of the whole party.</summary>
    public int BattlePower { get; set; }

    /// <summary>1, 2 or 4.</summary>
    public int GameSpeed { get; set; }

    /// <summary>The time away that has not been rewarded yet; -1 for a new profile.</summary>
    public long OfflineTimeSeconds { get; set; }

    /// <summary>The souls gained in the stage being played.</summary>
    public ReactiveValue<int> AcquireSoul { get; set; } = new(0);

    public int ShopSelectedItem { get; set; }

    public ReactiveValue<bool> IsEnemyItemSelected { get; set; } = new(false);

    /// <summary>Resets the values of this run. Start-up calls it once, before loading the profile.</summary>
    public void InitData()
    {
        GameSpeed = 1;
        ShopSelectedItem = -1;
        ClearBattleRecords();
        IsEnemyItemSelected = new(false);
        AcquireSoul = new(0);
    }

    public void UpdateData()
    {
        CalcBattlePower();
        if (LocalData.SignUpTime == 0)
            LocalData.SignUpTime = GameTime.Get();
    }

    public void InitNewGameData()
    {
        LocalData = new LocalSaveData();
        GrantStartingHero();
        LocalData.UnitSlotCount = new(GetUnitSlotCount());
        LocalData.ShipRewardableTime = LocalData.SignUpTime = GameTime.Get();
        OfflineTimeSeconds = -1;
    }

    public bool IsOnTutorial() => LocalData.CurrTutorialID < GameConfig.LastTutorial;

    public int NextGameSpeed() => GameSpeed = GameSpeed is 1 or 2 ? GameSpeed * 2 : 1;

    /// <summary>Opens the next attendance day once its time has come: one day, however many midnights have passed.</summary>
    public void CheckAttendance()
    {
        if (GameTime.Get() < LocalData.NextAttendanceTime)
            return;

        LocalData.AttendanceDay = Math.Min(DataManager.Instance.MaxAttendanceDay, LocalData.AttendanceDay + 1);
        LocalData.NextAttendanceTime = GameTime.GetLocalMidnight();
        SaveLocalData();
    }

    public bool HasAttendacneReward() =>
        Enumerable.Range(1, LocalData.AttendanceDay).Any(day => LocalData.AttendanceRewardedDic.GetValueOrDefault(day) == 0);

    private void GrantStartingHero() => AddBattleParty(AddHeroData(ConfigTable.Instance.DefaultUnit01, 1).uid);
}
