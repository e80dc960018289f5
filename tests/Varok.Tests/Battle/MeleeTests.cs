/*
 * Times and counts the swings of a swordsman against dummies that stand in his reach. A swing is
 * followed by watching the hero enter and leave the Attack state, and its effect is read from the
 * damage the dummies have taken, one Fighter.Hero.Damage for each unit struck.
 */
using static Varok.Battle.Units.MBaseObj.FSMStates;

namespace Varok.Tests.Battle;

public class MeleeTests
{
    private static readonly Fighter Post = Fighter.Enemy.Dummy();

    /// <summary>
    /// Three swings make a round with two short delays inside it and the long one after it. With 0
    /// swings the long delay follows every swing, as in a round of one.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0.5, 0.5, 2, 0.5, 0.5, 2 })]
    [InlineData(0, new[] { 2.0, 2 })]
    public void Swings_come_in_rounds_with_the_long_delay_after_each(int swings, double[] delays)
    {
        using var arena = Arena.Open();
        var hero = arena.Hero(Fighter.Hero with { Swings = swings, ShortDelay = 500, LongDelay = 2000 }, 0, 0);
        var post = arena.Enemy(Post, 2, 0);

        arena.Until(() => hero.State == Attack);
        foreach (var delay in delays)
        {
            // Waiting for the swing to end first keeps its own length out of the measured delay.
            arena.Until(() => hero.State != Attack);
            Assert.Equal(delay, arena.Until(() => hero.State == Attack), 0.04);
        }

        // The loop stops just as one more swing begins, and that one has not landed yet. Six
        // delays therefore mean six blows.
        Assert.Equal(delays.Length * Fighter.Hero.Damage, Arena.DamageTaken(post));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Each_swing_hits_as_many_opponents_as_its_cap_and_no_friend(int cap)
    {
        using var arena = Arena.Open();
        var hero = arena.Hero(Fighter.Hero with { HitCap = cap }, 0, 0);
        var friend = arena.Hero(Fighter.Hero.Dummy(), 0.3f, 0);
        MBaseObj[] posts = [arena.Enemy(Post, 0.5f, 0), arena.Enemy(Post, 0.6f, 0.1f), arena.Enemy(Post, 0.6f, -0.2f)];

        for (var swing = 1; swing <= 2; swing++)
        {
            arena.Until(() => hero.State == Attack);
            arena.Until(() => hero.State != Attack);
            Assert.Equal(swing * cap * Fighter.Hero.Damage, posts.Sum(Arena.DamageTaken));
        }

        // With a cap of 2, two swings deal four blows, and they must fall on the same two posts
        // while the third stays unhurt.
        Assert.Equal(cap, posts.Count(post => Arena.DamageTaken(post) > 0));
        Assert.Equal(0, Arena.DamageTaken(friend));
    }

    [Fact]
    public void The_delay_is_served_even_when_the_target_dies_or_must_be_chased()
    {
        using var arena = Arena.Open();
        var hero = arena.Hero(Fighter.Hero with { LongDelay = 2000 }, 0, 0);
        var post = arena.Enemy(Post, 1, 0);

        // The target is gone from its place when the swing ends, and the delay only begins when it has been caught.
        arena.Until(() => Arena.DamageTaken(post) > 0);
        post.Position = new Vector3(3, 0, 0);
        arena.Until(() => hero.State == DashMove);
        arena.Until(() => hero.State != DashMove);
        Assert.Equal(AttackDelay, hero.State);

        // With 1 hit point left the next blow kills the post, and the hero must still wait out the
        // full 2 seconds before he turns idle.
        post.UnitData.hp = 1;
        Arena.Hit(post, hero);
        Assert.Equal(2, arena.Until(() => hero.State != AttackDelay), 0.04);
        Assert.Equal(Idle, hero.State);
    }
}
