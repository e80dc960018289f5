/*
 * Checks the path finder on maps small enough to read and on one large maze. In the theory, Finder
 * turns the text rows into a bool grid, Cell turns digit pairs into coordinates, and the whole
 * path is compared in order. The path leaves out the start and ends with the goal. A step may be
 * diagonal, even between two walls that touch at a corner, as in ".# #.". The start may itself be
 * a wall, as in "#..".
 */
using Varok.DevTools.Trials.PathFinding;

namespace Varok.Tests.DevTools;

public sealed class PathFinderTests
{
    // Maps are rows from y = 0 upwards, and cells are written as "xy".
    [Theory]
    [InlineData("... ... ...", "00", "22", "11 22")]
    [InlineData("... ... ...", "00", "01", "01")]
    [InlineData("... ... ...", "11", "11", "")]
    [InlineData("..#", "00", "20", "")]
    [InlineData(".#. .#.", "00", "20", "")]
    [InlineData("#..", "00", "20", "10 20")]
    [InlineData(".# #.", "00", "11", "11")]
    [InlineData("...#. .###. .....", "10", "40", "01 12 22 32 41 40")]
    public void The_path_runs_from_the_first_step_to_the_goal(string map, string start, string goal, string path)
    {
        var rows = map.Split(' ');
        var finder = Finder(rows[0].Length, rows.Length, (x, y) => rows[y][x] == '.', Cell(start), Cell(goal));

        Assert.Equal(path.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Cell), finder.FindPath());
    }

    /// <summary>
    /// On a map 3 wide and 3 high the valid coordinates are 0 to 2, so 3 is the first one off it.
    /// Finder only constructs, so the refusal must come before any search.
    /// </summary>
    [Theory]
    [InlineData("30", "00")]
    [InlineData("00", "03")]
    public void A_start_or_a_goal_off_the_map_is_refused(string start, string goal) =>
        Assert.Throws<ArgumentException>(() => Finder(3, 3, (_, _) => true, Cell(start), Cell(goal)));

    [Fact]
    public void A_corridor_that_winds_through_a_million_cells_is_followed_to_its_end()
    {
        const int Size = 1000;
        // Row 998 is the corridor's last: row 997 opens at x = 999, so the row is walked leftwards
        // and ends at x = 0.
        var goal = new Vector2(0, Size - 2);

        var path = Finder(Size, Size, IsCorridor, Vector2.Zero, goal).FindPath();

        Assert.Equal(goal, path[^1]);
        // With corners cut diagonally, the shortest way takes 499,500 steps, just above the bound
        // of 500,000 - 1,000.
        Assert.True(path.Count > Size * Size / 2 - Size);
        Assert.True(path.TrueForAll(cell => IsCorridor((int)cell.X, (int)cell.Y)));
        // A squared distance of 1 is a straight step and 2 a diagonal one. The start is put back
        // in front so that the first step is measured too.
        Assert.DoesNotContain(path.Prepend(Vector2.Zero).Zip(path, Vector2.DistanceSquared), step => step is not (1 or 2));

        // Every other row is a wall, with a gap at alternate ends.
        static bool IsCorridor(int x, int y) => y % 2 == 0 || x == (y % 4 == 1 ? Size - 1 : 0);
    }

    private static Vector2 Cell(string digits) => new(digits[0] - '0', digits[1] - '0');

    private static PathFinder Finder(int width, int height, Func<int, int, bool> isWalkable, Vector2 start, Vector2 goal)
    {
        // The grid is indexed [x, y], while the text maps are read as rows[y][x].
        var map = new bool[width, height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                map[x, y] = isWalkable(x, y);
        }

        return new PathFinder(new SearchParameters(start, goal, map));
    }
}
