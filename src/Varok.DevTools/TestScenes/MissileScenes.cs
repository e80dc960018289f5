/*
 * Builds four scenes in which a shooter sends missiles at a target. The missiles are templates
 * round the builder methods at the end of the class, so each build gets its own behaviours and
 * helper objects. A scene method places the source and target, gives them and the templates to a
 * trial behaviour, and adds the input that the trial does not get from elsewhere, either as
 * buttons or as a FrameScript. The trials and missiles do the flying; this class only wires them
 * together.
 */
using Varok.DevTools.Trials.Missiles;

namespace Varok.DevTools.TestScenes;

/// <summary>The shapes of flight.</summary>
internal static class MissileScenes
{
    private const int LogLines = 3;
    private const float ArrowSpeed = 5;
    private const float AimDegreesPerSecond = 30;

    public static IEnumerable<TestScene> All =>
    [
        new("MissileTest", "Press a button to send a missile from the pumpkin to the guard.", Missiles, LogLines),
        new("ParabolicTrajectory", "Hold the up or down arrow key to change the angle of the throw.", Trajectory),
        new("BezierShooter", "Click for three missiles. Right-click for a barrage of twelve.", Shooter, LogLines),
        new("BezierShooter2D", "Click for three missiles on one curve. Right-click to move the target.", Shooter2D, LogLines),
    ];

    private static IEnumerable<SceneObject> Missiles()
    {
        var source = Grounds.Figure("pumpkin", -2, -1.5f);
        // The collider gives the arrow's trigger something to touch.
        var target = Grounds.Figure("guard", 2.5f, -1).With(new CircleCollider { Radius = 0.3f });
        Template bomb = new("Bomb", Bomb), arrow = new("Arrow", Arrow), coin = new("Coin", Coin);
        // Has no action of its own, unlike its two neighbours. The trial receives the button
        // itself, together with the bomb template.
        var lob = Desk.Button("Gravity", Tone.Gold);
        var buttons = Desk.Row(
            lob,
            Desk.Button("Parabola", Tone.Blue, () => Load<TestMissileObj01>(arrow).Shoot(target, ArrowSpeed)),
            Desk.Button("Coin", Tone.Blue, () => Load<GoldItemObj>(coin).Shoot(target, ArrowSpeed)));
        var trial = new MissileTest { srcObj = source, dstObj = target, button = lob, missile01 = arrow, gravityMissile = bomb };
        return [Grounds.Meadow(), source, target, Desk.Canvas(buttons.Bottom(280)).With(trial)];

        // Spawns from the pool and gives back the behaviour of the asked type, so T must be one
        // that the template's builder attaches. The position is read at the press, so a missile
        // starts where the source stands then.
        T Load<T>(Template missile) where T : class => Pool.Spawn<T>(missile, position: source.Position);
    }

    private static IEnumerable<SceneObject> Trajectory()
    {
        var trial = Grounds.Figure("grenadier", -3.3f, 0).Attach(new ParabolicTrajectory { initialSpeed = 8 });
        // Holding both keys cancels out, since the two turns are equal and opposite.
        var aim = new FrameScript(() => trial.angle += Turn(Key.UpArrow) - Turn(Key.DownArrow));
        return [Grounds.Meadow(), trial.Owner.With(aim), Desk.Canvas(Desk.Readout(() => $"Angle: {trial.angle:0}"))];

        // Scaled by the frame's length, so the speed of turning does not depend on the frame rate:
        // a frame of 0.02 seconds turns the throw by 0.6 degrees.
        static float Turn(Key key) => Controls.IsHeld(key) ? AimDegreesPerSecond * Time.Delta : 0;
    }

    private static IEnumerable<SceneObject> Shooter()
    {
        var target = Grounds.Figure("guard", 0, 3.5f);
        var missile = new Template("Spore", () => Grounds.Shot("Projectiles/spore", Hues.Spore).With(new BezierMissile()));
        var shooter = Grounds.Figure("mushroom", 0, -4)
            .Attach(new BezierShooter { m_missilePrefab = missile, m_target = target, m_speed = 1 });
        // The point of the press is not used. The missiles come from a task that nobody waits for,
        // hence Forget.
        var barrage = FrameScript.OnPress(Key.Secondary, _ => shooter.CreateMissile().Forget());
        return [Grounds.Meadow(), target, shooter.Owner.With(barrage)];
    }

    private static IEnumerable<SceneObject> Shooter2D()
    {
        var target = Grounds.Figure("guard", 2, 3.5f);
        var marker = Grounds.Prop("Effects/select_ring");
        var star = new Template("Star", Star);
        var pointer = Grounds.Prop("Icons/arrow_up");
        // Turns the drawing alone; the Shooter object that carries it and the behaviours keeps its
        // rotation.
        pointer.LocalRotation = 180;
        // The marker is both in the scene and the trial's secondTR. A secondary press moves the
        // target to the pressed point, which OnPress has already put at depth 0.
        var shooter = new SceneObject("Shooter", pointer).At(0, -3.5f).With(
            new BezierShooter2D { m_missilePrefab = star, m_target = target, secondTR = marker, secondTROffset = new(2.5f, -2) },
            FrameScript.OnPress(Key.Secondary, point => target.Position = point));
        return [Grounds.Meadow(), target, marker, shooter];
    }

    private static SceneObject Bomb() => Grounds.Shot("Projectiles/bomb", Hues.Dust).With(new Body(), new GravityMissileTest());

    /// <summary>
    /// The mask has the one bit of the default layer set, so the trigger heeds no other layer. The
    /// curve rises from 0 to 2 at the halfway point and falls back to 0 at the end.
    /// </summary>
    private static SceneObject Arrow() => Grounds.Shot("Projectiles/arrow", SKColors.White).With(
        new Body(),
        new CircleCollider { Radius = 0.1f, IsTrigger = true, ContactMask = 1 << Layers.Default },
        new TestMissileObj01 { curve = new Curve((0, 0), (0.5f, 2, Ease.OutQuad), (1, 0, Ease.InQuad)) });

    private static SceneObject Coin()
    {
        // Both are children of the coin as well as fields of its behaviour, so each coin has its
        // own pair, which goes where the coin goes.
        var (start, second) = (new SceneObject("StartTR"), new SceneObject("SecondTR"));
        return Grounds.Shot("Icons/coin", Hues.Spark, 0.6f)
            .Add(start, second)
            .With(new GoldItemObj { startTR = start, secondTR = second });
    }

    private static SceneObject Star()
    {
        // Kept in a variable because the overlay script must draw the curve of this very missile.
        var missile = new BezierMissile2D { progression = 1 };
        return Grounds.Shot("Projectiles/star", Hues.Magic).With(new Body(), missile, new OverlayScript(missile.DrawCurve));
    }
}
