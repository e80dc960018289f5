namespace Varok.Battle.Flight;

/// <summary>A shot that swings out to one side and curves in on its target.</summary>
public sealed class ProjectileBezier : ProjectileBase
{
    /// <summary>How far the side point lies beside and behind the launch point.</summary>
    private static readonly Vector2 Bow = new(3, 2);

    private SceneObject startTR = null!;
    private SceneObject secondTR = null!;

    public BezierPath path { get; } = new();

    public override void Shoot(AttackData _attackData, MBaseObj _targetObj, float _speed)
    {
        base.Shoot(_attackData, _targetObj, _speed);
        if (isDisposed)
            return;

        var bow = Bow * startTR.LocalToWorld.X.Length();
        BezierPath.PlaceMarkers(startTR, secondTR, Position, _targetObj.Position, bow, Rng.Game);
        path.Begin(Position, secondTR.Position, _targetObj.Position);
        UpdateMissile();
    }

    protected override void Created()
    {
        base.Created();
        (startTR, secondTR) = (Owner.Child("StartTR")!, Owner.Child("SecondTR")!);
    }

    protected override bool UpdateMissile()
    {
        if (!base.UpdateMissile())
            return false;

        path.points[^1] = dstPos.WithZ(0);
        if (path.PointsChanged())
            path.CalculateCurvePoints(path.samplePointCount);
        Advance(dist);
        FlyTo(path.SampleAt(elapse).XY());
        path.SavePrevious();
        return true;
    }
}
