namespace Varok.Data;

/// <summary>Makes a loaded profile playable, whatever a damaged disk, an editor or a change to the tables did to it.</summary>
internal static class ProfileRepair
{
    // Far beyond what play can reach, and far enough below the types' limits that adding to them cannot overflow.
    private const int MaxCount = 1_000_000_000;
    private const long MaxAmount = 1_000_000_000_000_000;

    private static DataManager Tables => DataManager.Instance;

    /// <summary>Links the profile to the tables and corrects what cannot be true. A sound profile stays as it is.</summary>
    /// <exception cref="InvalidDataException">It is beyond mending.</exception>
    public static void Mend(LocalSaveData save)
    {
        if (save.CurrTutorialID < 1 || save.HeroDataDic.Keys.Any(uid => uid is < 1 or > MaxCount))
            throw new InvalidDataException("Its tutorial step or the uid of a hero is impossible.");

        MendRecords(save);
        save.UpdateRefData();
        foreach (var hero in save.HeroDataDic.Values.Where(hero => hero.refData is not null && !hero.HasRows))
            MendGrade(hero);
        MendParty(save);
        MendProgress(save);
    }

    /// <summary>
    /// After the clock has gone backwards the stored times lie far ahead. They are brought in so that no wait is longer than it
    /// can be in play, and none of them ends on the spot.
    /// </summary>
    public static void LimitWaits(LocalSaveData save)
    {
        var now = GameTime.Get();
        var config = ConfigTable.Instance;
        save.SignUpTime = Limit(save.SignUpTime, now);
        save.ShipRewardableTime = Limit(save.ShipRewardableTime, now + config.WorldShipRewardCooltime);
        save.FreeGachaRewardableTime = Limit(save.FreeGachaRewardableTime, now + config.FreeGachaCooltime);
        save.NextAttendanceTime = Limit(save.NextAttendanceTime, GameTime.GetLocalMidnight());
        foreach (var stage in save.StageClearDic.Values.Where(stage => stage.HasRow))
            stage.goldharvestTime.Value = Limit(stage.goldharvestTime.Value, now + stage.refData.goldproductterm);

        // A gift of stamina moves the refill clock ahead, by up to the time of a whole refill.
        var wholeRefillSeconds = (long)config.StaminaMaxCount * config.StaminaChargeTime;
        if (save.StaminaLastSpawnTime < 0 || save.StaminaLastSpawnTime > now + wholeRefillSeconds)
            save.StaminaLastSpawnTime = now;
    }

    private static long Limit(long value, long most) => Math.Max(0, Math.Min(value, most));

    private static void MendRecords(LocalSaveData save)
    {
        foreach (var (uid, hero) in save.HeroDataDic)
        {
            if (hero is null)
                save.HeroDataDic.Remove(uid);
            else
                (hero.uid, hero.IsEnemy, hero.count) = (uid, false, Math.Clamp(hero.count, 0, MaxCount));
        }

        foreach (var (id, stage) in save.StageClearDic)
        {
            if (stage is null)
                save.StageClearDic.Remove(id);
            else
                stage.stageID = id;
        }

        var firstFreeUID = save.HeroDataDic.Keys.Append(LocalSaveData.FirstUID - 1).Max() + 1;
        if (save.uidSeed < firstFreeUID || save.uidSeed > MaxCount)
            save.uidSeed = firstFreeUID;
    }

    private static void MendGrade(UnitData hero)
    {
        var nearest = Tables.UnitgradeinfoArray.Where(row => row.unitid == hero.tid)
            .MinBy(row => Math.Abs((long)row.grade - hero.grade));
        if (nearest is null)
            return;

        hero.grade = nearest.grade;
        hero.UpdateRefData();
    }

    private static void MendParty(LocalSaveData save)
    {
        SerializableDictionary<int, int> party = [];
        for (var slot = 0; slot < GameConfig.MaxBattlePartyCount; slot++)
        {
            var uid = save.BattlePartyDic.GetValueOrDefault(slot, LocalSaveData.EmptySlot);
            var canFight = save.HeroDataDic.GetValueOrDefault(uid) is { HasRows: true } && !party.ContainsValue(uid);
            party[slot] = canFight ? uid : LocalSaveData.EmptySlot;
        }

        save.BattlePartyDic = party;
    }

    // A table that failed to load is empty, and says nothing about what the player has earned.
    private static void MendProgress(LocalSaveData save)
    {
        foreach (var amount in (ReactiveValue<long>[])[save.Soul, save.Stamina, save.Exp, save.Gold])
            amount.Value = Limit(amount.Value, MaxAmount);

        if (Tables.LevelArray.Length > 0 && !Tables.LevelDic.ContainsKey(save.Level.Value))
            save.Level.Value = Tables.ConvertExpToLevel(save.Exp.Value);
        if (Tables.LevelDic.TryGetValue(save.Level.Value, out var level))
            save.UnitSlotCount.Value = level.unlockslot;

        var lastDay = Tables.AttendanceArray.Length > 0 ? Tables.MaxAttendanceDay : MaxCount;
        save.AttendanceDay = (int)Limit(save.AttendanceDay, lastDay);
    }
}
