/*
 * Moves and zooms the camera over the world map with raw pointer, wheel and touch input. Events go
 * in through Send, Drag or TurnWheel, the game then runs for a while, and the position or size of
 * the main camera is compared with the expected one. Positions given to the input are screen
 * pixels, while Eye and the map bounds are world units.
 */
namespace Varok.Journeys.Tests;

public class MapCameraJourneys
{
    private static readonly Vector2 Middle = new(270, 560);

    private static Vector2 Eye => Camera.Main.Position.XY();

    [Fact]
    public void The_map_sticks_to_the_pointer_slides_on_after_a_fling_and_stops_under_a_press()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        // Remembers the world point under the pointer, which must stay under it while the pointer
        // goes 100 pixels to the left.
        var (grabbed, end) = (Camera.Main.ScreenToWorld(Middle), Middle - new Vector2(100, 0));

        game.Send(new InputEvent(InputKind.KeyDown, Middle), new InputEvent(InputKind.MouseMove, end + new Vector2(20, 0)));
        game.Send(new InputEvent(InputKind.MouseMove, end));
        Assert.InRange(Plane2.Distance(grabbed, Camera.Main.ScreenToWorld(end)), 0, 0.001f);

        var released = Eye;
        game.Send(new InputEvent(InputKind.KeyUp, end));
        game.Step(10);
        // Dragging left moves the view right, so a slide in the same direction raises X after the
        // release.
        Assert.True(Eye.X > released.X + 0.3f);

        game.Send(new InputEvent(InputKind.KeyDown, Middle));
        var caught = Eye;
        // The release lies 20 pixels from the press with no move sent between them, and the view
        // must still rest where the press caught it.
        game.Send(new InputEvent(InputKind.KeyUp, Middle + new Vector2(0, 20)));
        game.Settle();
        Assert.InRange(Vector2.Distance(caught, Eye), 0, 0.001f);
    }

    [Theory]
    [InlineData(1, GameConfig.WorldMapSizeMinX, GameConfig.WorldMapSizeMinY)]
    [InlineData(-1, GameConfig.WorldMapSizeMaxX, GameConfig.WorldMapSizeMaxY)]
    public void However_far_it_is_dragged_the_view_comes_to_rest_inside_the_bounds(int direction, float x, float y)
    {
        using var game = Play.From(Profiles.AfterTutorial);

        // The view moves against the drag: 20 drags of 180 pixels up both axes end at the two
        // minima, and the reverse at the two maxima.
        for (var i = 0; i < 20; i++)
            game.Drag(Middle, Middle + direction * new Vector2(180));
        // Time for the view to come to rest before it is measured.
        game.Run(3);

        Assert.InRange(Vector2.Distance(new Vector2(x, y), Eye), 0, 0.01f);
    }

    [Theory]
    [InlineData(-1, GameConfig.WorldMapDefaultZoomSize + 1)]
    [InlineData(-9, GameConfig.WorldMapZoomMax)]
    [InlineData(9, GameConfig.WorldMapZoomMin)]
    public void The_wheel_zooms_within_the_limits(float notches, float size)
    {
        using var game = Play.From(Profiles.AfterTutorial);

        // A negative turn enlarges the view, by 1 for one notch; nine notches either way end at a
        // limit.
        game.TurnWheel(Middle, notches);
        game.Settle();

        Assert.Equal(size, Camera.Main.Size, 0.01);
    }

    [Theory]
    [InlineData(125, GameConfig.WorldMapDefaultZoomSize / 1.25f)]
    [InlineData(200, GameConfig.WorldMapZoomMin)]
    [InlineData(30, GameConfig.WorldMapZoomMax)]
    public void A_pinch_zooms_until_the_fingers_span_the_same_ground_or_a_limit_is_reached(float reachPixels, float size)
    {
        using var game = Play.From(Profiles.AfterTutorial);

        game.Send(Fingers(InputKind.TouchDown, 100));
        // The fingers start 100 pixels either side of the middle. At 125 they span 1.25 times as
        // much, so the size is divided by 1.25; at 30 it would grow more than threefold, and the
        // maximum stops it.
        game.Send(Fingers(InputKind.TouchMove, reachPixels));
        game.Run(4);
        game.Send(Fingers(InputKind.TouchUp, reachPixels));
        game.Settle();

        Assert.Equal(size, Camera.Main.Size, 0.02);
        // Two fingers set down and lifted on the map must not count as a tap on a stage.
        Assert.Null(game.Find<UIPanelStageInfo>());

        static InputEvent[] Fingers(InputKind kind, float reach) =>
            [new(kind, Middle - new Vector2(reach, 0), Finger: 1), new(kind, Middle + new Vector2(reach, 0), Finger: 2)];
    }
}
