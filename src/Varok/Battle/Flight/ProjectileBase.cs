namespace Varok.Battle.Flight;

/// <summary>
/// A shot. It follows its subclass's shape to the target and then flies straight on, hitting any unit of the target's side that
/// it touches, until its hits or its time are used up.
/// </summary>
public abstract class ProjectileBase : Behaviour, IContactListener
{
    private Trail? trailRenderer;
    private Body rigidBody2d = null!;
    private MBaseObj targetObj = null!;
    private Vector2 lastMoveVector;

    /// <summary>Set by the first hit, from which <see cref="afterHitLifeTime"/> runs.</summary>
    private bool toBeDiposal;

    private int targetAttackCount;
    private float lifeTime;
    private float afterHitLifeTime;
    private bool isNontarget;

    /// <summary>The distance to the target at the launch.</summary>
    public float moveDist => dist;

    protected AttackData attackData { get; private set; } = null!;

    /// <summary>Back in the pool, where nothing may touch it until the next <see cref="Shoot"/>.</summary>
    protected bool isDisposed { get; private set; } = true;

    /// <summary>The progress along the shape: 0 at the launch and 1 at the target point.</summary>
    public float elapse { get; protected set; }

    protected float speed { get; private set; }

    protected Vector2 srcPos { get; private set; }

    protected Vector2 dstPos { get; private set; }

    protected Vector2 prevPos { get; private set; }

    protected float dist { get; private set; }

    /// <summary>Arms and launches. Without its table rows it goes back to the pool unarmed, and overrides stop there.</summary>
    public virtual void Shoot(AttackData _attackData, MBaseObj _targetObj, float _speed)
    {
        var tables = DataManager.Instance;
        if (tables.GetUnitGrade(_attackData.attackerTID, _attackData.grade) is not { } grade
            || tables.GetProjectileInfoData(grade.projectileid) is not { } row)
        {
            // Dispose would mostly do nothing: the flag is still set from the last flight, unless the stage took it back mid-air.
            Pool.Return(Owner);
            isDisposed = true;
            return;
        }

        (attackData, targetObj, speed) = (_attackData, _targetObj, _speed);
        targetAttackCount = grade.multiattackcount;
        (lifeTime, afterHitLifeTime, isNontarget) = (row.lifetime * 0.001f, row.afterhitlifetime * 0.001f, row.nontarget == 1);
        prevPos = srcPos = Position.XY();
        dstPos = _targetObj.Position.XY();
        dist = Vector2.Distance(srcPos, dstPos);
        (elapse, toBeDiposal, isDisposed) = (0, false, false);
        trailRenderer?.Clear();

        // Several frames can be drawn before the first physics step turns it.
        Owner.Rotation = GameUtil.LookAt2D(srcPos, dstPos, GameUtil.FacingDirection.RIGHT);
    }

    public void Dispose()
    {
        if (isDisposed)
            return;

        Pool.Return(Owner);
        (elapse, isDisposed) = (0, true);
    }

    public void ContactBegan(Collider other)
    {
        if (other.Owner.Find<Damageable>() is { } struck && struck.IsEnemy() == targetObj.IsEnemy())
            Hit(other, struck);
    }

    public void Hit(Collider collision, Damageable damagable)
    {
        toBeDiposal = true;
        var point = collision.ClosestPoint(Position.XY());
        MGameManager.Instance.ShowBoomEffect(attackData, point);
        MGameManager.Instance.DoAreaAttack(attackData, point);
        damagable.GetDamaged(attackData);
        if (--targetAttackCount <= 0)
            Dispose();
    }

    protected override void Created() => (rigidBody2d, trailRenderer) = (Owner.Get<Body>(), Owner.Find<Trail>());

    protected override void PhysicsStep() => UpdateMissile();

    /// <summary>Counts the lifetimes down and tracks the target. True when the shape is to move the shot in this step.</summary>
    protected virtual bool UpdateMissile()
    {
        if (isDisposed || (lifeTime -= Time.PhysicsDelta) <= 0 || (toBeDiposal && (afterHitLifeTime -= Time.PhysicsDelta) <= 0))
        {
            Dispose();
            return false;
        }

        if (!targetObj.IsDestroyed && !isNontarget)
            dstPos = targetObj.Position.XY();
        if (elapse < 1)
            return true;

        prevPos = Position.XY();
        rigidBody2d.MoveTo(prevPos + lastMoveVector.Normalised() * speed * Time.PhysicsDelta);
        return false;
    }

    /// <summary>Moves the progress on by one step of a flight of that length.</summary>
    protected void Advance(float distance) => elapse += Time.PhysicsDelta / distance * speed;

    /// <summary>Moves to the next point of the shape, nose first.</summary>
    protected void FlyTo(Vector2 point)
    {
        if (Vector2.DistanceSquared(point, prevPos) >= 1e-10f)
        {
            rigidBody2d.MoveTo(point);
            rigidBody2d.TurnTo(GameUtil.LookAt2D(prevPos, point, GameUtil.FacingDirection.RIGHT));
            lastMoveVector = point - prevPos;
        }

        prevPos = point;
    }
}
