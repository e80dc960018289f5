namespace Varok.Battle.Units;

/// <summary>A unit of the kingdom. It waits and looks round now and then, or marches on the castle where there is one.</summary>
public class MEnemyObj : MBaseObj
{
    private const float LongestDetectSeconds = 2;
    private const float HitIconSeconds = 2;
    private const float StepAsideDistance = 3;
    private const int StepAsideTries = 10;

    private SceneObject? varokHitedIcon;
    private float detectDelay;

    /// <summary>Marks the boss among the enemies placed in a stage.</summary>
    public bool isEnemyBoss { get; set; }

    public float rangeCheckForEditor { get; init; } = 3;

    public bool IsEnemyBoss => isEnemyBoss;

    /// <summary>The player's tap is nobody to turn on.</summary>
    public override void DoAggro(int _attackerUID)
    {
        if (_attackerUID != GameConfig.UserObjectUID)
            base.DoAggro(_attackerUID);
    }

    /// <summary>An idle enemy that the player's tap has struck is startled and steps aside.</summary>
    public virtual void DoUserSkillReact()
    {
        if (State is not (FSMStates.Idle or FSMStates.PrevIdle))
            return;

        targetWayPoint = GetRandomWayPoint(StepAsideDistance);
        ChangeState(FSMStates.WaypointMove);
        ShowHitIcon().Forget();
    }

    protected override void Created()
    {
        base.Created();
        varokHitedIcon = hpBar.Owner.Child("VarokHittedIcon")?.Hidden();
    }

    protected override void Idle_Enter()
    {
        base.Idle_Enter();
        detectDelay = Rng.Game.Range(0, LongestDetectSeconds);
        if (MGameManager.Instance.CurrStageObj?.varokeCastleSpawnPoint is { } castle)
        {
            targetWayPoint = castle.Position.XY();
            ChangeState(FSMStates.WaypointMove);
        }
    }

    protected override void Idle_Update()
    {
        if ((detectDelay -= Time.Delta) > 0)
            return;

        detectDelay = Rng.Game.Range(0, LongestDetectSeconds);
        DetectHero();
    }

    protected override void WaypointMove_Enter() => StartWalking();

    protected override void WaypointMove_Update()
    {
        WalkToWayPoint();
        if (AcquireTarget())
            ChangeState(FSMStates.DashMove);
        else if (IsAtWayPoint)
            ChangeState(FSMStates.Idle);
    }

    private void DetectHero()
    {
        if (!AcquireTarget())
            return;

        ChangeState(FSMStates.DashMove);
        LookTarget();
    }

    private Vector2 GetRandomWayPoint(float dist)
    {
        for (var i = 0; i < StepAsideTries; i++)
        {
            // A path is complete even to a point a little inside a wall, where the enemy would tread on the spot for ever.
            var point = Position.XY() + Rng.Game.InsideUnitCircle() * dist;
            if (CalcPath(point.WithZ(0)) && NavMesh.Active?.Contains(point) == true)
                return point;
        }

        return Position.XY();
    }

    private async Task ShowHitIcon()
    {
        varokHitedIcon?.IsActive = true;
        await Wait.Seconds(HitIconSeconds, DestroyToken);
        varokHitedIcon?.IsActive = false;
    }
}
