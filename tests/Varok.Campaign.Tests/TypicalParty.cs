namespace Varok.Campaign.Tests;

/// <summary>Parties such as a player might have: heroes as likely as the summon makes them, and of about even power.</summary>
internal static class TypicalParty
{
    private const float Tolerance = 0.05f;
    private const int Tries = 100;

    /// <summary>The first level that shows the speed button.</summary>
    private const int SpeedLevel = 3;

    /// <summary>A saved game in which a stage is open, and the party has a share of the power that the stage asks for.</summary>
    public static Action<UserData> For(int stage, float share) => Profiles.AfterTutorial + (user =>
    {
        var row = Tables.StageinfoDic[stage];
        var expSoFar = Tables.StagerewardinfoArray
            .Where(reward => reward.stageid <= row.priorstageid && reward.rewardtype == ITEM_TYPE.EXP)
            .Sum(reward => reward.rewardcount);
        (Profiles.ClearedUpTo(row.priorstageid) + Profiles.Level(Math.Max(SpeedLevel, Tables.ConvertExpToLevel(expSoFar))))(user);

        var power = row.needcombatpower * share;
        var party = Enumerable.Range(0, Tries)
            .Select(_ => Grow(power * (1 + Tolerance), user.GetUnitSlotCount()))
            .MinBy(party => Math.Max(Tolerance, Math.Abs(party.Sum(hero => hero.combatpower) / power - 1)))!;
        Profiles.Party([.. party.Select(hero => (hero.unitid, hero.grade))])(user);
    });

    /// <summary>Fills the slots and then keeps upgrading the weakest hero, for as long as the power stays in bounds.</summary>
    private static List<DataManager.UnitGradeInfo> Grow(float mostPower, int slots)
    {
        List<DataManager.UnitGradeInfo> party = [];
        var recruits = Tables.GenerateGachaResultList(Tries).Select(id => Tables.GachalistDic[id].unitid).ToList();
        recruits.Insert(Rng.Game.Range(0, 2 * slots), Config.DefaultUnit01);
        foreach (var recruit in recruits.Distinct().Select(id => Tables.GetUnitGrade(id, 1)!))
        {
            if (party.Count < slots && recruit.combatpower <= Spare())
                party.Add(recruit);
        }

        while (party.MinBy(hero => hero.combatpower) is { } weakest
            && Tables.GetUnitGrade(weakest.unitid, weakest.grade + 1) is { } upgraded
            && upgraded.combatpower - weakest.combatpower <= Spare())
        {
            party[party.IndexOf(weakest)] = upgraded;
        }

        return party;

        float Spare() => mostPower - party.Sum(hero => hero.combatpower);
    }
}
