/*
 * Each step first takes a snapshot of every agent that has a footing on the mesh, then files the
 * snapshots by cell, and only then lets the agents walk. Walkers are thus steered by where the
 * others stood before anyone walked. The lists and the cell table are static buffers reused from
 * step to step, so a step must not be entered again while it runs.
 */
using System.Runtime.InteropServices;

namespace Varok.Engine.Navigation;

/// <summary>
/// Moves all running agents once an update, and finds each walker's neighbours on a grid that repeats across the world.
/// </summary>
internal static class NavCrowd
{
    private const int CellsPerSide = 64;
    private const int Nobody = -1;

    private static readonly List<CrowdMember> Members = [];
    private static readonly List<CrowdMember> Neighbours = [];

    // Each cell's members form a chain of indices into Members.
    private static readonly int[] FirstInCell = new int[CellsPerSide * CellsPerSide];
    private static readonly List<int> NextInCell = [];

    static NavCrowd() => GlobalState.OnReset(Agents.Clear);

    public static WorkList<NavAgent> Agents { get; } = new();

    public static void Step()
    {
        var count = Agents.Prune();
        if (count == 0 || Time.Delta <= 0)
            return;

        var largestRadius = 0f;
        for (var i = 0; i < count; i++)
        {
            if (Agents[i].Join() is not { } member)
                continue;

            Members.Add(member);
            largestRadius = MathF.Max(largestRadius, member.Radius);
        }

        // Taken once all have joined, since a list that grows may leave its span on an old array.
        var members = CollectionsMarshal.AsSpan(Members);
        // No two agents notice each other from farther than this, so the nine cells round a walker
        // hold all its neighbours.
        var cellSize = 2 * largestRadius + Avoidance.Foresight;
        File(members, cellSize);
        for (var i = 0; i < members.Length; i++)
        {
            if (members[i].IsWalking)
                GatherNeighbours(members, i, cellSize);
            // For an agent that is not walking the list is empty here.
            members[i].Agent.Walk(CollectionsMarshal.AsSpan(Neighbours), Time.Delta);
            Neighbours.Clear();
        }

        Members.Clear();
    }

    private static void File(ReadOnlySpan<CrowdMember> members, float cellSize)
    {
        Array.Fill(FirstInCell, Nobody);
        NextInCell.Clear();
        for (var i = 0; i < members.Length; i++)
        {
            var (x, y) = CellOf(members[i].Position, cellSize);
            // The newcomer heads the chain: if 0 and then 3 share a cell, it reads 3, 0, Nobody.
            NextInCell.Add(FirstInCell[IndexOf(x, y)]);
            FirstInCell[IndexOf(x, y)] = i;
        }
    }

    private static void GatherNeighbours(ReadOnlySpan<CrowdMember> members, int walker, float cellSize)
    {
        var (at, sight) = (members[walker].Position, members[walker].Radius + Avoidance.Foresight);
        var (column, row) = CellOf(at, cellSize);
        for (var cell = 0; cell < 9; cell++)
        {
            for (var i = FirstInCell[IndexOf(column + cell % 3 - 1, row + cell / 3 - 1)]; i != Nobody; i = NextInCell[i])
            {
                ref readonly var other = ref members[i];
                // Also drops members from distant places that share a cell through the wrapping.
                var reach = sight + other.Radius;
                if (i == walker || Vector2.DistanceSquared(at, other.Position) >= reach * reach)
                    continue;

                // Two on the very same spot have no direction to part in, so each is shown the other a hair's breadth off.
                Neighbours.Add(other.Position != at ? other
                    : other with { Position = at + Plane2.Direction(i + walker) * (i < walker ? Wall.Skin : -Wall.Skin) });
            }
        }
    }

    private static (int X, int Y) CellOf(Vector2 point, float cellSize) =>
        ((int)MathF.Floor(point.X / cellSize), (int)MathF.Floor(point.Y / cellSize));

    /// <summary>
    /// The mask wraps negative cells too: -1 becomes 63, and 64 becomes 0.
    /// </summary>
    private static int IndexOf(int x, int y) => (y & (CellsPerSide - 1)) * CellsPerSide + (x & (CellsPerSide - 1));
}
