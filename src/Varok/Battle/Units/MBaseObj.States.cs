namespace Varok.Battle.Units;

// The state machine: chasing, swinging and the pauses between swings. The handlers are found by their names.
public abstract partial class MBaseObj
{
    /// <summary>How near to its aim point a melee unit must be to strike.</summary>
    private const float attackDistMarge = 0.3f;

    private const float ChaseSearchSeconds = 0.01f;
    private const float WalkingTurnSeconds = 0.2f;

    private StateMachine<FSMStates> fsm = null!;

    /// <summary>Seconds until the next swing. It survives a chase.</summary>
    private float attackDelay;

    /// <summary>Swings until the long delay.</summary>
    private float attackLongDelayCount;

    /// <summary>Seconds for which a walker's goal must stay behind it before it turns round.</summary>
    private float turnDelay;

    public enum FSMStates
    {
        PrevIdle,
        Idle,
        WaypointMove,
        DashMove,
        Attack,
        AttackDelay,
        End,
    }

    public FSMStates State => fsm.State;

    /// <summary>The state's name, for the debugger.</summary>
    public string state => State.ToString();

    /// <summary>Seconds until the next search.</summary>
    protected float commonDelay { get; set; }

    private bool IsTargetDead => UserData.Instance.isUnitDead(targetObjUID, !IsEnemy());

    public virtual void StartFSM() => ChangeState(FSMStates.Idle);

    public void SetEndState()
    {
        ChangeState(FSMStates.End);
        HideCanvase();
    }

    protected override void Frame() => fsm.Update();

    protected void ChangeState(FSMStates next) => fsm.ChangeState(next);

    protected virtual void PrevIdle_Enter()
    {
    }

    protected virtual void PrevIdle_Update()
    {
    }

    protected virtual void Idle_Enter()
    {
        StandStill();
        attackLongDelayCount = GradeInfo.attackcount;
        isFixedTarget = false;
        targetoffset = Vector3.Zero;
        SetAvoidancePriority();
    }

    protected virtual void Idle_Update()
    {
    }

    protected virtual void WaypointMove_Enter() => SetAvoidancePriority();

    protected virtual void WaypointMove_Update()
    {
    }

    protected virtual void DashMove_Enter()
    {
        StartWalking();
        commonDelay = 0;
        SetAvoidancePriority();
    }

    protected virtual void DashMove_Update()
    {
        if (!isFixedTarget && (commonDelay -= Time.Delta) <= 0)
        {
            commonDelay = ChaseSearchSeconds;
            AcquireTarget();
        }

        if (Target is not { } target)
        {
            ChangeState(FSMStates.Idle);
        }
        else if (DistanceToAimPoint(target) < (IsArcher ? GradeInfo.attackrange * TableUnit : attackDistMarge))
        {
            ChangeState(FSMStates.Attack);
        }
        else
        {
            TurnTowards(target.Position.X);
            UpdateAgentSpeed();
            DoDashMove(target);
        }
    }

    protected virtual void Attack_Enter()
    {
        StopAgent();
        isFixedTarget = true;
        if (attackDelay > 0)
        {
            ChangeState(FSMStates.AttackDelay);
            return;
        }

        PlayAni("Attack");
        LookTarget();
        SetAvoidancePriority();
    }

    protected virtual void Attack_Update() => LookTarget();

    protected virtual void Attack_Exit() => swordAttackChecker?.ResetAttackCount();

    protected virtual void AttackDelay_Enter()
    {
        PlayAni("AttackIdle");
        SetAvoidancePriority();
    }

    protected virtual void AttackDelay_Update()
    {
        LookTarget();
        if ((attackDelay -= Time.Delta) <= 0)
            ChangeState(IsTargetDead ? FSMStates.Idle : FSMStates.Attack);
    }

    protected virtual void End_Enter() => StandStill();

    protected virtual void End_Update()
    {
    }

    /// <summary>Delivers a melee hit to the collider that the weapon touched, if it is an opponent's.</summary>
    protected virtual void DoSwordAttack(Collider collision)
    {
        if (collision.Owner.Find<Damageable>() is not { } struck || struck.IsEnemy() == IsEnemy())
            return;

        var attackData = AttackData.From(unitData);
        MGameManager.Instance.ShowBoomEffect(attackData, collision.ClosestPoint(Position.XY()));
        struck.GetDamaged(attackData);
    }

    /// <summary>Ends a swing: sets the delay before the next, and chooses between waiting, chasing and giving up.</summary>
    protected virtual void DoAttackEnd()
    {
        var isRoundOver = --attackLongDelayCount <= 0;
        if (isRoundOver)
            attackLongDelayCount = GradeInfo.attackcount;
        attackDelay = (isRoundOver ? GradeInfo.attacklongdelay : GradeInfo.attackshortdelay) * 0.001f;

        if (IsTargetDead || Target is not { } target)
        {
            ChangeState(FSMStates.Idle);
            return;
        }

        var bodies = target.ColliderRadius + ColliderRadius;
        var reach = IsArcher && GradeInfo.attackrange * TableUnit < bodies ? bodies : attackDistMarge;
        ChangeState(DistanceToAimPoint(target) > reach ? FSMStates.DashMove : FSMStates.AttackDelay);
    }

    protected void StartWalking()
    {
        PlayAni("Walk");
        ResumeAgent();
        turnDelay = 0;
    }

    protected void LookTarget()
    {
        if (Target is { } target)
            Face(target.Position.X);
    }

    /// <summary>A walker in a crowd is jostled, and each blow nearby changes its target. Turning at once would flicker.</summary>
    private void TurnTowards(float x)
    {
        var isFacingLeft = renderRoot.LocalScale.X != defaultDirection;
        if (isFacingLeft == (x < Position.X) || (turnDelay -= Time.Delta) <= 0)
        {
            turnDelay = WalkingTurnSeconds;
            Face(x);
        }
    }

    private void StandStill()
    {
        PlayAni("Idle");
        StopAgent();
        commonDelay = 0;
    }

    private void OnSwordContact(Collider collision)
    {
        if (State == FSMStates.Attack)
            DoSwordAttack(collision);
    }

    private void OnFire()
    {
        if (State == FSMStates.Attack && IsArcher && !IsTargetDead)
            MGameManager.Instance.LauchProjectile(this, targetObjUID);
    }

    private void OnAniEnd()
    {
        if (State == FSMStates.Attack)
            DoAttackEnd();
    }
}
