namespace Varok.Engine.Physics;

/// <summary>
/// Moves the bodies, reports contacts and answers queries. A query with a non-finite number in it finds nothing.
/// </summary>
public static class PhysicsWorld
{
    private static readonly Vector2 EarthGravity = new(0, -9.81f);
    private static readonly List<Collider> Candidates = [];

    static PhysicsWorld() => GlobalState.OnReset(() =>
    {
        (Gravity, Grid) = (EarthGravity, new ColliderGrid());
        Bodies.Clear();
        Sensors.Clear();
    });

    public static Vector2 Gravity { get; set; } = EarthGravity;

    internal static ColliderGrid Grid { get; private set; } = new();

    internal static WorkList<Body> Bodies { get; } = new();

    internal static WorkList<ContactSensor> Sensors { get; } = new();

    /// <summary>Replaces the results with the colliders that overlap a circle.</summary>
    public static void OverlapCircle(Vector2 centre, float radius, int layerMask, List<Collider> results) =>
        Grid.Gather(Shape.Circle(centre, MathF.Max(0, radius)), layerMask, results);

    /// <summary>Replaces the results with the colliders that contain a point.</summary>
    public static void OverlapPoint(Vector2 point, int layerMask, List<Collider> results) =>
        OverlapCircle(point, 0, layerMask, results);

    /// <summary>
    /// The first collider along a ray. Those that contain the origin come first, the one with the nearest centre before the
    /// others, and they are all that a zero direction finds.
    /// </summary>
    public static RayHit? Raycast(Vector2 origin, Vector2 direction, float length, int layerMask)
    {
        if (!direction.IsFinite())
            return null;

        var tip = Shape.Circle(origin, 0);
        var move = direction.Normalised() * MathF.Max(0, length);
        Grid.Gather(tip.Along(move), layerMask, Candidates);
        RayHit? hit = null;
        var best = (Fraction: 1f, DistanceSquared: float.PositiveInfinity);
        foreach (var collider in Candidates)
        {
            var shape = collider.WorldShape;
            var rank = (Fraction: tip.Approach(move, shape), Vector2.DistanceSquared(origin, shape.Centre));
            if (rank.CompareTo(best) < 0)
                (best, hit) = (rank, new RayHit(collider, origin + move * rank.Fraction));
        }

        return hit;
    }

    internal static void Step()
    {
        for (int i = 0, count = Bodies.Prune(); i < count; i++)
            Bodies[i].Advance();

        // Also without a query, or the list of changes would keep hold of destroyed objects.
        Grid.FileChanges();
        for (int i = 0, count = Sensors.Prune(); i < count; i++)
            Sensors[i].Sense();
    }
}
