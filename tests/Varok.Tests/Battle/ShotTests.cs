/*
 * Follows projectiles from launch to return: curved, lobbed, tracking and piercing shots, splash
 * damage, and an archer who fires by himself. Fire launches a shot through Manager and picks it
 * out of the scene; Miss does the same and then takes the target away, so that the flight can be
 * watched undisturbed. Fingerprint writes a shot's fields out as text, to compare its state before
 * and after a failed launch.
 */
using System.Reflection;

namespace Varok.Tests.Battle;

public class ShotTests
{
    private const int Speed = 8;

    /// <summary>
    /// DeclaredOnly yields the fields of one class at a time. State climbs the base classes itself,
    /// since reflection on a derived type leaves out the private fields of its bases.
    /// </summary>
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Fighter Post = Fighter.Enemy.Dummy();
    private static readonly Vector2 Mark = new(6, 0);

    [Theory]
    [InlineData("arrow")]
    [InlineData("fireball")]
    public void A_shot_that_misses_bows_on_its_way_to_the_mark_and_flies_straight_on_until_its_time_is_up(string model)
    {
        using var arena = Arena.Open();
        var shot = Miss(arena, model);
        var (launched, flightSeconds, bow) = (Time.Now, shot.moveDist / Speed, 0f);
        var from = shot.Position.XY();

        // The maximum is on the left of the condition so that it is brought up to date at each
        // check, the last one included.
        arena.Until(() => (bow = MathF.Max(bow, OffLine(shot, from))) > 0 && shot.elapse >= 1);
        Assert.Equal(flightSeconds, Time.Now - launched, 0.05);
        Assert.InRange(Vector2.Distance(shot.Position.XY(), Mark), 0, 0.02);
        Assert.InRange(bow, 0.3, 2);

        arena.Run(1);
        // One second at 8 units a second puts the shot 8 units past the mark, so it neither
        // stopped nor slowed there.
        Assert.Equal(Speed, Vector2.Distance(shot.Position.XY(), Mark), 0.2);
        arena.Until(() => !shot.IsRunning);
        // The 3 seconds run from the launch and not from the moment the mark is passed.
        Assert.Equal(3, Time.Now - launched, 0.05);
    }

    [Fact]
    public void A_lobbed_shot_keeps_its_own_pace_and_bursts_where_it_lands()
    {
        using var arena = Arena.Open();
        var shot = (ProjectileGraviryParabola)Miss(arena, "bomb");
        // The lobbed shot divides by its own jumpSpeed; the Speed given at launch plays no part in
        // its flight time.
        var (from, flightSeconds) = (shot.Position.XY(), shot.moveDist / shot.jumpSpeed);

        var rise = arena.Until(() => shot.elapse >= 0.5f);
        // The mark is at height 0, so the straight line is at half the starting height midway. The
        // arc adds a quarter of the gravity with its sign turned.
        Assert.Equal(from.Y / 2 - shot.gravity / 4, shot.Position.Y, 0.05);
        // Until returns the seconds it waited, so the two halves add up to the whole flight.
        Assert.Equal(flightSeconds, rise + arena.Until(() => !shot.IsRunning), 0.07);
        Assert.InRange(Vector2.Distance(arena.Game.Get<ExplosionEffect>().Position.XY(), Mark), 0, 0.2);
    }

    [Fact]
    public void A_tracking_shot_follows_its_target_and_passes_through_friends()
    {
        using var arena = Arena.Open();
        var (friend, target) = (arena.Hero(Fighter.Hero.Dummy(), 1, 0.5f), arena.Enemy(Post, Mark.X, Mark.Y));
        var shot = Fire(arena, Shooter(new Shot("bolt")), target);

        arena.Run(0.3);
        // The target moves 3 units up in mid-flight, out of the line on which the shot set off;
        // only a shot that turns can still hit it.
        target.Position = new Vector3(6, 3, 0);
        arena.Until(() => !shot.IsRunning);

        Assert.Equal((0, 10), (Arena.DamageTaken(friend), Arena.DamageTaken(target)));
    }

    [Theory]
    [InlineData("fireball")]
    [InlineData("bomb")]
    [InlineData("bolt")]
    public void A_shot_whose_projectile_row_is_missing_goes_back_to_the_pool_at_once_and_is_left_as_it_was(string model)
    {
        using var arena = Arena.Open();

        // Without a shot of its own, the shooter's grade row names a projectile that the table lacks.
        var shooter = arena.Hero(Fighter.Hero.Dummy(), 0, 0);
        var target = arena.Enemy(Post, Mark.X, Mark.Y);
        var template = MResourceManager.Instance.GetProjectile($"Projectile/{model}")!;
        var lent = Pool.LentCount;
        // The shot is taken from the pool by hand instead of through Manager, to record its state
        // between the loan and the call to Shoot.
        var shot = Pool.Spawn<ProjectileBase>(template, Manager.objRoot, shooter.FirePos);
        var asLent = Fingerprint(shot);

        shot.Shoot(AttackData.From(shooter.UnitData), target, Speed);

        // The table's miss is logged, and nothing else may go wrong.
        var miss = $"table doesnt contain id {shooter.UnitData.tid}";
        Assert.Equal(1, arena.Game.Logged.RemoveAll(entry => entry.Text == miss));
        Assert.Equal(lent, Pool.LentCount);
        Assert.Equal(asLent, Fingerprint(shot));
    }

    /// <summary>
    /// The enemies stand 2.5 units apart, which is about 0.31 seconds at speed 8. In the last case
    /// 400 milliseconds after the first hit are enough to reach the second enemy but not the third,
    /// at 0.62, although the cap would allow it.
    /// </summary>
    [Theory]
    [InlineData(1, 2000, 1)]
    [InlineData(3, 2000, 3)]
    [InlineData(3, 400, 2)]
    public void A_shot_pierces_until_its_hits_or_its_time_after_the_first_are_used_up(int cap, int afterHit, int struck)
    {
        using var arena = Arena.Open();
        var shooter = arena.Hero(Shooter(new Shot("soul_lance", Speed, AfterHitLifetime: afterHit)) with { HitCap = cap }, 0, 0);
        // The row stands at the height of the fire position, so that a level shot passes through
        // them all.
        var line = Enumerable.Range(1, 4).Select(i => arena.Enemy(Post, 2.5f * i, shooter.FirePos.Y)).ToList();

        Manager.LauchProjectile(shooter, line[0].UID);
        arena.Run(3);

        Assert.Equal(line.Select((_, i) => i < struck ? 10 : 0), line.Select(Arena.DamageTaken));
    }

    /// <summary>
    /// Caps of 0 and 2 strike one and three; a cap of 9 strikes the four who are there.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(9, 4)]
    public void A_splash_hits_one_opponent_more_than_its_cap_within_its_range(int cap, int struck)
    {
        using var arena = Arena.Open();
        var bomber = arena.Hero(Fighter.Hero.Dummy() with { HitCap = cap, SplashDamage = 7, SplashRange = 2 }, 0, 0);
        // The four stand at x = -1.5 to 1.5 and y = 1, at most 1.8 from the centre and so inside
        // the range of 2. The one outside is 2.5 away.
        var crowd = Enumerable.Range(0, 4).Select(i => arena.Enemy(Post, i - 1.5f, 1)).ToList();
        var outside = arena.Enemy(Post, 0, -2.5f);

        Manager.DoAreaAttack(AttackData.From(bomber.UnitData), Vector2.Zero);

        Assert.Equal(Enumerable.Repeat(7, struck), crowd.Select(Arena.DamageTaken).Where(damage => damage > 0));
        // The bomber stands at the very centre of the splash and takes no damage from it.
        Assert.Equal((0, 0), (Arena.DamageTaken(bomber), Arena.DamageTaken(outside)));
    }

    [Fact]
    public void An_archer_stops_at_its_range_and_each_shot_brings_its_splash()
    {
        using var arena = Arena.Open();
        var row = new Fighter("archer") { CheckRange = 80, AttackRange = 30, Shot = new("bolt") };
        var archer = arena.Enemy(row with { SplashDamage = 3, SplashRange = 1 }, 6, 0);
        var (target, beside) = (arena.Hero(Fighter.Hero.Dummy(), 0, 0), arena.Hero(Fighter.Hero.Dummy(), -0.4f, -0.4f));

        arena.Until(() => Arena.DamageTaken(target) > 0);

        // An attack range of 30 means 3 units, measured from the edge of the target's collider and
        // not from its centre.
        Assert.InRange(archer.Position.X - target.ColliderRadius, 2.9, 3.1);
        // The target takes 10 from the shot and 3 from the splash; its neighbour takes the splash
        // alone.
        Assert.Equal((13, 3), (Arena.DamageTaken(target), Arena.DamageTaken(beside)));
    }

    private static Fighter Shooter(Shot shot) => new Fighter("gorgon") { Shot = shot }.Dummy();

    private static ProjectileBase Fire(Arena arena, Fighter shooter, MBaseObj target)
    {
        // The launch is not used for its result, so the shot is looked up in the scene. Single
        // also fails the test if a second one is in flight.
        Manager.LauchProjectile(arena.Hero(shooter, 0, 0), target.UID);
        return Assert.Single(Scene.FindAll<ProjectileBase>());
    }

    /// <summary>Shoots at an enemy on the mark, which then leaves.</summary>
    private static ProjectileBase Miss(Arena arena, string model)
    {
        var target = arena.Enemy(Post, Mark.X, Mark.Y);
        // Without tracking the shot keeps to the mark when the target is moved away on the next
        // line.
        var shot = Fire(arena, Shooter(new Shot(model, Speed, Tracks: false)), target);
        target.Position = new Vector3(-20, 0, 0);
        return shot;
    }

    /// <summary>All that a shot holds, its curve included, and where each of its objects stands.</summary>
    private static string Fingerprint(ProjectileBase shot) => string.Join('\n', [
        .. State(shot, shot.GetType()),
        .. shot.Owner.Children.Prepend(shot.Owner).Select(part => $"{part.LocalPosition} {part.LocalRotation}")]);

    private static IEnumerable<string> State(object holder, Type? type)
    {
        // The climb stops at Behaviour, so the fields of that base are left out; a path, which
        // does not derive from it, is followed to the end.
        for (; type is not null && type != typeof(Behaviour); type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnFields))
            {
                // A path is written out field by field, because its own text need not show its
                // points. Strings are kept out of the sequence case, or they would be split into
                // characters, and null falls through to an empty text.
                var text = field.GetValue(holder) switch
                {
                    BezierPath path => string.Join(' ', State(path, typeof(BezierPath))),
                    SceneObject marker => marker.Name,
                    System.Collections.IEnumerable items and not string => string.Join(' ', items.Cast<object>()),
                    var value => $"{value}",
                };
                yield return $"{field.Name} {text}";
            }
        }
    }

    /// <summary>
    /// The cross product with a unit vector is the distance from the line: for a line along X, a
    /// shot 3 along and 0.5 above gives 0.5. The absolute value allows a bow to either side.
    /// </summary>
    private static float OffLine(ProjectileBase shot, Vector2 from) =>
        MathF.Abs(Vector2.Cross(Vector2.Normalize(Mark - from), shot.Position.XY() - from));
}
