using Varok.Engine.Graphics.Rasters;
using static Varok.Engine.Tests.Graphics.DrawingFixtures;

namespace Varok.Engine.Tests.Graphics;

/// <summary>What the tile budget gives up to make room, frame by frame, drawn on the processor.</summary>
public class TileBudgetTests
{
    /// <summary>A picture of 9 by 9 tiles of 256 pixels at a scale of 1, each of a full tile's block.</summary>
    private const float Side = 9 * Raster.TilePixels - 2;

    /// <summary>What the second frame shows for the first time.</summary>
    private const int NewTiles = 9;

    [Theory]
    [InlineData(0, 3)]
    [InlineData(5, 0)]
    public void A_frame_over_the_budget_gives_up_spare_blocks_first_and_then_only_the_tiles_it_must(int spares, int expected)
    {
        using var host = WithCamera();
        using var frame = new Frames();
        var (lastFrame, thisFrame) = (Picture(), Picture());

        // Together with the spares, the two frames' tiles pass the budget by 2.37 blocks.
        var block = TileBytes();
        var total = (int)(TileBudget.Budget / block) + 3;
        var shown = frame.Draw(() =>
        {
            var tiles = Show(lastFrame, total - NewTiles - spares);
            tiles.ForEach(tile => tile.PaintNow());
            var spared = Picture();
            Show(spared, spares).ForEach(tile => tile.PaintNow());
            spared.Sprite.FreePixels();
            return tiles;
        });
        Assert.Equal(spares * (long)block, PixelPool.SpareBytes);

        var overshoot = frame.Draw(() =>
        {
            Show(thisFrame, NewTiles);
            return TileBudget.CountedBytes - TileBudget.Budget;
        });

        Assert.InRange(overshoot, 2 * block, 3 * block);
        Assert.Equal(expected, shown.Count(tile => tile.State == TileState.Discarded));
        Assert.InRange(TileBudget.CountedBytes, 0, TileBudget.Budget);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void Tiles_ahead_of_the_view_make_room_by_giving_up_only_what_they_need_of_what_no_frame_has_shown_lately()
    {
        using var host = WithCamera();
        using var frame = new Frames();

        // Stale tiles fill the budget to within a block; then a tile ahead of the view is asked for.
        var block = TileBytes();
        var stale = frame.Draw(() =>
        {
            var tiles = Show(Picture(), (int)(TileBudget.Budget / block));
            tiles.ForEach(tile => tile.PaintNow());
            return tiles;
        });
        frame.Draw(() => 0);
        frame.Draw(() => 0);
        var ahead = Picture();
        var needed = (int)Math.Ceiling(
            (TileBudget.CountedBytes + block - (TileBudget.Budget - TileBudget.TrimHeadroomBytes)) / (double)block);
        frame.Draw(() =>
        {
            ahead.OrderAhead(new SKRect(0, 0, Raster.TilePixels - 2, Raster.TilePixels - 2));
            return 0;
        });

        Assert.Single(TileBudget.Admitted, tile => tile.Raster == ahead);
        Assert.Equal(needed, stale.Count(tile => tile.State == TileState.Discarded));
        Assert.InRange(TileBudget.CountedBytes, 0, TileBudget.Budget);
        Assert.Empty(host.Problems);
    }

    private static Raster Picture()
    {
        var box = new SKRect(0, 0, Side, Side);
        return new Raster(new Sprite("picture", box, canvas => canvas.DrawRect(box, new SKPaint { Color = SKColors.Teal })), 1);
    }

    /// <summary>Admits so many tiles of a picture, row by row, as needed in view.</summary>
    private static List<RasterTile> Show(Raster raster, int count)
    {
        List<RasterTile> tiles = [];
        for (var i = 0; i < count; i++)
        {
            var (column, row) = (i % 9, i / 9);
            var left = column * Raster.TilePixels;
            var top = row * Raster.TilePixels;
            raster.Show(new SKRect(left, top, left + Raster.TilePixels - 2, top + Raster.TilePixels - 2));
            tiles.Add(raster.TileAt(column, row)!);
        }

        Assert.All(tiles, tile => Assert.Equal(TileBytes(), tile.BlockBytes));
        return tiles;
    }

    /// <summary>Frames of the tile cache alone, on a canvas of the processor's, with nothing painted ahead.</summary>
    private sealed class Frames : IDisposable
    {
        private readonly SKBitmap bitmap = new(8, 8);
        private readonly SKCanvas canvas;

        public Frames()
        {
            canvas = new SKCanvas(bitmap);

            // Nothing of another test's may come back to the pool meanwhile.
            WaitFor("the workers to be idle", () => TilePainter.IsIdle);
            TileBudget.DropAll();
        }

        /// <summary>A frame that plans what a function shows, and settles the budget for it.</summary>
        public T Draw<T>(Func<T> plan)
        {
            RasterCache.BeginFrame(canvas, live: false, camera: null);
            var planned = plan();
            RasterCache.Settle();
            RasterCache.EndFrame();
            return planned;
        }

        public void Dispose()
        {
            TileBudget.DropAll();
            canvas.Dispose();
            bitmap.Dispose();
        }
    }

    private static int TileBytes() => RasterTile.BytesFor(new SKRectI(0, 0, Raster.TilePixels, Raster.TilePixels));
}
