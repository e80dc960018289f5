namespace Varok.Templates.World;

/// <summary>Paints all of the map that stands still, as one picture, for one state of the conquest.</summary>
/// <param name="conquered">The edge of the Varok's land.</param>
/// <param name="known">The edge of the land that is not under mist.</param>
internal sealed class LandPicture(Spline conquered, Spline known)
{
    private const float RoadDotSpacing = 0.17f;

    private static readonly SKColor Mist = new(0x38dfe3f5);
    private static readonly SKColor Timber = new(0xffcf9050);
    private static readonly SKColor Gloom = new(0xffe4c4ff);

    public Sprite ToSprite()
    {
        const float Reach = Waters.SeaReach * Sprite.ArtUnitsPerWorldUnit;
        return new Sprite("Land", new SKRect(-Reach, -Reach, Reach, Reach), Paint);
    }

    private void Paint(SKCanvas canvas)
    {
        using var brush = new MapBrush(canvas);
        using var realm = conquered.West();
        Waters.PaintSea(brush);
        foreach (var coast in Country.Isles.Append(Country.Mainland))
        {
            Terrain.PaintCliff(brush, coast);
            brush.Stroke(coast.Path, Palette.Ink, 2 * Terrain.OutlineWidth);
            brush.Inside(coast.Path, () => Terrain.PaintGround(brush, coast, region => region.Ground));
        }

        brush.Inside(Country.Mainland.Path, () =>
        {
            PaintMist(brush);
            PaintRealm(brush, realm);
        });
        foreach (var field in Landmarks.Fields)
            Terrain.PaintField(brush, field);
        Waters.PaintInland(brush);
        PaintRoad(brush);
        PaintBridges(brush);
        PaintScenery(brush, realm);
    }

    private void PaintMist(MapBrush brush)
    {
        using var clear = known.West();
        brush.Outside(clear, () => brush.Flood(Mist));
    }

    private void PaintRealm(MapBrush brush, SKPath realm)
    {
        brush.Stroke(conquered.Path, Tone.Violet.Light.WithAlpha(80), 0.36f);
        brush.Stroke(conquered.Path, Tone.Violet.Dark, 0.09f);
        brush.Inside(realm, () =>
        {
            Terrain.PaintGround(brush, Country.Mainland, region => region.Conquered);
            brush.Stroke(conquered.Path, Tone.Violet.Dark.WithAlpha(60), 0.3f);
        });
    }

    private static void PaintRoad(MapBrush brush)
    {
        brush.Stroke(Country.Road.Path, Tone.Gold.Lip.WithAlpha(70), 0.2f);
        foreach (var province in Country.Provinces)
            brush.Oval(province.Foot + new Vector2(0, 0.03f), 0.55f, 0.23f, SKColors.White.WithAlpha(50));
        foreach (var dot in Country.Road.Every(RoadDotSpacing))
        {
            brush.Oval(dot - new Vector2(0, 0.008f), 0.052f, 0.052f, Palette.Ink.WithAlpha(150));
            brush.Oval(dot, 0.038f, 0.038f, Palette.Cream);
        }
    }

    private static void PaintBridges(MapBrush brush)
    {
        const float PlankWidth = 0.075f, HalfSpan = 0.22f, HalfWidth = 0.11f;
        var water = Country.Rivers.SelectMany(river => river.Every(0.05f)).ToList();
        var road = Country.Road.Every(PlankWidth).ToList();
        var planks = road.Zip(road.Skip(1), (point, next) => (Middle: point, Along: (next - point).Normalised()))
            .Where(plank => water.Exists(point => Vector2.Distance(point, plank.Middle) < HalfSpan))
            .ToList();
        foreach (var (colour, width) in new[] { (Palette.Ink, PlankWidth + 0.04f), (Timber, PlankWidth - 0.018f) })
        {
            foreach (var (middle, along) in planks)
            {
                var across = new Vector2(along.Y, -along.X) * HalfWidth;
                brush.Line(middle - across, middle + across, colour, width);
            }
        }
    }

    private static void PaintScenery(MapBrush brush, SKPath realm)
    {
        using var filter = SKColorFilter.CreateBlendMode(Gloom, SKBlendMode.Modulate);
        using var gloomy = new SKPaint { ColorFilter = filter };
        foreach (var prop in Scenery.Props)
        {
            if (realm.Contains(prop.Foot.X, prop.Foot.Y) && Country.Mainland.Surrounds(prop.Foot))
                brush.Stamp(prop.Drawing == "Scenery/birch" ? prop with { Drawing = "Scenery/dead_tree" } : prop, gloomy);
            else
                brush.Stamp(prop);
        }
    }
}
