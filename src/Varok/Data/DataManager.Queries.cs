using System.Globalization;

namespace Varok.Data;

// Questions about several rows at once.
public sealed partial class DataManager
{
    private static readonly string[] PushTimeFormats =
        ["yyyy-M-d H:mm:ss.FFFFFFF", "yyyy-M-d'T'H:mm:ss.FFFFFFF", "yyyy/M/d H:mm:ss.FFFFFFF", "yyyy-M-d H:mm"];

    /// <summary>The last day of the attendance cycle.</summary>
    public int MaxAttendanceDay => AttendanceArray.Max(row => (int?)row.day) ?? 0;

    /// <summary>When a push reward falls due, in UTC. An unreadable time is logged and gives null.</summary>
    public static DateTime? GetPushRewardTime(PushReward row)
    {
        if (DateTime.TryParseExact(row.time.Trim(), PushTimeFormats, CultureInfo.InvariantCulture, default, out var time))
            return DateTime.SpecifyKind(time, DateTimeKind.Utc);

        Log.Warn($"PushReward {row.id} has an unreadable time: {row.time}");
        return null;
    }

    public UnitGradeInfo? GetUnitGrade(int unitID, int grade)
    {
        // A plain loop, since battles ask with every hit.
        foreach (var row in UnitgradeinfoArray)
        {
            if (row.unitid == unitID && row.grade == grade)
                return row;
        }

        return null;
    }

    /// <summary>The id of a <see cref="GachaList"/> row, drawn by weight.</summary>
    public int GenerateGachaResult()
    {
        var draw = Rng.Game.Range(0, GachalistArray.Sum(row => row.weight));
        foreach (var row in GachalistArray)
        {
            if (draw < row.weight)
                return row.id;
            draw -= row.weight;
        }

        return GachalistArray.Last().id;
    }

    public List<int> GenerateGachaResultList(int count) =>
        [.. Enumerable.Range(0, Math.Max(0, count)).Select(_ => GenerateGachaResult())];

    public List<StageRewardInfo> GetStageRewards(int stageID) => [.. StagerewardinfoArray.Where(row => row.stageid == stageID)];

    public List<WaveStage> GetWaveInfoList(int stage) =>
        [.. WavestageArray.Where(row => row.stageid == stage).OrderBy(row => row.id)];

    public List<Attendance> GetAttendanceInfosByDay(int day) => [.. AttendanceArray.Where(row => row.day == day)];

    /// <summary>A row's exp is the total experience at which its level is left.</summary>
    public int ConvertExpToLevel(long exp) =>
        Array.Find(LevelArray, row => row.exp > exp)?.level ?? LevelArray.Max(row => (int?)row.level) ?? 1;

    /// <summary>The first level with exactly that many usable party slots, or -1.</summary>
    public int GetUnlockLevelBySlotIndex(int slotIndex) =>
        LevelArray.Where(row => row.unlockslot == slotIndex).MinBy(row => row.id)?.level ?? -1;

    /// <summary>Any line but the table's last, unless that is the only one. Null for an empty table.</summary>
    public VarokSay? GetRandomVarokSay() => VaroksayArray.ElementAtOrDefault(Rng.Game.Range(0, VaroksayArray.Length - 1));

    /// <summary>Of the rewards that fell due since the last one granted, the one with the highest id.</summary>
    public PushReward? GetAvailablePushReward()
    {
        var lastGranted = UserData.Instance.LocalData.LastPushRewardedTime;
        var now = GameTime.Get();
        return PushrewardArray.Where(IsDue).MaxBy(row => row.id);

        bool IsDue(PushReward row) =>
            GetPushRewardTime(row) is { } time
            && Utill.ConvertToUnitxTimeStamp(time) is var due && due > lastGranted && due < now;
    }

    public int MaxStage() => StageinfoArray.Max(row => (int?)row.id) ?? 0;
}
