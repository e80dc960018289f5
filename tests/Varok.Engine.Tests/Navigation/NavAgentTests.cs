/*
 * Checks that agents follow paths without leaving the mesh, keep their speed, and cope with being
 * held, moved from outside or switched off. One test samples random maps and the others use small
 * fixed ones with exact expected places. In each, the host comes first, and positions are read
 * only after it has run.
 */
using CsCheck;

namespace Varok.Engine.Tests.Navigation;

public class NavAgentTests
{
    [Fact]
    public void On_any_map_agents_stay_on_the_mesh_and_arrive() => Maps.Random.Sample((cells, radius, seed) =>
    {
        using var host = new HeadlessHost { FramesPerSecond = 30 };
        var (mesh, random, path) = (Maps.Activate(cells, radius), new Random(seed), new NavPath());
        List<(NavAgent Agent, Vector2 End)> walkers = [];
        for (var i = 0; i < 12; i++)
        {
            var agent = Maps.Agent(RandomPoint(), speed: 2 + i / 3f);
            // An agent without a path stays where it is, as an obstacle for the others.
            if (!agent.CalculatePath(RandomPoint(), path))
                continue;

            // Tests 50 points on each leg; the end of a leg is left to the next one, which starts
            // there.
            foreach (var (from, to) in path.Corners.Zip(path.Corners.Skip(1)))
                Assert.All(Enumerable.Range(0, 50), step => Assert.True(mesh.Contains(Vector2.Lerp(from, to, step / 50f))));
            agent.Follow(path);
            // The end is copied out because the one path object is refilled for the next agent.
            walkers.Add((agent, path.Corners[^1]));
        }

        host.RunUntil(() =>
        {
            Assert.All(walkers, walker => Assert.True(mesh.Contains(walker.Agent.Position.XY())));
            return walkers.TrueForAll(walker => walker.Agent.DistanceTo(walker.End) < 0.01f);
        }, withinSeconds: 60);

        Vector2 RandomPoint() => new Vector2(random.NextSingle(), random.NextSingle()) * 15;
    }, threads: 1, iter: 40);

    [Fact]
    public void A_lone_agent_walks_at_its_speed_and_waits_while_it_is_held()
    {
        using var host = new HeadlessHost();
        Maps.ActivateField();
        var agent = Maps.Agent(Vector2.Zero);
        agent.SetDestination(new Vector2(10, 0));

        host.Run(1);
        Assert.Equal(2, agent.Velocity.X, 0.01f);
        agent.Velocity = Vector2.Zero;
        host.Step();
        agent.IsStopped = true;
        host.Run(1);
        agent.IsStopped = false;
        host.Run(1);

        // Two free seconds at speed 2 make 4 units, so neither the step after the zeroed velocity
        // nor the held second may add more than 0.01.
        Assert.Equal(4, agent.Position.X, 0.01f);
    }

    [Fact]
    public void An_agent_moved_by_someone_else_steps_onto_the_mesh_and_drops_its_path()
    {
        using var host = new HeadlessHost();
        var agent = Maps.Agent(new Vector2(-1, 1));
        agent.SetDestination(Vector2.One);
        host.Step();
        // With no mesh yet, a destination must not move the agent.
        Assert.Equal(-1, agent.Position.X);

        Maps.Activate("....##", "....##");
        agent.SetDestination(Vector2.One);
        agent.Position = new Vector3(5, 1, 7);
        host.Run(1);
        // The wall starts at x 4 and the radius is 0.2, so the nearest ground ends at 3.8. Staying
        // there, and not walking on to (1, 1), shows that the path is gone.
        Assert.Equal(3.8f, agent.Position.X, 0.01f);
        Assert.Equal(7, agent.Position.Z);

        agent.IsEnabled = false;
        agent.Position = new Vector3(5, 1, 0);
        host.Step();
        // A disabled agent still answers questions about paths, but is no longer pulled onto the
        // mesh.
        Assert.Equal(NavPathStatus.Complete, agent.Reach(Vector2.One));
        Assert.Equal(5, agent.Position.X);
    }
}
