namespace Varok.Battle.Flight;

/// <summary>A lobbed shot. If it touches nobody it bursts, harmlessly, where its arc ends.</summary>
public sealed class ProjectileGraviryParabola : ProjectileBase
{
    /// <summary>Shorter throws take as long as one of this length.</summary>
    private const float ShortestArc = 3;

    private float v0;

    public Curve? curve { get; init; }

    /// <summary>Takes the place of the table's speed.</summary>
    public float jumpSpeed { get; init; }

    /// <summary>Negative for an arc that rises first; it peaks a quarter of this above the straight line.</summary>
    public float gravity { get; init; }

    public override void Shoot(AttackData _attackData, MBaseObj _targetObj, float _speed)
    {
        base.Shoot(_attackData, _targetObj, jumpSpeed);
        if (!isDisposed)
            v0 = dstPos.Y - srcPos.Y - gravity;
    }

    protected override bool UpdateMissile()
    {
        if (elapse > 1)
        {
            var landing = Position.XY();
            Dispose();
            MGameManager.Instance.ShowBoomEffect(attackData, landing);
            return false;
        }

        if (!base.UpdateMissile())
            return false;

        Advance(MathF.Max(Vector2.Distance(srcPos, dstPos), ShortestArc));
        var x = float.Lerp(srcPos.X, dstPos.X, Easing.Clamp01(elapse));
        FlyTo(new Vector2(x, srcPos.Y + v0 * elapse + gravity * elapse * elapse));
        return true;
    }
}
