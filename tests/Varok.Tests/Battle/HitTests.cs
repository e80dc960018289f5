/*
 * Covers what a blow does to the unit it strikes: bar, number, flash, knock back, death and
 * reward. Most tests land the blow themselves through Arena.Hit instead of waiting for a fight, so
 * the moment of impact is known exactly. They then run the arena's clock and read the unit's
 * state, or measure how long a condition takes to come about.
 */
using static Varok.Battle.Units.MBaseObj.FSMStates;

namespace Varok.Tests.Battle;

public class HitTests
{
    private static readonly Fighter Post = Fighter.Enemy.Dummy();
    private static readonly Fighter Brute = Fighter.Hero.Dummy() with { KnockBack = 20 };

    [Fact]
    public void A_hit_lowers_the_bar_shows_its_number_and_flashes_until_a_tenth_of_a_second_after_the_last()
    {
        using var arena = Arena.Open();
        var hero = arena.Hero(Fighter.Hero.Dummy() with { Damage = 45 }, 0, 0);
        var enemy = arena.Enemy(Post with { Hp = 120 }, 2, 0);
        Assert.False(enemy.hpBar.IsRunning);

        Arena.Hit(enemy, hero);
        arena.Run(0.07);
        Arena.Hit(enemy, hero);

        // Two blows of 45 leave 30 of 120 hit points, which is 0.25 of the bar.
        Assert.Equal((true, 0.25f), (enemy.hpBar.IsRunning, enemy.hpBar.Value));
        Assert.Equal(["45", "45"], Scene.FindAll<UIDamageText>().Select(number => number.damageText.Text));
        // The wait starts at the second blow. A flash still timed from the first one, 0.07 seconds
        // earlier, would end after only 0.03.
        Assert.Equal(0.1, arena.Until(() => !IsFlashing(enemy)), 0.02);
        // The 0.1 seconds just waited count too, so a number stays for about 10 seconds after its
        // blow.
        Assert.Equal(9.9, arena.Until(() => Scene.FindAll<UIDamageText>().Count == 0), 0.04);
    }

    /// <summary>
    /// Knock back is given in tenths of a unit: 20 carries the enemy from x = 2 to 4, and -10 draws
    /// it towards the hero to 1. The wall's left face is at x = 3 and its width is the second
    /// argument; one unit wide, it ends the glide at 2.8, just short of the face.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 4)]
    [InlineData(-10, 0, 1)]
    [InlineData(20, 1, 2.8)]
    public void A_knock_back_covers_its_distance_or_ends_at_a_wall_and_the_unit_walks_again(int tenths, int wall, double endX)
    {
        using var arena = Arena.Open(new Field { Walls = [new(3, -5, wall, 10)] });
        var (hero, enemy) = (arena.Hero(Brute with { KnockBack = tenths }, 0, 0), arena.Enemy(Post, 2, 0));

        Arena.Hit(enemy, hero);
        // The agent is off while the unit glides. It has to be both enabled and not stopped
        // afterwards, or the unit would stand still for good.
        Assert.False(enemy.agent!.IsEnabled);
        arena.Run(1);

        Assert.Equal(endX, enemy.Position.X, 0.02);
        Assert.True(enemy.agent is { IsEnabled: true, IsStopped: false });
    }

    [Fact]
    public void A_hit_without_knock_back_ends_a_glide_where_it_is()
    {
        using var arena = Arena.Open();
        var (hero, enemy) = (arena.Hero(Brute, 0, 0), arena.Enemy(Post, 2, 0));
        Arena.Hit(enemy, hero);
        arena.Until(() => enemy.Position.X > 2.2f);

        enemy.GetAttacked(hero.Position, 0);
        arena.Run(1);

        // The whole glide would end at x = 4, so a place below 3.5 shows that the second blow cut
        // it short.
        Assert.InRange(enemy.Position.X, 2.2, 3.5);
        Assert.True(enemy.agent!.IsEnabled);
    }

    [Fact]
    public void A_hero_killed_in_a_glide_comes_out_of_the_pool_as_good_as_new()
    {
        using var arena = Arena.Open(new Field { WayPoints = [new(0, -5)] });
        var frail = Fighter.Hero with { Hp = 20, CheckRange = 0 };
        var (hero, enemy) = (arena.Hero(frail, 0, 0), arena.Enemy(Post with { KnockBack = 20 }, 2, 0));
        arena.Hero(Fighter.Hero.Dummy(), -20, 0);
        // The first blow starts the glide and the second kills 0.05 seconds into it, so the clone
        // goes back to the pool with a glide, a flash and a bar all under way.
        Arena.Hit(hero, enemy);
        arena.Run(0.05);
        Arena.Hit(hero, enemy);

        Assert.Same(hero, arena.Hero(frail, 0, 0));
        Assert.False(IsFlashing(hero) || hero.hpBar.IsRunning);
        arena.Run(1);
        // The way point lies straight below, so the new hero should walk down about 1.5 units in
        // this second. What was left of the old glide would show as a shift in X.
        Assert.Equal(0, hero.Position.X, 0.01);
        Assert.Equal(-1.5, hero.Position.Y, 0.1);
    }

    [Fact]
    public void The_tap_startles_an_idle_enemy_but_not_a_busy_one_or_a_building_and_cannot_hurt_the_boss()
    {
        using var arena = Arena.Open();
        var (idle, busy) = (arena.Enemy(Fighter.Enemy, 0.5f, 0), arena.Enemy(Post, -0.5f, 0));
        var mill = arena.Enemy(new Fighter("windmill").Dummy(), 0, 1);
        // A target 20 units off keeps this enemy in DashMove without a fight starting before the
        // tap.
        busy.DoAggro(arena.Hero(Fighter.Hero.Dummy(), -20, 0).UID);
        arena.Boss.Position = new Vector3(0, -0.5f, 0);
        var (start, icon) = (idle.Position, idle.hpBar.Owner.Child("VarokHittedIcon")!);

        arena.Tap(0, 0);

        MBaseObj[] all = [idle, busy, mill, arena.Boss];
        Assert.Equal([15, 15, 15, 0], all.Select(Arena.DamageTaken));
        // Only the idle enemy changes state: it walks off a short way, while the busy one keeps up
        // its chase and the building and the boss stay put.
        Assert.Equal([WaypointMove, DashMove, Idle, Idle], all.Select(unit => unit.State));
        Assert.Equal(2, arena.Until(() => !icon.IsActive), 0.04);
        arena.Until(() => idle.State == Idle, withinSeconds: 2);
        Assert.InRange(Vector3.Distance(start, idle.Position), 0.01, 3);
    }

    [Fact]
    public void A_kill_is_credited_and_its_souls_count_when_they_reach_the_counter()
    {
        using var arena = Arena.Open();
        var (hero, enemy) = (arena.Hero(Fighter.Hero.Dummy(), 0, 0), arena.Enemy(Post with { Hp = 10, Souls = 7 }, 2, 0));
        var souls = UserData.Instance.AcquireSoul;

        Arena.Hit(enemy, hero);
        // Right after the blow the kill is already credited but the counter still shows 0, since
        // the souls are added when the flying reward arrives.
        Assert.Equal((false, 1, 0), (enemy.IsRunning, hero.UnitData.killCount, souls.Value));

        arena.Until(() => arena.Game.Find<SoulRewardObj>() is null && arena.Game.Find<EffectFeedback>() is null);
        Assert.Equal(7, souls.Value);
    }

    [Fact]
    public void A_dead_heros_shot_is_dropped_and_no_hit_sets_a_finished_battle_going_again()
    {
        using var arena = Arena.Open();
        var (dead, hero) = (arena.Hero(Fighter.Hero.Dummy() with { Hp = 1 }, 0, 0), arena.Hero(Fighter.Hero, -9, 0));
        var enemy = arena.Enemy(Post with { Hp = 5 }, 9, 0);
        // The hero has 1 hit point and dies here, so the next call stands for a shot that lands
        // after its shooter's death.
        Arena.Hit(dead, enemy);
        Arena.Hit(enemy, dead);
        Assert.Equal(0, Arena.DamageTaken(enemy));

        Manager.LoseStage();
        Arena.Hit(hero, enemy);
        Arena.Hit(enemy, hero);

        // Both units must stay in End, and the enemy must live although it has only 5 hit points.
        Assert.Equal((End, End, false), (hero.State, enemy.State, enemy.UnitData.isDead));
    }

    /// <summary>
    /// One sprite anywhere below the owner with the flash material is enough, so a unit has stopped
    /// flashing only when none of its sprites carries it.
    /// </summary>
    private static bool IsFlashing(MBaseObj unit) =>
        unit.Owner.AllBelow<SpriteView>().Any(sprite => sprite.Material == MResourceManager.Instance.FlashMaterial);
}
