/*
 * Fixed tables of coasts, climate borders, rivers, lakes and provinces, which the rest of the map
 * reads. Climate turns the two borders into areas, LandView picks a province's front as the edge
 * of the conquered or known land, and LandPicture paints from the coasts, the rivers and the road.
 * Borders and fronts are listed from north to south, and Climate relies on this when it takes the
 * end of FrostBorder for its southern tip. Only the road is computed, from Lair and Provinces.
 * Static fields are set in the order in which they are written, so Road has to stay below both.
 */
namespace Varok.Templates.World;

/// <summary>The geography of Quellmar, in world units. The stages run from west to east.</summary>
internal static class Country
{
    /// <summary>How far the cliffs fall from the coast to the water.</summary>
    public const float CliffHeight = 0.24f;

    /// <summary>
    /// The road starts here. It lies west of LairFront, which passes x -7.75 at this height, and so
    /// within the land that is held from the start.
    /// </summary>
    public static readonly Vector2 Lair = new(-8.5f, -0.4f);
    public static readonly Vector2 Volcano = new(-1.3f, 2.1f);
    /// <summary>
    /// In the water south of the mainland, whose coast runs between y -1.7 and -1.95 here. GiftShip
    /// puts the foot of its ship on this point.
    /// </summary>
    public static readonly Vector2 Mooring = new(-6.4f, -3.2f);
    /// <summary>
    /// The middle of the first of the Isles. Omens hangs its clouds over this point and Landmarks
    /// sets ruins around it, so all of them have to move together.
    /// </summary>
    public static readonly Vector2 HiddenIsle = new(9.4f, -3);
    /// <summary>
    /// Open sea south of the mainland and west of the first isle, with room for the whirlpool that
    /// Omens lays here.
    /// </summary>
    public static readonly Vector2 Storm = new(5.3f, -3.9f);

    /// <summary>
    /// Three of these points are also the last points of the rivers: (-5.95, -1.7), (1.6, -3.8) and
    /// (8.3, -0.5). Whoever moves one of them must move the river's end too, or the river stops
    /// short of the cliff or runs out over the sea.
    /// </summary>
    public static readonly Spline Mainland = Spline.Loop(
        (-10.6f, -0.6f), (-10.4f, 0.8f), (-9.4f, 1.4f), (-8.7f, 1.9f), (-8.9f, 3), (-8, 4.1f), (-6.6f, 4.3f), (-5.7f, 5.2f),
        (-4.2f, 5.4f), (-3.1f, 4.7f), (-2, 5), (-0.8f, 4.6f), (0.1f, 3.8f), (0.9f, 4.4f), (1.3f, 5.7f), (2.8f, 6.6f),
        (4.4f, 6.3f), (5.8f, 6.7f), (7.2f, 5.9f), (7.8f, 4.7f), (9, 4.1f), (9.7f, 2.8f), (9.2f, 1.6f), (9.3f, 0.5f),
        (8.3f, -0.5f), (7, -0.8f), (5.9f, -0.5f), (4.9f, -1.1f), (4.2f, -2.2f), (3, -2.6f), (2.4f, -3.5f), (1.6f, -3.8f),
        (0.7f, -3.9f), (-0.3f, -4.4f), (-1.8f, -4.2f), (-3, -3.6f), (-3.7f, -2.8f), (-4.7f, -2.8f), (-5.3f, -2.1f),
        (-5.95f, -1.7f), (-6.7f, -1.95f), (-7.3f, -2.4f), (-8.2f, -2.65f), (-9.3f, -2.4f), (-9.9f, -1.5f));

    /// <summary>
    /// LandPicture gives these the same cliffs and ground as the mainland, but neither mist nor
    /// conquered ground. The first lies between y -3.8 and -2.1, below the end of FrostBorder at y
    /// -1.9, so Climate.At counts it as canyon although it is far to the east.
    /// </summary>
    public static readonly Spline[] Isles =
    [
        Spline.Loop(
            (7.9f, -3.1f), (8.4f, -2.4f), (9.3f, -2.3f), (10.2f, -2.1f), (10.9f, -2.8f), (10.4f, -3.6f),
            (9.4f, -3.7f), (8.5f, -3.8f)),
        Spline.Loop((-12.2f, 3.7f), (-11.6f, 4.2f), (-10.8f, 4.1f), (-10.5f, 3.5f), (-11.3f, 3.2f)),
        Spline.Loop((-11.9f, -4.1f), (-11.3f, -3.7f), (-10.4f, -3.9f), (-10.4f, -4.5f), (-11.3f, -4.6f)),
        Spline.Loop((10.4f, 6.4f), (10.9f, 6.9f), (11.8f, 6.8f), (12, 6.2f), (11.2f, 5.9f)),
        Spline.Loop((-8.9f, 6.4f), (-8.4f, 6.8f), (-7.6f, 6.6f), (-7.6f, 6.1f), (-8.4f, 6)),
    ];

    /// <summary>The meadow lies west of this line, and the canyon east of it.</summary>
    public static readonly Spline MeadowBorder = Spline.Through(
        (-2.5f, 5.6f), (-3, 4), (-2.6f, 2.9f), (-2.9f, 1.8f), (-2.7f, 0.7f), (-3.5f, -0.2f), (-3.9f, -1.2f),
        (-3.5f, -2.1f), (-3.8f, -3.6f));

    /// <summary>The canyon lies west of this line, and the frost east of it.</summary>
    public static readonly Spline FrostBorder = Spline.Through(
        (0.4f, 4.9f), (1, 3.4f), (1.2f, 2.4f), (2.1f, 1.6f), (2.8f, 0.9f), (3.8f, 0.3f), (4, -0.8f), (5.2f, -1.9f));

    /// <summary>Each ends on a southern coast, and falls over the cliff there.</summary>
    public static readonly Spline[] Rivers =
    [
        Spline.Through(
            (-3.9f, 3.4f), (-3.95f, 2.4f), (-4.3f, 1.6f), (-4.9f, 0.95f), (-5.3f, 0.2f), (-5.2f, -0.5f),
            (-5.85f, -1.1f), (-5.95f, -1.7f)),
        Spline.Through((3.6f, 1.1f), (3, 0.2f), (2.1f, -0.5f), (1.6f, -1.4f), (2, -2.3f), (1.65f, -3.1f), (1.6f, -3.8f)),
        Spline.Through((7.3f, 3.4f), (8.1f, 2.7f), (8.1f, 1.8f), (8.5f, 0.9f), (8.3f, 0.1f), (8.3f, -0.5f)),
    ];

    /// <summary>
    /// One in each climate: meadow, canyon, frost. They must keep clear of the road, because
    /// LandPicture looks for places to build bridges along Rivers only.
    /// </summary>
    public static readonly Spline[] Lakes =
    [
        Spline.Loop((-7.9f, 2.7f), (-7.4f, 3.15f), (-6.7f, 3.1f), (-6.5f, 2.6f), (-7, 2.4f), (-7.5f, 2.3f)),
        Spline.Loop((-0.7f, -2.9f), (-0.3f, -2.55f), (0.4f, -2.6f), (0.6f, -3), (0, -3.25f)),
        Spline.Loop((4.8f, 4.6f), (5.1f, 5.2f), (5.9f, 5.3f), (6.6f, 4.9f), (6.5f, 4.3f), (5.8f, 4.15f), (5.2f, 4.05f)),
    ];

    /// <summary>The edge of the land that the Varok starts with.</summary>
    public static readonly Spline LairFront = Spline.Through(
        (-9.6f, 2.4f), (-8.4f, 1.3f), (-7.7f, 0.4f), (-7.75f, -0.4f), (-8.3f, -1.1f), (-8.5f, -1.9f), (-9, -3.2f));

    /// <summary>Neighbours lie close enough to see each other at the default zoom.</summary>
    public static readonly Province[] Provinces =
    [
        new(1, new(-7.4f, -1.2f), "fort_village", "keep", Spline.Through(
            (-9.4f, 2.9f), (-8.1f, 1.9f), (-7.3f, 0.8f), (-6.9f, -0.2f), (-5.9f, -0.7f), (-5.2f, -1.6f), (-5.2f, -3.4f))),
        new(2, new(-6.25f, 0.5f), "fort_meadow", "keep", Spline.Through(
            (-7.2f, 5), (-6.5f, 3.4f), (-6.5f, 1.9f), (-5.4f, 1), (-4.9f, 0), (-4.3f, -1.3f), (-4.4f, -3.6f))),
        new(3, new(-5.1f, 2.25f), "fort_village", "keep", Spline.Through(
            (-3.4f, 6), (-3.6f, 4.2f), (-3.7f, 2.7f), (-4.5f, 1.5f), (-4.7f, 0.1f), (-4.2f, -1.3f), (-4.3f, -3.6f))),
        new(4, new(-3.85f, 0.8f), "fort_meadow", "keep_horned", Spline.Through(
            (-2.2f, 5.6f), (-2.6f, 3.8f), (-2.4f, 2.2f), (-2.5f, 0.7f), (-3.3f, -0.3f), (-3.6f, -1.6f), (-3.4f, -3.8f))),
        new(5, new(-2.6f, -0.75f), "fort_canyon", "keep", Spline.Through(
            (-1.4f, 5.6f), (-1, 3.4f), (-1.4f, 1.6f), (-1.3f, -0.3f), (-2, -1.5f), (-2.8f, -2.4f), (-3.1f, -4.4f))),
        new(6, new(-1.35f, -2.25f), "fort_oasis", "keep", Spline.Through(
            (-1.1f, 5.6f), (-0.7f, 3.4f), (-1.1f, 1.6f), (-1, -0.6f), (-0.3f, -1.8f), (0.8f, -2.6f), (0.8f, -4.8f))),
        new(7, new(-0.1f, -0.7f), "fort_canyon", "keep", Spline.Through(
            (-0.6f, 5.2f), (-0.2f, 3), (0, 1.2f), (0.8f, -0.1f), (2.1f, -0.9f), (2.7f, -2), (3.4f, -3.4f))),
        new(8, new(1.2f, 0.85f), "fort_oasis", "keep_horned", Spline.Through(
            (0.7f, 4.9f), (1.2f, 3.3f), (1.7f, 2), (2.8f, 1.2f), (3.9f, 0.4f), (4.4f, -0.8f), (5.4f, -1.8f))),
        new(9, new(2.5f, 2.45f), "fort_frost", "keep", Spline.Through(
            (1.6f, 7), (2.2f, 4.8f), (3.1f, 3.3f), (3.8f, 2.3f), (4.3f, 0.8f), (5, -0.2f), (5.6f, -1.6f))),
        new(10, new(3.8f, 4.05f), "fort_frost", "keep", Spline.Through(
            (7.8f, 6.4f), (6.9f, 4.3f), (5, 3.6f), (4.2f, 2.5f), (4.5f, 0.9f), (5.1f, -0.2f), (5.7f, -1.6f))),
        new(11, new(5.1f, 2.5f), "fort_frost", "keep_horned", Spline.Through(
            (9.4f, 4.8f), (7.8f, 3.4f), (6.2f, 2.6f), (5.4f, 1.5f), (5.3f, 0.2f), (5.9f, -1.4f))),
        new(12, new(6.5f, 0.85f), "fort_capital", "keep_grand", Spline.Through((11, 8), (11, -2))),
    ];

    /// <summary>From the lair past every fort, with a bend between each and the next.</summary>
    public static readonly Spline Road = Spline.Through([.. RoadPoints().Select(point => (point.X, point.Y))]);

    /// <summary>
    /// Yields the lair, then a bend and a foot for each province: 1 + 2 * 12 = 25 points. The order
    /// of Provinces is thus the order of the road.
    /// </summary>
    private static IEnumerable<Vector2> RoadPoints()
    {
        // A share of the distance between two forts, so longer stretches swing out further.
        const float Bend = 0.16f;
        var last = Lair;
        yield return last;
        foreach (var foot in Provinces.Select(province => province.Foot))
        {
            // Bending to the south keeps the road from running behind a fort.
            var way = foot - last;
            // Turning (x, y) into (y, -x) is a quarter turn clockwise, which points south as long
            // as the way leads east. From the lair to the first fort the way is (1.1, -0.8) and
            // the midpoint (-7.95, -0.8). The shift is (-0.128, -0.176), which puts the bend at
            // (-8.078, -0.976). A fort placed west of the one before it would bend the road north.
            yield return (last + foot) / 2 + new Vector2(way.Y, -way.X) * Bend;
            // Yields the foot and makes it the start of the next stretch. The bend has to come
            // first, since it needs the old value.
            yield return last = foot;
        }
    }
}
