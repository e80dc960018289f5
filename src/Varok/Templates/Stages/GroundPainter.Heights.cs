namespace Varok.Templates.Stages;

// Cliffs and walls. Each shows its height within its own cells, so that it never hides a unit behind it.
internal sealed partial class GroundPainter
{
    private const float CliffHeight = 1.25f;
    private const float WallInk = 0.085f;

    private void PaintCliffs()
    {
        // The top is the foot moved up and cut back all round, and the face fills the gap.
        using var foot = Contour.Around(land.Of(Tile.Cliff), rounding: 2, wobble: 0.15f, jag: 0.2f);
        Raised(foot, -0.2f, Pen(Shadow, 0.5f));
        canvas.DrawPath(foot, Pen(region.Cliff.Dark, 0.2f));
        canvas.DrawPath(foot, Fill(region.Cliff.Main));
        Inside(foot, () =>
        {
            Raised(foot, CliffHeight, Fill(region.Cliff.Light));
            Raised(foot, CliffHeight, Pen(SKColors.White.WithAlpha(70), 0.3f));
            Raised(foot, CliffHeight - 0.3f, Pen(region.Cliff.Main, 0.6f));
            canvas.DrawPath(foot, Pen(region.Cliff.Main, 1));
            Raised(foot, 0.6f * CliffHeight, Pen(region.Cliff.Dark.WithAlpha(90), 0.08f));
            canvas.DrawPath(foot, Pen(region.Cliff.Dark.WithAlpha(120), 0.42f));
            foreach (var cell in land.Of(Tile.Cliff).Where(cell => land[cell with { Y = cell.Y - 1 }] != Tile.Cliff))
                Line(cell.Near(90, 0.3f), 0.03f, cell.Roll(91, 0.15f, 0.35f), region.Cliff.Dark, 0.05f);
        });
        foreach (var cell in land.Of(Tile.Cliff).Where(land.IsOnTop))
        {
            if (cell.Roll(92) < 0.14f)
                Oval(cell.Near(93, 0.2f), cell.Roll(94, 0.4f, 0.8f), cell.Roll(94, 0.16f, 0.3f), region.Cliff.Main.WithAlpha(40));
            else if (cell.Roll(92) > 0.8f)
                Pebbles(cell.Near(93, 0.4f), region.Cliff with { Dark = region.Cliff.Main.WithAlpha(110) });
        }
    }

    private void PaintWalls()
    {
        foreach (var cell in land.Of(Tile.Wall))
            canvas.DrawRect(cell.X - 0.5f, cell.Y - 0.72f, 1, 1, Fill(Shadow));
        foreach (var cell in land.Of(Tile.Wall))
            canvas.DrawRect(cell.X - 0.5f, cell.Y - 0.5f, 1, 1.2f, Pen(Palette.Ink, WallInk));

        foreach (var cell in land.Of(Tile.Wall))
        {
            // A little wider than the cell, or a hairline would show between neighbours.
            canvas.DrawRect(cell.X - 0.51f, cell.Y - 0.5f, 1.02f, 1.2f, Fill(region.Stone.Light));
            if (land[cell with { Y = cell.Y - 1 }] == Tile.Wall)
                PaintWallWalk(cell);
            else
                PaintWallFace(cell);
        }
    }

    private void PaintWallWalk(Cell cell)
    {
        canvas.DrawRect(cell.X - 0.25f, cell.Y - 0.5f, 0.5f, 1.1f, Fill(region.Stone.Dark));
        foreach (var (x, y) in ((float, float)[])[(-0.5f, -0.3f), (-0.5f, 0.2f), (0.25f, -0.3f), (0.25f, 0.2f)])
            canvas.DrawRect(cell.X + x, cell.Y + y, 0.25f, 0.14f, Fill(region.Stone.Dark));
    }

    private void PaintWallFace(Cell cell)
    {
        var (left, bottom) = (cell.X - 0.51f, cell.Y - 0.5f);
        canvas.DrawRect(left, bottom + 0.7f, 1.02f, 0.38f, Fill(region.Stone.Dark));
        canvas.DrawRect(left, bottom, 1.02f, 0.72f, Fill(region.Stone.Main));
        canvas.DrawRect(left, bottom, 1.02f, 0.12f, Fill(region.Stone.Dark));
        Slab(left + cell.Roll(95, 0.05f, 0.6f), bottom + 0.18f, 0.32f, 0.15f, 0.04f, Fill(region.Stone.Dark.WithAlpha(110)));
        Slab(left + cell.Roll(96, 0.05f, 0.6f), bottom + 0.4f, 0.32f, 0.15f, 0.04f, Fill(region.Stone.Light));
        Line(new Vector2(left, bottom + 0.72f), 1.02f, 0, Palette.Ink, WallInk / 2);
        foreach (var x in (float[])[0.11f, 0.61f])
        {
            Slab(left + x, bottom + 0.72f, 0.3f, 0.22f, 0.02f, Pen(Palette.Ink, WallInk));
            canvas.DrawRect(left + x, bottom + 0.66f, 0.3f, 0.28f, Fill(region.Stone.Light));
        }
    }
}
