namespace Varok.Templates.Stages;

// Water, and the ways across it.
internal sealed partial class GroundPainter
{
    private static readonly Shades Ice = new(0xffaadcf4, 0xffd2f0fd, 0xff86c2e6);
    private static readonly Shades Timber = new(0xffc48a50, 0xffd6a066, 0xff80512f);

    private void PaintIce()
    {
        var cells = land.Of(Tile.Ice).Concat(land.Beside(Tile.Ice, Tile.Water));
        using var ice = Contour.Around(cells, rounding: 4, wobble: 0.15f);
        canvas.DrawPath(ice, Pen(region.Water.Dark, 0.5f));
        canvas.DrawPath(ice, Fill(Ice.Dark));
        Inside(ice, () =>
        {
            Raised(ice, -0.18f, Fill(Ice.Main));
            foreach (var cell in land.Of(Tile.Ice))
            {
                var at = cell.Near(60, 0.4f);
                if (cell.Roll(61) < 0.16f)
                {
                    Line(at, 0.6f, 0.5f, Ice.Light, 0.13f);
                    Line(at + new Vector2(0.38f, 0.05f), 0.32f, 0.27f, Ice.Light, 0.06f);
                }
                else if (cell.Roll(61) > 0.92f)
                {
                    for (var crack = 0; crack < 3; crack++)
                    {
                        var heading = Plane2.Direction(crack * 120 + cell.Roll(62 + crack, 0, 80));
                        var ray = heading * cell.Roll(65 + crack, 0.2f, 0.5f);
                        Line(at, ray.X, ray.Y * 0.6f, Ice.Dark, 0.035f);
                        Line(at + ray * new Vector2(1, 0.6f), ray.X * 0.5f - ray.Y * 0.4f, ray.X * 0.3f, Ice.Dark, 0.025f);
                    }
                }
            }
        });
    }

    private void PaintWater()
    {
        using var water = Contour.Around(land.Of(Tile.Water, Tile.Bridge, Tile.Ford), rounding: 3, wobble: 0.13f);
        var wadeable = land.Of(Tile.Ford).Concat(land.Beside(Tile.Ford, Tile.Road, Tile.Ground));
        using var fords = Contour.Around(wadeable, rounding: 1, wobble: 0.13f);
        canvas.DrawPath(water, Pen(region.Water.Dark, 0.5f));
        canvas.DrawPath(water, Fill(region.Water.Main));
        Inside(water, () =>
        {
            canvas.DrawPath(water, Pen(region.Water.Light, 0.75f));
            canvas.DrawPath(fords, Fill(region.Water.Light));
            canvas.DrawPath(fords, Fill(region.Road.Light.WithAlpha(110)));
            foreach (var cell in land.Of(Tile.Water).Where(cell => cell.Roll(70) < 0.3f))
                Ripple(cell.Near(71, 0.3f));
        });
        canvas.DrawPath(water, Pen(SKColors.White.WithAlpha(215), 0.08f));
        foreach (var cell in land.Of(Tile.Ford))
        {
            var (at, size) = (cell.Near(72, 0.22f), cell.Roll(73, 0.18f, 0.3f));
            Oval(at - new Vector2(0, 0.05f), size + 0.07f, size * 0.6f + 0.06f, SKColors.White.WithAlpha(150));
            Oval(at - new Vector2(0, 0.05f), size, size * 0.6f, region.Stone.Dark);
            Oval(at, size, size * 0.55f, region.Stone.Main);
        }
    }

    private void Ripple(Vector2 at)
    {
        using var wave = new SKPathBuilder();
        wave.MoveTo(at.X - 0.24f, at.Y);
        wave.QuadTo(at.X - 0.12f, at.Y + 0.12f, at.X, at.Y);
        wave.QuadTo(at.X + 0.12f, at.Y - 0.12f, at.X + 0.24f, at.Y);
        using var path = wave.Detach();
        canvas.DrawPath(path, Pen(SKColors.White.WithAlpha(130), 0.045f));
    }

    /// <summary>A bridge is a rectangle of cells that is crossed upwards, and rests a little way on each bank.</summary>
    private void PaintBridges()
    {
        const float Overhang = 0.4f;
        const float PlankDepth = 0.3f;
        var cells = land.Of(Tile.Bridge).ToHashSet();
        foreach (var corner in cells.Where(cell => Run(cell, -1, 0) == 1 && Run(cell, 0, -1) == 1))
        {
            var (width, length) = (Run(corner, 1, 0), Run(corner, 0, 1) + 2 * Overhang);
            var (left, bottom) = (corner.X - 0.5f, corner.Y - 0.5f - Overhang);
            Slab(left - 0.2f, bottom - 0.12f, width + 0.4f, length, 0.15f, Fill(Shadow));
            Slab(left, bottom - 0.05f, width, length + 0.05f, 0.06f, Fill(Timber.Dark));
            var planks = (int)(length / PlankDepth);
            for (var i = 0; i < planks; i++)
            {
                var colour = corner.Roll(80 + i) < 0.5f ? Timber.Main : Timber.Light;
                Slab(left, bottom + i * length / planks + 0.02f, width, length / planks - 0.035f, 0.04f, Fill(colour));
            }

            Railing(new Vector2(left, bottom), length);
            Railing(new Vector2(left + width, bottom), length);
        }

        int Run(Cell from, int dx, int dy) => cells.Contains(from) ? 1 + Run(new Cell(from.X + dx, from.Y + dy), dx, dy) : 0;
    }

    private void Railing(Vector2 foot, float length)
    {
        Line(foot + new Vector2(0, 0.2f), 0, length, Timber.Dark, 0.17f);
        Line(foot + new Vector2(0, 0.2f), 0, length, Timber.Light, 0.08f);
        for (var post = 0; post <= (int)length; post++)
        {
            var at = foot + new Vector2(0, post * length / (int)length);
            Line(at, 0, 0.26f, Timber.Dark, 0.25f);
            Oval(at + new Vector2(0, 0.27f), 0.085f, 0.07f, Timber.Light);
        }
    }
}
