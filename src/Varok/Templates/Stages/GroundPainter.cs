namespace Varok.Templates.Stages;

/// <summary>
/// Paints a stage's ground, layer upon layer. The picture is replayed for every tile that comes into view, so it keeps to flat
/// fills and strokes.
/// </summary>
internal sealed partial class GroundPainter(Brush brush, Land land)
{
    private static readonly SKColor Shadow = Palette.Ink.WithAlpha(36);

    private readonly Region region = land.Plan.Region;

    public static Sprite Picture(Land land, IReadOnlyList<Prop> backdrop)
    {
        var ground = new Sprite("Ground", Brush.WorldToArt.MapRect(land.Sight), canvas =>
        {
            using var brush = new Brush(canvas);
            new GroundPainter(brush, land).PaintAll(backdrop);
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
            brush.Stamp(prop.Sprite, prop.Position, prop.Scale.XY());
    }
}
