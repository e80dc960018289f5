namespace Varok.DevTools.TestScenes.Fittings;

/// <summary>The world of the test scenes: a camera that sees 9 by 16 units, a meadow, and things to stand on it.</summary>
internal static class Grounds
{
    public static readonly SKColor Thicket = new(0xff62ad4c);

    private const int Columns = 8;
    private const int Rows = 10;
    private const float AgentRadius = 0.2f;

    private static readonly Vector2 Corner = new(-Columns / 2f, -Rows / 2f);

    public static SceneObject View(SKColor background, float x = 0, float y = 0, float size = 8) =>
        new SceneObject("Camera") { LocalPosition = new Vector3(x, y, -10) }
            .With(new Camera { Size = size, Background = background });

    /// <summary>A camera over ground round the origin, whose navigation mesh leaves out the cells of some boulders.</summary>
    public static SceneObject Meadow(params (int Column, int Row)[] boulders)
    {
        var walkable = new bool[Columns, Rows];
        for (var x = 0; x < Columns; x++)
        {
            for (var y = 0; y < Rows; y++)
                walkable[x, y] = !boulders.Contains((x, y));
        }

        return new SceneObject("Meadow", View(Thicket), Ground(Columns, Rows))
            .Add(Hedge())
            .Add(boulders.Select(cell => Prop("Scenery/boulder", Corner.X + cell.Column + 0.5f, Corner.Y + cell.Row + 0.25f)))
            .With(new NavSurface { Mesh = NavMesh.Bake(walkable, Corner, cellSize: 1, AgentRadius) });
    }

    /// <summary>A patch of grass that rays find on the ground layer.</summary>
    public static SceneObject Ground(float width, float height)
    {
        const float Unit = Sprite.ArtUnitsPerWorldUnit;
        var ground = SpriteView.Of(Surfaces.Patch(Palette.Grass, width * Unit, height * Unit, Unit / 2), "Ground");
        ground.Layer = GameConfig.GroundLayer;
        return ground.With(new BoxCollider { Size = new Vector2(width, height) }, new SortGroup(SortingLayer.Default, -1));
    }

    /// <summary>A drawing that stands at a point.</summary>
    public static SceneObject Prop(string art, float x = 0, float y = 0) =>
        Art.View(art).At(x, y).With(new SortGroup(SortingLayer.Foreground));

    /// <summary>The animated model of one of the game's units, without the unit's mind.</summary>
    public static SceneObject Figure(string unit, float x = 0, float y = 0) =>
        new SceneObject(unit, UnitModel.Build(Roster.All.Single(design => design.Name == unit)).Model)
            .At(x, y)
            .With(new SortGroup(SortingLayer.Foreground));

    public static SceneObject Walker(string unit, float x, float y) =>
        Figure(unit, x, y).With(new NavAgent { Radius = AgentRadius });

    /// <summary>A drawing that flies above all that stands, with a trail.</summary>
    public static SceneObject Shot(string art, SKColor trail, float scale = 1.3f) =>
        new SceneObject("Shot", Art.View(art).Scaled(scale))
            .With(EffectOrder.InFlight(), new Trail { Colour = trail, Width = 0.16f });

    private static IEnumerable<SceneObject> Hedge()
    {
        string[] plants = ["oak", "bush", "pine", "bush", "birch"];
        for (var i = 0; i < Rows; i++)
        {
            yield return Prop($"Scenery/{plants[i % plants.Length]}", Corner.X - 0.5f, Corner.Y + i);
            yield return Prop($"Scenery/{plants[(i + 2) % plants.Length]}", 0.5f - Corner.X, Corner.Y + i);
        }
    }
}
