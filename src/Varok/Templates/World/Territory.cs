namespace Varok.Templates.World;

/// <summary>What changes around a fort as its stage opens and falls.</summary>
internal static class Territory
{
    private const float PropScale = 0.38f;

    private static readonly string[] Blights = ["dead_tree", "dark_crystal", "brazier", "dark_crystal", "tombstone"];

    /// <summary>The places beside a fort that are kept free: first for its banner, then for the Varok's blight.</summary>
    public static Vector2[] Posts(Province province)
    {
        var reach = province.Fort == "fort_capital" ? 1.35f : 1;

        // They lie across the road, which either climbs or descends to the east.
        var side = Country.Provinces.FirstOrDefault(next => next.Stage == province.Stage + 1)?.Centre.Y > province.Centre.Y ? 1 : -1;
        return [.. new Vector2[] { new(-0.62f * side, 0.22f), new(0.66f, 0.45f), new(-0.72f, -0.3f) }.Select(post => province.Foot + post * reach)];
    }

    public static SceneObject Tile(Province province, LandView land)
    {
        var open = Look(StageStatus.Normal, Ornament("banner", Posts(province)[0]));
        var conquered = Look(StageStatus.Occupation);
        var locked = Look(
            StageStatus.Lock,
            MapPieces.Cloud("cloud_wide", 0.42f, 7 + province.Stage % 3).InTheSky(province.Foot + new Vector2(0.55f, -0.08f)),
            MapPieces.Cloud("cloud", 0.42f, 6 + province.Stage % 4).InTheSky(province.Foot + new Vector2(-0.58f, 0.6f)));

        return new SceneObject($"Tile {province.Stage}", open, locked, conquered)
            .With(new WorldMapTileObj { stageID = province.Stage, defaultObject = open, lockObject = locked, occupationObject = conquered });

        SceneObject Look(StageStatus status, params IEnumerable<SceneObject> content) =>
            new SceneObject(status.ToString(), content).With(new GroundLook(land, province.Stage, status)).Hidden();
    }

    public static SceneObject Trophies(Province province) =>
        new SceneObject(
                $"Trophies {province.Stage}",
                Posts(province).Select((post, i) => Ornament(i == 0 ? "dark_banner" : Blights[(province.Stage + i) % Blights.Length], post)))
            .With(new WorldMapStageObj { stageID = province.Stage })
            .Hidden();

    private static SceneObject Ornament(string drawing, Vector2 foot) => Art.View($"Scenery/{drawing}").Scaled(PropScale).Standing(foot);
}
