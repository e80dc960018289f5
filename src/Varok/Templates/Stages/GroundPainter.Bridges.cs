/*
 * Lays timber bridges over roads, water and paving that are already painted. PaintBridges finds a
 * rectangle by its lower left cell, measures it with Run, and then draws shadow, dark bed, planks
 * and railings, in that order because each layer covers part of the last. Plank and Railing work
 * from the positions and sizes they are given and do not look at the map.
 */
namespace Varok.Templates.Stages;

// A bridge is a rectangle of cells that is crossed upwards, and rests a little way on each bank.
internal sealed partial class GroundPainter
{
    private const float BridgeOverhang = 0.4f;
    private const float PlankDepth = 0.34f;

    private static readonly Shades Timber = new(Palette.Timber, 0xffdca668, 0xff80512f);

    private void PaintBridges()
    {
        var cells = land.Of(Tile.Bridge).ToHashSet();
        // A cell with no bridge to its left or below starts a rectangle, so a rectangle is painted
        // once. It must be a full one, as Run measures just its bottom row and left column.
        foreach (var corner in cells.Where(cell => Run(cell, -1, 0) == 1 && Run(cell, 0, -1) == 1))
        {
            var (width, length) = (Run(corner, 1, 0), Run(corner, 0, 1) + 2 * BridgeOverhang);
            var (left, bottom) = (corner.X - 0.5f, corner.Y - 0.5f - BridgeOverhang);
            brush.Slab(left - 0.3f, bottom - 0.2f, width + 0.6f, length, Shadow, 0.2f);
            brush.Slab(left, bottom - 0.08f, width, length + 0.1f, Timber.Dark, 0.06f);
            // Rounding down and sharing out the whole length leaves no gap at the end: three rows
            // give 3.8, and so 11 planks of about 0.345. The cell handed to Plank only seeds its
            // rolls, and may lie beyond the bridge.
            var planks = (int)(length / PlankDepth);
            for (var i = 0; i < planks; i++)
                Plank(corner with { Y = corner.Y + i }, new Vector2(left, bottom + i * length / planks), width, length / planks);

            Railing(new Vector2(left, bottom), length);
            Railing(new Vector2(left + width, bottom), length);
        }

        int Run(Cell from, int dx, int dy) => cells.Contains(from) ? 1 + Run(new Cell(from.X + dx, from.Y + dy), dx, dy) : 0;
    }

    private void Plank(Cell dice, Vector2 corner, float width, float depth)
    {
        brush.Slab(corner.X, corner.Y + 0.02f, width, depth - 0.04f, dice.Roll(80) < 0.5f ? Timber.Main : Timber.Light, 0.05f);
        var grain = corner + new Vector2(dice.Roll(81, 0.4f, width - 1.2f), dice.Roll(82, 0.35f, 0.65f) * depth);
        brush.Line(grain, dice.Roll(83, 0.3f, 0.8f), 0, Timber.Dark.WithAlpha(70), 0.03f);
        foreach (var nail in (float[])[0.26f, width - 0.26f])
            brush.Oval(corner + new Vector2(nail, depth / 2), 0.03f, 0.03f, Timber.Dark);
    }

    private void Railing(Vector2 foot, float length)
    {
        // The wider ink goes first, and shows 0.04 on each side of the timber.
        brush.Line(foot + new Vector2(0, 0.2f), 0, length, Palette.Ink, 0.19f);
        brush.Line(foot + new Vector2(0, 0.2f), 0, length, Timber.Light, 0.11f);
        // The length is at least 1.8, so the division below is never by zero. A length of 3.8
        // gives four posts about 1.27 apart, the last right at the far end.
        for (var post = 0; post <= (int)length; post++)
        {
            var at = foot + new Vector2(0, post * length / (int)length);
            brush.Line(at, 0, 0.3f, Palette.Ink, 0.29f);
            brush.Line(at, 0, 0.3f, Timber.Dark, 0.21f);
            brush.Oval(at + new Vector2(0, 0.31f), 0.1f, 0.085f, Timber.Light);
        }
    }
}
