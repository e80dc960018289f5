using Varok.Engine.Graphics.Rasters;

namespace Varok.Engine.Tests.Graphics;

/// <summary>Cameras, pictures and frames that the drawing tests share.</summary>
internal static class DrawingFixtures
{
    private const float Half = 100 * Sprite.ArtUnitsPerWorldUnit;

    /// <summary>What a wait gives the workers, more than a loaded machine needs: a test that waits this long has failed.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>200 world units square: lime on the left, cyan on the right of a line 60 world units from the middle.</summary>
    public static Sprite Halves()
    {
        var box = new SKRect(-Half, -Half, Half, Half);
        return new Sprite("halves", box, canvas =>
        {
            canvas.DrawRect(new SKRect(-Half, -Half, Half * 0.6f, Half), new SKPaint { Color = SKColors.Lime });
            canvas.DrawRect(new SKRect(Half * 0.6f, -Half, Half, Half), new SKPaint { Color = SKColors.Cyan });
        });
    }

    /// <summary>Live frames at two sizes, at each until all that a frame shows is ready, and at least two frames.</summary>
    public static void ShowAtTwoSizes(SKCanvas canvas) => ShowAtTwoSizes(() => GameLoop.DrawLive(canvas));

    /// <inheritdoc cref="ShowAtTwoSizes(SKCanvas)"/>
    public static void ShowAtTwoSizes(Action drawLive)
    {
        foreach (var size in new[] { 4, 6 })
        {
            Camera.Main.Size = size;
            drawLive();
            WaitFor($"all that a frame shows at size {size} to be ready", () =>
            {
                drawLive();
                return TileBudget.Admitted.All(tile => tile.LastShown != RasterCache.DrawCount || tile.IsReady(RasterCache.Gpu));
            });
        }
    }

    /// <summary>Waits until the condition holds, which may draw frames, and fails, saying what it waited for, if it does not.</summary>
    public static void WaitFor(string what, Func<bool> condition)
    {
        if (!SpinWait.SpinUntil(condition, Patience))
            Assert.Fail($"Waited {Patience.TotalSeconds} s for {what}.");
    }

    public static HeadlessHost WithCamera()
    {
        var host = new HeadlessHost();
        Scene.Add(new SceneObject("camera").With(new Camera()));
        return host;
    }

    public static SceneObject Square(SKColor colour, float units)
    {
        var half = units * Sprite.ArtUnitsPerWorldUnit / 2;
        var box = new SKRect(-half, -half, half, half);
        return SpriteView.Of(new Sprite("square", box, canvas => canvas.DrawRect(box, new SKPaint { Color = colour })));
    }

    /// <summary>
    /// Once the workers are done: every pixel block is held by a painted tile or is a spare, every texture by an uploaded tile,
    /// and what is reserved is what the unpainted tiles will take. A block that a failure leaks, or one that a discarded tile
    /// keeps, makes the pool hold more than the tiles account for.
    /// </summary>
    public static void AssertCountsAreTrue()
    {
        WaitFor("the workers to be idle", () => TilePainter.IsIdle);
        var tiles = TileBudget.Admitted;
        Assert.DoesNotContain(tiles, tile => tile.State is TileState.Painting or TileState.Discarded);
        Assert.Equal(
            tiles.Where(tile => tile.State == TileState.Painted).Sum(tile => (long)tile.BlockBytes) + PixelPool.SpareBytes,
            PixelPool.LiveBytes);
        Assert.Equal(
            tiles.Where(tile => tile.State == TileState.Uploaded).Sum(tile => (long)tile.TextureBytes), TileBudget.TextureBytes);
        Assert.Equal(
            tiles.Where(tile => tile.State < TileState.Painted).Sum(tile => (long)tile.BlockBytes), TileBudget.ReservedBytes);
    }
}
