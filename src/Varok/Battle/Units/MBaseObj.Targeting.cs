namespace Varok.Battle.Units;

// Finding a target, aiming at a point beside it, and turning on an attacker.
public abstract partial class MBaseObj
{
    private const int NoTarget = -1;

    /// <summary>A target of this aggro order is left for an attacker even when it is locked.</summary>
    private const int EasilyLeftAggroOrder = -1;

    /// <summary>Seconds of the game clock for which a target that could not be reached is left out of searches.</summary>
    private const int BlockSeconds = 5;

    /// <summary>How much nearer than its last choice another unit must be for a chaser to change its mind.</summary>
    private const float RetargetMargin = 0.25f;

    // Every unit searches every frame, and is done with the result before the next one does.
    private static readonly List<Collider> NearbyColliders = [];
    private static readonly List<MBaseObj> Candidates = [];

    private readonly Dictionary<int, long> targetBlockDic = [];
    private int targetObjUID;
    private Vector3 targetoffset;
    private MBaseObj? lastChoice;

    /// <summary>Set by the first swing; a locked target is no longer searched for anew.</summary>
    private bool isFixedTarget;

    public MBaseObj? Target => Opponent(targetObjUID);

    public Vector3 GetLeftAttackPivot() => new(Position.X - ColliderRadius, Position.Y, 0);

    public Vector3 GetRightAttackPivot() => new(Position.X + ColliderRadius, Position.Y, 0);

    /// <summary>A random point in the small box that touches this unit's body on the left.</summary>
    public Vector3 GetLeftAttackRnage() => RandomPointInAttackBox(-(ColliderRadius + MGameManager.Instance.AttackRangeW));

    /// <summary>A random point in the small box that touches this unit's body on the right.</summary>
    public Vector3 GetRightAttackRnage() => RandomPointInAttackBox(ColliderRadius);

    public Vector3 GetRandomAttackRange() =>
        new(Rng.Game.Range(0, MGameManager.Instance.AttackRangeW), Rng.Game.Range(0, 2 * ColliderRadius), 0);

    public virtual void DoAggro(int _attackerUID)
    {
        if (Opponent(_attackerUID) is not { } attacker)
            return;

        if (agent is not null)
        {
            if (!IsArcher && !CalcPath(attacker.Position))
                return;
            UnBlockTarget(_attackerUID);
        }

        if (isFixedTarget
            && UserData.Instance.GetUnitData(targetObjUID, !IsEnemy()) is { refData.aggroorder: not EasilyLeftAggroOrder })
        {
            return;
        }

        SetTargetObject(_attackerUID);
        ChangeState(FSMStates.DashMove);
    }

    /// <summary>Searches, and aims at the best unit found. True when that is a new target.</summary>
    protected bool AcquireTarget() =>
        FindUnitListByArea(unitData.refData.checkrange, !IsEnemy()) is { } units
        && FindNearestTargetByAggroOrder(units) is { } best
        && SetTargetObject(StickToLastChoice(best, units).UID);

    /// <summary>
    /// The units of a side that this one may attack, within a range in tenths. The next search reuses the list.
    /// </summary>
    protected virtual List<MBaseObj>? FindUnitListByArea(int _range, bool _isTargetEnemy)
    {
        PhysicsWorld.OverlapCircle(Position.XY(), _range * TableUnit, GameConfig.UnitLayerMask, NearbyColliders);
        if (NearbyColliders.Count == 0)
            return null;

        var units = EmptyCandidates();
        foreach (var collider in NearbyColliders)
        {
            if (collider.Owner.Find<MBaseObj>() is { } unit
                && !IsBlockTarget(unit.UID) && unit.IsEnemy() == _isTargetEnemy && CanReach(unit))
            {
                units.Add(unit);
            }
        }

        return units;
    }

    protected static List<MBaseObj> EmptyCandidates()
    {
        Candidates.Clear();
        return Candidates;
    }

    /// <summary>Of the units with the highest aggro order the nearest, and of equally near ones the first.</summary>
    protected MBaseObj? FindNearestTargetByAggroOrder(List<MBaseObj> _units)
    {
        MBaseObj? best = null;
        var (bestOrder, bestDistance, here) = (int.MinValue, float.MaxValue, Position.XY());
        foreach (var unit in _units)
        {
            var (order, distance) = (unit.unitData.refData.aggroorder, Vector2.DistanceSquared(here, unit.Position.XY()));
            if (order > bestOrder || (order == bestOrder && distance < bestDistance))
                (best, bestOrder, bestDistance) = (unit, order, distance);
        }

        return best;
    }

    /// <summary>
    /// Aims at a point on the nearer side of a unit, so that attackers spread round it. False if it is the target already.
    /// </summary>
    protected virtual bool SetTargetObject(int _uid)
    {
        if ((_uid != NoTarget && _uid == targetObjUID) || Opponent(_uid) is not { } target)
            return false;

        var isLeftNearer =
            Plane2.Distance(Position, target.GetLeftAttackPivot()) < Plane2.Distance(Position, target.GetRightAttackPivot());
        targetoffset = (isLeftNearer ? target.GetLeftAttackRnage() : target.GetRightAttackRnage()) - target.Position;
        targetObjUID = _uid;
        return true;
    }

    private MBaseObj? Opponent(int uid) => MGameManager.Instance.GetUnitObj(uid, !IsEnemy());

    /// <summary>Of two who are about equally near, each step towards one can make the other the nearer.</summary>
    private MBaseObj StickToLastChoice(MBaseObj best, List<MBaseObj> candidates)
    {
        var isAsGood = State == FSMStates.DashMove
            && lastChoice is { } last
            && last != best
            && last.unitData.refData.aggroorder == best.unitData.refData.aggroorder
            && Plane2.Distance(Position, last.Position) < Plane2.Distance(Position, best.Position) + RetargetMargin
            && candidates.Contains(last);
        return lastChoice = isAsGood ? lastChoice! : best;
    }

    private float DistanceToAimPoint(MBaseObj target) => Plane2.Distance(Position, AimPoint(target));

    /// <summary>
    /// Beside a target that stands against a wall, the point moves out of the wall, or it could never be reached.
    /// </summary>
    private Vector3 AimPoint(MBaseObj target)
    {
        var point = target.Position + targetoffset;
        return agent is not null && SamplePosition(point) is var walkable && walkable.IsFinite() ? walkable : point;
    }

    private Vector3 RandomPointInAttackBox(float left)
    {
        var (width, height) = (MGameManager.Instance.AttackRangeW, MGameManager.Instance.AttackRangeH);
        return Position + new Vector3(left + Rng.Game.Range(0, width), Rng.Game.Range(0, height) - height / 2, 0);
    }

    /// <summary>A hero needs a complete path to its target; an enemy makes do with a partial one.</summary>
    private bool CanReach(MBaseObj unit)
    {
        if (agent is null || IsArcher || unit.unitData.tid >= GameConfig.StartBuildingID)
            return true;

        var status = agent.Reach(GetFixedStuckPos(unit.Position).XY());
        return unit.IsEnemy() ? status == NavPathStatus.Complete : status != NavPathStatus.None;
    }

    private void BlockTarget(int _uid)
    {
        targetBlockDic.TryAdd(_uid, GameTime.Get());
        (targetObjUID, isFixedTarget) = (NoTarget, false);
    }

    private bool IsBlockTarget(int _uid)
    {
        if (!targetBlockDic.TryGetValue(_uid, out var since))
            return false;
        if (GameTime.Get() < since + BlockSeconds)
            return true;

        UnBlockTarget(_uid);
        return false;
    }

    private void UnBlockTarget(int _uid) => targetBlockDic.Remove(_uid);
}
