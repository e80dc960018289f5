namespace Varok.Engine.Navigation;

/// <summary>
/// How one agent gives way: it slows down and steps aside, but never backs away. The longer it is held up the less room it
/// leaves the others, so that it gets through any crowd in the end, by the widest gap it has found.
/// </summary>
internal struct Avoidance
{
    /// <summary>The gap between two agents at which they begin to steer round each other.</summary>
    public const float Foresight = 0.3f;

    /// <summary>World units a second with which two agents on the same spot part.</summary>
    private const float PartingSpeed = 2.5f;

    private const float ReactionSeconds = 0.06f;

    /// <summary>Impatience grows below this pace, and fades above it.</summary>
    private const float TolerablePace = 0.5f;

    private const float ImpatiencePerSecond = 1.5f;

    /// <summary>With less patience left than this the agent gives way less and less, and with none not at all.</summary>
    private const float LastPatience = 0.4f;

    /// <summary>
    /// Steps aside fade out over this distance from a corner or the goal, which the agent would otherwise circle.
    /// </summary>
    private const float ArrivalDistance = 0.25f;

    /// <summary>The sine of the angle within which a neighbour counts as more or less straight ahead.</summary>
    private const float DeadAhead = 0.4f;

    /// <summary>
    /// In shares of the agent's speed, and in the world's axes, so that it does not swing round with the heading.
    /// </summary>
    private Vector2 steering;

    private float impatience;

    /// <summary>The shares of its speed with which the agent goes on towards its next corner, and to its left.</summary>
    public (float Pace, float Swerve) Update(
        NavAgent agent, Vector2 at, Vector2 corner, ReadOnlySpan<CrowdMember> neighbours, float seconds)
    {
        // Judged by what came of the last step, since a wall may have undone it.
        var heading = (corner - at).Normalised();
        var lastPace = Vector2.Dot(agent.Velocity, heading) / agent.Speed;
        impatience = Math.Clamp(impatience + (TolerablePace - lastPace) * ImpatiencePerSecond * seconds, 0, 1);
        steering = Vector2.Lerp(Steer(agent, at, corner, neighbours), steering, MathF.Exp(-seconds / ReactionSeconds));

        var courtesy = MathF.Min(1, (1 - impatience) / LastPatience);
        var braking = Math.Clamp(-Vector2.Dot(steering, heading), 0, 1) * courtesy;
        var swerve = Math.Clamp(Vector2.Cross(heading, steering), -1, 1) * courtesy
            * MathF.Min(1, Vector2.Distance(at, corner) / ArrivalDistance);
        return (MathF.Min(1 - braking, MathF.Sqrt(1 - swerve * swerve)), swerve);
    }

    private readonly Vector2 Steer(NavAgent agent, Vector2 at, Vector2 corner, ReadOnlySpan<CrowdMember> neighbours)
    {
        var (heading, way) = ((corner - at).Normalised(), Vector2.Distance(at, corner));
        var (parting, dodging, dodgeWeight) = (Vector2.Zero, Vector2.Zero, 0f);
        foreach (ref readonly var other in neighbours)
        {
            if (other.IsWalking && other.Priority > agent.AvoidancePriority)
                continue;

            var room = (agent.Radius + other.Radius) * (1 - impatience);
            var distance = Vector2.Distance(at, other.Position);
            var nearness = MathF.Min(1, 1 - (distance - room) / Foresight);
            if (nearness <= 0 || distance == 0)
                continue;

            var toOther = (other.Position - at) / distance;
            if (distance < room)
                parting -= toOther * (1 - distance / room);

            var closing = MathF.Min(Vector2.Dot(heading, toOther), Vector2.Dot(heading - other.Velocity / agent.Speed, toOther));
            if (closing <= 0)
                continue;

            // Two who meet judge by the same line between their headings, so that they agree on a side; if in doubt, the right.
            var course = Vector2.Dot(heading, other.Heading) < 0 ? heading - other.Heading : heading;
            var bearing = Vector2.Cross(course, toOther);

            // Stepping aside from one who stands beyond the corner brings it dead ahead, where a firm choice would be a tremble.
            var side = distance > way ? Math.Clamp(bearing / DeadAhead, -1, 1) : bearing >= 0 ? 1 : -1;
            var round = new Vector2(toOther.Y, -toOther.X) * side;
            var weight = nearness * nearness;
            dodging += (round - toOther) * (closing * weight);
            dodgeWeight += closing * weight;
        }

        return dodging / MathF.Max(1, dodgeWeight) + parting * MathF.Min(1, PartingSpeed / agent.Speed);
    }
}
