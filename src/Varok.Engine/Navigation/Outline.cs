using NetTopologySuite.Algorithm;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Simplify;

namespace Varok.Engine.Navigation;

/// <summary>Turns a grid of walkable cells into the walls round the places where an agent's centre may be.</summary>
internal static class Outline
{
    /// <summary>In cells: a vertex that bends an outline by less is dropped.</summary>
    private const double Tolerance = 1e-3;

    /// <summary>Counter-clockwise, so that the next heading is a left turn.</summary>
    private static readonly (int X, int Y)[] Headings = [(1, 0), (0, 1), (-1, 0), (0, -1)];

    /// <summary>The walls of each connected region in turn. Regions are numbered from 1.</summary>
    public static Wall[] Build(bool[,] walkable, Vector2 origin, float cellSize, float agentRadius)
    {
        var sharpCorners = new BufferParameters { JoinStyle = JoinStyle.Mitre, SimplifyFactor = 0 };
        List<Wall> walls = [];
        var region = 0;
        foreach (var ground in Assemble(TraceRings(walkable)))
        {
            var eroded = TopologyPreservingSimplifier.Simplify(ground.Buffer(-agentRadius / cellSize, sharpCorners), Tolerance);
            foreach (var part in new GeometryCollectionEnumerator(new GeometryCollection([eroded])).OfType<Polygon>())
            {
                if (part.Area < Tolerance)
                    continue;

                region++;
                AddRing(part.Shell, counterClockwise: true);
                foreach (var hole in part.Holes)
                    AddRing(hole, counterClockwise: false);
            }
        }

        return [.. walls];

        void AddRing(LinearRing ring, bool counterClockwise)
        {
            var points = ring.Coordinates[1..].Select(at => origin + new Vector2((float)at.X, (float)at.Y) * cellSize).ToList();
            if (ring.IsCCW != counterClockwise)
                points.Reverse();
            for (var i = 0; i < points.Count; i++)
                walls.Add(new Wall(At(i), At(i + 1), At(i + 2), At(i + 3), region));

            Vector2 At(int index) => points[index % points.Count];
        }
    }

    /// <summary>Gives each hole to the smallest outer ring round it.</summary>
    private static IEnumerable<Polygon> Assemble(List<LinearRing> rings)
    {
        var shells = rings.Where(ring => ring.IsCCW).OrderBy(ring => Area.OfRing(ring.Coordinates)).ToList();
        var holes = rings.Where(ring => !ring.IsCCW).ToLookup(hole => shells.FindIndex(shell =>
            shell.EnvelopeInternal.Contains(hole.Coordinate) && PointLocation.IsInRing(hole.Coordinate, shell.Coordinates)));
        return shells.Select((shell, index) => new Polygon(shell, [.. holes[index]]));
    }

    /// <summary>
    /// Walks round the walkable cells with them on the left, through the middle of each cell side: that cuts every corner and
    /// makes a staircase a straight slope. Cells that touch only at a corner stay apart.
    /// </summary>
    private static List<LinearRing> TraceRings(bool[,] walkable)
    {
        var (width, height) = (walkable.GetLength(0), walkable.GetLength(1));
        var traced = new bool[width, height, Headings.Length];
        List<LinearRing> rings = [];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                // Every ring heads east somewhere, along the lower side of a cell.
                if (IsOpen(x, y) && !IsOpen(x, y - 1) && !traced[x, y, 0])
                    rings.Add(Trace(x, y));
            }
        }

        return rings;

        bool IsOpen(int x, int y) => x >= 0 && y >= 0 && x < width && y < height && walkable[x, y];

        LinearRing Trace(int x, int y)
        {
            List<Coordinate> points = [];
            for (var heading = 0; !traced[x, y, heading];)
            {
                traced[x, y, heading] = true;
                var rightTurn = (heading + 3) % Headings.Length;
                var (ahead, right) = (Headings[heading], Headings[rightTurn]);
                var point = new Coordinate(x + (1 + right.X) / 2.0, y + (1 + right.Y) / 2.0);
                if (points.Count >= 2 && Orientation.Index(points[^2], points[^1], point) == OrientationIndex.Collinear)
                    points.RemoveAt(points.Count - 1);
                points.Add(point);

                if (!IsOpen(x + ahead.X, y + ahead.Y))
                    heading = (heading + 1) % Headings.Length;
                else if (IsOpen(x + ahead.X + right.X, y + ahead.Y + right.Y))
                    (x, y, heading) = (x + ahead.X + right.X, y + ahead.Y + right.Y, rightTurn);
                else
                    (x, y) = (x + ahead.X, y + ahead.Y);
            }

            return new LinearRing([.. points, points[0]]);
        }
    }
}
