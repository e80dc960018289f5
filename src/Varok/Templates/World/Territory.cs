/*
 * Chooses free places around each fort and builds what stands there in each state of the stage.
 * Posts does the choosing, and Tile and Trophies both call it, so the kingdom's banner and the
 * dark banner share the first place. Scenery reads the same posts to keep its props off them. The
 * looks and the trophies are created hidden.
 */
namespace Varok.Templates.World;

/// <summary>What changes around a fort as its stage opens and falls.</summary>
internal static class Territory
{
    private const float PropScale = 0.38f;
    private const float Elbowroom = 0.24f;

    private static readonly string[] Blights = ["dead_tree", "dark_crystal", "brazier", "dark_crystal", "tombstone"];

    /// <summary>Where a banner or a blight may stand, from a fort's foot, the best places first.</summary>
    private static readonly Vector2[] Surroundings =
    [
        new(-0.64f, 0.2f), new(0.64f, 0.2f), new(0.8f, -0.35f), new(-0.8f, -0.4f), new(0.1f, -0.85f), new(-0.85f, 0.75f),
        new(0.85f, 0.8f),
    ];

    /// <summary>
    /// Water, road and coast are sampled every 0.1, so a line may pass slightly nearer than
    /// Elbowroom between two samples: about 0.235 instead of 0.24.
    /// </summary>
    private static readonly Vector2[] Ways =
    [
        .. Country.Rivers.Concat(Country.Lakes).Append(Country.Road).Append(Country.Mainland)
            .SelectMany(line => line.Every(0.1f)),
    ];

    /// <summary>The places beside a fort that are kept free: first for its banner, then for the Varok's blight.</summary>
    public static Vector2[] Posts(Province province)
    {
        using var realm = province.Front.West();
        // Offsets widen with the fort but never shrink below a width of 1: at a width of 1.5,
        // -0.64 becomes -0.96. Heights are not scaled.
        var posts = Surroundings.Select(offset => province.Foot + offset * new Vector2(MathF.Max(1, province.FortSize.X), 1));
        // The order of Surroundings is kept, so these are the first three that pass, or fewer. The
        // list is built before the realm's path is disposed.
        return [.. posts.Where(post => realm.Contains(post.X, post.Y) && IsFree(post)).Take(3)];
    }

    public static SceneObject Tile(Province province, LandView land)
    {
        // The banner takes the first post, so every province must have at least one free place.
        var open = Look(StageStatus.Normal, Ornament("banner", Posts(province)[0]));
        var conquered = Look(StageStatus.Occupation);
        var locked = Look(
            StageStatus.Lock,
            MapPieces.Cloud("cloud_wide", 0.42f, 7 + province.Stage % 3).InTheSky(province.Foot + new Vector2(0.62f, 0.16f)),
            MapPieces.Cloud("cloud", 0.42f, 6 + province.Stage % 4).InTheSky(province.Foot + new Vector2(-0.58f, 0.6f)));

        return new SceneObject($"Tile {province.Stage}", open, locked, conquered).With(new WorldMapTileObj
        {
            stageID = province.Stage,
            defaultObject = open,
            lockObject = locked,
            occupationObject = conquered,
        });

        SceneObject Look(StageStatus status, params IEnumerable<SceneObject> content) =>
            new SceneObject(status.ToString(), content).With(new GroundLook(land, province.Stage, status)).Hidden();
    }

    /// <summary>
    /// The first post gets the dark banner, and the rest step through the blights from a start that
    /// depends on the stage: stage 4 gets dead_tree and then dark_crystal.
    /// </summary>
    public static SceneObject Trophies(Province province) =>
        new SceneObject($"Trophies {province.Stage}")
            .Add(Posts(province).Select((post, i) =>
                Ornament(i == 0 ? "dark_banner" : Blights[(province.Stage + i) % Blights.Length], post)))
            .With(new WorldMapStageObj { stageID = province.Stage })
            .Hidden();

    private static bool IsFree(Vector2 place) =>
        Ways.All(point => Vector2.Distance(point, place) > Elbowroom)
        && Landmarks.Plots.All(plot => Vector2.Distance(plot.Centre, place) > plot.Radius + Elbowroom);

    private static SceneObject Ornament(string drawing, Vector2 foot) =>
        Art.View($"Scenery/{drawing}").Scaled(PropScale).Standing(foot);
}
