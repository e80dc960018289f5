/*
 * Each physics step first ages the missile, then moves it along its curve, or straight on once the
 * progress reaches 1. Shoot resets the state that a pooled missile carries over from its last
 * flight. A contact does not end the flight at once but starts a short countdown, during which
 * further contacts are counted.
 */
namespace Varok.DevTools.Trials.Missiles;

/// <summary>The trial of the parabola shot. It follows its target, flies straight on past it, and hurts nobody.</summary>
public class TestMissileObj01 : Behaviour, IContactListener
{
    private const float LongestFlightSeconds = 10;
    private const float SecondsAfterHit = 0.1f;
    private const int MostContacts = 10;

    private Body rigidBody2d = null!;
    private SceneObject? targetObj;
    private Vector3 srcPos;
    private Vector3 dstPos;
    private Vector2 prevPos;
    private Vector2 lastMoveVector;
    private float elapse;
    private float speed;
    private float lifeTime;
    private float afterHitLifeTime;
    private int multiTargetCount;
    private bool toBeDisposal;

    /// <summary>The height over the flight's progress.</summary>
    public required Curve curve { get; init; }

    public float targetRotate { get; set; }

    public virtual void Shoot(SceneObject _targetObj, float _speed)
    {
        (targetObj, speed, srcPos, prevPos) = (_targetObj, _speed, Position, Position.XY());
        (lifeTime, elapse, multiTargetCount, toBeDisposal) = (LongestFlightSeconds, 0, 0, false);
    }

    public void ContactBegan(Collider other)
    {
        // The first contact sets the count to 1 and starts the 0.1 seconds. Later ones leave the
        // countdown alone, and the eleventh takes the count past 10 and ends the flight
        // immediately.
        if (!toBeDisposal)
            (toBeDisposal, afterHitLifeTime, multiTargetCount) = (true, SecondsAfterHit, 1);
        else if (++multiTargetCount > MostContacts)
            Dispose();
        Log.Error("Hit");
    }

    protected override void Created() => rigidBody2d = Owner.Get<Body>();

    protected override void PhysicsStep() => UpdateMissile();

    /// <summary>True while the missile is on its curve.</summary>
    protected virtual bool UpdateMissile()
    {
        if (!Age())
        {
            Dispose();
            return false;
        }

        // When the target is destroyed in flight, the missile keeps heading for the position last
        // read.
        if (targetObj is { IsDestroyed: false })
            dstPos = targetObj.Position;
        if (elapse < 1)
        {
            FollowCurve();
            return true;
        }

        // Only the direction of the last curve step is kept. Its length is replaced by speed times
        // the step's time, so the pace does not depend on how steep the curve was.
        rigidBody2d.MoveTo(Position.XY() + lastMoveVector.Normalised() * speed * Time.PhysicsDelta);
        prevPos = Position.XY();
        return false;
    }

    /// <summary>False when the missile's time is up.</summary>
    private bool Age()
    {
        lifeTime -= Time.PhysicsDelta;
        if (toBeDisposal)
            afterHitLifeTime -= Time.PhysicsDelta;
        // Two clocks run: ten seconds for the whole flight, and the short one, which counts only
        // after a hit.
        return lifeTime > 0 && (!toBeDisposal || afterHitLifeTime > 0);
    }

    private void FollowCurve()
    {
        // Progress is the share of the straight distance covered in this step. At speed 5 over 10
        // units, a step of 0.02 seconds adds 0.01. The distance is measured afresh, so a target
        // that draws away slows the progress.
        elapse += Time.PhysicsDelta / Plane2.Distance(srcPos, dstPos) * speed;
        // The straight line gives the base point and the curve lifts it along y. Only the line's
        // progress is clamped; the curve is given the raw value.
        var pos = Vector2.Lerp(srcPos.XY(), dstPos.XY(), Easing.Clamp01(elapse)) + new Vector2(0, curve.Evaluate(elapse));
        rigidBody2d.MoveTo(pos);
        // Turns from the former point to the new one, so it must come before prevPos is
        // overwritten.
        rigidBody2d.TurnTo(GameUtil.LookAt2D(prevPos, pos, GameUtil.FacingDirection.RIGHT));
        (lastMoveVector, prevPos) = (pos - prevPos, pos);
        if (pos == Position.XY())
            Log.Error("pos == new Vector2(transform.position.x, transform.position.y)");
    }

    private void Dispose()
    {
        Pool.Return(Owner);
        elapse = 0;
    }
}
