namespace Varok.DevTools.Trials.Missiles;

/// <summary>Turns to its target and fires <see cref="BezierMissile2D"/>s, which bow towards a marker beside it.</summary>
public sealed class BezierShooter2D : MissileShooter
{
    public required SceneObject secondTR { get; init; }

    /// <summary>Where the marker is kept, in the shooter's own space; y points away from the target.</summary>
    public required Vector2 secondTROffset { get; init; }

    protected override void Frame()
    {
        Owner.Rotation = GameUtil.LookAt2D(Position.XY(), m_target.Position.XY(), GameUtil.FacingDirection.UP);
        secondTR.Position = Owner.ToWorld(secondTROffset.WithZ(0));
        base.Frame();
    }

    protected override void Launch(SceneObject missile) =>
        missile.Get<BezierMissile2D>().Init(Owner, secondTR, m_target, m_speed, m_distanceFromStart, m_distanceFromEnd);
}
