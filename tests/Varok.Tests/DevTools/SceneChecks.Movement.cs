/*
 * Plays the scenes in which things walk, fly or follow curves, and compares positions at chosen
 * moments with values worked out by hand. Time passes only as the host is run, so the order and
 * length of the runs decide what each assertion sees. Clicks are given in world coordinates. Drawn
 * curves and paths are checked by colour in a rendered picture, through Shows.
 */
using Selvo.BezierCurveTest;
using Varok.DevTools.Trials.Missiles;
using Varok.DevTools.Trials.Movement;

namespace Varok.Tests.DevTools;

// Walking, curves and flights.
internal sealed partial class SceneChecks
{
    public void AttackTest()
    {
        var (attacker, defender) = (The<TestAttacker>(), The<TestDefeneder>());
        // Waiting for the first log line ties the next 0.2 seconds to the attack instead of to the
        // start of the scene.
        host.RunUntil(() => host.Logged.Count > 0);
        host.Run(0.2);
        Assert.Equal(["Attack_Update", "Recovery begins", "Recovery ended"], TakeLog());
        Assert.True(Plane2.Distance(attacker.Position, defender.Position) > 1.5f);

        host.Run(0.7);
        Assert.True(Plane2.Distance(attacker.Position, defender.Position) <= 1);
    }

    public void UnitTest()
    {
        var units = Scene.FindAll<UnitTestObj>();
        Click(0, 3);
        host.RunUntil(() => units.TrueForAll(unit => unit.state == "Idle"), withinSeconds: 4);
        Assert.All(units, unit => AssertNear(0, 3, unit.Position));

        Click(0, 0, Key.Secondary);
        Assert.All(units, unit => Assert.Equal("Attack", unit.Owner.FindBelow<Animator>()!.Clip.Name));

        Click(0, -5.4f);
        // After two seconds the units must still be on their way, with positions that are real
        // numbers.
        host.Run(2);
        Assert.All(units, unit => Assert.True(unit.state == "Move" && unit.Position.IsFinite()));
    }

    public void AgentMovement()
    {
        Click(0, 4);
        host.Run(3);
        AssertNear(0, 4, The<AgentMovement>().Position);
    }

    public void TankTest()
    {
        Hold(Key.UpArrow, 5.5);
        Hold(Key.DownArrow, 1);
        Click(3, 3);
        var bullet = The<Bullet>();
        AssertNear(0, 1, bullet.Position);

        host.Run(0.5);
        // The bullet first climbs, although the click was to the right, and its rotation follows
        // the flight: 90 on the way up, -90 a second later on the way down.
        Assert.True(bullet.Position.Y > 3);
        Assert.Equal(90, bullet.Owner.Rotation, tolerance: 1);
        host.Run(1);
        Assert.Equal(-90, bullet.Owner.Rotation, tolerance: 1);
    }

    public void PathFinder()
    {
        Click(9, 0);
        Assert.Contains("9 steps to <9, 0>", TakeLog());
        Assert.True(Shows(Tone.Violet.Dark, new Vector3(5, 0, 0)));

        // A failed search must also wipe the path drawn before it, so the same cell is looked at
        // again.
        Click(5, 1);
        Assert.Equal(["No path to <5, 1>"], TakeLog());
        Assert.False(Shows(Tone.Violet.Dark, new Vector3(5, 0, 0)));
    }

    public void BezierCurves()
    {
        var (quadratic, cubic, spline) = (The<QuadraticBezierCurve>(), The<CubicBezierCurve>(), The<BezierSpline>());
        // Runs up to second 1 whatever time has already passed, so that the progress below is
        // exact.
        host.Run(1 - Time.Now);

        // A quarter of the way, where a construction from the wrong end would show.
        Assert.Equal(0.25f, cubic.progression, tolerance: 1e-4f);
        AssertNear(-1.75f, 4.5f, The<LinearBezierCurve>().lerpAB, within: 0.001f);
        // Point 50 matches a progress of 0.25, so 200 steps make up the curve. Point 25 (0.125) is
        // already drawn, and point 150 (0.75) is still ahead.
        Assert.True(Vector3.Distance(quadratic.curvePoints[50], quadratic.lerpABC) < 0.001f);
        Assert.True(Vector3.Distance(cubic.curvePoints[50], cubic.lerpABCD) < 0.001f);
        Assert.True(Shows(Overlay.Yellow, cubic.curvePoints[25]));
        Assert.False(Shows(Overlay.Yellow, cubic.curvePoints[150]));

        var before = spline.path.curvePoints[50];
        Click(2, -4.4f);
        // Without its end point the cubic curve must no longer be drawn.
        cubic.pointD.DestroyNow();
        Assert.False(Shows(Overlay.Yellow, cubic.curvePoints[25]));
        // Half way along, a Bézier curve with five control points gives the middle one a weight of
        // 6/16. A shift of 2 in x therefore moves the curve by 0.75 and leaves y alone.
        AssertNear(before.X + 2 * 6f / 16, before.Y, spline.path.curvePoints[50], within: 0.01f);
    }

    public void MissileTest()
    {
        var trial = The<MissileTest>();
        var (from, to) = (trial.srcObj.Position, trial.dstObj.Position);
        var (middle, distance) = ((from + to) / 2, Plane2.Distance(from, to));

        // The expected times put the speeds at 2, 3 and 5 units a second. The lob must peak 5
        // above the middle of the way and the arrow 2 above it.
        var lob = Flight<GravityMissileTest>("Gravity", seconds: distance / 2);
        AssertNear(middle.X, middle.Y + 5, lob.MaxBy(point => point.Y), within: 0.2f);
        var coin = Flight<GoldItemObj>("Coin", seconds: distance / 3);
        AssertNear(to.X, to.Y, coin[^1], within: 0.4f);
        var arrow = Flight<TestMissileObj01>("Parabola", seconds: distance / 5);
        AssertNear(middle.X, middle.Y + 2, arrow.MaxBy(point => point.Y), within: 0.25f);
        // The log is read only here, so the three flights together must give one hit.
        Assert.Equal(["Hit"], TakeLog());

        List<Vector3> Flight<T>(string button, float seconds) where T : Behaviour
        {
            List<Vector3> places = [];
            Press(button);
            // Records a place per frame until the missile stops, and gives up after 1000 frames.
            // The last place is from the frame before the stop, so it can lie a little short of
            // the target.
            for (var missile = The<T>(); missile.IsRunning && places.Count < 1000; host.Step())
                places.Add(missile.Position);
            // Press has already run a few frames before the first place is recorded, which the
            // tolerance has to cover.
            Assert.Equal(seconds, (float)places.Count / host.FramesPerSecond, tolerance: 0.1f);
            return places;
        }
    }

    public void ParabolicTrajectory()
    {
        var trial = The<ParabolicTrajectory>();
        // This is v² / 2g. A throw at 45 degrees peaks that far along and half as high: with v =
        // 10 and g = 10, at 5 along and 2.5 up.
        var height = trial.initialSpeed * trial.initialSpeed / (2 * -PhysicsWorld.Gravity.Y);
        var top = trial.Position + new Vector3(height, height / 2, 0);
        host.Step();
        Assert.True(Shows(SKColors.Red, top));

        Hold(Key.DownArrow, 0.5);
        Assert.False(Shows(SKColors.Red, top));
    }

    public void BezierShooter()
    {
        Click(0, 0);
        host.Run(0.3);
        Assert.Equal(3, Scene.FindAll<BezierMissile>().DistinctBy(missile => missile.Position).Count());
        // The missile is taken hold of while it flies, since its position is read after it has
        // gone back to the pool.
        var (first, target) = (Scene.FindAll<BezierMissile>()[0], The<BezierShooter>().m_target.Position);
        host.RunUntil(() => Pool.LentCount == 0, withinSeconds: 0.75);
        AssertNear(target.X, target.Y, first.Position);

        Click(0, 0, Key.Secondary);
        Assert.Equal(2, Pool.LentCount);
        host.Run(2);
        // The log has not been emptied since the start, so the sum covers both volleys.
        Assert.Equal(3 + 12, TakeLog().Count);
    }

    public void BezierShooter2D()
    {
        Click(0, 0);
        // The list is kept from the start because the missiles are back in the pool when their
        // final positions are compared.
        var missiles = Scene.FindAll<BezierMissile2D>();
        Assert.Equal(3, missiles.Count);

        Click(-3, 2, Key.Secondary);
        host.RunUntil(() => Pool.LentCount == 0, withinSeconds: 1);
        Assert.All(missiles, missile => AssertNear(-3, 2, missile.Position, within: 0.7f));
    }
}
