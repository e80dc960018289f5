namespace Varok.Campaign.Tests;

/// <summary>
/// Battles that the party fights alone, and where a unit is drawn on the screen: between the HUD's top row and the portrait,
/// and inside the screen's sides.
/// </summary>
internal static class Onlooker
{
    public const int FastestSpeed = 4;
    private const double LongestBattleSeconds = 300;

    /// <summary>
    /// The window draws as fast as it may, up to the rate the game asks for, and every rate plays another battle.
    /// </summary>
    public static readonly int[] PlayersFramesPerSecond = [30, 60, 120];

    public static TheoryData<int> BossStages => [.. Enumerable.Range(1, 12)];

    public static TheoryData<int> CastleStages => [GameConfig.WaveStageID_01, GameConfig.WaveStageID_02];

    /// <summary>
    /// Plays a battle of a typical party without a single tap, from the boss intro, which glides to the party by itself, and
    /// looks at every frame until the battle is decided.
    /// </summary>
    public static void PlayAlone(int stage, int seed, int speed, int framesPerSecond, Action look)
    {
        using var game = Play.From(TypicalParty.For(stage, share: 1), 100 * seed + stage);
        (User.GameSpeed, game.FramesPerSecond) = (speed, framesPerSecond);

        game.Start(stage);
        var deadline = game.Clock.Elapsed + LongestBattleSeconds;
        for (; Manager.gameState <= GameConfig.GameState.InGame; game.Step())
        {
            Assert.True(game.Clock.Elapsed < deadline, "The battle does not end.");
            look();
        }

        Assert.Empty(game.Faults);
    }

    /// <summary>Where a unit is drawn against the part of the screen that the HUD leaves clear, in pixels from the bottom.</summary>
    public static Sight Look(MBaseObj unit)
    {
        var (above, below) = ClearBand(Manager.ingameUI);
        var (feet, top) = Span(unit);
        var (left, right) = Sides(unit);
        return new Sight(feet > above, top < below, left >= 0 && right <= Display.Width,
            top < above || feet > below || right < 0 || left > Display.Width);
    }

    /// <summary>
    /// The screen's heights from a unit's feet to the top of its health bar, which stands over its head also while it is hidden.
    /// </summary>
    public static (float Feet, float Top) Span(MBaseObj unit) =>
        (ScreenHeight(unit.Position.XY()), Corners(unit.hpBar.Owner).Max(ScreenHeight));

    /// <summary>
    /// How far across the screen a unit reaches: its own drawing, without the streak of a swing, and its health bar.
    /// </summary>
    public static (float Left, float Right) Sides(MBaseObj unit)
    {
        var drawn = unit.Owner.Tree().Where(piece => piece.FindAbove<SwordAttackChecker>() is null).SelectMany(Corners);
        var xs = drawn.Concat(Corners(unit.hpBar.Owner)).Select(point => Camera.Main.WorldToScreen(point.WithZ(0)).X).ToList();
        return (xs.Min(), xs.Max());
    }

    /// <summary>The screen's heights between the top of the portrait and its bubble and the bottom of the top row.</summary>
    public static (float Above, float Below) ClearBand(InGameUI hud)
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

    /// <summary>
    /// Whether a unit's feet are above the portrait, the top of its health bar below the top row, and all of it inside the
    /// sides; and whether no part of it shows in that clear part of the screen at all.
    /// </summary>
    public readonly record struct Sight(bool IsAbovePortrait, bool IsBelowTopRow, bool IsInsideSides, bool IsOut)
    {
        public bool IsWhole => IsAbovePortrait && IsBelowTopRow && IsInsideSides;
    }
}
