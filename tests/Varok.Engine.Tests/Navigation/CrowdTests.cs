/*
 * Checks how agents steer round each other: one against one, ten round a target, thirteen along
 * way points and sixty in a narrow gate. Each test makes a HeadlessHost, then a map, then agents,
 * and passes RunUntil a condition that ends the run and, in all but the gate test, also measures
 * along the way. Besiege plays the same siege at a given frame rate so that two rates can be
 * compared, and MeanGap tells how far a party has spread.
 */
namespace Varok.Engine.Tests.Navigation;

public class CrowdTests
{
    /// <summary>
    /// Distance at which an attacker stops or a way point counts as passed; SpreadGap depends on
    /// it.
    /// </summary>
    private const float Reach = 0.3f;

    /// <summary>The rim of the reach round one point has room for ten at about 0.13 apart.</summary>
    private const float SpreadGap = 0.07f;

    [Theory]
    [InlineData(true, 120)]
    [InlineData(true, 30)]
    [InlineData(false, 120)]
    [InlineData(false, 30)]
    public void An_agent_walks_round_another_who_is_dead_ahead(bool otherStands, int framesPerSecond)
    {
        using var host = new HeadlessHost { FramesPerSecond = framesPerSecond };
        Maps.ActivateField();
        var (walker, other) = (Maps.Agent(new Vector2(-3, 0)), Maps.Agent(Vector2.Zero));
        walker.SetDestination(new Vector2(3, 0));
        other.SetDestination(new Vector2(-6, 0));
        other.IsStopped = otherStands;
        var closest = float.MaxValue;

        // Straight across is 6 units, or 3 s at the default speed of 2, so the limit leaves 0.6 s
        // for the detour.
        host.RunUntil(() =>
        {
            closest = MathF.Min(closest, walker.DistanceTo(other.Position.XY()));
            return walker.Position.X == 3;
        }, withinSeconds: 3.6);

        Assert.InRange(closest, 0.4f, 0.8f);
        // A standing agent must not be pushed aside, while a walking one must have left the
        // origin.
        Assert.Equal(otherStands, other.Position == Vector3.Zero);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    public void Ten_attackers_fan_out_within_reach_of_one_target_at_any_frame_rate(float targetRadius)
    {
        var (fine, coarse) = (Besiege(targetRadius, 120), Besiege(targetRadius, 30));

        // The tolerance is a twentieth of the fine run's mean, so a mean of 2 s would allow 0.1 s
        // either way.
        Assert.Equal(fine.MeanSeconds, coarse.MeanSeconds, fine.MeanSeconds * 0.05);
        Assert.All([fine.MeanGap, coarse.MeanGap], gap => Assert.InRange(gap, SpreadGap, 1));
    }

    [Theory]
    [InlineData(120)]
    [InlineData(30)]
    public void A_party_from_one_spot_spreads_out_and_passes_its_way_points_without_jitter(int framesPerSecond)
    {
        using var host = new HeadlessHost { FramesPerSecond = framesPerSecond };
        Maps.Activate(
            "......#......",
            ".............",
            "......#......",
            "......#......",
            "......#......");
        // The wall's only opening is at y 3 to 4, so the party must climb to it after the first
        // point and come down again for the second.
        Vector2[] wayPoints = [new(4, 1), new(9, 1), new(12, 4)];
        var party = Enumerable.Range(0, 13).Select(_ => Maps.Agent(new Vector2(1, 3))).ToArray();
        var (passed, velocities, reversedAt) = (new int[party.Length], new Vector2[party.Length], new double[party.Length]);
        var shakes = 0;

        host.RunUntil(() =>
        {
            for (var i = 0; i < party.Length; i++)
            {
                var agent = party[i];
                // A negative dot product means a turn of more than 90 degrees since the last look.
                // It counts as a shake only if the agent's previous such turn was under 0.15 s
                // ago.
                if (Vector2.Dot(velocities[i], agent.Velocity) < 0)
                {
                    shakes += Time.Now - reversedAt[i] < 0.15 ? 1 : 0;
                    reversedAt[i] = Time.Now;
                }

                velocities[i] = agent.Velocity;
                // A stopped agent has used up its way points, so passed[i] would index past their
                // end.
                if (agent.IsStopped)
                    continue;

                agent.SetDestination(wayPoints[passed[i]]);
                // Clearing the stored velocity keeps the next look from taking the turn at a way
                // point for a reversal.
                if (agent.DistanceTo(wayPoints[passed[i]]) < Reach)
                    (agent.IsStopped, velocities[i]) = (++passed[i] == wayPoints.Length, Vector2.Zero);
            }

            return party.All(agent => agent.IsStopped);
        }, withinSeconds: 16);

        // A few come of untangling at the start and of turning at way points; jitter would give several a second each.
        Assert.InRange(shakes, 0, party.Length);
        Assert.InRange(MeanGap(party), SpreadGap, 1);
    }

    [Fact]
    public void Two_slow_crowds_get_past_each_other_in_a_narrow_gate()
    {
        using var host = new HeadlessHost { FramesPerSecond = 30 };
        // The wall fills x -1 to 1 except at y -1 to 0, which leaves a gate one unit wide and two
        // long.
        Maps.Activate(Maps.Cells(80, 40, (x, y) => x is < 38 or > 41 || y is 18 or 19), origin: new Vector2(-20, -10));
        var random = new Random(2);
        var walkers = Enumerable.Range(0, 60).Select(i =>
        {
            var side = i % 3 == 0 ? 1 : -1;
            var agent = Maps.Agent(new Vector2(side * (3 + random.NextSingle() * 4), random.NextSingle() * 8 - 4), speed: 0.8f);
            agent.SetDestination(new Vector2(-side * 6, 3));
            return (Agent: agent, Side: side);
        }).ToArray();

        // Multiplying by the side fits one test to both crowds: from the right (side 1) a walker
        // is through at X below -2, from the left at X above 2.
        host.RunUntil(() => walkers.All(walker => walker.Agent.Position.X * walker.Side < -2), withinSeconds: 30);
    }

    /// <summary>All come from the left for a point beside the target, and stop as soon as it is within reach.</summary>
    private static (double MeanSeconds, float MeanGap) Besiege(float targetRadius, int framesPerSecond)
    {
        using var host = new HeadlessHost { FramesPerSecond = framesPerSecond };
        Maps.ActivateField();
        Maps.Agent(Vector2.Zero).Radius = targetRadius;
        var random = new Random(1);
        // Integer division makes ranks of three, 0.6 apart, with the tenth alone at (-4.8, -0.6).
        var party = Enumerable.Range(0, 10).Select(i => Maps.Agent(new Vector2(-3 - i / 3 * 0.6f, (i % 3 - 1) * 0.6f))).ToArray();
        var aims = Array.ConvertAll(party, _ => new Vector2(-targetRadius - random.Next(10) / 100f, random.Next(-5, 5) / 100f));
        var totalSeconds = 0.0;

        host.RunUntil(() =>
        {
            foreach (var (agent, aim) in party.Zip(aims).Where(attacker => !attacker.First.IsStopped))
            {
                agent.SetDestination(aim);
                agent.IsStopped = agent.DistanceTo(aim) < Reach;
                // Each attacker still walking adds one frame, so the sum divided by the party's
                // size is the mean arrival time.
                totalSeconds += 1.0 / framesPerSecond;
            }

            return party.All(agent => agent.IsStopped);
        }, withinSeconds: 6);

        return (totalSeconds / party.Length, MeanGap(party));
    }

    /// <summary>
    /// Averages each agent's distance to its nearest neighbour. It needs at least two agents, as
    /// Min throws on an empty sequence.
    /// </summary>
    private static float MeanGap(NavAgent[] party) =>
        party.Average(agent => party.Where(other => other != agent).Min(other => agent.DistanceTo(other.Position.XY())));
}
