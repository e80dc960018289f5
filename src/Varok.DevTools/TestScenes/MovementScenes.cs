/*
 * Builds four scenes about walking, fighting and aiming. Walkers come from Grounds with a
 * navigation agent, and the meadow supplies the mesh they walk on, so the scenes with walkers
 * include a meadow. The trial behaviours attached here hold the logic, and the readouts show their
 * state. The turret scene has no mesh and uses bodies under gravity instead.
 */
using Varok.DevTools.Trials.Movement;

namespace Varok.DevTools.TestScenes;

/// <summary>Walking, striking and the turret.</summary>
internal static class MovementScenes
{
    private const int LogLines = 5;
    private const int BulletForce = 450;
    private const float BulletSeconds = 4;

    public static IEnumerable<TestScene> All =>
    [
        new("AttackTest", "Nothing to press: the two meet, and each blow throws the defender back.", Attack, LogLines),
        new("UnitTest", "Click the grass to send the units there. Right-click to make them strike.", Units, LogLines),
        new("AgentMovement", "Click to walk there, round the boulders.", ClickToWalk),
        new("TankTest", "Hold the up or down arrow key to aim. Click to fire.", Tank, LogLines),
    ];

    private static IEnumerable<SceneObject> Attack()
    {
        // Each fighter targets the other, so the attacker's object is made first, then the
        // defender with its behaviour, and only then the attacker's behaviour.
        var attacker = Grounds.Walker("skeleton", -3, 0);
        var defender = Grounds.Walker("guard", 3, 0)
            .With(new Body { StopsAtWalls = true })
            .Attach(new TestDefeneder { target = attacker });
        var mind = attacker.Attach(new TestAttacker { target = defender });
        return [Grounds.Meadow(), attacker, defender.Owner, Desk.Canvas(Desk.Readout(() => $"Attacker: {mind.state}"))];
    }

    private static IEnumerable<SceneObject> Units()
    {
        string[] names = ["skeleton", "goblin", "orc"];
        // The list must be made at once: a lazy query would build new walkers each time it was
        // gone through, and the radius set below would be lost. The units start at x -1.5, 0 and
        // 1.5.
        var units = names.Select((name, i) => Grounds.Walker(name, 1.5f * (i - 1), -3.5f).Attach(new UnitTestObj())).ToList();

        // All must get to the very same point, so they do not keep their distance.
        foreach (var unit in units)
            unit.Owner.Get<NavAgent>().Radius = 0;

        var root = new SceneObject("Units", units.Select(unit => unit.Owner));
        // Boulder cells (3, 5) and (4, 5) cover x from -1 to 1 and y from 0 to 1, above the units'
        // starting row at y -3.5.
        return
        [
            Grounds.Meadow((3, 5), (4, 5)),
            root.With(new UnitTestManager { unitObjLists = units, objRoot = root }),
            Desk.Canvas(Desk.Readout(() => string.Join(", ", units.Select(unit => unit.state)))),
        ];
    }

    private static IEnumerable<SceneObject> ClickToWalk()
    {
        var walker = Grounds.Walker("slime", 0, 0);
        // The walker starts at the origin, where cells 3 and 4 across meet cells 4 and 5 up, so
        // those four must stay free of boulders.
        return
        [
            Grounds.Meadow((2, 7), (3, 7), (4, 7), (5, 7), (0, 2), (1, 2), (2, 2), (5, 2), (6, 4)),
            walker.With(new AgentMovement(), new FieldOfViewAngle { nav = walker.Get<NavAgent>() }),
        ];
    }

    private static IEnumerable<SceneObject> Tank()
    {
        // Is a child of the turret and also the arrow that the trial works with.
        var arrow = Art.View("Projectiles/ballista_bolt").At(1, 0).With(EffectOrder.InFlight());
        var turret = new SceneObject("Turret", Grounds.Prop("Units/grenadier", 0, -0.5f), arrow);
        // The ground is 12 high and centred at y -6, so its top edge lies at y 0, level with the
        // turret's origin.
        return
        [
            Grounds.View(Palette.Sea, x: 3),
            Grounds.Ground(12, 12).At(3, -6),
            turret.With(new TankManager { arrow = arrow, bulletPref = new Template("Bullet", Bullet) }),
        ];
    }

    private static SceneObject Bullet()
    {
        var body = new Body { GravityScale = 1 };
        var bullet = Grounds.Shot("Projectiles/arrow", SKColors.White)
            .With(body, new Bullet { rigid2d = body, speed = BulletForce });
        // The time runs from the building of the bullet, so one that hits nothing still goes away
        // after four seconds.
        Wait.Then(BulletSeconds, bullet.Destroy);
        return bullet;
    }
}
