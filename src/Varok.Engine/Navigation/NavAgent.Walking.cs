namespace Varok.Engine.Navigation;

// What the crowd's step does with one agent.
public sealed partial class NavAgent
{
    private Avoidance avoidance;
    private Vector2 velocity;
    private bool isVelocityImposed;
    private int nextCorner;

    /// <summary>
    /// How fast the agent moved in its last step. Set, it decides the next step, unless a path is given before that.
    /// </summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => (velocity, isVelocityImposed) = (value, true);
    }

    private bool IsWalking => !IsStopped && !isVelocityImposed && Speed > 0 && nextCorner < route.Points.Count;

    private Vector2 Heading => (route.Points[nextCorner] - spot).Normalised();

    /// <summary>How the others see the agent during this step; nothing when it is on no mesh.</summary>
    internal CrowdMember? Join()
    {
        if (!FindFooting())
            return null;
        if (!IsWalking)
            return new CrowdMember(this, spot, Vector2.Zero, Vector2.Zero, Radius, AvoidancePriority, IsWalking: false);

        CorrectCourse();
        return new CrowdMember(this, spot, Heading, velocity, Radius, AvoidancePriority, IsWalking: true);
    }

    internal void Walk(ReadOnlySpan<CrowdMember> neighbours, float seconds)
    {
        var end = spot;
        if (IsWalking)
        {
            end = WalkRoute(neighbours, seconds);
        }
        else
        {
            avoidance = default;
            if (isVelocityImposed && !IsStopped && velocity.IsFinite())
                end = mesh!.Slide(spot, spot + velocity * seconds);
        }

        // The last word on rounding at the very edge: a step that would leave the region is not taken.
        var moves = end != spot && mesh!.Grid.RegionAt(end) == region;
        (velocity, isVelocityImposed) = (moves ? (end - spot) / seconds : Vector2.Zero, false);
        if (moves)
            StepTo(end);
    }

    private Vector2 WalkRoute(ReadOnlySpan<CrowdMember> neighbours, float seconds)
    {
        var (corners, heading) = (route.Points, Heading);
        var (pace, swerve) = avoidance.Update(this, spot, corners[nextCorner], neighbours, seconds);

        // Forward exactly along the path and only then aside, so that no step is too long for a narrow turning.
        var at = spot;
        for (var stride = Speed * seconds * pace; nextCorner < corners.Count; at = corners[nextCorner++])
        {
            var leg = Vector2.Distance(at, corners[nextCorner]);
            if (leg > stride)
            {
                at += (corners[nextCorner] - at) * (stride / leg);
                var aside = new Vector2(-heading.Y, heading.X) * (Speed * seconds * swerve);
                return aside == Vector2.Zero ? at : mesh!.Slide(at, at + aside);
            }

            stride -= leg;
        }

        return at;
    }

    /// <summary>Giving way takes the agent off its path, so unless that starts right here it is planned afresh.</summary>
    private void CorrectCourse()
    {
        var corners = route.Points;
        if (corners[nextCorner - 1] == spot)
            return;

        var goal = corners[^1];
        corners.Clear();
        planner.Plan(mesh!, region, spot, mesh!.Grid.RegionAt(goal) == region ? goal : spot, corners);
        nextCorner = 1;
    }

    private void StartRoute() => (nextCorner, isVelocityImposed) = (1, false);

    private void Halt()
    {
        route.Points.Clear();
        (avoidance, velocity, isVelocityImposed) = (default, Vector2.Zero, false);
    }
}
