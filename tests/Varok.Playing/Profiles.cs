namespace Varok.Playing;

/// <summary>Saved games to start a test from. Each changes a new profile; combine them with <c>+</c>.</summary>
public static class Profiles
{
    /// <summary>Stage 1 is won and nothing waits to be claimed, so the map opens without a popup.</summary>
    public static Action<UserData> AfterTutorial { get; } = user =>
    {
        var profile = user.LocalData;
        profile.CurrTutorialID = Tables.TutorialinfoArray.Max(step => step.id) + 1;
        profile.AttendanceRewardedDic[1] = 1;
        profile.LastPushRewardedTime = GameTime.Get();
        user.ClearStage(1);
    };

    /// <summary>Everything is won and owned, and the party is the six rarest heroes at their highest grade.</summary>
    public static Action<UserData> Late => AfterTutorial + ClearedUpTo(12) + Level(20) + Rich + (user =>
    {
        var unitIds = Tables.GachalistArray.Select(draw => draw.unitid).Distinct();
        var heroes = unitIds.Select(id => user.AddHeroData(id, 7)).ToList();
        var rarest = heroes.OrderByDescending(hero => hero.refData.unitrarity).Take(6);
        Party([.. rarest.Select(hero => (hero.tid, hero.refData.maxgrade))])(user);
    });

    public static Action<UserData> Rich { get; } =
        user => (user.LocalData.Gold.Value, user.LocalData.Soul.Value) = (123_456, 54_321);

    public static Action<UserData> ClearedUpTo(int stage) => user =>
    {
        for (var id = 1; id <= stage; id++)
            user.ClearStage(id);
    };

    public static Action<UserData> Level(int level) => user =>
    {
        user.LocalData.Level.Value = level;
        user.LocalData.Exp.Value = Tables.LevelDic.GetValueOrDefault(level - 1)?.exp ?? 0;
        user.LocalData.UnitSlotCount.Value = user.GetUnitSlotCount();
    };

    /// <summary>Replaces the party. The level must have enough slots for it.</summary>
    public static Action<UserData> Party(params (int UnitId, int Grade)[] members) => user =>
    {
        for (var slot = 0; slot < GameConfig.MaxBattlePartyCount; slot++)
            user.RemoveBattleParty(slot);

        foreach (var (unitId, grade) in members)
        {
            var hero = user.GetHeroDataByTID(unitId) ?? user.AddHeroData(unitId, 1);
            hero.grade = grade;
            hero.UpdateRefData();
            if (user.AddBattleParty(hero.uid) < 0)
                throw new InvalidOperationException("The level has too few slots for this party.");
        }
    };
}
