/*
 * Wraps a canvas so that callers can draw in world units. The constructor sets the scale, the
 * shape methods draw through one shared paint, and Shifted, Inside and Outside change the canvas
 * only while their action runs.
 */
namespace Varok.Templates.World;

/// <summary>Paints flat shapes on a sprite's canvas in world units, with y up.</summary>
internal sealed class MapBrush : IDisposable
{
    /// <summary>
    /// Paint sets this anew for each shape, so what it returns holds only until the next call.
    /// </summary>
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKCanvas canvas;

    public MapBrush(SKCanvas canvas)
    {
        this.canvas = canvas;
        // The scale stays on the canvas after Dispose, so a second brush on the same canvas would
        // scale it twice.
        canvas.Scale(Sprite.ArtUnitsPerWorldUnit, -Sprite.ArtUnitsPerWorldUnit);
    }

    public void Fill(SKPath path, SKColor colour) => canvas.DrawPath(path, Paint(colour));

    public void Stroke(SKPath path, SKColor colour, float width) => canvas.DrawPath(path, Paint(colour, width));

    /// <summary>Fills all that the present clip lets through.</summary>
    public void Flood(SKColor colour) => canvas.DrawPaint(Paint(colour));

    public void Oval(Vector2 centre, float radiusX, float radiusY, SKColor colour) =>
        canvas.DrawOval(centre.X, centre.Y, radiusX, radiusY, Paint(colour));

    public void Line(Vector2 from, Vector2 to, SKColor colour, float width) =>
        canvas.DrawLine(from.X, from.Y, to.X, to.Y, Paint(colour, width));

    public void Stamp(Prop prop, SKPaint? tint = null) => Shifted(prop.Foot, () =>
    {
        // Undoes the constructor's scale and flip, since a picture is in art units with y down.
        // What remains is prop.Scale.
        canvas.Scale(prop.Scale / Sprite.ArtUnitsPerWorldUnit, -prop.Scale / Sprite.ArtUnitsPerWorldUnit);
        canvas.DrawPicture(prop.Sprite.Picture, tint);
    });

    public void Shifted(Vector2 offset, Action draw)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(offset.X, offset.Y);
        draw();
    }

    public void Inside(SKPath area, Action draw) => Clipped(area, SKClipOperation.Intersect, draw);

    public void Outside(SKPath area, Action draw) => Clipped(area, SKClipOperation.Difference, draw);

    public void Dispose() => paint.Dispose();

    /// <summary>
    /// Clips add up: a nested call draws only where the outer area allows it too.
    /// </summary>
    private void Clipped(SKPath area, SKClipOperation operation, Action draw)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(area, operation, antialias: true);
        draw();
    }

    /// <summary>
    /// A width of 0 means a filled shape, for Stroke as well.
    /// </summary>
    private SKPaint Paint(SKColor colour, float strokeWidth = 0)
    {
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (colour, strokeWidth > 0, strokeWidth);
        return paint;
    }
}
