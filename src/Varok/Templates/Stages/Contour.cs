namespace Varok.Templates.Stages;

/// <summary>Traces smooth outlines round groups of cells.</summary>
internal static class Contour
{
    /// <summary>A ring is smoothed at most once for so many of its points, or a small one would shrink to nothing.</summary>
    private const int PointsPerPass = 7;

    /// <param name="rounding">Passes of smoothing: 0 only rounds the corners off, and 6 turns any staircase into a bend.</param>
    /// <param name="wobble">How far, in world units, the outline strays so as to look grown and not built.</param>
    /// <param name="jag">How far each point jumps on its own, for broken rock.</param>
    public static SKPath Around(IEnumerable<Cell> cells, int rounding, float wobble, float jag = 0)
    {
        using var path = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var ring in Rings([.. cells]))
        {
            var points = ring;
            for (var pass = 0; pass < Math.Min(rounding, ring.Length / PointsPerPass); pass++)
                points = Smooth(points);
            AddLoop(path, Array.ConvertAll(points, point => point + wobble * Sway(point) + jag * Jump(point)));
        }

        return path.Detach();
    }

    /// <summary>A closed curve that the points pull towards themselves.</summary>
    public static SKPath Loop(Vector2[] points)
    {
        using var path = new SKPathBuilder();
        AddLoop(path, points);
        return path.Detach();
    }

    private static void AddLoop(SKPathBuilder path, Vector2[] points)
    {
        var start = (points[^1] + points[0]) / 2;
        path.MoveTo(start.X, start.Y);
        for (var i = 0; i < points.Length; i++)
        {
            var end = (points[i] + points[(i + 1) % points.Length]) / 2;
            path.QuadTo(points[i].X, points[i].Y, end.X, end.Y);
        }

        path.Close();
    }

    private static Vector2 Sway(Vector2 at) => new(
        (MathF.Sin(at.Y * 1.3f + at.X * 0.7f) + MathF.Sin(at.Y * 0.53f - at.X)) / 2,
        (MathF.Sin(at.X * 1.2f - at.Y * 0.6f) + MathF.Sin(at.X * 0.47f + at.Y)) / 2);

    private static Vector2 Jump(Vector2 at)
    {
        var dice = new Cell((int)(at.X * 4), (int)(at.Y * 4));
        return new Vector2(dice.Roll(0, -1, 1), dice.Roll(1, -1, 1));
    }

    private static Vector2[] Smooth(Vector2[] ring) =>
        [.. ring.Select((point, i) => (ring[(i + ring.Length - 1) % ring.Length] + 2 * point + ring[(i + 1) % ring.Length]) / 4)];

    /// <summary>Walks each border with the cells on its left, and gives the corners on the way.</summary>
    private static IEnumerable<Vector2[]> Rings(HashSet<Cell> cells)
    {
        HashSet<(Cell, int, int)> walked = [];
        foreach (var first in cells)
        {
            if (cells.Contains(first with { Y = first.Y - 1 }) || walked.Contains((first, 1, 0)))
                continue;

            List<Vector2> ring = [];
            for (var (cell, dx, dy) = (first, 1, 0); walked.Add((cell, dx, dy));)
            {
                ring.Add(new Vector2(cell.X + (dx + dy) / 2f, cell.Y + (dy - dx) / 2f));
                var ahead = new Cell(cell.X + dx, cell.Y + dy);
                var aheadRight = new Cell(ahead.X + dy, ahead.Y - dx);
                if (cells.Contains(aheadRight))
                    (cell, dx, dy) = (aheadRight, dy, -dx);
                else if (cells.Contains(ahead))
                    cell = ahead;
                else
                    (dx, dy) = (-dy, dx);
            }

            yield return [.. ring];
        }
    }
}
