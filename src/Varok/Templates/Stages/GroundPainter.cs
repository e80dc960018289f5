namespace Varok.Templates.Stages;

/// <summary>
/// Paints a stage's ground, layer upon layer, in world units with y up. The picture is replayed for every tile that comes into
/// view, so it keeps to flat fills and strokes.
/// </summary>
internal sealed partial class GroundPainter(SKCanvas canvas, SKPaint paint, Land land)
{
    private static readonly SKColor Shadow = Palette.Ink.WithAlpha(36);

    private readonly Region region = land.Plan.Region;

    public static Sprite Picture(Land land, IReadOnlyList<Prop> backdrop)
    {
        var toArt = SKMatrix.CreateScale(Sprite.ArtUnitsPerWorldUnit, -Sprite.ArtUnitsPerWorldUnit);
        var ground = new Sprite("Ground", toArt.MapRect(land.Sight), canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
            canvas.Concat(toArt);
            new GroundPainter(canvas, paint, land).PaintAll(backdrop);
        });

        // Recorded now, behind the loading screen, and not in the battle's first frame.
        _ = ground.Picture;
        return ground;
    }

    private void PaintAll(IReadOnlyList<Prop> backdrop)
    {
        PaintSoil();
        PaintFields();
        PaintRoads();
        PaintIce();
        PaintWater();
        PaintPaving();
        PaintCarpets();
        PaintBridges();
        PaintCliffs();
        PaintWalls();
        foreach (var prop in backdrop)
        {
            var scale = prop.Scale / Sprite.ArtUnitsPerWorldUnit;
            var placement = SKMatrix.CreateScaleTranslation(scale.X, -scale.Y, prop.Position.X, prop.Position.Y);
            canvas.DrawPicture(prop.Sprite.Picture, placement);
        }
    }

    private SKPaint Fill(SKColor colour)
    {
        (paint.Color, paint.Style) = (colour, SKPaintStyle.Fill);
        return paint;
    }

    private SKPaint Pen(SKColor colour, float width)
    {
        (paint.Color, paint.Style, paint.StrokeWidth) = (colour, SKPaintStyle.Stroke, width);
        return paint;
    }

    private void Oval(Vector2 at, float radiusX, float radiusY, SKColor colour) =>
        canvas.DrawOval(at.X, at.Y, radiusX, radiusY, Fill(colour));

    private void Line(Vector2 from, float dx, float dy, SKColor colour, float width) =>
        canvas.DrawLine(from.X, from.Y, from.X + dx, from.Y + dy, Pen(colour, width));

    private void Slab(float left, float bottom, float width, float height, float corner, SKPaint with) =>
        canvas.DrawRoundRect(left, bottom, width, height, corner, corner, with);

    private void Raised(SKPath shape, float height, SKPaint with)
    {
        canvas.Save();
        canvas.Translate(0, height);
        canvas.DrawPath(shape, with);
        canvas.Restore();
    }

    private void Inside(SKPath shape, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        draw();
        canvas.Restore();
    }
}
