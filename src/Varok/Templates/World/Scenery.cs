/*
 * Scatters small props over the mainland and joins them with the fixed landmarks in one list,
 * built on the first read of Props and kept from then on. Plant fills the groves first and then
 * throws litter over the rest of the land, and every throw passes through the same tests of land,
 * spacing and clearings. One seeded generator feeds the throws in turn, so the order of the draws
 * decides the whole picture.
 */
namespace Varok.Templates.World;

/// <summary>All that stands still: the landmarks, and groves and litter strewn between them the same way each time.</summary>
internal static class Scenery
{
    private const int Seed = 7;
    private const float SmallScale = 0.4f;

    /// <summary>
    /// A kind that is listed twice is drawn twice as often: the first grove gets two oaks for each
    /// oak_tall on average.
    /// </summary>
    private static readonly (Vector2 Centre, float Radius, string[] Kinds)[] Groves =
    [
        (new(-7.3f, 1.3f), 1.1f, ["oak", "oak_tall", "oak"]), (new(-7.7f, 3.6f), 1.1f, ["oak", "birch"]),
        (new(-5.8f, 1.5f), 0.6f, ["oak_tall", "oak"]), (new(-4.2f, -1.2f), 0.6f, ["birch"]), (new(-6.2f, 3.9f), 0.6f, ["oak"]),
        (new(-1.9f, -3.4f), 0.6f, ["cactus", "cactus_round"]), (new(2.6f, -2.5f), 0.6f, ["cactus"]),
        (new(-0.3f, 3.3f), 0.5f, ["palm"]), (new(1.9f, 4.3f), 0.9f, ["pine", "pine_tall"]),
        (new(4.4f, 5.7f), 1, ["pine", "pine_tall"]), (new(6.7f, 5.6f), 0.9f, ["pine", "pine_tall"]),
        (new(4.5f, 1.4f), 0.7f, ["pine"]), (new(8.9f, 2.4f), 0.8f, ["pine_tall", "pine"]),
    ];

    /// <summary>From back to front.</summary>
    public static IReadOnlyList<MapProp> Props => field ??= Plant();

    private static List<MapProp> Plant()
    {
        const int TriesPerGrove = 90, LitterTries = 3000;
        const float GroveSpacing = 0.34f, LitterSpacing = 0.62f;

        // A throw that fails the first test draws no kind or scale, so a change to a grove, a
        // clearing or a number of tries can move all that is drawn after it.
        var dice = new Rng(Seed);
        List<MapProp> props = [.. Landmarks.All];
        var clearings = Clearings();
        foreach (var (centre, radius, kinds) in Groves)
        {
            for (var i = 0; i < TriesPerGrove; i++)
                Try(kinds, centre + dice.InsideUnitCircle() * radius, GroveSpacing);
        }

        var land = Country.Mainland.Path.Bounds;
        for (var i = 0; i < LitterTries; i++)
        {
            // Litter starts at the lair's x, so none falls west of it. Top is the smaller y of a
            // path's bounds, hence the lower limit.
            var foot = new Vector2(dice.Range(Country.Lair.X, land.Right), dice.Range(land.Top, land.Bottom));
            Try(Climate.At(foot).Litter, foot, LitterSpacing);
        }

        return [.. props.OrderByDescending(prop => prop.Foot.Y)];

        void Try(string[] kinds, Vector2 foot, float spacing)
        {
            // Spacing runs from foot to foot and counts the landmarks too, since they open the
            // list. Litter also keeps 0.62 away from the trees of a grove.
            if (!Country.Mainland.Surrounds(foot) || Country.Lakes.Any(lake => lake.Surrounds(foot))
                || props.Exists(other => Vector2.Distance(other.Foot, foot) < spacing))
            {
                return;
            }

            var prop = new MapProp($"Scenery/{kinds[dice.Range(0, kinds.Length)]}", foot, SmallScale * dice.Range(0.9f, 1.1f));
            var (middle, radius) = (prop.Middle, prop.Radius);
            // The prop's own radius is added, so its circle may touch a clearing but not overlap
            // it: with a radius of 0.1 its middle stays 0.25 from a river point, whose clearing is
            // 0.15.
            if (!clearings.Exists(clearing => Vector2.Distance(clearing.Centre, middle) < clearing.Radius + radius))
                props.Add(prop);
        }
    }

    /// <summary>The circles that nothing is strewn in.</summary>
    private static List<(Vector2 Centre, float Radius)> Clearings() =>
    [
        (Country.Lair + new Vector2(0, 0.5f), 0.7f),
        (Country.Volcano + new Vector2(0, 0.4f), 0.9f),
        (Country.Volcano + new Vector2(0.2f, 1.4f), 0.35f),
        .. Landmarks.Plots,
        .. Country.Provinces.Select(province => (province.Centre, province.FortSize.X * 0.7f)),
        .. Country.Provinces.Select(province => (province.Foot + new Vector2(0, province.FortSize.Y + 0.15f), 0.25f)),
        .. Country.Provinces.SelectMany(Territory.Posts).Select(post => (post, 0.24f)),
        .. Country.Rivers.Append(Country.Road).SelectMany(line => line.Every(0.2f)).Select(point => (point, 0.15f)),
        .. Country.Lakes.Append(Country.Mainland).SelectMany(shore => shore.Every(0.2f)).Select(point => (point, 0.1f)),
    ];
}
