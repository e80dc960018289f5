namespace Varok.Battle.Flight;

/// <summary>
/// A pick-up that flies to a counter of the interface. Its size, speed and bow follow the zoom, so it always looks the same.
/// </summary>
public abstract class FlyingRewardObj : Behaviour
{
    /// <summary>How far the side point lies beside and behind the start, at a zoom factor of 1.</summary>
    private static readonly Vector2 Bow = new(5, 5);

    private Body? rigidBody2d;
    private Trail? trainRenderer;
    private SceneObject targetObj = null!;
    private Action? endAction;
    private Vector3 srcPos;
    private Vector3 dstPos;
    private Vector3 prevPos;
    private float elapse;
    private float orgSpeed;
    private Vector3 orgScale;

    /// <summary>World units a second.</summary>
    public float speed { get; set; } = 10;

    public required SceneObject startTR { get; init; }
    public required SceneObject secondTR { get; init; }

    public BezierPath path { get; } = new();

    private static float ZoomFactor => MCameraManager.Instance.ZoomSize / GameConfig.projectileRewardSizeFactor;

    /// <summary>Starts the flight. The action runs on arrival, after the pick-up has gone back to the pool.</summary>
    public void Shoot(SceneObject _targetObj, Action? _endAction)
    {
        (targetObj, endAction, elapse) = (_targetObj, _endAction, 0);
        trainRenderer?.Clear();
        srcPos = Position;
        prevPos = dstPos = _targetObj.Position;
        MatchZoom();
        BezierPath.PlaceMarkers(startTR, secondTR, srcPos, dstPos, Bow * ZoomFactor, Rng.Cosmetic);
        path.Begin(srcPos, secondTR.Position, dstPos);
        UpdateMissile();
    }

    protected override void Created()
    {
        (rigidBody2d, trainRenderer) = (Owner.Find<Body>(), Owner.Find<Trail>());
        (orgSpeed, orgScale) = (speed, Owner.LocalScale);
    }

    protected override void Frame()
    {
        MatchZoom();
        dstPos = targetObj.Position;
        var distance = Plane2.Distance(srcPos, dstPos);
        elapse += distance > 0 ? Time.Delta / distance * speed : 1;
        if (elapse < 1)
        {
            UpdateMissile();
            return;
        }

        Pool.Return(Owner);
        endAction?.Invoke();
    }

    protected bool UpdateMissile()
    {
        path.points[^1] = dstPos;
        path.CalculateCurvePoints(path.samplePointCount);
        var point = path.SampleAt(elapse);
        if (Vector3.DistanceSquared(point, prevPos) >= 1e-10f)
        {
            if (rigidBody2d is null)
                Position = point;
            else
                rigidBody2d.MoveTo(point.XY());
        }

        prevPos = point;
        path.SavePrevious();
        return true;
    }

    private void MatchZoom()
    {
        speed = orgSpeed * ZoomFactor;
        Owner.LocalScale = new Vector3(orgScale.X, orgScale.X, orgScale.Z) * ZoomFactor;
    }
}
