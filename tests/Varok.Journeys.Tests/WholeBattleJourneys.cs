/*
 * Fights whole battles with a fixed crowd of heroes and checks properties that should not depend
 * on the stage, the frame rate or the drawing. Begin sets up party, speed and frame rate and
 * returns once the intro is skipped; Fight or a loop of the test's own then steps the game until
 * IsOver. DamageRates, Record and FanOut each reduce such battles to figures that the tests
 * compare. The test of fifty stages works differently: it goes through the menus in one long game
 * and compares a Census of live objects and subscriptions.
 */
using Varok.Engine.Messaging;
using Xunit.Abstractions;
using static Varok.Battle.Units.MBaseObj.FSMStates;
using static Varok.Journeys.Tests.Battles;

namespace Varok.Journeys.Tests;

/// <summary>What must hold for any battle, tried on the shipped stages from the party's arrival to the end.</summary>
public class WholeBattleJourneys(ITestOutputHelper output)
{
    private const int MidStage = 6;

    private static readonly int[] Crowd = [1, 2, 4, 5, 7, 8];

    public static TheoryData<int> Stages => [.. Enumerable.Range(1, 12), Siege, GameConfig.WaveStageID_02];

    /// <summary>
    /// Relies on the order of the enum: a state declared after InGame counts as the end of the
    /// battle.
    /// </summary>
    private static bool IsOver => Manager.gameState > GameConfig.GameState.InGame;

    [Fact]
    public void Speed_and_frame_rate_do_not_change_the_damage_that_either_side_deals_in_a_second_of_fighting()
    {
        // A frame covers 1/120 of a second of the game in the first run and 4/30 in the second,
        // sixteen times as much.
        var (smooth, coarse) = (DamageRates(speed: 1, framesPerSecond: 120), DamageRates(speed: 4, framesPerSecond: 30));

        output.WriteLine($"Damage a second by the heroes and the enemies: {smooth:F1} when smooth, {coarse:F1} when coarse");
        Assert.InRange(coarse.X / smooth.X, 0.9, 1.1);
        Assert.InRange(coarse.Y / smooth.Y, 0.9, 1.1);
    }

    [Fact]
    public void The_same_seed_and_taps_give_the_same_battle_whether_or_not_it_is_drawn()
    {
        var battle = Record(seed: 1, isDrawn: false);

        Assert.Equal(battle, Record(seed: 1, isDrawn: true));
        // Guards against a record that is equal merely because it does not depend on the battle.
        Assert.NotEqual(battle, Record(seed: 2, isDrawn: false));
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Nobody_leaves_the_mesh_sticks_or_jitters(int stage)
    {
        using var game = Begin(stage, seed: stage, speed: 2, framesPerSecond: 120);
        var watch = new WalkWatch();

        Fight(game, watch.Look);

        Assert.Empty(watch.Complaints);
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// The melee heroes find room of their own round the boss instead of piling up on one side of it. Where one hero stands
    /// depends on the whole battle before, so several battles are measured.
    /// </summary>
    [Fact]
    public void A_party_fans_out_round_the_boss()
    {
        var battles = Enumerable.Range(1, 8).Select(FanOut).ToList();

        output.WriteLine(string.Join("\n", battles.Select(battle =>
            $"{battle.Heroes} heroes, {battle.Room:F2} from their neighbours and {battle.Spread:F2} from end to end")));
        // The average over the eight battles has to meet a stricter bound than a single battle,
        // which may be as tight as 0.1.
        Assert.InRange(battles.Average(battle => battle.Room), 0.15, 1);
        Assert.All(battles, battle =>
        {
            Assert.InRange(battle.Room, 0.1, 1);
            Assert.InRange(battle.Spread, battle.BossRadius, 3);
        });
    }

    [Fact]
    public void Fifty_stages_in_a_row_leave_no_more_behind_than_the_first()
    {
        // The stamina has to last for fifty starts and sixteen restarts.
        using var game = Play.From(Profiles.Late + (user => user.LocalData.Stamina.Value = 1000));
        (User.GameSpeed, game.FramesPerSecond) = (4, 20);
        var firstStage = new WeakReference(null);
        Census? afterFirst = null;

        // Won, given up in mid-fight, and won after a restart, in turn.
        // The siege comes first, since its enemies stay in the pool and go on listening there.
        for (var round = 0; round < 50; round++)
        {
            // Rounds 0, 10, 20, 30 and 40 play the siege, and the others stages 1 to 4; round 5,
            // for instance, plays stage 2.
            game.Start(round % 10 == 0 ? Siege : 1 + round % 4).SkipIntro();
            if (round == 0)
                Watch(firstStage);

            if (round % 3 > 0)
            {
                // Leaves while a projectile is in flight, so that objects are in use when the
                // stage is torn down.
                game.RunUntil(() => Scene.FindAll<ProjectileBase>().Count > 0);
                game.Press(Manager.ingameUI.pauseBtn);
                game.Press(round % 3 == 1 ? game.Get<PausePopup>().exitButton : game.Get<PausePopup>().restartButton);
            }

            if (round % 3 != 1)
                game.Press(game.SkipIntro().Result().homeBtn);

            // With every harvest due, no fort is counting down.
            game.Clock.Advance(Tables.StageinfoArray.Max(stage => stage.goldproductterm));
            game.OpenTab(MainUI.BottomTab.Worldmap).Settle();
            // Keeps the count from the first round alone, as the later ones find it set.
            afterFirst ??= Census.Take();
        }

        Assert.Equal(afterFirst, Census.Take());
        GC.Collect();
        Assert.False(firstStage.IsAlive);
        Assert.Empty(game.Faults);

        // Reads the stage in a method of its own, so that no temporary in the test's long-lived
        // frame keeps it from being collected.
        static void Watch(WeakReference reference) => reference.Target = Manager.CurrStageObj;
    }

    /// <summary>How far the melee heroes stand from their nearest neighbour, on average, and from end to end.</summary>
    private static (int Heroes, float Room, float Spread, float BossRadius) FanOut(int seed)
    {
        using var game = Begin(stage: 1, seed, speed: 4, framesPerSecond: 60);
        var boss = Manager.GetEnemyObj(Manager.EnemyBossUID)!;
        MakeEnemiesHarmless();
        // Keeps the boss standing while the heroes take up their places.
        boss.UnitData.hp = int.MaxValue;
        var melee = Living().Where(unit => !unit.IsEnemy() && unit.UnitData.refData.unit_type != UNIT_TYPE.ARCHER).ToList();

        game.RunUntil(() => melee.TrueForAll(hero => hero.Target == boss && IsFighting(hero)), 60);

        var places = melee.ConvertAll(hero => hero.Position.XY() - boss.Position.XY());
        // Each hero is also measured against himself, which gives 0 and sorts first, so the second
        // element is the nearest neighbour: of 0, 0.2 and 0.5 it takes 0.2. At least two melee
        // heroes are needed.
        var room = places.Average(place => places.Select(other => Vector2.Distance(place, other)).Order().ElementAt(1));
        var spread = places.Max(place => places.Max(other => Vector2.Distance(place, other)));
        return (melee.Count, room, spread, boss.ColliderRadius);
    }

    /// <summary>A crowd of melee and ranged heroes, which cannot fall before it has seen the whole stage.</summary>
    private static Play Begin(int stage, int seed, int speed, int framesPerSecond)
    {
        // Stage 1 gives grade 1, stage 6 grade 3, and stage 12 and beyond grade 5.
        var grade = Math.Min(1 + stage / 3, 5);
        var game = Play.From(Veteran + Profiles.Party(Array.ConvertAll(Crowd, hero => (hero, grade))), seed);
        foreach (var hero in Crowd)
            Tables.GetUnitGrade(hero, grade)!.hp = Fighter.PlentyOfHp;

        (User.GameSpeed, game.FramesPerSecond) = (speed, framesPerSecond);
        return game.Start(stage).SkipIntro();
    }

    private static bool IsFighting(MBaseObj unit) => unit.State is Attack or AttackDelay;

    private static void Fight(Play game, Action eachFrame)
    {
        for (; !IsOver; game.Step())
            eachFrame();
    }

    private static Vector2 DamageRates(int speed, int framesPerSecond)
    {
        var (damage, seconds) = (Vector2.Zero, 0f);
        for (var seed = 1; seed <= 20; seed++)
        {
            using var game = Begin(MidStage, seed, speed, framesPerSecond);
            var before = HitPoints();
            // Counts the frame's share of game time only while somebody fights, so that the walk
            // between fights does not dilute the rate.
            Fight(game, () => seconds += Living().Any(IsFighting) ? (float)speed / framesPerSecond : 0);
            damage += before - HitPoints();
        }

        // Divides the totals of the twenty battles, so a long battle weighs more than a short one.
        // X is what the enemies lost and Y what the heroes lost.
        return damage / seconds;

        // Taking PlentyOfHp off each hero cancels out in the difference, but keeps the sums small,
        // where a float is more precise.
        static Vector2 HitPoints() =>
            new(User.EnemyRecords.Sum(unit => unit.hp), User.HeroRecords.Sum(unit => unit.hp - Fighter.PlentyOfHp));
    }

    /// <summary>Where everybody is and how they fare, every two seconds of the game.</summary>
    private static List<(int Uid, Vector3 Position, int Hp)> Record(int seed, bool isDrawn)
    {
        using var game = Begin(MidStage, seed, speed: 4, framesPerSecond: 30);
        List<(int, Vector3, int)> record = [];
        // Half a second at speed 4 makes the two seconds of the game between entries.
        for (; !IsOver; game.Run(0.5))
        {
            record.AddRange(Living().Select(unit => (unit.UID, unit.Position, unit.UnitData.hp)));
            if (isDrawn)
                game.Render().Dispose();

            game.Click(Display.Size * new Vector2(0.5f, 0.6f));
        }

        return record;
    }

    private sealed record Census(int Objects, int Clones, int Waits, int Listeners, int Watchers)
    {
        public static Census Take()
        {
            var topics = (KeyedTopics<EMessage, System.Reactive.Unit>)
                BrokerServices.Provider!.GetService(typeof(KeyedTopics<EMessage, System.Reactive.Unit>))!;
            return new(
                Scene.Roots.Sum(root => root.Tree(includeInactive: true).Count),
                Pool.LentCount,
                Wait.PendingCount,
                Enum.GetValues<EMessage>().Sum(message => topics[message].SubscriberCount),
                new[] { Profile.Gold, Profile.Soul, Profile.Stamina }.Sum(value => value.SubscriberCount)
                    + User.AcquireSoul.SubscriberCount + Profile.Level.SubscriberCount + Profile.Exp.SubscriberCount
                    + User.GetStageData(1)!.goldharvestTime.SubscriberCount);
        }
    }
}
