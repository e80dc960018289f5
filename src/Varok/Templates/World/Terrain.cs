/*
 * Paints a piece of land in two passes: PaintCliff draws the rock that drops from a coast to the
 * water, and PaintGround covers the top with colour and small marks. Both go through
 * PaintClimates, which lays the climates over one another and takes the colours from its caller,
 * so rock and ground share the same borders. Each random pattern has its own fixed seed and comes
 * out the same on every run. PaintField stands apart and draws a single plot.
 */
namespace Varok.Templates.World;

/// <summary>Paints the cliffs and the bare ground of the three climates.</summary>
internal static class Terrain
{
    /// <summary>
    /// Strokes are drawn at twice this width, because the inner half is covered by the rock painted
    /// afterwards.
    /// </summary>
    public const float OutlineWidth = 0.045f;

    private static readonly SKColor Soil = new(0xffc08c50);
    private static readonly SKPath Field = SKPath.ParseSvgPathData("M-.32-.13h.52l.12 .29h-.52z");
    private static readonly SKPath Tuft = SKPath.ParseSvgPathData("M-.04 0l-.025 .06M0 0v.085M.04 0l.025 .06");
    private static readonly SKPath Dune = SKPath.ParseSvgPathData("M-.13 0q.1 .08 .2 .01t.08 0");

    /// <summary>The rock between a coast and the water below it.</summary>
    public static void PaintCliff(Brush brush, Spline coast)
    {
        var drop = new Vector2(0, -Country.CliffHeight);
        var edge = coast.Every(0.03f).ToList();
        using var builder = new SKPathBuilder();
        // Both neighbours wrap round the closed coast. With x running 1, 2, 1.5 the product is 1
        // times -0.5, so the middle point is a turn and gets a vertical edge.
        foreach (var point in edge.Where(IsTurningPoint))
        {
            builder.MoveTo(point.X, point.Y);
            builder.LineTo(point.X, point.Y + drop.Y);
        }

        brush.Shifted(drop, () => brush.Stroke(coast.Path, Palette.Ink, 2 * OutlineWidth));
        using var sides = builder.Detach();
        brush.Stroke(sides, Palette.Ink, 2 * OutlineWidth);
        // The deepest copy comes first and each higher one covers all but a strip of it, so the
        // rock grows lighter in three steps towards the top.
        foreach (var share in new[] { 1, 0.66f, 0.33f })
        {
            brush.Shifted(drop * share, () =>
                brush.Inside(coast.Path, () => PaintClimates(brush, coast, each => Shade(each.Cliff, share), blendSteps: 0)));
        }

        var dice = new Rng(2);
        // Cracks start at the coast and run down between 35 and 85 per cent of the cliff's height,
        // so they stop short of the water.
        foreach (var point in coast.Every(0.27f))
            brush.Line(point, point + drop * dice.Range(0.35f, 0.85f), Palette.Ink.WithAlpha(70), 0.025f);

        // Where the coast turns back east or west, the cliff is seen edge on.
        bool IsTurningPoint(Vector2 point, int i) =>
            (point.X - edge[(i + edge.Count - 1) % edge.Count].X) * (edge[(i + 1) % edge.Count].X - point.X) <= 0;
    }

    /// <summary>Covers the present clip with ground, in the colours chosen for the climates.</summary>
    public static void PaintGround(Brush brush, Spline coast, Func<Climate, SKColor> colourOf)
    {
        const float MarksPerSquareUnit = 3.2f;
        PaintClimates(brush, coast, colourOf, blendSteps: 2);

        var dice = new Rng(3);
        var box = coast.Path.Bounds;
        // The number of marks follows the bounding box: 10 by 5 units gives 160. Marks also fall
        // in the box's corners outside the coast, so the caller's clip has to hold them in.
        for (var i = 0; i < box.Width * box.Height * MarksPerSquareUnit; i++)
        {
            var place = new Vector2(dice.Range(box.Left, box.Right), dice.Range(box.Top, box.Bottom));
            var (climate, size) = (Climate.At(place), dice.Range(0.25f, 0.6f));
            var ground = colourOf(climate);
            var shade = climate == Climate.Meadow ? ground.Mixed(Palette.Ink, 0.22f) : ground.Mixed(climate.Cliff, 0.45f);
            // Every fifth mark is a broad patch, in turn dark and light: 0 is dark, 5 light, 10
            // dark. The others are tufts on the meadow and dunes elsewhere.
            if (i % 5 == 0)
                brush.Oval(place, size, size * 0.42f, i % 2 == 0 ? shade.WithAlpha(50) : SKColors.White.WithAlpha(30));
            else
                brush.Shifted(place, () => brush.Stroke(climate == Climate.Meadow ? Tuft : Dune, shade, 0.022f));
        }

        brush.Stroke(coast.Path, SKColors.White.WithAlpha(60), 0.16f);
    }

    public static void PaintField(Brush brush, Vector2 middle) => brush.Shifted(middle, () =>
    {
        // The stroke in the same colour widens the plot by 0.05 all round.
        brush.Stroke(Field, Soil, 0.1f);
        brush.Fill(Field, Soil);
        for (var row = -1; row <= 1; row++)
        {
            // Each row shifts sideways as it rises, to follow the slant of the plot. Its five
            // plants span 0.22 to either side, just inside the furrow's 0.24.
            var furrow = new Vector2(0.05f, 0.12f) * row;
            brush.Line(furrow - new Vector2(0.24f, 0), furrow + new Vector2(0.24f, 0), Palette.Ink.WithAlpha(60), 0.04f);
            for (var plant = -2; plant <= 2; plant++)
                brush.Shifted(furrow + new Vector2(0.11f * plant, 0), () => brush.Stroke(Tuft, Tone.Gold.Light, 0.022f));
        }
    });

    private static void PaintClimates(Brush brush, Spline coast, Func<Climate, SKColor> colourOf, int blendSteps)
    {
        // Any coast but the mainland's takes a single climate, the one at its starting point. The
        // test is by reference, so an equal copy of the mainland would not pass for it.
        if (coast != Country.Mainland)
        {
            brush.Flood(colourOf(Climate.At(coast.Start)));
            return;
        }

        // Frost fills everything, then canyon and meadow are laid on top. The order matters, since
        // a later colour hides an earlier one where their areas overlap.
        brush.Flood(colourOf(Climate.Frost));
        Spread(Climate.SnowlessArea, Country.FrostBorder, colourOf(Climate.Canyon));
        Spread(Climate.MeadowArea, Country.MeadowBorder, colourOf(Climate.Meadow));

        // A climate fades into the next in scalloped bands.
        void Spread(SKPath area, Spline border, SKColor colour)
        {
            var dice = new Rng(4);
            // With two blend steps the circles shrink from a radius of 0.6 or more, through 0.4,
            // to 0.2, and the last band is opaque. With none the loop is skipped and the border
            // stays sharp.
            for (var step = blendSteps; step >= 0 && blendSteps > 0; step--)
            {
                using var builder = new SKPathBuilder();
                foreach (var point in border.Every(0.3f))
                    builder.AddCircle(point.X - 0.25f, point.Y, 0.2f + 0.2f * step + dice.Range(0, 0.14f));
                // All circles of a band form one path, so the translucent colour does not build up
                // where they overlap.
                using var band = builder.Detach();
                brush.Fill(band, step == 0 ? colour : colour.WithAlpha(90));
            }

            brush.Shifted(new Vector2(-0.25f, 0), () => brush.Fill(area, colour));
        }
    }

    /// <summary>
    /// A depth of 1 mixes in about 0.2 of ink, 0.66 about 0.1 and 0.33 none. Depth should not go
    /// below 0.33, where the share turns negative.
    /// </summary>
    private static SKColor Shade(SKColor colour, float depth) => colour.Mixed(Palette.Ink, 0.3f * (depth - 0.33f));
}
