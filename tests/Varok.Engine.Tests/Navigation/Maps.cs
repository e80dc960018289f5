using CsCheck;

namespace Varok.Engine.Tests.Navigation;

/// <summary>Maps and agents for the navigation tests.</summary>
internal static class Maps
{
    public const float CellSize = 0.5f;

    /// <summary>Noise from nearly open to nearly closed, in blocks of one to three cells, with a seed for points on it.</summary>
    public static readonly Gen<(bool[,] Cells, float Radius, int Seed)> Random =
        Gen.Select(Gen.Int[1, 3], Gen.Double[0.03, 0.35], Gen.Int[4, 6], Gen.Int, (block, blocked, twentieths, seed) =>
        {
            var random = new Random(seed);
            var blocks = Cells(30, 30, (_, _) => random.NextDouble() > blocked);
            return (Cells(30, 30, (x, y) => blocks[x / block, y / block]), twentieths / 20f, seed);
        });

    public static bool[,] Cells(int width, int height, Func<int, int, bool> isWalkable)
    {
        var cells = new bool[width, height];
        for (var i = 0; i < cells.Length; i++)
            cells[i % width, i / width] = isWalkable(i % width, i / width);
        return cells;
    }

    public static NavMesh Activate(bool[,] cells, float radius = 0.2f, Vector2 origin = default)
    {
        var mesh = NavMesh.Bake(cells, origin, CellSize, radius);
        Scene.Add(new SceneObject("Ground").With(new NavSurface { Mesh = mesh }));
        return mesh;
    }

    /// <summary>Activates a map drawn top row first, one character to a world unit, with # for a wall.</summary>
    public static NavMesh Activate(params string[] rows) =>
        Activate(Cells(rows[0].Length * 2, rows.Length * 2, (x, y) => rows[^(y / 2 + 1)][x / 2] != '#'));

    /// <summary>Activates 40 by 40 units of open ground round the origin.</summary>
    public static NavMesh ActivateField() => Activate(Cells(80, 80, (_, _) => true), origin: new Vector2(-20));

    public static NavAgent Agent(Vector2 at, float speed = 2) =>
        Scene.Add(new SceneObject("Agent").At(at.X, at.Y)).Attach(new NavAgent { Speed = speed });

    public static float DistanceTo(this NavAgent agent, Vector2 point) => Vector2.Distance(agent.Position.XY(), point);
}
