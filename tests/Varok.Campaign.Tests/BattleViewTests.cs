using Xunit.Abstractions;
using static Varok.Battle.Units.MBaseObj.FSMStates;
using static Varok.Campaign.Tests.Onlooker;

namespace Varok.Campaign.Tests;

/// <summary>What the camera shows of battles that the party fights alone, between the HUD's top row and the portrait.</summary>
public class BattleViewTests(ITestOutputHelper output)
{
    private const double LeastShareInView = 0.95;
    private const double MostShareOutOfView = 0.01;
    private const int FramesPerSecond = 30;

    /// <summary>A few battles for each stage, since one chase after a far archer can weigh on a single battle.</summary>
    private static readonly int[] Seeds = [1, 2, 3];

    /// <summary>
    /// Battles for each stage at each frame rate. They are chaotic: another seed or rate plays another battle, and the boss
    /// must stay in view in each of them, not only in a few that a stage has been shaped to.
    /// </summary>
    private static readonly int[] BossSeeds = [.. Enumerable.Range(1, 9)];

    /// <summary>
    /// In a castle defence the camera holds still over the castle while the heroes run out to the crossings to meet the enemies,
    /// so <see cref="CastleViewTests"/> watches what its view shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(BossStages), MemberType = typeof(Onlooker))]
    public void The_followed_hero_and_what_it_fights_stay_clear_of_the_hud(int stage)
    {
        var view = new HeroTally();
        foreach (var seed in Seeds)
            Watch(stage, seed, view);

        output.WriteLine(
            $"Stage {stage}, {view.Frames} frames of a followed hero fighting: the target's feet are in view in "
            + $"{view.Share(view.TargetFeet):P1} and all of it in {view.Share(view.Targets):P1}, "
            + $"the hero in {view.Share(view.Heroes):P1}");
        Assert.InRange(view.Share(view.TargetFeet), LeastShareInView, 1);
        Assert.InRange(view.Share(view.Targets), LeastShareInView, 1);
        Assert.InRange(view.Share(view.Heroes), LeastShareInView, 1);
    }

    [Theory]
    [MemberData(nameof(BossStages), MemberType = typeof(Onlooker))]
    public void The_whole_boss_stays_in_view_while_it_fights(int stage)
    {
        var tallies = PlayersFramesPerSecond.Select(framesPerSecond =>
        {
            var atRate = new BossTally();
            foreach (var seed in BossSeeds)
                WatchBoss(stage, seed, framesPerSecond, atRate);

            output.WriteLine($"At {framesPerSecond} frames a second: {Describe(stage, atRate)}");
            return atRate;
        }).ToList();

        Assert.All(tallies, atRate =>
        {
            Assert.InRange(atRate.Share(atRate.Whole), LeastShareInView, 1);
            Assert.InRange(atRate.Share(atRate.Out), 0, MostShareOutOfView);
        });
    }

    private static string Describe(int stage, BossTally view) =>
        $"stage {stage}, {view.Frames} frames of the boss fighting: all of it is in view in {view.Share(view.Whole):P1}, "
        + $"none of it in {view.Share(view.Out):P1}, clear of the top row in {view.Share(view.BelowTopRow):P1}, above the "
        + $"portrait in {view.Share(view.AbovePortrait):P1} and inside the sides in {view.Share(view.InsideSides):P1}; "
        + $"the worst battle has it all in view in {view.WorstWhole:P1}";

    /// <summary>Counts the frames of a chase or a fight of the hero that the camera follows.</summary>
    private static void Watch(int stage, int seed, HeroTally view)
    {
        var frames = view.Frames;
        PlayAlone(stage, seed, FastestSpeed, FramesPerSecond, () =>
        {
            if (MCameraManager.Instance.FollowTarget?.Find<MHeroObj>() is not
                { Target: { } target, State: DashMove or Attack or AttackDelay } hero)
            {
                return;
            }

            var (above, below) = ClearBand(Manager.ingameUI);
            var (feet, top) = Span(target);
            view.Frames++;
            view.TargetFeet += feet > above && feet < below ? 1 : 0;
            view.Targets += feet > above && top < below ? 1 : 0;
            view.Heroes += Span(hero) is var (heroFeet, heroTop) && heroFeet > above && heroTop < below ? 1 : 0;
        });

        Assert.True(view.Frames > frames, "The camera never followed a fighting hero.");
    }

    /// <summary>Counts every frame from the boss's first chase of a hero or swing at one until it falls.</summary>
    private static void WatchBoss(int stage, int seed, int framesPerSecond, BossTally view)
    {
        var (frames, whole) = (view.Frames, view.Whole);
        var hasFought = false;
        PlayAlone(stage, seed, FastestSpeed, framesPerSecond, () =>
        {
            var boss = Manager.GetEnemyObj(Manager.EnemyBossUID)!;
            hasFought |= boss is { Target: MHeroObj, State: DashMove or Attack or AttackDelay };
            if (!hasFought)
                return;

            var sight = Look(boss);
            view.Frames++;
            view.BelowTopRow += sight.IsBelowTopRow ? 1 : 0;
            view.AbovePortrait += sight.IsAbovePortrait ? 1 : 0;
            view.InsideSides += sight.IsInsideSides ? 1 : 0;
            view.Whole += sight.IsWhole ? 1 : 0;
            view.Out += sight.IsOut ? 1 : 0;
        });

        Assert.True(view.Frames > frames, "The boss never fought.");
        view.WorstWhole = Math.Min(view.WorstWhole, (double)(view.Whole - whole) / (view.Frames - frames));
    }

    private class Tally
    {
        public int Frames { get; set; }

        public double Share(int count) => (double)count / Frames;
    }

    private sealed class HeroTally : Tally
    {
        public int TargetFeet { get; set; }

        public int Targets { get; set; }

        public int Heroes { get; set; }
    }

    private sealed class BossTally : Tally
    {
        public int Whole { get; set; }

        public int Out { get; set; }

        public int BelowTopRow { get; set; }

        public int AbovePortrait { get; set; }

        public int InsideSides { get; set; }

        public double WorstWhole { get; set; } = 1;
    }
}
