/*
 * Copies a profile's figures into plain values at construction, so that a snapshot stays as it was
 * while the profile goes on changing and two of them can be compared. The tutorial flag, the
 * seconds offline and the game state are read from the running game instead of the given profile,
 * so build it while that profile is the one being played.
 */
namespace Varok.Playing.RandomPlay;

/// <summary>What a profile owns at one moment, and the marks that say which rewards it has had.</summary>
internal sealed class Holdings(LocalSaveData profile)
{
    /// <summary>The pieces of all heroes count together, as <see cref="ITEM_TYPE.UNIT"/>.</summary>
    public Dictionary<ITEM_TYPE, long> Amounts { get; } = new()
    {
        [ITEM_TYPE.GOLD] = profile.Gold.Value,
        [ITEM_TYPE.SOUL] = profile.Soul.Value,
        [ITEM_TYPE.EXP] = profile.Exp.Value,
        [ITEM_TYPE.STAMINA] = profile.Stamina.Value,
        [ITEM_TYPE.UNIT] = profile.HeroDataDic.Values.Sum(hero => (long)hero.count),
    };

    public Dictionary<int, long> HarvestTimes { get; } =
        profile.StageClearDic.ToDictionary(stage => stage.Key, stage => stage.Value.goldharvestTime.Value);

    /// <summary>
    /// A day whose entry is 0 does not count as claimed. The days keep the dictionary's order,
    /// which the check after a restart compares too.
    /// </summary>
    public int[] ClaimedDays { get; } = [.. profile.AttendanceRewardedDic.Where(day => day.Value != 0).Select(day => day.Key)];

    public int AttendanceDay { get; } = profile.AttendanceDay;

    public long NextAttendanceTime { get; } = profile.NextAttendanceTime;

    public long ShipTime { get; } = profile.ShipRewardableTime;

    public long FreeSummonTime { get; } = profile.FreeGachaRewardableTime;

    public long PushTime { get; } = profile.LastPushRewardedTime;

    public long RefillTime { get; } = profile.StaminaLastSpawnTime;

    public long SaveTime { get; } = profile.LastLoginTime;

    public int Level { get; } = profile.Level.Value;

    public bool IsOnTutorial { get; } = User.IsOnTutorial();

    public long OfflineSeconds { get; } = User.OfflineTimeSeconds;

    /// <summary>
    /// Falls back to the default state while there is no game manager to ask.
    /// </summary>
    public GameConfig.GameState State { get; } = MGameManager.HasInstance ? Manager.gameState : default;
}
