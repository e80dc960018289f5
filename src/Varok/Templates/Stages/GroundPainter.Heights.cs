/*
 * Gives cliffs and walls their height by painting a face along the lower side and a lighter top
 * above it. PaintCliffs works on the outline of all cliff cells at once: TopOf cuts the top out of
 * the foot, and PaintCrags fills the face that is left. PaintWalls goes cell by cell instead, and
 * chooses between PaintWallWalk and PaintWallFace by what lies below. Both rely on painting order,
 * since later fills hide the unwanted parts of earlier ones.
 */
namespace Varok.Templates.Stages;

// Cliffs and walls. Each shows its height within its own cells, so that it never hides a unit behind it.
internal sealed partial class GroundPainter
{
    /// <summary>
    /// Land.IsOnTop asks for two cliff cells below, so a cell that passes starts at least 2 above
    /// the foot, clear of this height. A face taller than that would reach under what is scattered
    /// on top.
    /// </summary>
    private const float CliffHeight = 1.25f;
    private const float WallInk = 0.085f;

    /// <summary>How much of a cliff's face shows where it is seen from the side.</summary>
    private const float CliffSlope = 0.42f;

    private void PaintCliffs()
    {
        using var foot = Contour.Around(land.Of(Tile.Cliff), rounding: 2, wobble: 0.15f, jag: 0.2f);
        using var top = TopOf(foot);
        var edge = region.Cliff.Dark.Mixed(Palette.Ink, 0.45f);
        brush.Raised(-0.2f, () => brush.Stroke(foot, Shadow, 0.4f));
        brush.Fill(foot, region.Cliff.Main);
        brush.Inside(foot, () =>
        {
            // Cells on top are left out because the fill of the top would cover their crags. Crags
            // may stick out of the foot, as they are clipped to it.
            foreach (var cell in land.Of(Tile.Cliff).Where(cell => !land.IsOnTop(cell)))
                PaintCrags(cell);
            brush.Stroke(foot, region.Cliff.Dark.WithAlpha(110), 0.34f);
            // The top, lowered a little, leaves a strip of shade on the face under the rim; the
            // fill of the top below hides the rest.
            brush.Raised(-0.14f, () => brush.Fill(top, edge.WithAlpha(110)));
        });
        brush.Stroke(foot, edge, 0.07f);
        brush.Fill(top, region.Cliff.Light);
        brush.Inside(top, () => brush.Stroke(top, SKColors.White.WithAlpha(70), 0.3f));
        brush.Stroke(top, edge, 0.06f);
        foreach (var cell in land.Of(Tile.Cliff).Where(land.IsOnTop))
        {
            // One roll decides for both: below 0.14 a faint patch, above 0.8 pebbles, and bare
            // rock between.
            if (cell.Roll(92) < 0.14f)
                brush.Oval(cell.Near(93, 0.2f), cell.Roll(94, 0.4f, 0.8f), 0.24f, region.Cliff.Main.WithAlpha(40));
            else if (cell.Roll(92) > 0.8f)
                Pebbles(cell.Near(93, 0.4f), region.Cliff with { Dark = region.Cliff.Main.WithAlpha(110) });
        }
    }

    /// <summary>What is left of the foot when it is moved up, and cut back on its other sides.</summary>
    private static SKPath TopOf(SKPath foot)
    {
        var top = new SKPath(foot);
        // Each copy cuts the side it moves away from. A foot of 4 by 5 with its corner at 0 keeps
        // x from 0.42 to 3.58 and y from 1.25 to 5; the back edge stays, as every copy moves up.
        foreach (var (x, y) in ((float, float)[])[(0, CliffHeight), (CliffSlope, 0.3f), (-CliffSlope, 0.3f)])
        {
            using var moved = new SKPath(foot);
            moved.Transform(SKMatrix.CreateTranslation(x, y));
            using var before = top;
            // The path before is disposed at the end of each round, so a failed Op must yield a
            // copy and not that path itself. The last one is the caller's to dispose.
            top = before.Op(moved, SKPathOp.Intersect) ?? new SKPath(before);
        }

        return top;
    }

    /// <summary>Upright columns of rock, lit from the left.</summary>
    private void PaintCrags(Cell cell)
    {
        // The left edge is rolled from the column alone, so that crags above one another line up;
        // width and bottom vary by cell.
        var (left, width) = (new Cell(cell.X, 0).Roll(90, -0.5f, -0.1f) + cell.X, cell.Roll(91, 0.22f, 0.42f));
        var bottom = cell.Y + cell.Roll(89, -0.9f, -0.4f);
        brush.Slab(left, bottom, width, 1.3f, region.Cliff.Main.Mixed(region.Cliff.Light, 0.3f), 0.12f);
        brush.Slab(left + width, bottom - 0.2f, 0.16f, 1.3f, region.Cliff.Dark, 0.08f);
    }

    private void PaintWalls()
    {
        foreach (var cell in land.Of(Tile.Wall))
            brush.Slab(cell.X - 0.5f, cell.Y - 0.72f, 1, 1, Shadow);
        // All the ink goes down before any stone, so that the stone hides it between neighbours
        // and leaves a line around the whole wall.
        foreach (var cell in land.Of(Tile.Wall))
            InkAround(cell.X - 0.5f, cell.Y - 0.5f, 1, 1.2f);

        foreach (var cell in land.Of(Tile.Wall))
        {
            // A little wider than the cell, or a hairline would show between neighbours.
            brush.Slab(cell.X - 0.51f, cell.Y - 0.5f, 1.02f, 1.2f, region.Stone.Light);
            // With more wall below, the cell is seen from above; otherwise it is the front. Cells
            // come from back to front, so each covers the 0.2 by which it overlaps the one behind.
            if (land[cell with { Y = cell.Y - 1 }] == Tile.Wall)
                PaintWallWalk(cell);
            else
                PaintWallFace(cell);
        }
    }

    private void PaintWallWalk(Cell cell)
    {
        brush.Slab(cell.X - 0.25f, cell.Y - 0.5f, 0.5f, 1.1f, region.Stone.Dark);
        foreach (var (x, y) in ((float, float)[])[(-0.5f, -0.3f), (-0.5f, 0.2f), (0.25f, -0.3f), (0.25f, 0.2f)])
            brush.Slab(cell.X + x, cell.Y + y, 0.25f, 0.14f, region.Stone.Dark);
    }

    private void PaintWallFace(Cell cell)
    {
        var (left, bottom) = (cell.X - 0.51f, cell.Y - 0.5f);
        brush.Slab(left, bottom + 0.7f, 1.02f, 0.38f, region.Stone.Dark);
        brush.Slab(left, bottom, 1.02f, 0.72f, region.Stone.Main);
        brush.Slab(left, bottom, 1.02f, 0.12f, region.Stone.Dark);
        brush.Slab(left + cell.Roll(95, 0.05f, 0.6f), bottom + 0.18f, 0.32f, 0.15f, region.Stone.Dark.WithAlpha(110), 0.04f);
        brush.Slab(left + cell.Roll(96, 0.05f, 0.6f), bottom + 0.4f, 0.32f, 0.15f, region.Stone.Light, 0.04f);
        brush.Line(new Vector2(left, bottom + 0.72f), 1.02f, 0, Palette.Ink, WallInk / 2);
        // Battlements are 0.3 wide with gaps of 0.2, also across cells: one ends at 0.91 and the
        // next cell's first starts at 1.11. The stone starts lower than its ink, to open its foot
        // to the wall.
        foreach (var x in (float[])[0.11f, 0.61f])
        {
            InkAround(left + x, bottom + 0.72f, 0.3f, 0.22f);
            brush.Slab(left + x, bottom + 0.66f, 0.3f, 0.28f, region.Stone.Light);
        }
    }

    /// <summary>
    /// Paints a solid box and not a frame, so whatever it surrounds must be drawn afterwards.
    /// </summary>
    private void InkAround(float left, float bottom, float width, float height) =>
        brush.Slab(left - WallInk / 2, bottom - WallInk / 2, width + WallInk, height + WallInk, Palette.Ink, WallInk / 2);
}
