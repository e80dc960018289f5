namespace Varok.Templates.World;

/// <summary>Paints all of the map that stands still, as one picture, for one state of the conquest.</summary>
/// <param name="conquered">The edge of the Varok's land.</param>
/// <param name="known">The edge of the land that is not under mist.</param>
internal sealed class LandPicture(Spline conquered, Spline known)
{
    private const float RoadDotSpacing = 0.17f;

    private static readonly SKColor Mist = new(0x38dfe3f5);
    private static readonly SKColor Gloom = new(0xffe2b4ff);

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
        Waters.PaintInland(brush);
        PaintRoad(brush);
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

    private static void PaintScenery(MapBrush brush, SKPath realm)
    {
        using var filter = SKColorFilter.CreateBlendMode(Gloom, SKBlendMode.Modulate);
        using var gloomy = new SKPaint { ColorFilter = filter };
        foreach (var prop in Scenery.Props)
            brush.Stamp(prop, realm.Contains(prop.Foot.X, prop.Foot.Y) && Country.Mainland.Surrounds(prop.Foot) ? gloomy : null);
    }
}
