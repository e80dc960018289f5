using Varok.Engine.Graphics.Rasters;
using static Varok.Engine.Tests.Graphics.DrawingFixtures;

namespace Varok.Engine.Tests.Graphics;

/// <summary>The tile cache on a real graphics context: what it moves to the card, what it reuses, and what it counts.</summary>
public class TileCacheTests
{
    [Fact]
    public void Each_frame_moves_no_more_than_its_allowance_but_what_nothing_else_can_show()
    {
        using var host = WithCamera();
        using var gpu = new OffscreenGpu();
        Scene.Add(SpriteView.Of(Halves()));

        // The first frame has nothing to stand in for the view, which is larger than the allowance.
        Camera.Main.Size = 4;
        gpu.DrawLive();
        var first = RasterFigures.LastFrame;
        Assert.True(first.ForcedBytes > 0);
        Assert.True(first.UploadedBytes - first.ForcedBytes <= first.AllowanceBytes);

        ShowAtTwoSizes(gpu.DrawLive);

        // From here on the backdrop, or a raster of another size, can show whatever a zoom reveals.
        List<RasterFrame> zoom = [];
        for (var i = 0; i < 120; i++)
        {
            Camera.Main.Size = 3 + 9 * MathF.Abs(MathF.Sin(i * 0.05f));
            gpu.DrawLive();
            zoom.Add(RasterFigures.LastFrame);
        }

        Assert.All(zoom, frame => Assert.True(frame.UploadedBytes <= frame.AllowanceBytes, $"{frame}"));
        Assert.All(zoom, frame => Assert.Equal(0, frame.ForcedBytes));
        Assert.Contains(zoom, frame => frame.UploadedBytes > frame.AllowanceBytes / 2);
        Assert.Empty(host.Problems);
    }

    /// <summary>A rate at which a whole allowance of 518,400 bytes, turned into milliseconds and back, comes to a byte less.</summary>
    private const double UnevenMillisecondsPerByte = 2.258816307521298e-06;

    private const double StartingMillisecondsPerByte = 2.5 / (1 << 20);

    [Theory]
    [InlineData(false, false, true, StartingMillisecondsPerByte)]
    [InlineData(false, false, true, UnevenMillisecondsPerByte)]
    [InlineData(true, false, false, StartingMillisecondsPerByte)]
    [InlineData(true, true, false, StartingMillisecondsPerByte)]
    [InlineData(false, true, false, UnevenMillisecondsPerByte)]
    public void A_tile_larger_than_the_whole_allowance_goes_up_alone_and_nothing_goes_past_a_cut_one(
        bool isCut, bool hasMovedOne, bool goesUp, double millisecondsPerByte)
    {
        using var host = WithCamera();
        using var gpu = new OffscreenGpu();

        // The large one is 386 pixels square with its margins, 595,984 bytes: a little more than the whole allowance.
        var (small, large) = (PaintedTile(Raster.TilePixels / 2 - 2), PaintedTile(382));
        var allowance = new UploadAllowance { MillisecondsPerByte = millisecondsPerByte };
        allowance.Renew();
        var whole = allowance.Bytes;
        Assert.InRange(small.TextureBytes, 1, whole / 2);
        Assert.Equal(595_984, large.TextureBytes);
        Assert.True(large.TextureBytes > whole);

        // As after a frame that has spent its time painting on the spot, or one that has spent nothing.
        allowance.LimitTo(otherMilliseconds: isCut ? 1000 : 0);

        if (hasMovedOne)
            Assert.Equal(!isCut, allowance.TryUpload(small, gpu.Gpu));

        var moved = allowance.UploadedBytes;
        Assert.Equal(goesUp, allowance.TryUpload(large, gpu.Gpu));
        Assert.Equal(goesUp ? large.TextureBytes : whole, allowance.Bytes);
        Assert.Equal(moved + (goesUp ? large.TextureBytes : 0), allowance.UploadedBytes);
        Assert.Equal(goesUp, large.State == TileState.Uploaded);

        // What is cut stays cut for every size.
        if (isCut && !hasMovedOne)
            Assert.False(allowance.TryUpload(small, gpu.Gpu));
        Assert.Empty(host.Problems);

        static RasterTile PaintedTile(float side)
        {
            var box = new SKRect(0, 0, side, side);
            var raster = new Raster(new Sprite("square", box, canvas => canvas.DrawRect(box, new SKPaint())), 1);
            raster.Show(box);
            var tile = raster.TileAt(0, 0)!;
            Assert.True(tile.PaintNow());
            return tile;
        }
    }

    [Fact]
    public void A_whole_picture_larger_than_the_allowance_that_has_changed_size_is_sharp_within_a_few_quiet_frames()
    {
        const int QuietFrames = 3;
        using var host = WithCamera();
        using var gpu = new OffscreenGpu();
        var square = Square(SKColors.Red, 4.5f);
        var sprite = square.Get<SpriteView>().Sprite!;
        Scene.Add(square);

        // 72 pixels square, until it is on the graphics card, and nothing more goes up.
        Camera.Main.Size = 30;
        WaitFor("the picture to be on the card", () =>
        {
            gpu.DrawLive();
            return sprite.Rasters is [{ } first] && first.IsReady(gpu.Gpu);
        });

        // Six times as large: the smaller raster stands in until a worker has painted this one. Then nothing else goes up
        // that could change the rate of uploads, nor does the frame spend anything.
        RasterCache.Allowance.MillisecondsPerByte = UnevenMillisecondsPerByte;
        Camera.Main.Size = 5;
        gpu.DrawLive();
        using (var picture = gpu.Read())
        {
            var blurred = BlurredPixels(picture);
            Assert.True(blurred > 4, $"{blurred} pixels of the edges blurred where another size stands in");
        }

        var wanted = sprite.Rasters.MaxBy(raster => raster.Scale)!;
        var tile = wanted.TileAt(0, 0)!;
        Assert.True(wanted.IsWhole);
        Assert.True(tile.TextureBytes > RasterFigures.LastFrame.AllowanceBytes, $"{tile.TextureBytes} bytes");
        WaitFor("a worker to paint the larger raster", () => tile.IsPainted);

        // One frame uploads it once drawn, and the next draws it.
        var (frames, isSharp) = (0, false);
        while (!isSharp && frames < QuietFrames)
        {
            gpu.DrawLive();
            frames++;
            using var picture = gpu.Read();
            isSharp = BlurredPixels(picture) <= 4;
        }

        Assert.True(isSharp, $"Still blurred after {frames} quiet frames, with the tile {tile.State}");
        Assert.Empty(host.Problems);

        // Across the middle, the two edges are a pixel or two wide when sharp, and several when stretched from a sixth of the size.
        static int BlurredPixels(SKBitmap picture) =>
            Enumerable.Range(0, picture.Width).Count(x => picture.GetPixel(x, picture.Height / 2).Red is > 10 and < 245);
    }

    [Fact]
    public void Textures_that_the_budget_gives_up_are_reused_by_the_next_tiles()
    {
        using var host = WithCamera();
        using var gpu = new OffscreenGpu();

        // Far apart, each larger than the view, and together far more than the budget.
        const int Pictures = 8;
        for (var i = 0; i < Pictures; i++)
            Scene.Add(Square(SKColors.Red, 60).At(1000 * i, 0));
        Camera.Main.Size = 5;

        var (made, uploaded) = (0, 0L);
        for (var i = 0; i < Pictures; i++)
        {
            Camera.Main.Owner.Position = new Vector3(1000 * i, 0, 0);
            var before = OffscreenGpu.TexturesMade;
            for (var frame = 0; frame < 10; frame++)
            {
                gpu.DrawLive();
                uploaded += i >= Pictures / 2 ? RasterFigures.LastFrame.UploadedBytes : 0;
            }

            made += i >= Pictures / 2 ? OffscreenGpu.TexturesMade - before : 0;
        }

        // By the later pictures the budget gives up the first ones, whose textures are all of a tile's size. Without the room
        // that the cache gives the context, each tile would need a texture made for it.
        var tiles = uploaded / TileBytes();
        Assert.True(tiles > 40, $"{tiles} tiles");
        Assert.True(made <= tiles / 2, $"{made} textures made for {tiles} tiles");
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void Thousands_of_frames_of_zooms_frees_and_failures_keep_the_budget_and_the_counts_true()
    {
        using var host = WithCamera();
        using var gpu = new OffscreenGpu();
        var random = new Random(20);

        // In percent, changed every so often: how many paints throw, and how many blocks cannot be had.
        var (throwing, refusing) = (0, 0);
        var allocate = PixelPool.Allocate;
        PixelPool.Allocate = bytes => Random.Shared.Next(100) < Volatile.Read(ref refusing) ? 0 : allocate(bytes);
        List<(SceneObject View, Sprite Sprite)> shown = [];
        List<Sprite> freed = [];
        HashSet<RasterTile> seen = [];
        var fullest = 0L;
        try
        {
            for (var i = 0; i < 16; i++)
                shown.Add(Show(i));

            for (var frame = 0; frame < 2500; frame++)
            {
                if (frame % 100 == 0)
                    (throwing, refusing) = frame % 300 == 0 ? (0, 0) : (random.Next(30), random.Next(30));
                if (frame % 37 == 0)
                {
                    var gone = shown[random.Next(shown.Count)];
                    shown.Remove(gone);
                    gone.View.DestroyNow();
                    gone.Sprite.Free();
                    freed.Add(gone.Sprite);
                    shown.Add(Show(frame));
                }

                if (frame % 23 == 0)
                    shown[random.Next(shown.Count)].Sprite.FreePixels();

                // A sudden other view, then a glide as the wheel makes, then a rest, when the tiles ahead of the view are painted.
                if (frame % 60 == 0)
                    Camera.Main.Size = 1 + 30 * random.NextSingle();
                if (frame % 60 < 40)
                {
                    Camera.Main.Size = Math.Clamp(Camera.Main.Size * (0.9f + 0.2f * random.NextSingle()), 1, 40);
                    Camera.Main.Owner.Position += new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0) * 4;
                }

                gpu.DrawLive();

                var done = RasterFigures.LastFrame;
                Assert.True(done.UploadedBytes - done.ForcedBytes <= done.AllowanceBytes, $"{done}");
                // The tiles' own room, held or reserved, passes the budget only by what the frame shows; what is held passes it
                // by no more than the blocks that workers still paint into for tiles given up meanwhile.
                var (room, need, budget) = (TileBudget.Admitted.Sum(tile => (long)tile.Bytes), TileBudget.NeededBytes, TileBudget.Budget);
                Assert.True(room + TileBudget.RecycledTextureBytes <= Math.Max(budget, need), $"Frame {frame}: {room} for a need of {need}");
                Assert.True(TileBudget.HeldBytes <= Math.Max(budget, need) + WorkerBlocks(), $"Frame {frame}: {TileBudget.HeldBytes} held");
                seen.UnionWith(TileBudget.Admitted);
                fullest = Math.Max(fullest, TileBudget.CountedBytes);
            }
        }
        finally
        {
            (throwing, refusing) = (0, 0);
            PixelPool.Allocate = allocate;
        }

        AssertCountsAreTrue();
        seen.ExceptWith(TileBudget.Admitted);
        Assert.True(seen.Count > 1000, $"{seen.Count} tiles given up");
        Assert.True(fullest > TileBudget.Budget * 9 / 10, $"At most {fullest} of {TileBudget.Budget}");
        Assert.All(seen, tile => Assert.Equal(TileState.Discarded, tile.State));
        Assert.All(freed, sprite => Assert.False(sprite.HoldsPicture));
        Assert.Contains(host.Logged, entry => entry.Level == LogLevel.Warn && entry.Text.Contains("no memory"));
        Assert.Contains(host.Logged, entry => entry.Level == LogLevel.Warn && entry.Text.Contains("The ink has run dry."));
        Assert.Empty(host.Problems);

        (SceneObject, Sprite) Show(int seed)
        {
            // Some are cut into tiles, some are whole, and some are small enough to be painted on the spot.
            var (units, colour) = (new[] { 0.3f, 3, 8, 60 }[seed % 4], new SKColor((uint)(0xFF000000 | (seed * 0x2468AC))));
            var half = units * Sprite.ArtUnitsPerWorldUnit / 2;
            var box = new SKRect(-half, -half, half, half);
            var sprite = new Sprite($"picture {seed}", box, canvas => canvas.DrawOval(box, new SKPaint { Color = colour }));
            var paint = sprite.Paint;
            sprite.Paint = target =>
            {
                if (Random.Shared.Next(100) < Volatile.Read(ref throwing))
                    throw new InvalidOperationException("The ink has run dry.");

                // Slow on the workers, so that a sprite is freed while one paints it.
                if (Thread.CurrentThread.IsThreadPoolThread)
                    Thread.Sleep(1);
                paint(target);
            };

            var view = SpriteView.Of(sprite).At(random.Next(-20, 20), random.Next(-20, 20));
            Scene.Add(view);
            return (view, sprite);
        }
    }

    /// <summary>The most that the workers can hold for tiles given up while they painted them: a block of the largest size each.</summary>
    private static long WorkerBlocks() =>
        TilePainter.Workers * RasterTile.BytesFor(new SKRectI(0, 0, Raster.LargestWholePixels, Raster.LargestWholePixels));

    private static long TileBytes() => RasterTile.BytesFor(new SKRectI(0, 0, Raster.TilePixels, Raster.TilePixels));
}
