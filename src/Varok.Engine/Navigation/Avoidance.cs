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

    /// <summary>The share of the speed lost to an agent in the way that goes into walking round it.</summary>
    private const float Sidestep = 1;

    private const float ReactionSeconds = 0.06f;

    /// <summary>Impatience grows below this pace, and fades above it.</summary>
    private const float TolerablePace = 0.5f;

    private const float ImpatiencePerSecond = 1.5f;

    /// <summary>Steps aside fade out over this distance from the goal, which the agent would otherwise circle.</summary>
    private const float ArrivalDistance = 0.25f;

    private float braking;
    private float impatience;

    /// <summary>The share of its speed with which the agent goes forward.</summary>
    public readonly float Pace => MathF.Min(1 - braking, MathF.Sqrt(1 - Swerve * Swerve));

    /// <summary>The share of its speed with which the agent goes to its left; negative to its right.</summary>
    public float Swerve { get; private set; }

    public void Update(
        NavAgent agent, Vector2 at, Vector2 heading, float distanceLeft, ReadOnlySpan<CrowdMember> neighbours, float seconds)
    {
        var (parting, dodging, dodgeWeight) = (Vector2.Zero, Vector2.Zero, 0f);
        var patience = 1 - impatience;
        foreach (ref readonly var other in neighbours)
        {
            if (other.IsWalking && other.Priority > agent.AvoidancePriority)
                continue;

            var room = (agent.Radius + other.Radius) * patience;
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

            // Dead ahead counts as on the left, so two who meet head on both keep right.
            var round = new Vector2(toOther.Y, -toOther.X) * (Vector2.Cross(heading, toOther) >= 0 ? Sidestep : -Sidestep);
            var weight = nearness * nearness;
            dodging += (round - toOther) * (closing * weight);
            dodgeWeight += closing * weight;
        }

        var steering = dodging / MathF.Max(1, dodgeWeight) + parting * MathF.Min(1, PartingSpeed / agent.Speed);
        var wantedBraking = Math.Clamp(-Vector2.Dot(steering, heading), 0, 1) * MathF.Min(1, patience / TolerablePace);
        var wantedSwerve = Math.Clamp(Vector2.Cross(heading, steering), -1, 1) * MathF.Min(1, distanceLeft / ArrivalDistance);
        var reaction = 1 - MathF.Exp(-seconds / ReactionSeconds);
        braking += (wantedBraking - braking) * reaction;
        Swerve += (wantedSwerve - Swerve) * reaction;
        impatience = Math.Clamp(impatience + (TolerablePace - Pace) * ImpatiencePerSecond * seconds, 0, 1);
    }
}
