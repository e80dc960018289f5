/*
 * Checks whom a unit picks as its target, when it changes its mind and where it walks when it has
 * none. The tests place dummies at chosen distances and aggro orders, let the arena run until a
 * state is reached, and then compare Target and State. Blows through Arena.Hit serve to draw
 * attention to an attacker, and walls to cut off the way.
 */
using static Varok.Battle.Units.MBaseObj.FSMStates;

namespace Varok.Tests.Battle;

public class TargetTests
{
    private static readonly Fighter Post = Fighter.Enemy.Dummy();
    private static readonly Fighter Archer = new("gorgon") { AttackRange = 40, Shot = new Shot("arrow") };

    /// <summary>Nothing left of x = 1 can walk to anything right of x = 2.</summary>
    private static readonly Field Divided = new() { HalfSize = 20, Walls = [new(1, -20, 1, 40)] };

    [Fact]
    public void A_unit_takes_the_nearest_of_the_highest_aggro_order_in_range_and_stands_on_its_near_side()
    {
        using var arena = Arena.Open();
        var hero = arena.Hero(Fighter.Hero, 0, 0);
        // Each rival fails on one count: this one is nearest but low in order, the next has the
        // top order in range but is 3.5 away against 3, and the last has the highest order but
        // stands out of range.
        arena.Enemy(Post with { AggroOrder = 2 }, 1, 0);
        arena.Enemy(Post with { AggroOrder = 5 }, 0, 3.5f);
        var wanted = arena.Enemy(Post with { AggroOrder = 5 }, -3, 0);
        arena.Enemy(Post with { AggroOrder = 9 }, 5, 0);

        arena.Until(() => hero.State == Attack);

        Assert.Same(wanted, hero.Target);
        // The hero comes from the right, so he should stop on the right edge of the target's
        // collider, at most 0.4 from it.
        Assert.InRange(hero.Position.X - wanted.Position.X - wanted.ColliderRadius, 0, 0.4);
    }

    [Fact]
    public void A_chaser_changes_its_mind_until_its_first_swing()
    {
        using var arena = Arena.Open();
        var hero = arena.Hero(Fighter.Hero, 0, 0);
        arena.Enemy(Post, 3.5f, 0);
        arena.Until(() => hero.State == DashMove);

        var nearer = arena.Enemy(Post, -2, 0);
        arena.Until(() => hero.State == Attack);
        Assert.Same(nearer, hero.Target);

        // After the first swing neither a rival with a higher order close by nor the target's move
        // to x = -5 may make the hero switch.
        arena.Enemy(Post with { AggroOrder = 9 }, -1, 1);
        nearer.Position = new Vector3(-5, 0, 0);
        arena.Run(3);
        Assert.Same(nearer, hero.Target);
    }

    [Fact]
    public void A_chaser_does_not_waver_between_two_who_are_about_equally_near()
    {
        using var arena = Arena.Open();
        var hero = arena.Hero(Fighter.Hero, 0, 0);
        arena.Enemy(Post, -0.15f, 3);
        arena.Enemy(Post, 0.15f, 3);
        HashSet<MBaseObj?> targets = [];

        arena.Until(() => hero.State == DashMove);
        // The battle is stepped one tick at a time to catch even a brief change; the two posts
        // mirror each other, 0.3 apart.
        for (; hero.State == DashMove; arena.Game.Step())
            targets.Add(hero.Target);

        Assert.Single(targets);
    }

    [Fact]
    public void What_cannot_be_reached_is_left_to_the_archers_even_when_it_attacks()
    {
        using var arena = Arena.Open(Divided);
        var (swordsman, archer) = (arena.Hero(Fighter.Hero, 0, 0), arena.Hero(Archer, 0, 1));
        var enemy = arena.Enemy(Post, 3, 0);

        // Being struck would normally turn the swordsman on his attacker, but the wall leaves no
        // way to it.
        Arena.Hit(swordsman, enemy);
        Assert.Null(swordsman.Target);
        // The wait also ends if the swordsman leaves Idle, so that a wrong chase is caught by the
        // check below. The archer reaches 4 units and the enemy is about 3.2 away.
        arena.Until(() => Arena.DamageTaken(enemy) > 0 || swordsman.State != Idle);

        Assert.Equal((Idle, enemy), (swordsman.State, archer.Target));
    }

    [Fact]
    public void An_enemy_that_finds_no_way_to_its_target_leaves_it_alone_for_five_seconds_of_real_time()
    {
        using var arena = Arena.Open(Divided);
        arena.Hero(Fighter.Hero.Dummy(), 0, 0);
        var enemy = arena.Enemy(Fighter.Enemy, 3, 0);

        arena.Until(() => enemy.State == DashMove);
        Assert.InRange(arena.Until(() => enemy.State == Idle), 0, 0.1);
        Assert.Null(enemy.Target);

        // Whole seconds are counted, and the enemy looks round at least every second at this speed.
        Time.Scale = 2;
        // Until counts game seconds, which run twice as fast here, so they are halved. Five
        // counted seconds can pass in little more than four, and the next look round can come up
        // to one second late.
        Assert.InRange(arena.Until(() => enemy.State == DashMove) / Time.Scale, 3.9, 6.1);
    }

    [Fact]
    public void A_blow_turns_the_idle_within_five_units_on_the_attacker()
    {
        using var arena = Arena.Open();
        var (hero, farHero) = (arena.Hero(Fighter.Hero.Dummy(), -8, 0), arena.Hero(Fighter.Hero.Dummy(), -14, 0));
        var heroesFriend = arena.Hero(Fighter.Hero.Dummy(), -8, 4);
        var (struck, near, far) = (arena.Enemy(Post, 0, 0), arena.Enemy(Post, 4.5f, 0), arena.Enemy(Post, 6, 0));

        // The neighbour 4.5 units from the struck enemy joins in and the one at 6 does not. The
        // second blow repeats this on the heroes' side, with friends 4 and 6 units away, and
        // leaves the attacker itself without a target.
        Arena.Hit(struck, hero);
        Arena.Hit(hero, far);

        Assert.Equal([hero, hero, null], [struck.Target, near.Target, far.Target]);
        Assert.Equal([far, far, null], [hero.Target, heroesFriend.Target, farHero.Target]);
        Assert.Equal([DashMove, Idle], [near.State, far.State]);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    public void A_locked_target_is_left_for_an_attacker_only_when_its_aggro_order_is_minus_one(int order, bool isLeft)
    {
        using var arena = Arena.Open();
        var hero = arena.Hero(Fighter.Hero, 0, 0);
        var (post, attacker) = (arena.Enemy(Post with { AggroOrder = order }, 1, 0), arena.Enemy(Post, -8, 0));
        // In AttackDelay the hero has swung once, so his target is locked.
        arena.Until(() => hero.State == AttackDelay);

        Arena.Hit(hero, attacker);

        Assert.Same(isLeft ? attacker : post, hero.Target);
    }

    [Fact]
    public void When_only_the_boss_and_buildings_are_left_the_party_goes_for_it_from_anywhere()
    {
        using var arena = Arena.Open();
        // The damage is high enough to fell the guard with a single blow.
        var hero = arena.Hero(Fighter.Hero with { Damage = Fighter.PlentyOfHp }, 0, 0);
        arena.Enemy(new Fighter("windmill").Dummy(), -9, 0);
        // A second of idleness shows that the windmill alone does not draw the hero, so it is the
        // guard's death that sets him off.
        arena.Run(1);
        Assert.Equal(Idle, hero.State);

        Arena.Hit(arena.BossGuard!, hero);
        arena.Game.Step();

        Assert.Equal((DashMove, arena.Boss), (hero.State, hero.Target));
    }

    [Fact]
    public void A_hero_walks_the_route_round_walls_and_takes_it_up_again_after_a_fight()
    {
        Vector2[] route = [new(0, 6), new(6, 6), new(6, 0)];
        using var arena = Arena.Open(new Field { WayPoints = route, Walls = [new(-2, 2, 4, 1)] });
        // A check range of 20 is 2 units. From the first way point the enemy is about 3.8 away and
        // unseen, but the walk to the second passes 1.5 below it, so the fight breaks out between
        // the two.
        var hero = arena.Hero(Fighter.Hero with { CheckRange = 20 }, 0, 0);
        var enemy = arena.Enemy(Post with { Hp = 20 }, 3.5f, 7.5f);

        arena.Until(() => IsAt(route[0]));
        arena.Until(() => enemy.UnitData.isDead);

        // Straight on to the second point, at three tenths of the table's speed.
        arena.Until(() => hero.State == WaypointMove);
        // IsAt is satisfied 0.35 short of a point, so that much is taken off the remaining way.
        var way = Vector2.Distance(hero.Position.XY(), route[1]) - 0.35;
        Assert.Equal(way / (0.3 * Fighter.Hero.WalkSpeed), arena.Until(() => IsAt(route[1])), 0.1);

        arena.Until(() => hero.State == Idle);
        arena.Run(1);
        // After the last point the hero stays there instead of starting the route again.
        Assert.True(hero.State == Idle && IsAt(route[2]));

        bool IsAt(Vector2 point) => Vector2.Distance(hero.Position.XY(), point) < 0.35f;
    }
}
