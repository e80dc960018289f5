/*
 * Sends one soul from the pool to an anchor that moves during the flight, at two camera sizes.
 * Scale, curve and flight time all derive from the camera size, with 10 as the size at which the
 * scale is 1.
 */
namespace Varok.Tests.Battle;

public class PickUpTests
{
    [Theory]
    [InlineData(10)]
    [InlineData(5)]
    public void A_pick_up_flies_to_its_anchor_at_a_size_and_pace_that_follow_the_zoom(float zoom)
    {
        using var host = new HeadlessHost();
        Scene.Add(new SceneObject("Camera").With(new Camera { Size = zoom }, new MCameraManager()));
        var anchor = Scene.Add(new SceneObject("Anchor").At(0, 20));
        var soul = Pool.Spawn<SoulRewardObj>(new Template("Soul", () =>
        {
            var (start, second) = (new SceneObject("Start"), new SceneObject("Second"));
            return new SceneObject("Soul", start, second).With(new SoulRewardObj { startTR = start, secondTR = second });
        }));
        List<(double Time, bool WasOut)> arrivals = [];

        // The callback notes whether the soul is still running at that moment; it must have
        // stopped before its arrival is reported.
        soul.Shoot(anchor, () => arrivals.Add((Time.Now, soul.IsRunning)));
        var side = soul.path.points[1];
        Assert.Equal(zoom / 10, soul.Owner.LocalScale.Y);
        // The second curve point lies half the zoom down and half to either side, hence the
        // absolute X: (5, -5) or (-5, -5) at zoom 10.
        Assert.InRange(Vector2.Distance(new Vector2(zoom / 2, -zoom / 2), new Vector2(MathF.Abs(side.X), side.Y)), 0, 0.01);

        // As the counter does when the camera moves.
        anchor.At(20, 0);
        host.Run(5);

        var (time, wasOut) = Assert.Single(arrivals);
        // The flight takes 2 seconds at zoom 10 and 4 at zoom 5, both within the 5 that were run.
        Assert.Equal(20 / zoom, time, 0.04);
        Assert.False(wasOut);
        Assert.InRange(Vector3.Distance(soul.Position, anchor.Position), 0, 1);
    }
}
