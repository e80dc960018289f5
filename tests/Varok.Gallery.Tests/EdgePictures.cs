/*
 * Pushes the view to its limits by zooming out, dragging and swiping, and searches the rendered
 * pixels for places that the scenery leaves bare. On stages the camera's background is turned
 * magenta, so a bare place stands out; on the map a corner of pure sea colour betrays missing
 * waves. Sheets are saved before the assertion, so a failure leaves pictures to look at. Another
 * test shows the map and a battle in windows of other sizes.
 */
namespace Varok.Gallery.Tests;

/// <summary>The far ends of what a player can do to the view.</summary>
public class EdgePictures
{
    /// <summary>
    /// Y points up here, as in screen points, so the sheet runs top left, top right, bottom left,
    /// bottom right.
    /// </summary>
    private static readonly Vector2[] Corners = [new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)];

    /// <summary>Up, down, to each side and along both diagonals.</summary>
    private static readonly Vector2[] Swipes =
        [new(0, 1), new(0, -1), new(-1, 0), new(1, 0), Vector2.Normalize(new(1, 1)), Vector2.Normalize(new(-1, -1))];

    private const int SwipesInARow = 4;
    /// <summary>
    /// Short on purpose: the view is not settled between swipes, so each starts from wherever the
    /// last one left it.
    /// </summary>
    private const double LiftedSeconds = 0.1;

    /// <summary>A player's quick swipe, and a flick.</summary>
    private static readonly double[] SwipeSeconds = [0.2, 0.03];

    private readonly Album album = new("edges");

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(12)]
    [InlineData(GameConfig.WaveStageID_02)]
    public void No_void_shows_beyond_a_stage(int stage)
    {
        using var game = Play.From(Fights.ReadyFor(stage));
        game.Start(stage).SkipIntro();
        Camera.Main.Background = SKColors.Magenta;

        var pictures = DraggedPastEachCorner(game);
        // This must come before Save, which disposes of the pictures.
        var isVoid = pictures.Exists(picture => picture.Pixels.Contains(SKColors.Magenta));

        album.Save($"stage_{stage}", pictures, Corners.Length);
        Assert.False(isVoid);
    }

    public static TheoryData<int> EveryStage =>
        [.. Enumerable.Range(1, 12), GameConfig.WaveStageID_01, GameConfig.WaveStageID_02];

    /// <summary>
    /// At the widest zoom, quick swipes across the screen one after another, each looked at while the finger is still down.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryStage))]
    public void No_void_shows_behind_quick_swipes(int stage)
    {
        using var game = Play.From(Fights.ReadyFor(stage));
        game.Start(stage).SkipIntro();
        Camera.Main.Background = SKColors.Magenta;
        Display.Resize(270, 480);
        // The interface is hidden, as it would cover magenta that should be found.
        Scene.FindAll<ScreenCanvas>().ForEach(canvas => canvas.SetActive(false));
        game.TurnWheel(Display.Size / 2, -20);
        game.Settle();

        List<(string Swipe, double Void)> voids = [];
        // ToList runs all the swipes here, before the list of voids is read. Each direction is
        // looked at 8 times, 4 swipes at each of 2 speeds, but only its last picture goes on the
        // sheet.
        var pictures = Swipes.Select(direction =>
        {
            SKBitmap? last = null;
            foreach (var seconds in SwipeSeconds)
            {
                for (var swipe = 1; swipe <= SwipesInARow; swipe++)
                {
                    // Only the last picture is returned, so each earlier one is disposed of as
                    // soon as the next swipe begins.
                    last?.Dispose();
                    last = SwipeAndLook(game, direction, seconds);
                    voids.Add(($"{direction:F1} of {seconds} s, #{swipe}", Share(last, SKColors.Magenta)));
                }
            }

            return last!;
        }).ToList();

        album.Save($"swipes_{stage}", pictures, Swipes.Length);
        var worst = voids.MaxBy(seen => seen.Void);
        Assert.True(worst.Void == 0, $"After the swipe {worst.Swipe}, {worst.Void:P1} of the view is void.");
    }

    /// <summary>Swipes across most of the screen at a player's quick pace, looks, and then lifts the finger for a moment.</summary>
    private static SKBitmap SwipeAndLook(Play game, Vector2 direction, double seconds)
    {
        // The swipe runs from 10% to 90% of the screen: to the right on a width of 270, x goes
        // from 27 to 243 while y stays at the middle.
        var (from, to) = (Display.Size / 2 * (Vector2.One - 0.8f * direction), Display.Size / 2 * (Vector2.One + 0.8f * direction));
        // At 60 frames per second, 0.2 s makes 12 frames and 0.03 s makes 2; at least one is kept
        // so that the finger always moves.
        var frames = Math.Max(1, (int)Math.Round(seconds * game.FramesPerSecond));
        game.Post(new InputEvent(InputKind.KeyDown, from));
        game.Step();
        for (var i = 1; i <= frames; i++)
        {
            game.Post(new InputEvent(InputKind.MouseMove, Vector2.Lerp(from, to, (float)i / frames)));
            game.Step();
        }

        // The picture is taken before the finger lifts, while the view is still being pulled.
        var picture = game.Render();
        game.Post(new InputEvent(InputKind.KeyUp, to));
        game.Run(LiftedSeconds);
        return picture;
    }

    private static double Share(SKBitmap picture, SKColor colour) =>
        (double)picture.Pixels.Count(pixel => pixel == colour) / picture.Pixels.Length;

    /// <summary>The sea is the camera's background, so it has no edge; its waves have.</summary>
    [Fact]
    public void The_waves_go_on_beyond_the_map()
    {
        using var game = Play.From(Profiles.AfterTutorial + Profiles.ClearedUpTo(3));
        album.Save("map_whole", Views.From(game, new Vector2(0, 1), new Vector2(26, 13), pixelsPerUnit: 80));

        var pictures = DraggedPastEachCorner(game);
        // One calm corner in any picture is enough to fail, even if it is not the corner dragged
        // to.
        var isCalm = pictures.Exists(picture => Corners.Any(corner => IsPlainSea(picture, corner)));

        album.Save("map", pictures, Corners.Length);
        Assert.False(isCalm);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(288, 512)]
    public void A_window_of_another_size(int width, int height)
    {
        using var game = Play.From(Fights.ReadyFor(4));
        // Both sizes have the proportions 9 to 16, so the cases differ in scale and not in shape.
        Display.Resize(width, height);

        album.Take(game.TapStage(3).Settle(), $"map_{width}");
        album.Take(game.Start(3).SkipIntro().RunUntilBlows().Settle(), $"battle_{width}");
        Album.AssertFlawless(album);
    }

    /// <summary>At the widest zoom and from a corner of the bounds, the ground is dragged across the whole screen.</summary>
    private static List<SKBitmap> DraggedPastEachCorner(Play game)
    {
        Display.Resize(270, 480);
        Scene.FindAll<ScreenCanvas>().ForEach(canvas => canvas.SetActive(false));
        game.TurnWheel(Display.Size / 2, -20);
        // The collection expression runs the four corners at once and in order, which matters
        // because they share one game and its camera.
        return [.. Corners.Select(corner =>
        {
            // Each drag pulls the ground from the corner towards the opposite one; six of them
            // bring the view up against its bounds.
            for (var drags = 0; drags < 6; drags++)
                game.Drag(Near(corner), Near(-corner), frames: 2);
            // Settling first ends any motion left from the drags. The finger then goes down and
            // across without lifting, so the picture shows the view held past its bounds.
            game.Settle().Send(new InputEvent(InputKind.KeyDown, Near(corner)));
            game.Send(new InputEvent(InputKind.MouseMove, Near(-corner)));
            var picture = game.Render();
            game.Send(new InputEvent(InputKind.KeyUp, Near(-corner)));
            return picture;
        })];

        // The factor 0.99 keeps the points just inside the screen: on a width of 270, x is 268.65
        // or 1.35.
        static Vector2 Near(Vector2 corner) => Display.Size / 2 * (Vector2.One + 0.99f * corner);
    }

    private static bool IsPlainSea(SKBitmap picture, Vector2 corner)
    {
        const int Side = 80;
        // Bitmap rows count downwards while Y points up, so an upper corner starts at row 0. In a
        // picture of 270 by 480, the lower right square starts at (190, 400).
        var (left, top) = (corner.X < 0 ? 0 : picture.Width - Side, corner.Y > 0 ? 0 : picture.Height - Side);
        // The one index walks the square row by row, and a single pixel of another colour is
        // enough for waves.
        return Enumerable.Range(0, Side * Side).All(i => picture.GetPixel(left + i % Side, top + i / Side) == Palette.Sea);
    }
}
