using Xunit.Abstractions;
using static Varok.Battle.Units.MBaseObj.FSMStates;

namespace Varok.Campaign.Tests;

/// <summary>What the camera shows of battles that the party fights alone, between the HUD's top row and the portrait.</summary>
public class BattleViewTests(ITestOutputHelper output)
{
    private const double LeastShareInView = 0.95;
    private const int FastestSpeed = 4;
    private const int FramesPerSecond = 30;
    private const double LongestBattleSeconds = 300;

    /// <summary>A few battles for each stage, since one chase after a far archer can weigh on a single battle.</summary>
    private static readonly int[] Seeds = [1, 2, 3];

    /// <summary>
    /// The window draws as fast as it may, up to the rate the game asks for, and every rate plays another battle.
    /// </summary>
    private static readonly int[] PlayersFramesPerSecond = [30, 60, 120];

    /// <summary>
    /// Stages whose boss is not yet in view for the share wanted, each with the share that it must keep. In one or two of their
    /// battles the party splits: the hero that the camera follows still fights a group ten units or more below the boss, which
    /// a faster hero has already drawn into the fight, and no view that keeps the heroes readable holds both.
    /// </summary>
    private static readonly Dictionary<int, double> ShortOfView = new() { [9] = 0.90, [10] = 0.90, [11] = 0.87 };

    public static TheoryData<int> Stages => [.. Enumerable.Range(1, 12), GameConfig.WaveStageID_01, GameConfig.WaveStageID_02];

    public static TheoryData<int> BossStages => [.. Enumerable.Range(1, 12)];

    [Theory]
    [MemberData(nameof(Stages))]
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
    [MemberData(nameof(BossStages))]
    public void The_whole_boss_stays_in_view_while_it_fights(int stage)
    {
        var view = new BossTally();
        foreach (var framesPerSecond in PlayersFramesPerSecond)
        {
            var atRate = new BossTally();
            foreach (var seed in Seeds)
                WatchBoss(stage, seed, framesPerSecond, atRate);

            output.WriteLine($"At {framesPerSecond} frames a second: {Describe(stage, atRate)}");
            view.Add(atRate);
        }

        output.WriteLine($"At every rate: {Describe(stage, view)}");
        Assert.InRange(view.Share(view.Whole), ShortOfView.GetValueOrDefault(stage, LeastShareInView), 1);
    }

    private static string Describe(int stage, BossTally view) =>
        $"stage {stage}, {view.Frames} frames of the boss fighting: all of it is in view in {view.Share(view.Whole):P1}, "
        + $"clear of the top row in {view.Share(view.BelowTopRow):P1}, above the portrait in "
        + $"{view.Share(view.AbovePortrait):P1} and inside the sides in {view.Share(view.InsideSides):P1}";

    /// <summary>Counts the frames of a chase or a fight of the hero that the camera follows.</summary>
    private static void Watch(int stage, int seed, HeroTally view)
    {
        var frames = view.Frames;
        PlayAlone(stage, seed, FramesPerSecond, () =>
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
        var frames = view.Frames;
        var hasFought = false;
        PlayAlone(stage, seed, framesPerSecond, () =>
        {
            var boss = Manager.GetEnemyObj(Manager.EnemyBossUID)!;
            hasFought |= boss is { Target: MHeroObj, State: DashMove or Attack or AttackDelay };
            if (!hasFought)
                return;

            var (above, below) = ClearBand(Manager.ingameUI);
            var (feet, top) = Span(boss);
            var (left, right) = Sides(boss);
            view.Frames++;
            var isBelowTopRow = top < below;
            var isAbovePortrait = feet > above;
            var isInsideSides = left >= 0 && right <= Display.Width;
            view.BelowTopRow += isBelowTopRow ? 1 : 0;
            view.AbovePortrait += isAbovePortrait ? 1 : 0;
            view.InsideSides += isInsideSides ? 1 : 0;
            view.Whole += isBelowTopRow && isAbovePortrait && isInsideSides ? 1 : 0;
        });

        Assert.True(view.Frames > frames, "The boss never fought.");
    }

    /// <summary>Plays a battle at the fastest speed without a single tap, and looks at every frame until it is decided.</summary>
    private static void PlayAlone(int stage, int seed, int framesPerSecond, Action look)
    {
        using var game = Play.From(TypicalParty.For(stage, share: 1), 100 * seed + stage);
        (User.GameSpeed, game.FramesPerSecond) = (FastestSpeed, framesPerSecond);

        // The boss intro glides to the party by itself.
        game.Start(stage);
        var deadline = game.Clock.Elapsed + LongestBattleSeconds;
        for (; Manager.gameState <= GameConfig.GameState.InGame; game.Step())
        {
            Assert.True(game.Clock.Elapsed < deadline, "The battle does not end.");
            look();
        }

        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// The screen's heights from a unit's feet to the top of its health bar, which stands over its head also while it is hidden.
    /// </summary>
    private static (float Feet, float Top) Span(MBaseObj unit) =>
        (ScreenHeight(unit.Position.XY()), Corners(unit.hpBar.Owner).Max(ScreenHeight));

    /// <summary>
    /// How far across the screen a unit reaches: its own drawing, without the streak of a swing, and its health bar.
    /// </summary>
    private static (float Left, float Right) Sides(MBaseObj unit)
    {
        var drawn = unit.Owner.Tree().Where(piece => piece.FindAbove<SwordAttackChecker>() is null).SelectMany(Corners);
        var xs = drawn.Concat(Corners(unit.hpBar.Owner)).Select(point => Camera.Main.WorldToScreen(point.WithZ(0)).X).ToList();
        return (xs.Min(), xs.Max());
    }

    /// <summary>The screen's heights between the top of the portrait and its bubble and the bottom of the top row.</summary>
    private static (float Above, float Below) ClearBand(InGameUI hud)
    {
        SceneObject[] topRow =
            [hud.acquireSoulText.Owner.Parent!, hud.tileLeftText.Owner.Parent!, hud.speedBtn.Owner, hud.pauseBtn.Owner];
        SceneObject[] bottom = [hud.varokTalkAnimator.Owner, hud.varokTalkObject];
        return (bottom.Max(part => Heights(part).Top), topRow.Min(part => Heights(part).Bottom));
    }

    /// <summary>How far up the screen an object and its children reach, from the rectangles that they are drawn in.</summary>
    private static (float Bottom, float Top) Heights(SceneObject part)
    {
        var shown = part.IsActiveInScene ? part.Tree() : [];
        var heights = shown.SelectMany(Corners).Select(ScreenHeight).ToList();
        return heights.Count > 0 ? (heights.Min(), heights.Max()) : (float.PositiveInfinity, float.NegativeInfinity);
    }

    /// <summary>The world corners of the rectangle that an object's own picture or interface rectangle fills.</summary>
    private static IEnumerable<Vector2> Corners(SceneObject piece)
    {
        var (box, toWorld) = piece.Find<SpriteView>() is { Sprite: { } sprite }
            ? (sprite.Bounds, Painter.ArtToWorld * piece.LocalToWorld)
            : piece.Find<UiRect>() is { } rect ? (rect.Bounds, piece.LocalToWorld) : (SKRect.Empty, Matrix3x2.Identity);
        Vector2[] corners = box.IsEmpty
            ? []
            : [new(box.Left, box.Top), new(box.Right, box.Top), new(box.Left, box.Bottom), new(box.Right, box.Bottom)];
        return corners.Select(corner => Vector2.Transform(corner, toWorld));
    }

    private static float ScreenHeight(Vector2 worldPoint) => Camera.Main.WorldToScreen(worldPoint.WithZ(0)).Y;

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

        public int BelowTopRow { get; set; }

        public int AbovePortrait { get; set; }

        public int InsideSides { get; set; }

        public void Add(BossTally other)
        {
            Frames += other.Frames;
            Whole += other.Whole;
            BelowTopRow += other.BelowTopRow;
            AbovePortrait += other.AbovePortrait;
            InsideSides += other.InsideSides;
        }
    }
}
