/*
 * Builds the sprite that LandView shows, and builds a new one after a stage changes. Paint works
 * from the bottom up: sea, coasts, mist, conquered land, fields, inland water, road, bridges,
 * scenery. Each layer covers part of the one before, so the order of the calls is part of the
 * picture. The two fronts are all that differs from one state of the conquest to the next.
 */
namespace Varok.Templates.World;

/// <summary>Paints all of the map that stands still, as one picture, for one state of the conquest.</summary>
/// <param name="conquered">The edge of the Varok's land.</param>
/// <param name="known">The edge of the land that is not under mist.</param>
internal sealed class LandPicture(Spline conquered, Spline known)
{
    private const float RoadDotSpacing = 0.17f;

    private static readonly SKColor Mist = new(0x38dfe3f5);
    private static readonly SKColor Gloom = new(0xffe4c4ff);

    public Sprite ToSprite()
    {
        // Half the side of a square around the world's origin, turned from world units into art
        // units.
        const float Reach = Waters.SeaReach * Sprite.ArtUnitsPerWorldUnit;
        return new Sprite("Land", new SKRect(-Reach, -Reach, Reach, Reach), Paint);
    }

    private void Paint(SKCanvas canvas)
    {
        using var brush = new Brush(canvas);
        // Shared by the ground and the scenery, so that both agree on what is conquered.
        using var realm = conquered.West();
        Waters.PaintSea(brush);
        foreach (var coast in Country.Isles.Append(Country.Mainland))
        {
            Terrain.PaintCliff(brush, coast);
            // The stroke is centred on the coast, and the ground then covers its inner half. Hence
            // the doubled width.
            brush.Stroke(coast.Path, Palette.Ink, 2 * Terrain.OutlineWidth);
            brush.Inside(coast.Path, () => Terrain.PaintGround(brush, coast, climate => climate.Ground));
        }

        // The clip keeps mist and realm off the sea and the isles.
        brush.Inside(Country.Mainland.Path, () =>
        {
            PaintMist(brush);
            PaintRealm(brush, realm);
        });
        foreach (var field in Landmarks.Fields)
            Terrain.PaintField(brush, field);
        // Water goes over the conquered ground, the road's dots over the water, and the bridges
        // over the dots that would otherwise float on a river.
        Waters.PaintInland(brush);
        PaintRoad(brush);
        PaintBridges(brush);
        PaintScenery(brush, realm);
    }

    private void PaintMist(Brush brush)
    {
        using var clear = known.West();
        brush.Outside(clear, () => brush.Flood(Mist));
    }

    private void PaintRealm(Brush brush, SKPath realm)
    {
        brush.Stroke(conquered.Path, Tone.Violet.Light.WithAlpha(80), 0.36f);
        brush.Stroke(conquered.Path, Tone.Violet.Dark, 0.09f);
        brush.Inside(realm, () =>
        {
            Terrain.PaintGround(brush, Country.Mainland, climate => climate.Conquered);
            brush.Stroke(conquered.Path, Tone.Violet.Dark.WithAlpha(60), 0.3f);
        });
    }

    private static void PaintRoad(Brush brush)
    {
        brush.Stroke(Country.Road.Path, Tone.Gold.Lip.WithAlpha(70), 0.2f);
        foreach (var province in Country.Provinces)
            brush.Oval(province.Foot + new Vector2(0, 0.03f), 0.55f, 0.23f, SKColors.White.WithAlpha(50));
        foreach (var dot in Country.Road.Every(RoadDotSpacing))
        {
            // Larger and a little lower than the cream dot, which leaves a rim that is thicker
            // below.
            brush.Oval(dot - new Vector2(0, 0.008f), 0.052f, 0.052f, Palette.Ink.WithAlpha(150));
            brush.Oval(dot, 0.038f, 0.038f, Palette.Cream);
        }
    }

    /// <summary>One straight bridge wherever the road comes nearest to a river that it crosses.</summary>
    private static void PaintBridges(Brush brush)
    {
        const float Step = 0.02f, HalfSpan = 0.27f;
        var road = Country.Road.Every(Step).ToList();
        foreach (var water in Country.Rivers.Select(river => river.Every(0.05f).ToList()))
        {
            // Tuples compare by their first item, so Min finds the smallest gap and, with it, the
            // index of that point on the road. Nearness stands in for crossing: the third river
            // stays far east of the road's end and gets no bridge.
            var (gap, at) = road.Select((point, i) => (water.Min(drop => Vector2.Distance(drop, point)), i)).Min();
            // 0.27 / 0.02 is cut to 13 samples each way, which makes a bridge about 0.52 long. The
            // crossing must lie at least 13 samples from both ends of the road, or the index is
            // out of range.
            if (gap < HalfSpan)
                PaintBridge(brush, road[at - (int)(HalfSpan / Step)], road[at + (int)(HalfSpan / Step)]);
        }
    }

    private static void PaintBridge(Brush brush, Vector2 from, Vector2 to)
    {
        const int Planks = 7;
        var along = (to - from).Normalised();
        var across = new Vector2(along.Y, -along.X) * 0.115f;
        // All the ink goes down before any timber, or each plank's outline would cover the edge of
        // the plank before it. At a length of 0.52 the planks are 0.074 apart, the ink 0.109 wide
        // and the timber 0.062, so a dark gap stays between them.
        foreach (var (colour, outline) in new[] { (Palette.Ink, 0.035f), (Palette.Timber, -0.012f) })
        {
            // Runs to Planks inclusive, which gives eight planks, one at each end.
            for (var i = 0; i <= Planks; i++)
            {
                var middle = Vector2.Lerp(from, to, (float)i / Planks);
                brush.Line(middle - across, middle + across, colour, Vector2.Distance(from, to) / Planks + outline);
            }
        }

        foreach (var side in new[] { across * 1.15f, across * -1.15f })
        {
            brush.Line(from + side, to + side, Palette.Ink, 0.075f);
            brush.Line(from + side, to + side, Tone.Gold.Lip, 0.035f);
            foreach (var post in new[] { from + side, to + side })
            {
                brush.Line(post, 0, 0.07f, Palette.Ink, 0.105f);
                brush.Line(post, 0, 0.07f, Palette.Timber, 0.06f);
            }
        }
    }

    private static void PaintScenery(Brush brush, SKPath realm)
    {
        using var filter = SKColorFilter.CreateBlendMode(Gloom, SKBlendMode.Modulate);
        using var gloomy = new SKPaint { ColorFilter = filter };
        foreach (var prop in Scenery.Props)
        {
            // Lying west of the front is not enough: props on the isles or in the sea keep their
            // own colours.
            var isBlighted = realm.Contains(prop.Foot.X, prop.Foot.Y) && Country.Mainland.Surrounds(prop.Foot);
            // Only the birch is swapped for another drawing. The dead tree takes over its foot and
            // scale.
            var sprite = isBlighted && prop.Drawing == "Scenery/birch" ? Art.Sprite("Scenery/dead_tree") : prop.Sprite;
            brush.Stamp(sprite, prop.Foot, new Vector2(prop.Scale), isBlighted ? gloomy : null);
        }
    }
}
