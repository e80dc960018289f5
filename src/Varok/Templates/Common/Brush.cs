/*
 * Draws on a canvas whose matrix the constructor changes, so that callers give positions, sizes
 * and line widths in world units. The shape methods share one paint, which is set anew for each
 * draw. Shifts and clips take a callback, run it at once and restore the canvas afterwards, so
 * they can be nested.
 */
namespace Varok.Templates.Common;

/// <summary>Paints the flat shapes of the world map and the stages on a sprite's canvas, in world units with y up.</summary>
internal sealed class Brush : IDisposable
{
    public static readonly SKMatrix WorldToArt = SKMatrix.CreateScale(Sprite.ArtUnitsPerWorldUnit, -Sprite.ArtUnitsPerWorldUnit);

    /// <summary>
    /// Three bends of 0.14 each run from -0.21 to 0.21, so the mark is centred on the point it is
    /// shifted to.
    /// </summary>
    private static readonly SKPath WaveMark = SKPath.ParseSvgPathData("M-.21 0q.07 .07 .14 0t.14 0t.14 0");

    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKCanvas canvas;

    /// <summary>
    /// The matrix stays on the canvas after disposal; a second brush on the same canvas would scale
    /// and flip again.
    /// </summary>
    public Brush(SKCanvas canvas)
    {
        this.canvas = canvas;
        canvas.Concat(WorldToArt);
    }

    public void Fill(SKPath path, SKColor colour) => canvas.DrawPath(path, Paint(colour));

    public void Stroke(SKPath path, SKColor colour, float width) => canvas.DrawPath(path, Paint(colour, width));

    /// <summary>Fills all that the present clip lets through.</summary>
    public void Flood(SKColor colour) => canvas.DrawPaint(Paint(colour));

    public void Oval(Vector2 centre, float radiusX, float radiusY, SKColor colour) =>
        canvas.DrawOval(centre.X, centre.Y, radiusX, radiusY, Paint(colour));

    public void Line(Vector2 from, Vector2 to, SKColor colour, float width) =>
        canvas.DrawLine(from.X, from.Y, to.X, to.Y, Paint(colour, width));

    public void Line(Vector2 from, float dx, float dy, SKColor colour, float width) =>
        Line(from, from + new Vector2(dx, dy), colour, width);

    /// <summary>
    /// With y up, the rectangle's origin is its lower left corner, and its height grows upwards.
    /// </summary>
    public void Slab(float left, float bottom, float width, float height, SKColor colour, float corner = 0) =>
        canvas.DrawRoundRect(left, bottom, width, height, corner, corner, Paint(colour));

    /// <summary>The mark that tells water.</summary>
    public void Wave(Vector2 middle, SKColor colour, float width) => Shifted(middle, () => Stroke(WaveMark, colour, width));

    public void Stamp(Sprite sprite, Vector2 foot, Vector2 scale, SKPaint? tint = null)
    {
        // Undoes the canvas's scale, and the negative y below undoes its flip: at scale 1 the
        // sprite stands upright at its own art size, its origin on the foot.
        var size = scale / Sprite.ArtUnitsPerWorldUnit;
        canvas.DrawPicture(sprite.Picture, SKMatrix.CreateScaleTranslation(size.X, -size.Y, foot.X, foot.Y), tint);
    }

    public void Raised(float height, Action draw) => Shifted(new Vector2(0, height), draw);

    public void Shifted(Vector2 offset, Action draw)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(offset.X, offset.Y);
        draw();
    }

    public void Inside(SKPath area, Action draw) => Clipped(area, SKClipOperation.Intersect, draw);

    public void Outside(SKPath area, Action draw) => Clipped(area, SKClipOperation.Difference, draw);

    public void Dispose() => paint.Dispose();

    private void Clipped(SKPath area, SKClipOperation operation, Action draw)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        // Either operation only narrows the present clip, so nested areas combine.
        canvas.ClipPath(area, operation, antialias: true);
        draw();
    }

    /// <summary>
    /// A width of 0 means fill, so a stroke of no width would fill its path.
    /// </summary>
    private SKPaint Paint(SKColor colour, float strokeWidth = 0)
    {
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (colour, strokeWidth > 0, strokeWidth);
        return paint;
    }
}
