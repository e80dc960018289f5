namespace Varok.Templates.Effects;

/// <summary>A shot flies at its target's feet. This lifts its picture along the way, so that it strikes the body.</summary>
public sealed class ShotPicture : Behaviour
{
    private ProjectileBase shot = null!;
    private Body body = null!;
    private Trail trail = null!;
    private Vector3? lastPosition;

    protected override void Created() =>
        (shot, body, trail) = (Owner.FindAbove<ProjectileBase>()!, Owner.FindAbove<Body>()!, Owner.Get<Trail>());

    protected override void Enabled()
    {
        (Owner.LocalPosition, Owner.LocalRotation, lastPosition) = (Vector3.Zero, 0, null);
        trail.Clear();
    }

    protected override void Frame()
    {
        var position = shot.Position + new Vector3(0, Sprays.BodyHeight * Easing.Clamp01(shot.elapse), 0);
        if (lastPosition is { } last && last != position)
            Owner.Rotation = Plane2.Angle((position - last).XY());
        lastPosition = position;
        Position = position + (body.SmoothPosition - body.Position2).WithZ(0);
    }
}
