namespace Varok.Battle.Units;

/// <summary>A unit of the party. It walks the stage's way points and breaks off for any enemy it finds.</summary>
public class MHeroObj : MBaseObj
{
    private int wayPointIndex;

    private static IReadOnlyList<SceneObject> WayPoints => MGameManager.Instance.WayPoints;

    public override void StartFSM()
    {
        wayPointIndex = 0;
        base.StartFSM();
    }

    /// <summary>What the hero is heading for.</summary>
    public Vector3 GetCameraTargetPosition() => State switch
    {
        FSMStates.PrevIdle or FSMStates.Idle or FSMStates.WaypointMove when WayPoints.Count > 0 =>
            WayPoints[Math.Min(wayPointIndex, WayPoints.Count - 1)].Position,
        FSMStates.DashMove or FSMStates.Attack or FSMStates.AttackDelay when Target is { } target => target.Position,
        _ => Position,
    };

    protected override void Idle_Update()
    {
        if ((commonDelay -= Time.Delta) > 0)
            return;

        if (AcquireTarget())
            ChangeState(FSMStates.DashMove);
        else if (HeadForWayPoint())
            ChangeState(FSMStates.WaypointMove);
    }

    protected override void WaypointMove_Enter() => StartWalking();

    protected override void WaypointMove_Update()
    {
        WalkToWayPoint();
        if (AcquireTarget())
        {
            ChangeState(FSMStates.DashMove);
        }
        else if (IsAtWayPoint)
        {
            wayPointIndex++;
            if (!HeadForWayPoint())
                ChangeState(FSMStates.Idle);
        }
    }

    /// <summary>Once only the boss is left on a normal stage, the hero goes for it wherever it stands.</summary>
    protected override List<MBaseObj>? FindUnitListByArea(int _range, bool _isTargetEnemy)
    {
        if (UserData.Instance.IsWaveStage || UserData.Instance.GetAliveEnemyCount(atMost: 2) != 1)
            return base.FindUnitListByArea(_range, _isTargetEnemy);

        var units = EmptyCandidates();
        if (MGameManager.Instance.GetEnemyObj(MGameManager.Instance.EnemyBossUID) is { } boss)
            units.Add(boss);
        return units;
    }

    /// <summary>False when the route is done.</summary>
    private bool HeadForWayPoint()
    {
        if (wayPointIndex >= WayPoints.Count)
            return false;

        targetWayPoint = WayPoints[wayPointIndex].Position.XY();
        return true;
    }
}
