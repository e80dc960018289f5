namespace Varok.Battle.Flight;

/// <summary>A shot that flies the straight line to its target, lifted by a curve.</summary>
public sealed class ProjectileParabola : ProjectileBase
{
    /// <summary>The height over the flight's progress.</summary>
    public required Curve curve { get; init; }

    protected override bool UpdateMissile()
    {
        if (!base.UpdateMissile())
            return false;

        Advance(dist);
        FlyTo(Vector2.Lerp(srcPos, dstPos, Easing.Clamp01(elapse)) + new Vector2(0, curve.Evaluate(elapse)));
        return true;
    }
}
