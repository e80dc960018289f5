/*
 * Paints water in two passes, the open sea with the shallows around each coast, and the rivers and
 * lakes that lie on the land. Each shape is built from strokes laid from wide to narrow, so what
 * stays visible of a lower stroke forms a border. Fixed seeds keep the waves and ripples in the
 * same places on every run.
 */
namespace Varok.Templates.World;

/// <summary>Paints the sea, the rivers and the lakes.</summary>
internal static class Waters
{
    /// <summary>Wave marks reach further than the widest view can be dragged past the bounds; beyond them is plain sea.</summary>
    public const float SeaReach = 22;

    private const float RiverWidth = 0.17f;
    private const float BankWidth = 0.06f;

    private static readonly SKColor Shallows = new(0xff86dcf0);
    private static readonly SKColor Bank = new(0xff2f7fb8);
    private static readonly SKColor Foam = SKColors.White.WithAlpha(200);
    private static readonly SKPath Ripple = SKPath.ParseSvgPathData("M-.05 .01q.025-.035 .05 0q.025-.035 .05 0");

    public static void PaintSea(Brush brush)
    {
        const float Spacing = 1.15f;
        var dice = new Rng(1);
        // The grid stops 1 unit short of SeaReach, which leaves room for the scatter. That is at
        // most 0.45, less than half the spacing, so marks in neighbouring cells stay at least 0.25
        // apart.
        for (var y = 1 - SeaReach; y < SeaReach - 1; y += Spacing)
        {
            for (var x = 1 - SeaReach; x < SeaReach - 1; x += Spacing)
            {
                var colour = dice.Range(0, 3) == 0 ? Bank.WithAlpha(70) : Foam.WithAlpha(150);
                brush.Wave(new Vector2(x, y) + dice.InsideUnitCircle() * 0.45f, colour, 0.028f);
            }
        }

        // The shallows belong at the foot of the cliffs, so the coasts are drawn lowered by the
        // cliff's height.
        brush.Raised(-Country.CliffHeight, () =>
        {
            // Each colour goes round all the coasts before the next begins, so the shallows of one
            // coast cannot cover the foam of another.
            foreach (var (colour, width) in new[] { (Shallows.WithAlpha(110), 1.5f), (Shallows, 0.85f), (Foam, 0.3f) })
            {
                foreach (var coast in Country.Isles.Append(Country.Mainland))
                    brush.Stroke(coast.Path, colour, width);
            }
        });
    }

    public static void PaintInland(Brush brush)
    {
        foreach (var river in Country.Rivers)
            PaintRiver(brush, river);
        foreach (var lake in Country.Lakes)
            PaintLake(brush, lake);
    }

    private static void PaintRiver(Brush brush, Spline river)
    {
        // The river's last point is the lip of the waterfall, so a river has to end at the coast.
        // The fall drops straight from there to the water.
        var plunge = river.End - new Vector2(0, Country.CliffHeight);
        var layers = new[] { (Bank, RiverWidth + BankWidth), (Shallows, RiverWidth), (Palette.Sea, 0.6f * RiverWidth) };
        // River and fall are drawn together in each colour, so no bank line cuts across the lip.
        // The widths are 0.23, 0.17 and 0.102.
        foreach (var (colour, width) in layers)
        {
            brush.Stroke(river.Path, colour, width);
            brush.Line(river.End, plunge, colour, width);
        }

        var dice = new Rng(5);
        foreach (var point in river.Every(0.36f))
            brush.Shifted(point + dice.InsideUnitCircle() * 0.035f, () => brush.Stroke(Ripple, Foam, 0.018f));
        // The side squared is 1 for the outer streaks and 0 for the middle one, so the outer ones
        // start 0.05 lower and their spray is flatter, 0.065 against 0.085.
        for (var side = -1; side <= 1; side++)
        {
            var across = new Vector2(side * 0.05f, 0);
            brush.Line(river.End + across - new Vector2(0, side * side * 0.05f), plunge + across, Foam, 0.02f);
            brush.Oval(plunge + 2.2f * across - new Vector2(0, 0.05f), 0.1f, 0.085f - 0.02f * side * side, SKColors.White);
        }
    }

    private static void PaintLake(Brush brush, Spline lake)
    {
        var middle = new Vector2(lake.Path.Bounds.MidX, lake.Path.Bounds.MidY);
        brush.Fill(lake.Path, Palette.Sea);
        // The clip hides the outer half of the stroke, which leaves a pale margin 0.13 wide. The
        // bank follows, to cover the edge.
        brush.Inside(lake.Path, () => brush.Stroke(lake.Path, Shallows, 0.26f));
        brush.Stroke(lake.Path, Bank, BankWidth * 0.7f);
        foreach (var side in new[] { -1, 1 })
            brush.Wave(middle + side * new Vector2(0.16f, -0.08f), Foam, 0.025f);
    }
}
