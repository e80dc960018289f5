/*
 * Checks how a Body turns orders, velocity, forces and walls into movement. Each test attaches a
 * body to an object in the scene, gives it orders and lets the host run. Orders take effect in a
 * physics step and not at the call, so results are read only after stepping.
 */
using Varok.Engine.Tests.Navigation;

namespace Varok.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void Moves_and_turns_wait_for_the_physics_step_and_do_not_outlast_the_pool()
    {
        using var host = new HeadlessHost();
        var body = Scene.Add(new SceneObject("Arrow")).Attach(new Body());

        body.MoveTo(Vector2.One);
        body.TurnTo(90);
        Assert.Equal(Vector2.Zero, body.Position2);
        host.Step(2);
        Assert.Equal((Vector2.One, 90), (body.Position2, body.Owner.Rotation));

        // Both the move given before the object is switched off and the turn given while it is off
        // must be lost, or a reused object would jump.
        body.MoveTo(Vector2.Zero);
        body.Owner.IsActive = false;
        body.TurnTo(0);
        body.Owner.IsActive = true;
        host.Step(2);
        Assert.Equal((Vector2.One, 90), (body.Position2, body.Owner.Rotation));
    }

    [Fact]
    public void The_smooth_position_moves_evenly_in_frames_without_a_physics_step()
    {
        using var host = new HeadlessHost { FramesPerSecond = 120 };
        var body = Scene.Add(new SceneObject("Arrow")).Attach(new Body { Velocity = new Vector2(12, 0) });
        host.Step(3);

        for (var frame = 0; frame < 12; frame++)
        {
            var before = body.SmoothPosition.X;
            host.Step();
            // A speed of 12 at 120 frames a second is 0.1 a frame, whether or not a physics step
            // falls in it.
            Assert.Equal(0.1f, body.SmoothPosition.X - before, 0.001f);
        }
    }

    [Fact]
    public void A_force_acts_for_one_step_and_gravity_all_the_time()
    {
        using var host = new HeadlessHost();
        var body = Scene.Add(new SceneObject("Ball")).Attach(new Body { GravityScale = 0.5f });
        PhysicsWorld.Gravity = new Vector2(0, -10);

        body.AddForce(new Vector2(100, 0));
        body.AddImpulse(new Vector2(1, 0));
        host.Run(1.01);

        // A force of 100 lasting the whole second would carry the ball tens of units, not 3.
        // Gravity of -10 at half scale gives -5 after a second.
        Assert.Equal(3, body.Position2.X, 0.01f);
        Assert.Equal(-5, body.Velocity.Y, 0.01f);
    }

    [Fact]
    public void A_knock_back_ends_at_the_wall()
    {
        using var host = new HeadlessHost();
        Maps.Activate("...#...", "...#...");
        var body = Scene.Add(new SceneObject("Unit").At(1, 1)).Attach(new Body { StopsAtWalls = true });

        body.MoveTo(new Vector2(6, 1));
        host.Step(2);
        // The target is open ground beyond the wall at x 3 to 4, yet the body stops 0.2 short of
        // the wall.
        Assert.Equal(2.8f, body.Position2.X, 0.01f);

        body.AddImpulse(new Vector2(-50, 0));
        host.Run(0.5);
        // The edge of the map stops a body as a wall does, and the velocity is cleared there.
        Assert.Equal(0.2f, body.Position2.X, 0.01f);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }
}
