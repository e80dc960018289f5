/*
 * Samples the throw at fixed time steps and joins the points with lines, anew in each frame, so
 * that changes to speed or angle show at once.
 */
namespace Varok.DevTools.Trials.Missiles;

/// <summary>Draws the path of a throw from its object on the overlay.</summary>
public sealed class ParabolicTrajectory : Behaviour
{
    private const float FlightSeconds = 10;
    private const float StepSeconds = 0.02f;
    private const float LineSeconds = 0.1f;

    public float initialSpeed { get; set; } = 10;

    /// <summary>Degrees above the horizontal.</summary>
    public float angle { get; set; } = 45;

    public void DrawParabolicTrajectory()
    {
        var velocity = Plane2.Direction(angle) * initialSpeed;
        // Only the size is taken, because the formula below subtracts it.
        var gravity = MathF.Abs(PhysicsWorld.Gravity.Y);
        List<Vector3> points = [];
        // Ten seconds in steps of 0.02 make about 500 points. Nothing stops the curve at the
        // ground.
        for (var t = 0f; t < FlightSeconds; t += StepSeconds)
            points.Add(Position + new Vector3(velocity.X * t, velocity.Y * t - gravity * t * t / 2, 0));
        GameUtil.DrawEdges(points, points.Count, SKColors.Red, LineSeconds);
    }

    protected override void FirstFrame() => DrawParabolicTrajectory();

    protected override void Frame() => DrawParabolicTrajectory();
}
