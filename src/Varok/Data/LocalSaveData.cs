namespace Varok.Data;

/// <summary>
/// The player's whole lasting state. Its fields, by name and in order, are the save file; times are seconds of
/// <see cref="GameTime"/>. Making one needs the clock and the <see cref="ConfigTable"/>.
/// </summary>
public sealed class LocalSaveData
{
    public const int FirstUID = 1000;
    public const int EmptySlot = -1;

    /// <summary>The uid that the next new hero gets.</summary>
    public int uidSeed = FirstUID;

    /// <summary>The last ship gift taken, or 0.</summary>
    public int ShipRewardID;

    public long ShipRewardableTime;
    public long FreeGachaRewardableTime;
    public long SignUpTime;
    public long LastPushRewardedTime = -1;

    /// <summary>When the profile was last saved; the time away counts from here.</summary>
    public long LastLoginTime;

    public int CurrTutorialID = 1;
    public int TutorialSpawnedUnitUID = -1;

    /// <summary>The start of the running refill period.</summary>
    public long StaminaLastSpawnTime = GameTime.Get();

    public int AttendanceDay = 1;

    /// <summary>A day is claimed when it has an entry other than 0.</summary>
    public SerializableDictionary<int, int> AttendanceRewardedDic = [];

    public long NextAttendanceTime = GameTime.GetLocalMidnight();
    public ReactiveValue<int> Level = new(1);
    public ReactiveValue<long> Soul = new(0);
    public ReactiveValue<long> Stamina = new(ConfigTable.Instance.StaminaDefaultCount);
    public ReactiveValue<long> Exp = new(0);
    public ReactiveValue<long> Gold = new(ConfigTable.Instance.GoldDefault);

    /// <summary>For display only; the rules ask <see cref="UserData.GetUnitSlotCount"/>.</summary>
    public ReactiveValue<int> UnitSlotCount = new(0);

    /// <summary>By stage id, including stages that the tables no longer have. See <see cref="UserData.ClearedStages"/>.</summary>
    public SerializableDictionary<int, StageData> StageClearDic = [];

    /// <summary>By uid, including heroes that the tables no longer have. See <see cref="UserData.OwnedHeroes"/>.</summary>
    public SerializableDictionary<int, UnitData> HeroDataDic = [];

    /// <summary>From slot index to hero uid or <see cref="EmptySlot"/>.</summary>
    public SerializableDictionary<int, int> BattlePartyDic = [];

    public LocalSaveData()
    {
        for (var slot = 0; slot < GameConfig.MaxBattlePartyCount; slot++)
            BattlePartyDic[slot] = EmptySlot;
    }

    public void UpdateRefData()
    {
        foreach (var hero in HeroDataDic.Values)
            hero.UpdateRefData();
        foreach (var stage in StageClearDic.Values)
            stage.UpdateRefData();
    }
}
