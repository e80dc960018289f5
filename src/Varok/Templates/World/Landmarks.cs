/*
 * Holds the hand-placed part of the map's scenery as a table and turns it into props. Places is
 * the raw table, All makes a MapProp of each row once, and LandPicture paints the ploughed ground
 * at Fields. Plots joins both as circles, computed anew whenever it is read: a prop's circle
 * follows from its sprite and scale, and a field counts as 0.3 in radius. Static initialisers run
 * from top to bottom, so Places has to stay above All.
 */
namespace Varok.Templates.World;

/// <summary>The mountains, villages and ruins that are placed by hand.</summary>
internal static class Landmarks
{
    /// <summary>
    /// X and Y are the foot of the drawing in world units, not its middle. Nothing ties a row to
    /// the geography, so a change to a coast, river, fort or the road in Country means checking the
    /// rows near it by eye. The group around the lair lies west of LairFront, on land that is held
    /// from the start. The two lighthouses stand off the coast, on no isle. The scale sets the plot
    /// as well as the picture: doubling it doubles the radius.
    /// </summary>
    private static readonly (string Drawing, float X, float Y, float Scale)[] Places =
    [
        // Around the lair
        ("World/peak", -9.5f, 0.4f, 0.9f), ("World/peak", -9.95f, -0.3f, 0.7f), ("Scenery/dead_tree", -8.85f, -1.45f, 0.42f),
        ("Scenery/dark_crystal", -9.2f, -0.9f, 0.45f), ("Scenery/tombstone", -8.9f, -2.15f, 0.4f),
        ("Scenery/dead_tree", -9.45f, -1.8f, 0.38f),

        // The meadow
        ("Scenery/cottage", -6.3f, -1.5f, 0.32f), ("Scenery/haystack", -5.85f, -0.8f, 0.32f),
        ("Scenery/well", -7.85f, -2.3f, 0.32f), ("Scenery/cottage", -4.85f, -1.5f, 0.34f),
        ("Scenery/cottage", -4.3f, -1.9f, 0.3f), ("Scenery/cart", -4.85f, -2.15f, 0.34f),
        ("Scenery/cottage", -5.9f, 3.1f, 0.32f), ("Scenery/haystack", -5.4f, 3.5f, 0.32f),
        ("Scenery/fence", -6.1f, 2.05f, 0.36f), ("World/peak_twin", -4.5f, 4.2f, 0.95f),
        ("World/peak_snow", -3.85f, 3.3f, 0.95f), ("World/peak", -3.25f, 3.8f, 0.8f), ("World/peak", -5.4f, 4.35f, 0.7f),
        ("World/peak", -3.2f, 2.5f, 0.7f), ("Scenery/tent", -4.45f, -0.3f, 0.32f),

        // The canyon
        ("World/mesa", -1.9f, 0.8f, 0.9f), ("World/mesa", -0.75f, 0.95f, 0.7f), ("World/mesa", 0.2f, 2.6f, 0.85f),
        ("World/mesa", -2.7f, -2.6f, 0.85f), ("World/mesa", 2.9f, -1.4f, 0.95f), ("World/mesa", 3.6f, -0.8f, 0.65f),
        ("World/mesa", -2.1f, 4.1f, 0.7f), ("Scenery/ribcage", -1.4f, -0.3f, 0.4f), ("Scenery/tent", 0.95f, -1.5f, 0.34f),
        ("Scenery/crate", 0.6f, -1.85f, 0.32f), ("Scenery/obelisk", 2.3f, 0.35f, 0.42f),
        ("Scenery/ruin_pillar", 0.2f, 1.4f, 0.4f), ("Scenery/palm", 0.75f, -2.7f, 0.44f), ("Scenery/palm", -0.1f, -2.4f, 0.4f),
        ("Scenery/palm", -0.7f, -3.4f, 0.42f), ("Scenery/tent", 0.4f, -3.6f, 0.3f), ("Scenery/ribcage", 3.2f, -2.15f, 0.38f),

        // The frost
        ("World/peak_snow", 1.55f, 3.5f, 0.95f), ("World/peak_twin", 2.3f, 4.9f, 1), ("World/peak_snow", 3.2f, 5.5f, 0.9f),
        ("World/peak_twin", 3.75f, 1.05f, 0.9f), ("World/peak_snow", 4.6f, 0.4f, 0.8f), ("World/peak_twin", 7.3f, 3.35f, 0.95f),
        ("World/peak_snow", 8.5f, 3.2f, 0.8f), ("Scenery/snowman", 3.85f, 2.5f, 0.36f),
        ("Scenery/town_house", 6.3f, 2.9f, 0.3f), ("Scenery/town_house", 7.95f, 0.85f, 0.32f),
        ("Scenery/town_house", 7.55f, 1.7f, 0.3f), ("Scenery/town_house", 5.35f, -0.45f, 0.3f),
        ("Scenery/town_house", 7.9f, -0.45f, 0.3f), ("Scenery/statue", 6.8f, -0.5f, 0.32f),
        ("Scenery/wall_tower", 8.9f, 1.2f, 0.32f),

        // The isles
        ("Scenery/obelisk", 9.4f, -2.9f, 0.55f), ("Scenery/ruin_pillar", 8.9f, -3.2f, 0.42f),
        ("Scenery/ruin_pillar", 9.9f, -3.2f, 0.42f), ("Scenery/palm", 8.45f, -2.9f, 0.45f),
        ("Scenery/palm", 10.35f, -2.7f, 0.48f), ("Scenery/urn", 9.4f, -3.45f, 0.36f), ("World/peak", -11.5f, 3.7f, 0.7f),
        ("Scenery/oak", -10.9f, 3.55f, 0.4f), ("Scenery/palm", -11.2f, -4.15f, 0.45f),
        ("Scenery/barrel", -10.75f, -4.3f, 0.36f), ("World/peak_snow", 11.25f, 6.25f, 0.7f),
        ("Scenery/cottage", -8.2f, 6.3f, 0.32f), ("World/lighthouse", -4.85f, -3.75f, 0.8f),
        ("World/lighthouse", 10.5f, 0.6f, 0.8f),
    ];

    /// <summary>
    /// Building the list loads no art. A MapProp asks Art for its sprite only when its Sprite,
    /// Radius or Middle is read, so a misspelt drawing name goes unnoticed here and matters only
    /// then.
    /// </summary>
    public static IReadOnlyList<MapProp> All { get; } =
        [.. Places.Select(place => new MapProp(place.Drawing, new Vector2(place.X, place.Y), place.Scale))];

    /// <summary>The middles of the ploughed fields.</summary>
    public static IReadOnlyList<Vector2> Fields { get; } =
        [new(-6.05f, 2.5f), new(-4.75f, 3.6f), new(-5.75f, -0.3f), new(-4.3f, -2.35f)];

    /// <summary>The circles that the landmarks and the fields take up.</summary>
    public static IEnumerable<(Vector2 Centre, float Radius)> Plots =>
        All.Select(mark => (mark.Middle, mark.Radius)).Concat(Fields.Select(middle => (middle, 0.3f)));
}
