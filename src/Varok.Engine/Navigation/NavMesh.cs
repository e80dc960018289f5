namespace Varok.Engine.Navigation;

/// <summary>The ground that an agent's centre may stand on, in regions that cannot be reached from each other.</summary>
public sealed class NavMesh
{
    /// <summary>A point this near to the mesh counts as the nearest point on it.</summary>
    internal const float SnapDistance = 1;

    private const int MostSlides = 3;

    /// <summary>
    /// A slide keeps the clearance it has, down to this: being put back a whole skin each time would be a tremble.
    /// </summary>
    private const float LeastClearance = Wall.Skin / 8;

    private readonly Dictionary<int, CornerGraph> graphs;

    static NavMesh() => GlobalState.OnReset(() => Active = null);

    private NavMesh(Wall[] walls, WallGrid grid)
    {
        Grid = grid;
        graphs = walls.GroupBy(wall => wall.Region).ToDictionary(region => region.Key, region => new CornerGraph(region, grid));
    }

    /// <summary>The mesh that agents walk on. See <see cref="NavSurface"/>.</summary>
    public static NavMesh? Active { get; internal set; }

    internal WallGrid Grid { get; }

    /// <param name="walkable">The cells by [x, y], with y up.</param>
    /// <param name="origin">The lower left corner of the cells in the world.</param>
    /// <param name="cellSize">The side of a cell in world units.</param>
    /// <param name="agentRadius">How far the mesh keeps from the blocked cells. A gap of twice this or less is closed.</param>
    public static NavMesh Bake(bool[,] walkable, Vector2 origin, float cellSize, float agentRadius)
    {
        var walls = Outline.Build(walkable, origin, cellSize, agentRadius);
        return new NavMesh(walls, new WallGrid(walls, origin, cellSize, walkable.GetLength(0), walkable.GetLength(1)));
    }

    public bool Contains(Vector2 point) => Grid.RegionAt(point) != WallGrid.NoRegion;

    /// <summary>Finds the nearest point of the mesh within a distance.</summary>
    public bool TrySample(Vector2 point, float maxDistance, out Vector2 nearest) =>
        Locate(point, maxDistance, out nearest) != WallGrid.NoRegion;

    /// <summary>Whether one can walk between two points, each on the mesh or a little off it.</summary>
    public bool AreConnected(Vector2 a, Vector2 b) =>
        Locate(a, SnapDistance, out _) is var region and not WallGrid.NoRegion && region == Locate(b, SnapDistance, out _);

    /// <summary>The nearest point of the mesh within a distance, and its region.</summary>
    internal int Locate(Vector2 point, float maxDistance, out Vector2 nearest)
    {
        nearest = point;
        var region = Grid.RegionAt(point);
        if (region != WallGrid.NoRegion || !point.IsFinite())
            return region;
        if (Grid.NearestEdge(point, maxDistance, WallGrid.NoRegion) is not { } edge)
            return WallGrid.NoRegion;

        nearest = edge;
        return Grid.RegionAt(edge);
    }

    internal CornerGraph GraphOf(int region) => graphs[region];

    /// <summary>Where a wall ends a straight move, if one does. Nothing holds back what starts far from the mesh.</summary>
    internal Vector2? StopShort(Vector2 from, Vector2 to) =>
        TrySample(from, SnapDistance, out var start) && Grid.FindWall(start, to, out var wall) ? StopAt(wall, start, to) : null;

    /// <summary>Where a move from a point on the mesh ends when it slides along the walls it meets.</summary>
    internal Vector2 Slide(Vector2 from, Vector2 to)
    {
        for (var i = 0; i < MostSlides; i++)
        {
            if (!Grid.FindWall(from, to, out var wall))
                return to;

            from = StopAt(wall, from, to);
            to += wall.Normal * (MathF.Max(LeastClearance, wall.Clearance(from)) - wall.Clearance(to));
        }

        return from;
    }

    private static Vector2 StopAt(in Wall wall, Vector2 from, Vector2 to)
    {
        var clearance = wall.Clearance(from);
        return clearance <= Wall.Skin ? from : from + (to - from) * ((clearance - Wall.Skin) / (clearance - wall.Clearance(to)));
    }
}
