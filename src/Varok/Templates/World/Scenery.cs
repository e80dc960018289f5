namespace Varok.Templates.World;

/// <summary>Where the trees, mountains and villages stand: the landmarks by hand, the rest strewn the same way each time.</summary>
internal static class Scenery
{
    private const int Seed = 7;
    private const float SmallScale = 0.4f;

    private static readonly (string Drawing, float X, float Y, float Scale)[] Landmarks =
    [
        // Around the lair
        ("World/peak", -9.5f, 0.4f, 0.9f), ("World/peak", -9.95f, -0.3f, 0.7f), ("Scenery/dead_tree", -8.7f, -1.5f, 0.42f),
        ("Scenery/dark_crystal", -9.2f, -0.9f, 0.45f), ("Scenery/tombstone", -8.75f, -2.1f, 0.4f), ("Scenery/dead_tree", -9.3f, -1.85f, 0.38f),

        // The meadow
        ("Scenery/cottage", -6.3f, -1.15f, 0.34f), ("Scenery/haystack", -5.85f, -0.55f, 0.32f), ("Scenery/well", -7.85f, -2.3f, 0.32f),
        ("Scenery/cottage", -4.85f, -1.5f, 0.34f), ("Scenery/cottage", -4.3f, -1.9f, 0.3f), ("Scenery/cart", -4.85f, -2.15f, 0.34f),
        ("Scenery/cottage", -5.9f, 3.1f, 0.32f), ("Scenery/haystack", -5.4f, 3.5f, 0.32f), ("Scenery/fence", -6.1f, 2.3f, 0.36f),
        ("World/peak_twin", -4.5f, 4.2f, 0.95f), ("World/peak_snow", -3.85f, 3.3f, 0.95f), ("World/peak", -3.25f, 3.8f, 0.8f),
        ("World/peak", -5.4f, 4.35f, 0.7f), ("World/peak", -3.2f, 2.5f, 0.7f), ("Scenery/tent", -4.3f, -0.45f, 0.32f),

        // The canyon
        ("World/mesa", -1.9f, 0.8f, 0.9f), ("World/mesa", -0.75f, 0.95f, 0.7f), ("World/mesa", 0.2f, 2.6f, 0.85f),
        ("World/mesa", -2.7f, -2.6f, 0.85f), ("World/mesa", 2.9f, -1.4f, 0.95f), ("World/mesa", 3.6f, -0.8f, 0.65f),
        ("World/mesa", -2.1f, 4.1f, 0.7f), ("Scenery/ribcage", -1.4f, -0.3f, 0.4f), ("Scenery/tent", 0.95f, -1.5f, 0.34f),
        ("Scenery/crate", 0.6f, -1.85f, 0.32f), ("Scenery/obelisk", 2.3f, 0.35f, 0.42f), ("Scenery/ruin_pillar", 0.2f, 1.4f, 0.4f),
        ("Scenery/palm", 0.75f, -2.7f, 0.44f), ("Scenery/palm", -0.1f, -2.4f, 0.4f), ("Scenery/palm", -0.7f, -3.4f, 0.42f),
        ("Scenery/tent", 0.4f, -3.6f, 0.3f), ("Scenery/ribcage", 3.2f, -2.15f, 0.38f),

        // The frost
        ("World/peak_snow", 1.55f, 3.5f, 0.95f), ("World/peak_twin", 2.3f, 4.9f, 1), ("World/peak_snow", 3.2f, 5.5f, 0.9f),
        ("World/peak_twin", 3.75f, 1.05f, 0.9f), ("World/peak_snow", 4.6f, 0.4f, 0.8f), ("World/peak_twin", 7.3f, 3.35f, 0.95f),
        ("World/peak_snow", 8.5f, 3.2f, 0.8f), ("Scenery/snowman", 3.85f, 2.5f, 0.36f), ("Scenery/town_house", 6.3f, 2.9f, 0.3f),
        ("Scenery/town_house", 7.7f, 0.7f, 0.32f), ("Scenery/town_house", 7.55f, 1.7f, 0.3f), ("Scenery/town_house", 5.6f, -0.1f, 0.3f),
        ("Scenery/town_house", 7.6f, -0.3f, 0.3f), ("Scenery/statue", 6.8f, -0.5f, 0.32f), ("Scenery/wall_tower", 8.9f, 1.2f, 0.32f),

        // The isles
        ("Scenery/obelisk", 9.4f, -2.9f, 0.55f), ("Scenery/ruin_pillar", 8.9f, -3.2f, 0.42f), ("Scenery/ruin_pillar", 9.9f, -3.2f, 0.42f),
        ("Scenery/palm", 8.45f, -2.9f, 0.45f), ("Scenery/palm", 10.35f, -2.7f, 0.48f), ("Scenery/urn", 9.4f, -3.45f, 0.36f),
        ("World/peak", -11.5f, 3.7f, 0.7f), ("Scenery/oak", -10.9f, 3.55f, 0.4f), ("Scenery/palm", -11.2f, -4.15f, 0.45f),
        ("Scenery/barrel", -10.75f, -4.3f, 0.36f), ("World/peak_snow", 11.25f, 6.25f, 0.7f), ("Scenery/cottage", -8.2f, 6.3f, 0.32f),
        ("World/lighthouse", -4.85f, -3.75f, 0.8f), ("World/lighthouse", 10.5f, 0.6f, 0.8f),
    ];

    private static readonly (Vector2 Centre, float Radius, string[] Kinds)[] Groves =
    [
        (new(-7.3f, 1.3f), 1.1f, ["oak", "oak_tall", "oak"]), (new(-7.7f, 3.6f), 1.1f, ["oak", "birch"]),
        (new(-5.8f, 1.5f), 0.6f, ["oak_tall", "oak"]), (new(-4.2f, -1.2f), 0.6f, ["birch"]), (new(-6.2f, 3.9f), 0.6f, ["oak"]),
        (new(1.9f, 4.3f), 0.9f, ["pine", "pine_tall"]), (new(4.4f, 5.7f), 1, ["pine", "pine_tall"]),
        (new(6.7f, 5.6f), 0.9f, ["pine", "pine_tall"]), (new(4.5f, 1.4f), 0.7f, ["pine"]), (new(8.9f, 2.4f), 0.8f, ["pine_tall", "pine"]),
    ];

    /// <summary>From back to front.</summary>
    public static IReadOnlyList<Prop> Props => field ??= Plant();

    private static List<Prop> Plant()
    {
        const int TriesPerGrove = 90, LitterTries = 1500;
        const float GroveSpacing = 0.34f, LitterSpacing = 0.72f;

        var dice = new Rng(Seed);
        List<Prop> props = [.. Landmarks.Select(mark => new Prop(mark.Drawing, new Vector2(mark.X, mark.Y), mark.Scale))];
        var clearings = Clearings().Concat(props.Select(prop => (prop.Foot + new Vector2(0, prop.Height / 3), prop.Radius))).ToList();
        foreach (var (centre, radius, kinds) in Groves)
        {
            for (var i = 0; i < TriesPerGrove; i++)
                Try(kinds, centre + dice.InsideUnitCircle() * radius, GroveSpacing);
        }

        var land = Country.Mainland.Path.Bounds;
        for (var i = 0; i < LitterTries; i++)
        {
            var foot = new Vector2(dice.Range(Country.Lair.X, land.Right), dice.Range(land.Top, land.Bottom));
            Try(Region.At(foot).Litter, foot, LitterSpacing);
        }

        return [.. props.OrderByDescending(prop => prop.Foot.Y)];

        void Try(string[] kinds, Vector2 foot, float spacing)
        {
            if (!Country.Mainland.Surrounds(foot) || Country.Lakes.Any(lake => lake.Surrounds(foot))
                || props.Exists(other => Vector2.Distance(other.Foot, foot) < spacing))
            {
                return;
            }

            var prop = new Prop($"Scenery/{kinds[dice.Range(0, kinds.Length)]}", foot, SmallScale * dice.Range(0.9f, 1.1f));
            var middle = foot + new Vector2(0, prop.Height / 3);
            if (!clearings.Exists(clearing => Vector2.Distance(clearing.Item1, middle) < clearing.Item2 + prop.Radius))
                props.Add(prop);
        }
    }

    /// <summary>The circles that nothing is strewn in.</summary>
    private static IEnumerable<(Vector2, float)> Clearings() =>
    [
        (Country.Lair + new Vector2(0, 0.5f), 0.7f),
        (Country.Volcano + new Vector2(0, 0.4f), 0.9f),
        .. Country.Provinces.Select(province => (province.Centre, 0.62f)),
        .. Country.Provinces.SelectMany(Territory.Posts).Select(post => (post + new Vector2(0, 0.15f), 0.14f)),
        .. Country.Rivers.Append(Country.Road).SelectMany(line => line.Every(0.2f)).Select(point => (point, 0.15f)),
        .. Country.Lakes.Append(Country.Mainland).SelectMany(shore => shore.Every(0.2f)).Select(point => (point, 0.1f)),
    ];
}
