namespace Varok.Battle.Units;

// Walking. All of it does nothing for a unit without an agent.
public abstract partial class MBaseObj
{
    private const float agentDrift = 0.0001f;
    private const float SampleRadius = 10;
    private const float WayPointRadius = 0.3f;

    // The agent copies the path that it is given, so all units can work in the same one.
    private static readonly NavPath ScratchPath = new();

    protected Vector2 targetWayPoint { get; set; }

    protected bool IsAtWayPoint => Vector2.Distance(Position.XY(), targetWayPoint) <= WayPointRadius;

    /// <summary>The length of the way to a point, or the largest float when there is none.</summary>
    public float CalcPathLength(Vector3 _target) =>
        agent?.CalculatePath(_target.XY(), ScratchPath) == true ? ScratchPath.Length : float.MaxValue;

    /// <summary>Whether a complete path leads to the point.</summary>
    protected bool CalcPath(Vector3 _target) => agent?.Reach(GetFixedStuckPos(_target).XY()) == NavPathStatus.Complete;

    protected void WalkToWayPoint()
    {
        UpdateAgentSpeed();
        DoAgentMove(targetWayPoint.WithZ(0));
        TurnTowards(targetWayPoint.X);
    }

    private static Vector3 SamplePosition(Vector3 _position) =>
        NavMesh.Active is { } mesh && mesh.TrySample(_position.XY(), SampleRadius, out var nearest)
            ? nearest.WithZ(0)
            : GameConfig.PositiveInfinityVector;

    private void StopAgent()
    {
        if (agent is null)
            return;

        if (agent.IsRunning)
            agent.IsStopped = true;
        rigidBody2d?.Velocity = Vector2.Zero;
        agent.Velocity = Vector2.Zero;
    }

    private void ResumeAgent()
    {
        if (agent is { IsRunning: true })
            agent.IsStopped = false;
    }

    private void EnableAgent(bool _value)
    {
        if (agent is null || agent.IsEnabled == _value)
            return;

        // The state may have changed while the agent was off and deaf to being stopped or resumed.
        agent.IsEnabled = _value;
        agent.IsStopped = State is not (FSMStates.WaypointMove or FSMStates.DashMove);
    }

    private void SetAvoidancePriority() => agent?.AvoidancePriority = 1;

    private void UpdateAgentSpeed() =>
        agent?.Speed = MGameManager.Instance.GetTileWalkingSpeed(Position) * GradeInfo.walkspeed * TableUnit;

    /// <summary>Targets straight above or below are nudged sideways, so that a path is never exactly vertical.</summary>
    private Vector3 GetFixedStuckPos(Vector3 _target) =>
        new(MathF.Abs(Position.X - _target.X) < agentDrift ? _target.X + agentDrift : _target.X, _target.Y, 0);

    /// <summary>Walks towards a point, or to the walkable point nearest to it.</summary>
    private void DoAgentMove(Vector3 _target)
    {
        if (agent is not { IsRunning: true })
            return;

        var goal = GetFixedStuckPos(_target);
        if (agent.CalculatePath(goal.XY(), ScratchPath)
            || (SamplePosition(goal) is var nearest && nearest.IsFinite() && agent.CalculatePath(nearest.XY(), ScratchPath)))
        {
            agent.Follow(ScratchPath);
        }
    }

    /// <summary>Walks towards the aim point beside a unit, and gives the unit up when no complete path leads there.</summary>
    private void DoDashMove(MBaseObj _target)
    {
        if (agent is not { IsRunning: true })
            return;

        var goal = GetFixedStuckPos(AimPoint(_target));
        if (agent.CalculatePath(goal.XY(), ScratchPath) && ScratchPath.Status == NavPathStatus.Complete)
            agent.Follow(ScratchPath);
        else
            BlockTarget(_target.UID);
    }
}
