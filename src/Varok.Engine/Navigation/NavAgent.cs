namespace Varok.Engine.Navigation;

/// <summary>
/// Walks its object across the active <see cref="NavMesh"/>, giving way to other agents, and never turns it. When switched
/// on or moved by someone else it drops its path and steps onto the mesh. It answers questions also while switched off.
/// </summary>
public sealed partial class NavAgent : Behaviour, IWorkListMember
{
    /// <summary>An agent farther from the mesh is left where it is.</summary>
    private const float PlacingDistance = 10;

    private readonly RoutePlanner planner = new();
    private readonly NavPath route = new();
    private NavMesh? mesh;
    private int region;
    private Vector2 spot;

    /// <summary>Where the agent last saw its object. A parent's transform may round it away from <see cref="spot"/>.</summary>
    private Vector2 seenAt;

    /// <summary>The room that other agents try to leave it.</summary>
    public float Radius { get; set; } = 0.25f;

    /// <summary>World units a second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>A stopped agent keeps its path, and nobody pushes it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>An agent does not give way to walking agents with a higher number.</summary>
    public int AvoidancePriority { get; set; }

    bool IWorkListMember.IsListed { get; set; }

    bool IWorkListMember.IsBusy => IsRunning;

    /// <summary>The status that a path to the target would have, without the cost of finding it.</summary>
    public NavPathStatus Reach(Vector2 target) => Reach(target, out _);

    /// <summary>Finds the shortest way to a target on the mesh or a little off it. False when there is none at all.</summary>
    public bool CalculatePath(Vector2 target, NavPath into)
    {
        var status = Reach(target, out var goal);
        into.Status = status;
        into.Points.Clear();
        if (status == NavPathStatus.None)
            return false;

        if (status == NavPathStatus.Partial)
            goal = mesh!.Grid.NearestEdge(target, float.PositiveInfinity, region) ?? spot;
        planner.Plan(mesh!, region, spot, goal, into.Points);
        return true;
    }

    /// <summary>Walks a copy of the path.</summary>
    public void Follow(NavPath path)
    {
        FindFooting();
        route.Points.Clear();
        route.Points.AddRange(path.Points);
        StartRoute();
    }

    /// <summary>Walks to a target, or as near as it can. With no path to it the agent carries on as before.</summary>
    public void SetDestination(Vector2 target)
    {
        if (Reach(target) != NavPathStatus.None && CalculatePath(target, route))
            StartRoute();
    }

    protected override void Enabled()
    {
        // The footing is found when it is first needed, since whoever woke the object may not have placed it yet.
        mesh = null;
        Halt();
        NavCrowd.Agents.Enlist(this);
    }

    protected override void Disabled() => Halt();

    private NavPathStatus Reach(Vector2 target, out Vector2 goal)
    {
        goal = target;
        if (!FindFooting())
            return NavPathStatus.None;

        var targetRegion = mesh!.Locate(target, NavMesh.SnapDistance, out goal);
        return targetRegion == region ? NavPathStatus.Complete
            : targetRegion == WallGrid.NoRegion ? NavPathStatus.None
            : NavPathStatus.Partial;
    }

    /// <summary>Catches up with a change of mesh or a move by someone else. False when the agent is on no mesh.</summary>
    private bool FindFooting()
    {
        if (mesh != NavMesh.Active || seenAt != Owner.LocalToWorld.Translation)
            Place();
        return mesh is not null && region != WallGrid.NoRegion;
    }

    private void Place()
    {
        (mesh, seenAt) = (NavMesh.Active, Position.XY());
        route.Points.Clear();
        planner.Forget();
        region = mesh?.Locate(seenAt, PlacingDistance, out spot) ?? WallGrid.NoRegion;
        if (IsRunning && region != WallGrid.NoRegion && spot != seenAt)
            StepTo(spot);
    }

    private void StepTo(Vector2 point)
    {
        spot = point;
        Position = point.WithZ(Position.Z);
        seenAt = Position.XY();
    }
}
