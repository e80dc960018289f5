namespace Varok.Engine.Navigation;

/// <summary>
/// The walls of a mesh, filed in each cell they pass through, and the region that one point of each cell lies in.
/// </summary>
internal sealed class WallGrid
{
    /// <summary>The region of what is off the mesh; in a search, any region.</summary>
    public const int NoRegion = 0;

    /// <summary>In cells: a little more than half the diagonal.</summary>
    private const float FilingReach = 0.75f;

    /// <summary>Where in its cell the labelled point lies: off the lines that walls and vertices tend to lie on.</summary>
    private static readonly Vector2 Anchor = new(0.4871f, 0.5319f);

    private readonly Wall[] walls;
    private readonly Cell[] cells;
    private readonly Vector2 origin;
    private readonly float cellSize;
    private readonly float cellsPerUnit;
    private readonly int width;
    private readonly int height;

    public WallGrid(Wall[] walls, Vector2 origin, float cellSize, int width, int height)
    {
        // An empty cell all round, so that each row starts off the mesh.
        (this.walls, this.origin, this.cellSize) = (walls, origin - new Vector2(cellSize), cellSize);
        (this.width, this.height, cellsPerUnit) = (width + 2, height + 2, 1 / cellSize);
        cells = new Cell[this.width * this.height];
        foreach (var wall in walls)
            File(wall);
        for (var i = 1; i < cells.Length; i++)
            cells[i].Region += cells[i - 1].Region;
    }

    public int RegionAt(Vector2 point)
    {
        var at = (point - origin) * cellsPerUnit;
        if (!(at.X >= 0 && at.Y >= 0 && at.X < width && at.Y < height))
            return NoRegion;

        var (x, y) = (float.ConvertToIntegerNative<int>(at.X), float.ConvertToIntegerNative<int>(at.Y));
        var cell = cells[y * width + x];
        if (cell.Walls is null)
            return cell.Region;

        var anchor = AnchorOf(x, y);
        foreach (ref readonly var wall in cell.Walls.AsSpan())
            cell.Region += wall.Region * wall.Crossing(anchor, point);
        return cell.Region;
    }

    public bool IsClear(Vector2 from, Vector2 to) => !FindWall(from, to, out _);

    /// <summary>Finds the first wall that a move from a point on the mesh runs into.</summary>
    public bool FindWall(Vector2 from, Vector2 to, out Wall first)
    {
        first = default;
        var (x, y) = CellOf(from);
        var (at, move) = ((from - origin) * cellsPerUnit, (to - from) * cellsPerUnit);
        var (stepX, stepY) = (move.X < 0 ? -1 : 1, move.Y < 0 ? -1 : 1);

        // Fractions of the move: across one cell, and up to the next cell border.
        var (acrossX, acrossY) = (1 / MathF.Abs(move.X), 1 / MathF.Abs(move.Y));
        var borderX = (stepX > 0 ? x + 1 - at.X : at.X - x) * acrossX;
        var borderY = (stepY > 0 ? y + 1 - at.Y : at.Y - y) * acrossY;
        var nearest = float.PositiveInfinity;
        while ((uint)x < width && (uint)y < height)
        {
            foreach (ref readonly var wall in cells[y * width + x].Walls.AsSpan())
            {
                if (wall.Crossing(from, to) >= 0)
                    continue;

                var fraction = wall.Clearance(from) / (wall.Clearance(from) - wall.Clearance(to));
                if (fraction < nearest)
                    (nearest, first) = (fraction, wall);
            }

            var leftAt = borderX < borderY ? borderX : borderY;
            if (leftAt > 1 || leftAt > nearest)
                break;

            if (borderX < borderY)
                (x, borderX) = (x + stepX, borderX + acrossX);
            else
                (y, borderY) = (y + stepY, borderY + acrossY);
        }

        return nearest <= 1;
    }

    /// <summary>The nearest point just inside a wall of a region, within a distance.</summary>
    public Vector2? NearestEdge(Vector2 point, float maxDistance, int region)
    {
        Vector2? nearest = null;
        var leastSquared = maxDistance * maxDistance;
        var (left, bottom) = CellOf(point - new Vector2(maxDistance));
        var (right, top) = CellOf(point + new Vector2(maxDistance));
        if ((right - left + 1) * (top - bottom + 1) > walls.Length)
        {
            Consider(walls);
            return nearest;
        }

        for (var y = bottom; y <= top; y++)
        {
            for (var x = left; x <= right; x++)
                Consider(cells[y * width + x].Walls);
        }

        return nearest;

        void Consider(ReadOnlySpan<Wall> candidates)
        {
            foreach (ref readonly var wall in candidates)
            {
                if (region != NoRegion && region != wall.Region)
                    continue;

                var candidate = wall.NearestInnerPoint(point);
                var squared = Vector2.DistanceSquared(candidate, point);
                if (squared < leastSquared && RegionAt(candidate) == wall.Region)
                    (nearest, leastSquared) = (candidate, squared);
            }
        }
    }

    private (int X, int Y) CellOf(Vector2 point)
    {
        var at = (point - origin) * cellsPerUnit;
        return (Math.Clamp((int)at.X, 0, width - 1), Math.Clamp((int)at.Y, 0, height - 1));
    }

    private Vector2 AnchorOf(int x, int y) => origin + (new Vector2(x, y) + Anchor) * cellSize;

    /// <summary>Also notes how the region number changes from one anchor to the next, to be summed along the rows.</summary>
    private void File(in Wall wall)
    {
        var (left, bottom) = CellOf(Vector2.Min(wall.Start, wall.End) - new Vector2(cellSize));
        var (right, top) = CellOf(Vector2.Max(wall.Start, wall.End) + new Vector2(cellSize));
        for (var y = bottom; y <= top; y++)
        {
            for (var x = left; x <= right; x++)
            {
                ref var cell = ref cells[y * width + x];
                cell.Region += wall.Region * wall.Crossing(AnchorOf(x - 1, y), AnchorOf(x, y));
                var centre = origin + new Vector2(x + 0.5f, y + 0.5f) * cellSize;
                if (Vector2.Distance(wall.NearestInnerPoint(centre), centre) <= FilingReach * cellSize + Wall.Skin)
                    cell.Walls = [.. cell.Walls ?? [], wall];
            }
        }
    }

    private record struct Cell(int Region, Wall[]? Walls);
}
