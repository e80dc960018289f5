namespace Varok.Journeys.Tests;

/// <summary>What the battle journeys share. A journey that needs a certain outcome bends the loaded tables to get it.</summary>
internal static class Battles
{
    public const int Siege = GameConfig.WaveStageID_01;

    /// <summary>Every stage is open, and the party is the starting hero alone.</summary>
    public static Action<UserData> Veteran => Profiles.AfterTutorial + Profiles.ClearedUpTo(12) + Profiles.Level(20);

    /// <summary>Plays on to the result, and closes the level-up that may follow it.</summary>
    public static GameResultPopup Result(this Play game)
    {
        var result = game.RunUntil<GameResultPopup>();
        game.RunUntil(() => !TouchBlockManager.Instance.IsLock());
        if (game.Find<LevelUpPopup>() is { closeBtn: { } close })
            game.Settle().Press(close);
        return result;
    }

    /// <summary>Plays on until an enemy other than the boss is well inside the screen.</summary>
    public static MEnemyObj BringEnemyIntoView(this Play game)
    {
        game.RunUntil(() => InView() is not null, withinSeconds: 60);
        return InView()!;

        static MEnemyObj? InView() => Scene.FindAll<MEnemyObj>().Find(enemy =>
            !enemy.IsEnemyBoss && Play.ScreenPoint(enemy.Owner) is { X: > 20 and < 520, Y: > 100 and < 860 });
    }

    public static IEnumerable<MBaseObj> Living() => User.HeroRecords.Concat(User.EnemyRecords)
        .Where(unit => !unit.isDead)
        .Select(unit => Manager.GetUnitObj(unit.battleUID, unit.IsEnemy)!);

    public static void MakeEnemiesHarmless() => Bend(isEnemy: true, row => (row.attackdmg, row.splashdmg) = (0, 0));

    public static void MakeHeroesHarmless() => Bend(isEnemy: false, row => (row.attackdmg, row.splashdmg) = (0, 0));

    public static void MakeHeroesFrail() => Bend(isEnemy: false, row => (row.hp, row.attackdmg, row.splashdmg) = (1, 0, 0));

    /// <summary>The castle counts among the heroes.</summary>
    private static void Bend(bool isEnemy, Action<DataManager.UnitGradeInfo> change)
    {
        var heroIDs = Tables.GachalistArray.Select(draw => draw.unitid).Append(Config.DefaultUnit01).ToHashSet();
        heroIDs.Add(GameConfig.VarokCasleID);
        foreach (var row in Tables.UnitgradeinfoArray.Where(row => heroIDs.Contains(row.unitid) != isEnemy))
            change(row);
    }
}
