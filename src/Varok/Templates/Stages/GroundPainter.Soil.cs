/*
 * Covers the whole picture with soil, and then lays woodland floor, fields, roads, paving and
 * carpets on it. PaintAll calls the Paint methods here with ice and water between roads and
 * paving, and that order matters: outlines are run on beneath later layers, which hide their ends.
 * Contours are built from whole groups of cells, while details are scattered cell by cell, with a
 * salt number for each roll. The small helpers at the end draw one detail each, and hold no state.
 */
namespace Varok.Templates.Stages;

// The bare land, and what is trodden, tilled and laid on it.
internal sealed partial class GroundPainter
{
    private void PaintSoil()
    {
        brush.Flood(region.Soil.Main);
        // About one cell in ten gets a patch, half of them light. These come first, so that
        // everything else covers them.
        foreach (var cell in land.Cells.Where(cell => cell.Roll(10) < 0.1f))
            Patch(cell, cell.Roll(11) < 0.5f ? region.Soil.Light : region.Soil.Dark.WithAlpha(130));

        // Water cells that touch trees are added so that the undergrowth reaches under the bank.
        // The water, painted later, hides the surplus.
        var wooded = land.Of(Tile.Trees).Concat(land.Beside(Tile.Trees, Tile.Water));
        using var woods = Contour.Around(wooded, rounding: 2, wobble: 0.2f);
        brush.Fill(woods, region.Undergrowth);
        foreach (var cell in land.Of(Tile.Ground))
        {
            // One roll picks at most one detail. With drifts, 0.05 is a drift, 0.15 a tuft and 0.3
            // bare; without them all three are tufts. Flowers need a colour to pick from, so a
            // region without blossoms stays bare above 0.86.
            var (roll, at) = (cell.Roll(12), cell.Near(13, 0.4f));
            if (roll < 0.1f && region.HasDrifts)
                Drift(at, cell.Roll(14, 0.45f, 0.85f));
            else if (roll < (region.HasDrifts ? 0.2f : 0.36f))
                Tuft(at);
            else if (roll > 0.86f && region.Blossoms.Length > 0)
                Flowers(cell);
            else if (roll > 0.8f && roll < 0.86f)
                Pebbles(at, region.Soil);
        }
    }

    private void PaintFields()
    {
        using var fields = Contour.Around(land.Of(Tile.Field), rounding: 0, wobble: 0.06f);
        // The fill covers the inner half of this stroke, which leaves a grassy rim of 0.08.
        brush.Stroke(fields, region.Tuft, 0.16f);
        brush.Fill(fields, new SKColor(0xffb98a58));
        foreach (var cell in land.Of(Tile.Field))
        {
            foreach (var furrow in (float[])[-0.25f, 0.2f])
            {
                brush.Line(new Vector2(cell.X - 0.3f, cell.Y + furrow - 0.03f), 0.6f, 0, new SKColor(0xffa67748), 0.17f);
                Turnip(new Vector2(cell.X - 0.2f, cell.Y + furrow));
                Turnip(new Vector2(cell.X + 0.2f, cell.Y + furrow));
            }
        }
    }

    /// <summary>
    /// Bridge, paving and ice cells join the road if they touch it or have it within two cells
    /// above or below. With road at y 4 and a bridge from 5 to 9, the cells at 5 and 6 join. Ice,
    /// water, paving and bridges must therefore be painted later.
    /// </summary>
    private void PaintRoads()
    {
        // A road runs some way on under whatever it leads to, so that its tapering end does not show.
        var cells = land.Of(Tile.Road, Tile.Ford).Concat(land.Of(Tile.Bridge, Tile.Paving, Tile.Ice).Where(cell =>
            Enumerable.Range(-2, 5).Any(step => land[cell with { Y = cell.Y + step }] == Tile.Road)
            || land.Grid.Touches(cell.X, cell.Y, Tile.Road)));
        using var roads = Contour.Around(cells, rounding: 7, wobble: 0.08f);
        brush.Stroke(roads, region.Road.Dark, 0.22f);
        brush.Fill(roads, region.Road.Main);
        brush.Inside(roads, () =>
        {
            foreach (var cell in land.Of(Tile.Road))
            {
                if (cell.Roll(20) < 0.16f)
                    brush.Oval(cell.Near(21, 0.3f), cell.Roll(22, 0.3f, 0.6f), cell.Roll(22, 0.13f, 0.24f), region.Road.Light);
                if (cell.Roll(23) < 0.22f)
                    Pebbles(cell.Near(24, 0.4f), region.Road);
            }
        });
    }

    private void PaintPaving()
    {
        // Carpet cells are paved too, as the carpet is laid on top, and so are bridge cells that
        // touch paving, to leave no gap under the bridge's end.
        var cells = land.Of(Tile.Paving, Tile.Carpet).Concat(land.Beside(Tile.Paving, Tile.Bridge));
        using var squares = Contour.Around(cells, rounding: 2, wobble: 0);
        brush.Raised(-0.07f, () => brush.Stroke(squares, region.Stone.Dark, 0.22f));
        brush.Fill(squares, region.Stone.Main);
        brush.Inside(squares, () =>
        {
            foreach (var cell in land.Of(Tile.Paving))
            {
                for (var course = 0; course < 3; course++)
                {
                    // Three in ten stones are left out and show the plain paving. The salts go up
                    // in threes, so that no two rolls of a cell's three courses share one.
                    if (cell.Roll(30 + course) < 0.3f)
                        continue;

                    var colour = cell.Roll(33 + course) < 0.75f ? region.Stone.Light : region.Stone.Dark.WithAlpha(70);
                    // Every other course is shifted by 0.4, and this carries on from cell to cell:
                    // at y 4 the last course is even, and at y 5 the first is odd. Masking the
                    // lowest bit also works below zero, where a remainder could be -1.
                    var left = cell.X - 0.5f + cell.Roll(36 + course, 0, 0.45f) + ((cell.Y + course) & 1) * 0.4f;
                    brush.Slab(left, cell.Y - 0.47f + course / 3f, cell.Roll(39 + course, 0.38f, 0.54f), 0.26f, colour, 0.09f);
                }
            }
        });
        brush.Stroke(squares, region.Stone.Dark, 0.22f);
        brush.Stroke(squares, region.Stone.Light, 0.14f);
    }

    private void PaintCarpets()
    {
        var (cloth, trim) = (new SKColor(0xffc8566a), new SKColor(0xfff0c060));
        using var carpets = Contour.Around(land.Of(Tile.Carpet), rounding: 0, wobble: 0);
        brush.Fill(carpets, cloth);
        brush.Inside(carpets, () =>
        {
            // Clipped to the carpet, the trim reaches 0.25 inwards and the cloth then takes back
            // 0.15, which leaves a band 0.1 wide set in from the edge.
            brush.Stroke(carpets, trim, 0.5f);
            brush.Stroke(carpets, cloth, 0.3f);
        });
        // Inner cells keep rosettes off the trim: a carpet three cells wide has them in its middle
        // column only, in every second row.
        foreach (var cell in land.Of(Tile.Carpet).Where(cell => land.IsInner(cell) && cell.Y % 2 == 0))
        {
            // Long and short points take turns, which makes a star with four tips. They reach 0.6,
            // so stars in neighbouring cells overlap.
            using var rosette = Contour.Loop([.. Enumerable.Range(0, 8).Select(i =>
                new Vector2(cell.X, cell.Y) + Plane2.Direction(45 * i) * (i % 2 == 0 ? 0.6f : 0.1f))]);
            brush.Fill(rosette, trim.WithAlpha(110));
        }
    }

    private void Patch(Cell cell, SKColor colour)
    {
        const int Corners = 7;
        // Half as high as it is wide, to look flat on the ground. With the longest corner a patch
        // reaches about 2 cells sideways, well into its neighbours.
        var size = cell.Roll(15, 0.7f, 1.7f) * new Vector2(1, 0.5f);
        using var patch = Contour.Loop([.. Enumerable.Range(0, Corners).Select(i =>
            cell.Near(16, 0.5f) + Plane2.Direction(360f * i / Corners) * size * cell.Roll(50 + i, 0.7f, 1.2f))]);
        brush.Fill(patch, colour);
    }

    private void Tuft(Vector2 at)
    {
        for (var blade = -1; blade <= 1; blade++)
            brush.Line(at + new Vector2(blade * 0.07f, 0), blade * 0.04f, blade == 0 ? 0.17f : 0.11f, region.Tuft, 0.04f);
    }

    private void Flowers(Cell cell)
    {
        for (var i = 0; i < 3; i++)
        {
            var at = cell.Near(17 + i, 0.35f);
            brush.Line(at, 0, -0.11f, region.Tuft, 0.03f);
            // The salt does not change with i, so the three flowers of a cell share a colour while
            // their places differ.
            brush.Oval(at, 0.065f, 0.055f, cell.Pick(18, region.Blossoms));
            brush.Oval(at, 0.022f, 0.02f, Tone.Gold.Dark);
        }
    }

    private void Pebbles(Vector2 at, Shades shades)
    {
        // Dark is the one shade used here, so a caller who wants other pebbles replaces just that.
        brush.Oval(at, 0.1f, 0.06f, shades.Dark);
        brush.Oval(at + new Vector2(0.19f, -0.07f), 0.055f, 0.038f, shades.Dark);
    }

    private void Drift(Vector2 at, float reach)
    {
        // The last point lies above the two ends, and so hollows the underside into a crescent. At
        // the largest reach, 0.85, it is about 2 cells wide.
        Vector2[] crescent = [new(-1.2f, -0.1f), new(-0.2f, 0.42f), new(0.4f, 0.3f), new(1.2f, -0.1f), new(0, 0.12f)];
        using var drift = Contour.Loop(Array.ConvertAll(crescent, point => at + point * reach));
        brush.Raised(-0.06f, () => brush.Fill(drift, region.Soil.Dark));
        brush.Fill(drift, region.Soil.Light);
    }

    private void Turnip(Vector2 at)
    {
        brush.Oval(at, 0.085f, 0.07f, new SKColor(0xfff3e3ee));
        brush.Oval(at + new Vector2(0, 0.03f), 0.07f, 0.045f, new SKColor(0xffc583cf));
        brush.Line(at + new Vector2(-0.01f, 0.08f), -0.06f, 0.08f, region.Soil.Dark, 0.065f);
        brush.Line(at + new Vector2(0.01f, 0.08f), 0.05f, 0.1f, region.Soil.Light, 0.065f);
    }
}
