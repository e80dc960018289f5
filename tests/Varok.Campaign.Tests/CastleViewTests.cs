using Xunit.Abstractions;
using static Varok.Battle.Units.MBaseObj.FSMStates;
using static Varok.Campaign.Tests.Onlooker;

namespace Varok.Campaign.Tests;

/// <summary>What the camera shows of the castle defences that the party fights alone.</summary>
public class CastleViewTests(ITestOutputHelper output)
{
    private const double LeastShareOfCastle = 0.99;
    private const double LeastShareOfStrikers = 0.95;

    /// <summary>In screen widths: more, and the castle swings from side to side.</summary>
    private const float MostTravel = 0.25f;

    /// <summary>An enemy nearer than this to the castle's foot strikes it hand to hand; others shoot it from farther.</summary>
    private const float HandToHand = 2.5f;

    public static TheoryData<int, int> Battles => new()
    {
        { GameConfig.WaveStageID_01, 1 },
        { GameConfig.WaveStageID_01, Onlooker.FastestSpeed },
        { GameConfig.WaveStageID_02, 1 },
        { GameConfig.WaveStageID_02, Onlooker.FastestSpeed },
    };

    [Theory]
    [MemberData(nameof(Battles))]
    public void The_castle_and_the_fight_at_its_walls_stay_in_view_and_still(int stage, int speed)
    {
        // Battles at the game's own speed are four times as long, and so is each one's test.
        var seeds = Enumerable.Range(1, speed == 1 ? 3 : 9).ToList();
        var tallies = PlayersFramesPerSecond.Select(framesPerSecond =>
        {
            var view = new Tally();
            foreach (var seed in seeds)
                PlayAlone(stage, seed, speed, framesPerSecond, view.Watch);

            output.WriteLine(
                $"Stage {stage} at speed {speed} and {framesPerSecond} frames a second: the castle is whole in view in "
                + $"{view.Share(view.Whole, view.Frames):P1} of {view.Frames} frames; those that strike it hand to hand are "
                + $"whole in view in {view.Share(view.StrikersInView, view.Strikers):P1} of {view.Strikers}, those that shoot it "
                + $"from farther at least partly in {view.Share(view.ShootersInView, view.Shooters):P1} of {view.Shooters}; "
                + $"it travels across at most {view.MostTravel:F2} of the screen's width in a battle");
            return view;
        }).ToList();

        Assert.All(tallies, view =>
        {
            Assert.InRange(view.Share(view.Whole, view.Frames), LeastShareOfCastle, 1);
            Assert.InRange(view.Share(view.StrikersInView, view.Strikers), LeastShareOfStrikers, 1);
            Assert.InRange(view.MostTravel, 0, MostTravel);
        });
    }

    /// <summary>Counts the frames from the castle's placing until the battle is decided.</summary>
    private sealed class Tally
    {
        private (float Left, float Right)? travel;

        public int Frames { get; private set; }

        public int Whole { get; private set; }

        public int Strikers { get; private set; }

        public int StrikersInView { get; private set; }

        public int Shooters { get; private set; }

        public int ShootersInView { get; private set; }

        public float MostTravel { get; private set; }

        /// <summary>A share of no frames at all is whole: nothing was there to miss.</summary>
        public double Share(int count, int of) => of == 0 ? 1 : (double)count / of;

        public void Watch()
        {
            var castle = User.HeroRecords.Where(record => record.tid == GameConfig.VarokCasleID)
                .Select(record => Manager.GetHeroObj(record.battleUID)).FirstOrDefault();
            if (castle is null)
            {
                travel = null;
                return;
            }

            Frames++;
            Whole += Look(castle).IsWhole ? 1 : 0;
            var x = Camera.Main.WorldToScreen(castle.Position).X;
            travel = travel is var (left, right) ? (MathF.Min(left, x), MathF.Max(right, x)) : (x, x);
            MostTravel = MathF.Max(MostTravel, (travel.Value.Right - travel.Value.Left) / Display.Width);

            foreach (var enemy in User.EnemyRecords.Select(record => Manager.GetEnemyObj(record.battleUID)))
            {
                if (enemy is not { State: Attack or AttackDelay } || enemy.Target != castle)
                    continue;

                var sight = Look(enemy);
                if (Vector2.Distance(enemy.Position.XY(), castle.Position.XY()) <= HandToHand)
                    (Strikers, StrikersInView) = (Strikers + 1, StrikersInView + (sight.IsWhole ? 1 : 0));
                else
                    (Shooters, ShootersInView) = (Shooters + 1, ShootersInView + (sight.IsOut ? 0 : 1));
            }
        }
    }
}
