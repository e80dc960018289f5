using Varok.Engine.Graphics.Rasters;
using static Varok.Engine.Tests.Graphics.DrawingFixtures;

namespace Varok.Engine.Tests.Graphics;

public class DrawingTests
{
    [Theory]
    [InlineData(SortingLayer.Foreground, -5, 0.2f, true)]
    [InlineData(SortingLayer.Default, 1, 0.2f, true)]
    [InlineData(SortingLayer.Default, 0, -0.2f, true)]
    [InlineData(SortingLayer.Default, 0, 0.2f, false)]
    [InlineData(SortingLayer.Default, -1, -0.2f, false)]
    public void The_draw_order_is_layer_then_order_then_height(SortingLayer layer, int order, float y, bool redIsOnTop)
    {
        using var host = WithCamera();
        Scene.Add(Square(SKColors.Red, 1).At(0, y).With(new SortGroup(layer, order)));
        Scene.Add(Square(SKColors.Blue, 1));

        using var picture = host.Render();

        Assert.Equal(redIsOnTop ? SKColors.Red : SKColors.Blue, picture.GetPixel(270, 480));
    }

    [Fact]
    public void A_drawing_larger_than_the_screen_shows_no_seams_between_its_tiles()
    {
        using var host = WithCamera();
        Scene.Add(Square(SKColors.Lime, 60).At(0.137f, -0.291f));
        Camera.Main.Size = 4.3f;

        using var picture = host.Render();

        Assert.Equal([SKColors.Lime], picture.Pixels.Distinct());
    }

    [Fact]
    public void A_silhouette_fills_the_shape_and_opacity_reaches_down_the_tree()
    {
        using var host = WithCamera();
        var square = Square(SKColors.Red, 1);
        square.Get<SpriteView>().Material = new Material { Wash = 1 };
        Scene.Add(new SceneObject("parent", square) { Opacity = 0.5f });

        using var picture = host.Render();

        Assert.InRange(picture.GetPixel(270, 480).Green, 126, 129);
    }

    [Fact]
    public void A_live_picture_is_whole_at_every_zoom_and_soon_sharp_again()
    {
        using var host = WithCamera();
        Scene.Add(Square(SKColors.Lime, 200));
        Scene.Add(Square(SKColors.Cyan, 1.03f).At(0, -0.5f));
        using var picture = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(picture);

        foreach (var size in new[] { 5, 7.5f, 40, 12, 1 })
        {
            Camera.Main.Size = size;
            GameLoop.DrawLive(canvas);
            Assert.DoesNotContain(picture.Pixels, pixel => pixel.Green < 250);
        }

        // The small square's upper edge is several pixels wide in the rasters that stand in, and one or two in its own.
        WaitFor("the small square's edge to be sharp", () => BlurredPixels() <= 2);

        int BlurredPixels()
        {
            GameLoop.DrawLive(canvas);
            return Enumerable.Range(0, picture.Height).Count(y => picture.GetPixel(270, y).Blue is > 5 and < 250);
        }
    }

    [Fact]
    public void A_sudden_zoom_out_on_a_large_picture_is_whole_and_in_place_at_once()
    {
        using var host = WithCamera();
        Scene.Add(SpriteView.Of(Halves()));
        using var picture = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(picture);
        // The border between the halves runs down the middle of the view, which has been at two sizes.
        Camera.Main.Owner.Position = new Vector3(60, 0, 0);
        ShowAtTwoSizes(canvas);

        // Wider than anything painted.
        Camera.Main.Size = 11;
        GameLoop.DrawLive(canvas);

        Assert.DoesNotContain(picture.Pixels, pixel => pixel.Green < 250 || pixel.Red > 5);
        Assert.True(picture.GetPixel(200, 480).Blue < 5);
        Assert.True(picture.GetPixel(340, 480).Blue > 250);
    }

    [Fact]
    public void Sprites_that_all_need_a_new_size_at_once_are_all_shown_in_place_and_soon_sharp()
    {
        using var host = WithCamera();
        var squares = new[] { (-0.85f, -1f), (0.85f, -1f), (-0.85f, 1f), (0.85f, 1f) }
            .Select(at => Square(SKColors.Red, 1.5f).At(at.Item1, at.Item2))
            .ToArray();
        foreach (var square in squares)
            Scene.Add(square);
        using var picture = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(picture);
        ShowAtTwoSizes(canvas);

        // Nothing is left of them, and at this size each has more pixels than a frame paints on the spot.
        foreach (var square in squares)
            square.Get<SpriteView>().Sprite!.FreePixels();
        Camera.Main.Size = 3;
        GameLoop.DrawLive(canvas);

        int[] columns = [134, 406];
        int[] rows = [320, 640];
        Assert.All(columns.SelectMany(_ => rows, (x, y) => picture.GetPixel(x, y)), pixel => Assert.Equal(SKColors.Red, pixel));

        // The left edges, 120 pixels from the middles, are a pixel wide when sharp, and four when sketched.
        WaitFor("the squares' left edges to be sharp", () =>
        {
            GameLoop.DrawLive(canvas);
            return columns.All(x => rows.All(y => picture.GetPixel(x - 122, y).Red < 10 && picture.GetPixel(x - 120, y).Red > 245));
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_large_picture_that_comes_into_view_is_sharp_at_once_unless_the_view_zooms_then_soon(bool isZooming)
    {
        using var host = WithCamera();
        using var picture = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(picture);
        Camera.Main.Size = isZooming ? 5.2f : 5;
        GameLoop.DrawLive(canvas);

        // 300 pixels square, whole, and more than a frame may paint on the spot of what has changed size.
        Camera.Main.Size = 5;
        Scene.Add(Square(SKColors.Red, 300 / Camera.Main.PixelsPerUnit));
        GameLoop.DrawLive(canvas);

        // Across the middle, its two edges are a pixel or two wide when sharp, and several when sketched.
        Assert.Equal(SKColors.Red, picture.GetPixel(270, 480));
        Assert.Equal(isZooming, BlurredPixels() > 4);
        WaitFor("the picture's edges to be sharp", () =>
        {
            GameLoop.DrawLive(canvas);
            return BlurredPixels() <= 4;
        });

        int BlurredPixels() => Enumerable.Range(0, picture.Width).Count(x => picture.GetPixel(x, 480).Red is > 10 and < 245);
    }

    [Fact]
    public void A_picture_shown_at_two_steady_sizes_is_at_rest_sharp_at_once_and_painted_ahead_of_the_view()
    {
        using var host = WithCamera();
        using var picture = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(picture);
        Camera.Main.Size = 5;

        // Two whole pictures of one drawing, 300 and 180 pixels square, each more than a frame may paint on the spot of what
        // has changed size.
        var square = Square(SKColors.Red, 300 / Camera.Main.PixelsPerUnit).At(0, 2.5f);
        var sprite = square.Get<SpriteView>().Sprite!;
        Scene.Add(square);
        Scene.Add(SpriteView.Of(sprite).At(0, -2.5f).Scaled(0.6f));
        GameLoop.DrawLive(canvas);

        // Across each middle, the two edges are a pixel or two wide when sharp, and several when sketched.
        Assert.All(new[] { 240, 720 }, row => Assert.InRange(BlurredPixels(row), 0, 4));
        Assert.Equal(2, sprite.Rasters.Count);

        // A large drawing, shown at two sizes, each wider and taller than the view.
        var large = Square(SKColors.Blue, 12);
        var drawing = large.Get<SpriteView>().Sprite!;
        Scene.Add(large);
        Scene.Add(SpriteView.Of(drawing).Scaled(0.6f));

        // At rest, the tiles just outside the view are painted at both sizes, ready for a pan.
        WaitFor("the tiles ahead of the view to be painted at both sizes", () =>
        {
            GameLoop.DrawLive(canvas);
            return drawing.Rasters.Count == 2
                && drawing.Rasters.All(raster => Ahead(raster) is { Count: > 0 } ahead && ahead.All(tile => tile.IsPainted));
        });
        Assert.Empty(host.Problems);

        List<RasterTile> Ahead(Raster raster)
        {
            var onScreen = raster.Scale / (Camera.Main.PixelsPerUnit / Sprite.ArtUnitsPerWorldUnit * ScaleOf(raster));
            var view = new SKRect(-270 * onScreen, -480 * onScreen, 270 * onScreen, 480 * onScreen);
            return [.. TileBudget.Admitted.Where(tile => tile.Raster == raster && !((SKRect)tile.Area).IntersectsWith(view))];
        }

        float ScaleOf(Raster raster) => raster == drawing.Rasters.MaxBy(known => known.Scale) ? 1 : 0.6f;

        int BlurredPixels(int row) => Enumerable.Range(0, picture.Width).Count(x => picture.GetPixel(x, row).Red is > 10 and < 245);
    }
}
