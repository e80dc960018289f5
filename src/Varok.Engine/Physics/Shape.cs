namespace Varok.Engine.Physics;

/// <summary>An axis-aligned box with rounded corners in world space: a circle has no half size, and a box no radius.</summary>
internal readonly record struct Shape(Vector2 Centre, Vector2 HalfSize, float Radius)
{
    public static Shape Circle(Vector2 centre, float radius) => new(centre, Vector2.Zero, radius);

    /// <summary>The farthest the shape reaches from its centre along an axis.</summary>
    public float Extent => MathF.Max(HalfSize.X, HalfSize.Y) + Radius;

    public bool Overlaps(in Shape other)
    {
        var gap = Vector2.MaxNative(Vector2.Zero, Vector2.Abs(Centre - other.Centre) - HalfSize - other.HalfSize);
        var reach = Radius + other.Radius;
        return gap.X * gap.X + gap.Y * gap.Y <= reach * reach;
    }

    public Vector2 ClosestPoint(Vector2 point)
    {
        var core = Vector2.Clamp(point, Centre - HalfSize, Centre + HalfSize);
        var distance = Vector2.Distance(core, point);
        return distance <= Radius ? point : core + (point - core) * (Radius / distance);
    }

    /// <summary>A shape that holds this one all along a move.</summary>
    public Shape Along(Vector2 move) => new(Centre + move / 2, HalfSize + Vector2.Abs(move) / 2, Radius);

    /// <summary>The fraction of a move after which this shape first touches another; more than 1 when it does not.</summary>
    public float Approach(Vector2 move, in Shape other)
    {
        if (Overlaps(other))
            return 0;

        // The same as a point that meets the sum of both shapes, which is two crossed boxes and a circle on each corner.
        var (start, half, radius) = (Centre - other.Centre, HalfSize + other.HalfSize, Radius + other.Radius);
        if (half == Vector2.Zero)
            return EnterCircle(start, move, radius);

        var first = MathF.Min(
            EnterBox(start, move, half + new Vector2(radius, 0)), EnterBox(start, move, half + new Vector2(0, radius)));
        foreach (var corner in (ReadOnlySpan<Vector2>)[half, -half, new(half.X, -half.Y), new(-half.X, half.Y)])
            first = MathF.Min(first, EnterCircle(start - corner, move, radius));
        return first;
    }

    private static float EnterCircle(Vector2 start, Vector2 move, float radius)
    {
        var closing = -Vector2.Dot(start, move);
        if (closing <= 0)
            return float.PositiveInfinity;

        var nearestAt = closing / move.LengthSquared();
        var slack = radius * radius - (start + move * nearestAt).LengthSquared();
        return slack < 0 ? float.PositiveInfinity : MathF.Max(0, nearestAt - MathF.Sqrt(slack / move.LengthSquared()));
    }

    private static float EnterBox(Vector2 start, Vector2 move, Vector2 half)
    {
        var (enter, leave) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 2; axis++)
        {
            if (move[axis] != 0)
            {
                var side = MathF.CopySign(half[axis], move[axis]);
                enter = MathF.Max(enter, (-side - start[axis]) / move[axis]);
                leave = MathF.Min(leave, (side - start[axis]) / move[axis]);
            }
            else if (MathF.Abs(start[axis]) > half[axis])
            {
                return float.PositiveInfinity;
            }
        }

        return enter <= leave ? enter : float.PositiveInfinity;
    }
}
