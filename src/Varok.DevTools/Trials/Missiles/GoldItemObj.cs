namespace Varok.DevTools.Trials.Missiles;

/// <summary>The trial of the flying coin. It aims once, at where its target is at the launch.</summary>
public class GoldItemObj : Behaviour
{
    /// <summary>How far the side point lies beside and behind the start.</summary>
    private static readonly Vector2 Bow = new(5, 5);

    private Body? rigidBody2d;
    private Trail? trainRenderer;
    private Vector3 srcPos;
    private Vector3 dstPos;
    private Vector3 prevPos;
    private float elapse;

    /// <summary>World units a second, along the straight line to the target.</summary>
    public float speed { get; init; } = 3;

    public required SceneObject startTR { get; init; }
    public required SceneObject secondTR { get; init; }

    public BezierPath path { get; } = new();

    /// <summary>The coin flies at its own <see cref="speed"/>, whatever it is given here.</summary>
    public void Shoot(SceneObject _targetObj, float _speed)
    {
        trainRenderer?.Clear();
        (elapse, srcPos, dstPos, prevPos) = (0, Position, _targetObj.Position, _targetObj.Position);
        BezierPath.PlaceMarkers(startTR, secondTR, srcPos, dstPos, Bow, Rng.Cosmetic);
        path.Begin(srcPos, secondTR.Position, dstPos);
        UpdateMissile();
    }

    protected override void Created() => (rigidBody2d, trainRenderer) = (Owner.Find<Body>(), Owner.Find<Trail>());

    protected override void LateFrame()
    {
        elapse += Time.Delta / Plane2.Distance(srcPos, dstPos) * speed;
        if (elapse < 1)
            UpdateMissile();
        else
            Pool.Return(Owner);
    }

    private void UpdateMissile()
    {
        path.points[^1] = dstPos;
        if (path.PointsChanged())
            path.CalculateCurvePoints(path.samplePointCount);

        var point = path.SampleAt(elapse);
        if (point != prevPos)
            MoveTo(point);
        prevPos = point;
        path.SavePrevious();
    }

    private void MoveTo(Vector3 point)
    {
        if (rigidBody2d is not null)
            rigidBody2d.MoveTo(point.XY());
        else
            Position = point;
    }
}
