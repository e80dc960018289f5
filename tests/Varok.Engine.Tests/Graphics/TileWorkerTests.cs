using System.Reflection;
using Varok.Engine.Graphics.Rasters;
using static Varok.Engine.Tests.Graphics.DrawingFixtures;

namespace Varok.Engine.Tests.Graphics;

/// <summary>The worker threads that paint tiles in the window: what the game thread sees when they fail or are slow.</summary>
public class TileWorkerTests
{
#if DEBUG
    private const bool IsChecked = true;
#else
    private const bool IsChecked = false;
#endif

    [Fact]
    public void A_tile_that_fails_to_paint_is_shown_from_another_size_until_it_paints_again()
    {
        using var host = WithCamera();
        var sprite = Halves();
        Scene.Add(SpriteView.Of(sprite));
        using var picture = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(picture);
        Camera.Main.Owner.Position = new Vector3(60, 0, 0);
        ShowAtTwoSizes(canvas);

        var failing = 1;
        var paint = sprite.Paint;
        sprite.Paint = target =>
        {
            if (Volatile.Read(ref failing) == 1)
                throw new InvalidOperationException("The ink has run dry.");
            paint(target);
        };

        // Far nearer than either size that has been painted, so that what stands in is plainly soft. Every frame is whole while
        // the workers fail, and a few frames more once the failure has been told of.
        Camera.Main.Size = 1;
        var framesAfterWarning = 0;
        WaitFor("a worker's failure to be told of, and frames after it", () =>
        {
            GameLoop.DrawLive(canvas);
            Assert.DoesNotContain(picture.Pixels, pixel => pixel.Green < 250);
            framesAfterWarning += host.Logged.Any(entry => entry.Level == LogLevel.Warn) ? 1 : 0;
            return framesAfterWarning > 5;
        });

        var warnings = host.Logged.Where(entry => entry.Level == LogLevel.Warn).ToList();
        Assert.Equal(
            "A tile of halves could not be painted, and will be tried again: The ink has run dry.", Assert.Single(warnings).Text);
        Assert.True(BorderPixels(picture) > 2);

        Volatile.Write(ref failing, 0);
        WaitFor("the tiles to be painted once the failure is over", () =>
        {
            GameLoop.DrawLive(canvas);
            return BorderPixels(picture) <= 2;
        });
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void Trimming_and_freeing_return_while_a_worker_is_in_the_middle_of_a_paint_and_its_pixels_are_dropped()
    {
        using var host = WithCamera();
        var sprite = Halves();
        Scene.Add(SpriteView.Of(sprite));
        using var picture = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(picture);

        // Workers stop inside the paint until the gate opens; the game thread paints its own copy and goes on. Should the game
        // thread wait for them after all, the watchdog opens the gate, and the test fails instead of hanging.
        using var gate = new ManualResetEventSlim();
        var waited = false;
        using var watchdog = new Timer(
            _ =>
            {
                waited = true;
                gate.Set();
            },
            null,
            TimeSpan.FromSeconds(30),
            Timeout.InfiniteTimeSpan);
        var (gameThread, inside, isCatching) = (Environment.CurrentManagedThreadId, 0, true);
        var paint = sprite.Paint;
        sprite.Paint = target =>
        {
            if (Environment.CurrentManagedThreadId != gameThread)
            {
                Interlocked.Increment(ref inside);
                gate.Wait();
                Interlocked.Decrement(ref inside);
            }
            else if (isCatching)
            {
                // On a loaded machine the frame could paint every tile itself before a worker starts on one. So the first
                // frame paints its own copies only once a worker is caught, or has had the patience of a wait that fails below.
                SpinWait.SpinUntil(() => Volatile.Read(ref inside) > 0, Patience);
            }

            paint(target);
        };

        // Workers still busy with another test's orders would start on this frame's late.
        WaitFor("the workers to be idle", () => TilePainter.IsIdle);
        Camera.Main.Size = 5;
        GameLoop.DrawLive(canvas);
        isCatching = false;
        List<RasterTile> shown;
        try
        {
            WaitFor("a worker to stop inside the paint", () => Volatile.Read(ref inside) > 0);

            // The view's half width and height, in art units: the workers are stopped on some of these tiles.
            var view = SKRect.Inflate(SKRect.Empty, 5 * 128 * Display.Width / Display.Height, 5 * 128);
            var raster = sprite.Rasters[0];
            var range = raster.TilesIn(view);
            shown = Enumerable.Range(range.Left, range.Width)
                .SelectMany(column => Enumerable.Range(range.Top, range.Height), (column, row) => raster.TileAt(column, row)!)
                .ToList();
            Assert.All(shown, tile => Assert.True(tile.IsPainted));

            // Out of view for two frames; then pictures that need more than the budget, so that the sprite's tiles are trimmed.
            Camera.Main.Owner.Position = new Vector3(1000, 0, 0);
            GameLoop.DrawLive(canvas);
            GameLoop.DrawLive(canvas);
            SKColor[] colours = [SKColors.Red, SKColors.Orange, SKColors.Yellow, SKColors.Blue, SKColors.Purple, SKColors.Gray];
            foreach (var colour in colours)
                Scene.Add(Square(colour, 60).At(1000, 0));
            GameLoop.DrawLive(canvas);
            Assert.Empty(sprite.Rasters);
            Assert.Equal(SKColors.Gray, picture.GetPixel(270, 480));

            Camera.Main.Owner.Position = Vector3.Zero;
            GameLoop.DrawLive(canvas);
            Assert.NotEmpty(sprite.Rasters);
            sprite.FreePixels();
            sprite.Free();
            Assert.Empty(sprite.Rasters);
            Assert.True(Volatile.Read(ref inside) > 0);
            Assert.False(waited);
        }
        finally
        {
            gate.Set();
        }

        // What they painted is dropped, and the drawing, freed meanwhile, lasts until the last of them is done with it.
        WaitFor("the workers to finish their paints", () => TilePainter.IsIdle);
        Camera.Main.Owner.Position = new Vector3(1000, 0, 0);
        GameLoop.DrawLive(canvas);
        Assert.All(shown, tile => Assert.False(tile.IsPainted));
        Assert.Empty(sprite.Rasters);
        Assert.DoesNotContain(host.Logged, entry => entry.Level >= LogLevel.Warn);
    }

    [Fact]
    public void A_block_that_cannot_be_allocated_costs_its_tile_until_memory_comes_back()
    {
        using var host = WithCamera();
        var sprite = Halves();
        Scene.Add(SpriteView.Of(sprite));
        using var picture = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(picture);
        Camera.Main.Size = 4;

        // With no tiles that could give a block back, nor spare blocks, every block that the workers and the frame ask for is
        // refused.
        var (allocate, refused) = (PixelPool.Allocate, 0);
        TileBudget.DropAll();
        PixelPool.Allocate = _ =>
        {
            Interlocked.Increment(ref refused);
            return 0;
        };
        try
        {
            // Frames that ask again and again, and the workers that help them, however slow the machine is to run them.
            for (var i = 0; i < 10; i++)
                GameLoop.DrawLive(canvas);
            WaitFor("more than ten blocks to be refused", () =>
            {
                GameLoop.DrawLive(canvas);
                return Volatile.Read(ref refused) > 10;
            });

            Assert.Empty(host.Problems);
            var warning = Assert.Single(host.Logged, entry => entry.Level == LogLevel.Warn);
            Assert.Equal(
                "A tile of halves could not be painted, and will be tried again: There was no memory for a block of 260 KB of pixels.",
                warning.Text);

            // Every claim has been given back.
            AssertCountsAreTrue();
            Assert.All(TileBudget.Admitted.Where(tile => tile.Raster.Sprite == sprite), tile => Assert.False(tile.IsPainted));
        }
        finally
        {
            PixelPool.Allocate = allocate;
        }

        // The tiles are asked for again, and painted.
        WaitFor("the tiles to be painted once memory is back", () =>
        {
            GameLoop.DrawLive(canvas);
            return picture.Pixels.All(pixel => pixel == SKColors.Lime || pixel == SKColors.Cyan);
        });

        // No painter is counted on the sprite any more, so that the drawing goes as soon as the sprite is freed.
        AssertCountsAreTrue();
        sprite.Free();
        Assert.False(sprite.HoldsPicture);
        Assert.Single(host.Logged, entry => entry.Level == LogLevel.Warn);
    }

    [Fact]
    public void A_tile_whose_worker_has_put_its_pixels_in_but_not_yet_said_so_is_painted_for_the_frame()
    {
        using var host = WithCamera();
        using var gate = new ManualResetEventSlim();
        var gameThread = Environment.CurrentManagedThreadId;
        var (sprite, box) = Dot();
        var paint = sprite.Paint;
        sprite.Paint = target =>
        {
            if (Environment.CurrentManagedThreadId != gameThread)
                gate.Wait(TimeSpan.FromSeconds(30));
            paint(target);
        };

        var raster = new Raster(sprite, 1);
        raster.OrderPaint(box, TileUrgency.InView);
        var tile = raster.TileAt(0, 0)!;
        var worker = new Thread(tile.PaintOrdered) { IsBackground = true };
        worker.Start();
        try
        {
            WaitFor("the worker to claim the tile", () => tile.State == TileState.Painting);

            // The moment between the worker's two steps: its pixels are in, and the tile is still being painted.
            using (var pixels = new SKBitmap(tile.Area.Width + 2, tile.Area.Height + 2))
                typeof(RasterTile).GetField("image", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(tile, SKImage.FromBitmap(pixels));

            Assert.True(tile.PaintNow());
            Assert.Equal(TileState.Painted, tile.State);
        }
        finally
        {
            gate.Set();
        }

        WaitFor("the worker to finish", () => worker.Join(0));
        Assert.Equal(TileState.Painted, tile.State);

        // The pixels put in by hand are not the pool's, so the counts are true only once the tile is gone.
        sprite.FreePixels();
        TilePainter.HandOver();
        AssertCountsAreTrue();
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void A_tile_that_a_worker_and_the_frame_paint_together_is_painted_for_both_whoever_comes_second()
    {
        using var host = WithCamera();
        const int Races = 20_000;

        // Both painters are held inside the paint until the other is there too, so that they publish at the same moment.
        using var together = new Barrier(2);
        var (sprite, box) = Dot();
        var paint = sprite.Paint;
        sprite.Paint = target =>
        {
            together.SignalAndWait(TimeSpan.FromSeconds(10));
            paint(target);
        };

        RasterTile? ordered = null;
        using var stop = new CancellationTokenSource();
        var worker = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                if (Interlocked.Exchange(ref ordered, null) is { } tile)
                    tile.PaintOrdered();
            }
        })
        { IsBackground = true };
        worker.Start();

        var holes = 0;
        try
        {
            for (var race = 0; race < Races; race++)
            {
                var raster = new Raster(sprite, 1);
                raster.OrderPaint(box, TileUrgency.InView);
                var tile = raster.TileAt(0, 0)!;
                Volatile.Write(ref ordered, tile);
                WaitFor($"the worker to claim the tile of race {race}", () => tile.State == TileState.Painting);
                holes += tile.PaintNow() ? 0 : 1;
                WaitFor($"the tile of race {race} to be painted", () => Volatile.Read(ref ordered) is null && tile.IsPainted);
                sprite.FreePixels();
            }
        }
        finally
        {
            stop.Cancel();
        }

        WaitFor("the worker to stop", () => worker.Join(0));

        // The orders of the races go to the workers, who find every one of them done.
        TilePainter.HandOver();
        Assert.Equal(0, holes);
        AssertCountsAreTrue();
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void The_drawing_thread_is_the_one_that_started_the_run_whatever_thread_draws_a_frame()
    {
        using var host = WithCamera();
        using var picture = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(picture);
        using var asserts = new AssertsThrow();
        Assert.True(RasterFigures.IsGameThread);
        Assert.False(Elsewhere(() => RasterFigures.IsGameThread));

        // In a debug build the frame stops at the check; in a release build it is drawn, and takes nothing over.
        Assert.Equal(IsChecked, Elsewhere(() => AssertsThrow.Caught(() => GameLoop.DrawLive(canvas))));
        Assert.True(RasterFigures.IsGameThread);
        Assert.False(Elsewhere(() => RasterFigures.IsGameThread));

        GameLoop.DrawLive(canvas);
        Assert.True(RasterFigures.IsGameThread);
        Assert.False(Elsewhere(() => RasterFigures.IsGameThread));
#if DEBUG
        // Each entry that checks the thread, the cache's six and the budget's four, stops at the check on any other thread.
        var (dot, box) = Dot();
        var raster = new Raster(dot, 1);
        raster.Show(box);
        var tile = raster.TileAt(0, 0)!;
        Action[] entries =
        [
            () => RasterCache.BeginFrame(canvas, live: true, camera: null),
            () => RasterCache.Plan(dot, 1, box),
            () => RasterCache.UploadWithinAllowance(tile),
            RasterCache.Settle,
            () => RasterCache.ForceToDraw(tile),
            RasterCache.EndFrame,
            TileBudget.Settle,
            () => TileBudget.TrimToAdmitAhead(tile),
            () => TileBudget.Drop(dot),
            TileBudget.DropAll,
        ];
        Assert.All(entries, entry => Assert.True(Elsewhere(() => AssertsThrow.Caught(entry))));
#endif
        Assert.Empty(host.Problems);

        static T Elsewhere<T>(Func<T> function)
        {
            T result = default!;
            var thread = new Thread(() => result = function()) { IsBackground = true };
            thread.Start();
            WaitFor("the other thread to finish", () => thread.Join(0));
            return result;
        }
    }

    /// <summary>A drawing small enough to be painted in no time, and its box.</summary>
    private static (Sprite, SKRect) Dot()
    {
        var box = new SKRect(0, 0, 8, 8);
        return (new Sprite("dot", box, canvas => canvas.DrawRect(box, new SKPaint { Color = SKColors.Teal })), box);
    }

    /// <summary>Along the middle row, the pixels that are neither of the two colours: the border's width.</summary>
    private static int BorderPixels(SKBitmap picture) =>
        Enumerable.Range(0, picture.Width).Count(x => picture.GetPixel(x, picture.Height / 2).Blue is > 5 and < 250);
}
