namespace Varok.Engine.Navigation;

/// <summary>A straight piece of a mesh's edge, with the walkable side on its left.</summary>
internal readonly struct Wall
{
    /// <summary>How far inside the edge points are put, so that rounding never takes them out.</summary>
    public const float Skin = 0.004f;

    /// <summary>Keeps the inner point of a needle-sharp corner near that corner.</summary>
    private const float SharpestJoint = 0.1f;

    public Wall(Vector2 before, Vector2 start, Vector2 end, Vector2 after, int region)
    {
        (Start, End, Region) = (start, end, region);
        (Normal, NextNormal) = (NormalOf(start, end), NormalOf(end, after));
        InnerStart = start + Inset(NormalOf(before, start), Normal);
        InnerEnd = end + Inset(Normal, NextNormal);
    }

    public Vector2 Start { get; }

    public Vector2 End { get; }

    public Vector2 InnerStart { get; }

    public Vector2 InnerEnd { get; }

    /// <summary>Points to the walkable side.</summary>
    public Vector2 Normal { get; }

    /// <summary>The normal of the wall that starts at <see cref="End"/>.</summary>
    public Vector2 NextNormal { get; }

    public int Region { get; }

    /// <summary>Whether <see cref="End"/> sticks out into the walkable ground. Shortest paths bend nowhere else.</summary>
    public bool EndsInCorner => Vector2.Cross(Normal, NextNormal) < 0;

    /// <summary>The distance from the wall's line; negative behind it.</summary>
    public float Clearance(Vector2 point) => (point.X - Start.X) * Normal.X + (point.Y - Start.Y) * Normal.Y;

    /// <summary>1 when a move enters the region through this wall, -1 when it leaves, and otherwise 0.</summary>
    public int Crossing(Vector2 from, Vector2 to)
    {
        var endsInside = Clearance(to) >= 0;
        if (endsInside == Clearance(from) >= 0)
            return 0;

        // A vertex is judged alike for both its walls, so a move through it crosses exactly one of them, or cancels out.
        var move = to - from;
        if (Vector2.Cross(move, Start - from) > 0 == Vector2.Cross(move, End - from) > 0)
            return 0;

        return endsInside ? 1 : -1;
    }

    public Vector2 NearestInnerPoint(Vector2 point)
    {
        var span = InnerEnd - InnerStart;
        return InnerStart + span * Math.Clamp(Vector2.Dot(point - InnerStart, span) / span.LengthSquared(), 0, 1);
    }

    private static Vector2 NormalOf(Vector2 start, Vector2 end) => new Vector2(start.Y - end.Y, end.X - start.X).Normalised();

    private static Vector2 Inset(Vector2 first, Vector2 second) =>
        (first + second) * (Skin / MathF.Max(SharpestJoint, 1 + Vector2.Dot(first, second)));
}
