namespace Varok.DevTools.Trials.Movement;

/// <summary>Is pushed once, away from the world's origin, and points along its flight. So the turret must stand there.</summary>
public sealed class Bullet : Behaviour
{
    /// <summary>The force for each unit of distance from the origin.</summary>
    public int speed { get; init; } = 100;

    public required Body rigid2d { get; init; }

    protected override void FirstFrame() => rigid2d.AddForce(Position.XY() * speed);

    protected override void PhysicsStep() => Owner.Rotation = Plane2.Angle(rigid2d.Velocity);
}
