/*
 * Checks the baked mesh and the paths found on it. The first two tests bake a mesh directly and
 * probe it with points; the others activate a map in a host and ask an agent or NavMesh.Active.
 * Expected numbers come from cells of 0.5 units and from the agent radius, by which the mesh keeps
 * back from walls.
 */
using CsCheck;

namespace Varok.Engine.Tests.Navigation;

public class NavMeshTests
{
    [Fact]
    public void The_mesh_covers_the_open_ground_and_keeps_out_of_blocked_cells() => Maps.Random.Sample((cells, radius, seed) =>
    {
        var (origin, random) = (new Vector2(-40, 25), new Random(seed));
        var mesh = NavMesh.Bake(cells, origin, Maps.CellSize, radius);
        for (var i = 0; i < 500; i++)
        {
            // Reaches two cells beyond the 30 by 30 grid on each side, so that points off the map
            // are tried too.
            var (x, y) = (random.Next(-2, 32), random.Next(-2, 32));
            var point = origin + new Vector2(x + random.NextSingle(), y + random.NextSingle()) * Maps.CellSize;
            // Only clear cases are asserted. An open cell with a blocked neighbour is left out,
            // because the margin of 0.2 to 0.3 covers part of it.
            if (!IsOpen(x, y))
                Assert.False(mesh.Contains(point));
            else if (Enumerable.Range(0, 9).All(near => IsOpen(x + near % 3 - 1, y + near / 3 - 1)))
                Assert.True(mesh.Contains(point));
            if (mesh.TrySample(point, 1, out var nearest))
                Assert.True(mesh.Contains(nearest) && Vector2.Distance(point, nearest) <= 1);
        }

        // The bounds come first, as cells would throw for an index outside the grid.
        bool IsOpen(int x, int y) => x is >= 0 and < 30 && y is >= 0 and < 30 && cells[x, y];
    }, threads: 1, iter: 40);

    [Fact]
    public void A_staircase_of_cells_becomes_a_straight_shore()
    {
        var mesh = NavMesh.Bake(Maps.Cells(40, 40, (x, y) => y >= x), Vector2.Zero, Maps.CellSize, 0.25f);

        for (var x = 5f; x < 8; x += 0.1f)
        {
            // The sample lies on the blocked side, about 0.7 from the diagonal, so the nearest
            // mesh point is on the shore.
            Assert.True(mesh.TrySample(new Vector2(x + 1, x), 2, out var shore));
            // The expected offset is 0.354 - 0.25, about 0.10, and being the same at each x is
            // what makes the shore straight.
            Assert.Equal(0.25f * MathF.Sqrt(2) - 0.25f, shore.Y - shore.X, 0.01f);
        }
    }

    [Fact]
    public void A_path_takes_the_short_way_round_a_wall()
    {
        using var host = new HeadlessHost();
        Maps.Activate(
            ".........",
            "....#....",
            "....#....",
            "....#....",
            "....#....",
            ".........");
        var (agent, path) = (Maps.Agent(new Vector2(1, 3.3f)), new NavPath());

        Assert.True(agent.CalculatePath(new Vector2(8, 3.3f), path));
        // The wall spans y 1 to 5. Round its bare corners the way is about 7.9 over the top and
        // 8.6 below; the radius lengthens the shorter one to about 8.2.
        Assert.Equal(8.2f, path.Length, 0.15f);
        Assert.True(path.Corners[1].Y > 4.5f);

        // With the target lower down, the way below is the shorter, about 7.8 against 9.1.
        agent.CalculatePath(new Vector2(8, 1.5f), path);
        Assert.True(path.Corners[1].Y < 1.5f);

        agent.CalculatePath(new Vector2(3, 1), path);
        // With nothing in between, a path is just its start and its end.
        Assert.Equal([new Vector2(1, 3.3f), new Vector2(3, 1)], path.Corners);
    }

    /// <summary>
    /// The river spans x 3 to 7, so the banks are at 2.8 and 7.2. A target 0.7 from a bank snaps to
    /// it, but 5 is 2.2 from both and finds nothing. From 6.5 on, the nearest ground is across the
    /// water and the path stops at 2.8.
    /// </summary>
    [Theory]
    [InlineData(2.5f, NavPathStatus.Complete, 2.5f)]
    [InlineData(3.5f, NavPathStatus.Complete, 2.8f)]
    [InlineData(5, NavPathStatus.None, 0)]
    [InlineData(6.5f, NavPathStatus.Partial, 2.8f)]
    [InlineData(8, NavPathStatus.Partial, 2.8f)]
    [InlineData(float.PositiveInfinity, NavPathStatus.None, 0)]
    [InlineData(float.NaN, NavPathStatus.None, 0)]
    public void A_path_across_a_river_ends_on_the_near_bank(float targetX, NavPathStatus status, float endX)
    {
        using var host = new HeadlessHost();
        var mesh = Maps.Activate("...####..", "...####..");
        var (agent, path, target) = (Maps.Agent(Vector2.One), new NavPath(), new Vector2(targetX, 1));

        Assert.Equal(status != NavPathStatus.None, agent.CalculatePath(target, path));
        Assert.Equal((status, status), (path.Status, agent.Reach(target)));
        Assert.Equal(status == NavPathStatus.Complete, mesh.AreConnected(Vector2.One, target));
        // A path without corners gives the default vector, hence the 0 in the cases with no path.
        Assert.Equal(endX, path.Corners.LastOrDefault().X, 0.01f);
    }

    [Fact]
    public void Removing_the_old_stage_leaves_the_new_mesh_active()
    {
        using var host = new HeadlessHost();
        Maps.Activate("..");
        var newer = Maps.Activate("...");

        Scene.Roots[0].DestroyNow();
        Assert.Same(newer, NavMesh.Active);
        // The newer stage has moved up to be the first root.
        Scene.Roots[0].DestroyNow();
        Assert.Null(NavMesh.Active);
    }
}
