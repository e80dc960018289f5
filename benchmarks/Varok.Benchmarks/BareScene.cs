/*
 * Draws a fixed number of rotating discs on a plain ground, as a reference cost for frames of
 * similar sprite load. The constructor does the slow work once, rendering the disc images and
 * picking the places; Draw then only reuses them and advances the frame count that turns the
 * discs.
 */
namespace Varok.Benchmarks;

/// <summary>The yardstick: so many turning sprites over a filled ground, drawn with nothing of the engine.</summary>
internal sealed class BareScene
{
    private const int DifferentImages = 32;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKImage[] images;
    private readonly SKPoint[] places;
    private int frame;

    /// <param name="like">The sprites get its number and its mean size.</param>
    public BareScene(DrawStats like)
    {
        // The side of a square with the mean area: 1,000,000 pixels over 400 sprites gives 2,500
        // each, so 50.
        var side = (int)MathF.Round(MathF.Sqrt(like.Pixels / like.Sprites));
        var random = new Random(1);
        images = [.. Enumerable.Range(0, DifferentImages).Select(i => Disc(side, hue: 360f * i / DifferentImages))];
        places = [.. Enumerable.Range(0, like.Sprites).Select(_ => Anywhere())];

        SKPoint Anywhere() => new(random.Next(Display.Width), random.Next(Display.Height));
    }

    public void Draw(SKCanvas canvas)
    {
        frame++;
        canvas.Clear(SKColors.OliveDrab);
        for (var i = 0; i < places.Length; i++)
        {
            var image = images[i % images.Length];
            // SetMatrix replaces the previous matrix, so no sprite inherits another's turn or
            // place.
            canvas.SetMatrix(SKMatrix.CreateRotationDegrees(frame + i) with { TransX = places[i].X, TransY = places[i].Y });
            canvas.DrawImage(image, -image.Width / 2f, -image.Height / 2f, Smooth);
        }
    }

    private static SKImage Disc(int side, float hue)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        using var paint = new SKPaint { Color = SKColor.FromHsv(hue, 70, 90), IsAntialias = true };
        surface.Canvas.DrawCircle(side / 2f, side / 2f, side / 2f, paint);
        return surface.Snapshot();
    }
}
