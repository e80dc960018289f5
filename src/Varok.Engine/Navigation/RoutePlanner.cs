namespace Varok.Engine.Navigation;

/// <summary>
/// Finds one agent's paths. It is asked for much the same one every frame, so it mends the last before it searches.
/// </summary>
internal sealed class RoutePlanner
{
    /// <summary>Once the goal has strayed this far, another way round may be shorter.</summary>
    private const float GoalDrift = 0.5f;

    private readonly List<Vector2> bends = [];
    private Vector2 searchedGoal;

    public void Forget() => bends.Clear();

    /// <summary>Appends the corners of the way between two points of a region.</summary>
    public void Plan(NavMesh mesh, int region, Vector2 start, Vector2 goal, List<Vector2> corners)
    {
        corners.Add(start);
        if (!mesh.Grid.IsClear(start, goal))
        {
            if (!TryMend(mesh.Grid, start, goal))
            {
                mesh.GraphOf(region).Search(start, goal, bends);
                searchedGoal = goal;
            }

            corners.AddRange(bends);
        }
        else
        {
            Forget();
        }

        corners.Add(goal);
    }

    private bool TryMend(WallGrid grid, Vector2 start, Vector2 goal)
    {
        if (bends.Count == 0 || Vector2.Distance(goal, searchedGoal) > GoalDrift)
            return false;

        while (bends.Count > 1 && grid.IsClear(start, bends[1]))
            bends.RemoveAt(0);
        return grid.IsClear(start, bends[0]) && grid.IsClear(bends[^1], goal);
    }
}
