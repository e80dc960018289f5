using Xunit.Abstractions;
using static Varok.Battle.Units.MBaseObj.FSMStates;
using static Varok.Campaign.Tests.Onlooker;

namespace Varok.Campaign.Tests;

/// <summary>How the party walks each stage's route in battles that it fights alone.</summary>
public class RouteTests(ITestOutputHelper output)
{
    /// <summary>A hero who has chased an enemy that far past a way point turns round and walks back down the road for it.</summary>
    private const float LongestWalkBack = 3;

    /// <summary>A struck enemy alarms those this near, so the boss's guard joins its fight and is not on the way to it.</summary>
    private const float GuardDistance = 5;

    private static readonly int[] Seeds = [.. Enumerable.Range(1, 9)];

    [Theory]
    [MemberData(nameof(BossStages), MemberType = typeof(Onlooker))]
    public void No_hero_walks_back_down_the_road_and_the_party_meets_every_enemy_on_the_way(int stage)
    {
        var battles = PlayersFramesPerSecond.SelectMany(framesPerSecond => Seeds.Select(seed =>
        {
            var walk = new Walk();
            PlayAlone(stage, seed, FastestSpeed, framesPerSecond, walk.Look);
            return (framesPerSecond, seed, walk);
        })).ToList();

        var worst = battles.MaxBy(battle => battle.walk.LongestBack);
        var unmet = battles.Where(battle => battle.walk.Unmet.Count > 0).ToList();
        output.WriteLine(
            $"Stage {stage}: the longest walk back is {worst.walk.LongestBack:F1} units, at {worst.framesPerSecond} frames a "
            + $"second and seed {worst.seed}; the median battle's longest is "
            + $"{battles.Select(battle => battle.walk.LongestBack).Order().ElementAt(battles.Count / 2):F1}; heroes walk back "
            + $"in {battles.Sum(battle => battle.walk.BackFrames) / (double)battles.Sum(battle => battle.walk.HeroFrames):P1} "
            + $"of their frames; {unmet.Count} of {battles.Count} battles leave enemies that no hero met");
        foreach (var (framesPerSecond, seed, walk) in unmet)
            output.WriteLine($"  at {framesPerSecond} frames a second, seed {seed}: {string.Join(", ", walk.Unmet)}");

        Assert.InRange(worst.walk.LongestBack, 0, LongestWalkBack);
        Assert.Empty(unmet);
    }

    /// <summary>Follows every hero of one battle, and every enemy that stands on the stage.</summary>
    private sealed class Walk
    {
        private readonly Dictionary<int, (Vector2 At, float Back)> heroes = [];
        private readonly HashSet<MEnemyObj> met = [];
        private List<MEnemyObj>? placed;

        public float LongestBack { get; private set; }

        public int BackFrames { get; private set; }

        public int HeroFrames { get; private set; }

        /// <summary>Where the enemies stand that no hero fought before the battle was decided.</summary>
        public List<string> Unmet =>
            [.. placed!.Except(met).Select(enemy => $"{enemy.Owner.Name} at {enemy.Position.XY():F1}")];

        public void Look()
        {
            if (Manager.gameState < GameConfig.GameState.InGame_SpawningHero || Manager.CurrStageObj is not { } stage)
                return;

            // The boss, its guard and the buildings, which nobody has to walk up to, are left out.
            var boss = Manager.GetEnemyObj(Manager.EnemyBossUID)!.Position;
            placed ??= [.. stage.enemyObjRoot.AllBelow<MEnemyObj>()
                .Where(enemy => enemy.agent is not null && Vector3.Distance(enemy.Position, boss) > GuardDistance)];
            var end = Manager.WayPoints[^1].Position.XY();
            foreach (var hero in User.HeroRecords.Select(record => Manager.GetHeroObj(record.battleUID)).OfType<MHeroObj>())
            {
                var at = hero.Position.XY();
                if (hero.Target is MEnemyObj target)
                    met.Add(target);

                var (last, back) = heroes.GetValueOrDefault(hero.UID, (at, 0));
                var isBack = hero.State == WaypointMove
                    && Vector2.Distance(hero.GetCameraTargetPosition().XY(), end) > Vector2.Distance(at, end);
                back = isBack ? back + Vector2.Distance(last, at) : 0;
                heroes[hero.UID] = (at, back);
                LongestBack = MathF.Max(LongestBack, back);
                BackFrames += isBack ? 1 : 0;
                HeroFrames++;
            }

            foreach (var enemy in placed)
            {
                if (enemy.Target is MHeroObj || User.IsEnemyDead(enemy.UID))
                    met.Add(enemy);
            }
        }
    }
}
