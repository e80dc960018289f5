/*
 * Turns a map drawn in text into a grid of free cells, and shows the path found from a fixed start
 * to the cell last pressed. Build makes the grid and the boulders together, so what is seen
 * matches what is searched. A press runs Search, which moves the flag, replaces the shared path
 * and logs the result; the overlay script draws whatever path is current. One cell is one world
 * unit, with its centre on whole coordinates.
 */
using Varok.DevTools.Trials.PathFinding;

namespace Varok.DevTools.TestScenes;

/// <summary>A map of boulders, and the path that the grid path finder takes across it.</summary>
internal static class PathFinderScene
{
    /// <summary>
    /// The first row is the top of the map. All rows must be as long as the first, which sets the
    /// width, and the first character of the last row must stay free, as the path starts there.
    /// </summary>
    private static readonly string[] Rows =
    [
        "..........",
        ".####.###.",
        "....#...#.",
        "###.#.#.#.",
        "....#.###.",
        ".####.....",
        "......####",
        "####..#...",
        "......#.#.",
        ".######.#.",
        "........#.",
        "...######.",
        "..........",
    ];

    private static readonly Vector2 Start = Vector2.Zero;
    private static readonly Vector2 FirstGoal = new(7, 9);

    public static TestScene Entry => new("PathFinder", "Click a cell to search for a path to it.", Build, LogLines: 2);

    private static int Width => Rows[0].Length;

    private static int Height => Rows.Length;

    private static IEnumerable<SceneObject> Build()
    {
        // With 10 columns and 13 rows this is (4.5, 6), so twice it is (9, 12), the last cell,
        // which Search uses as its limit.
        var middle = new Vector2(Width - 1, Height - 1) / 2;
        var map = new bool[Width, Height];
        var board = new SceneObject("Map", Grounds.Ground(Width + 0.4f, Height + 0.4f).At(middle.X, middle.Y));
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                // Rows run downwards and y upwards, so y 0 reads row 12 and y 12 reads row 0.
                map[x, y] = Rows[Height - 1 - y][x] != '#';
                if (!map[x, y])
                    board.Add(Grounds.Prop("Scenery/boulder", x, y - 0.3f));
            }
        }

        var flag = Grounds.Prop("Scenery/dark_banner").Scaled(0.7f);
        List<Vector2> path = [];
        // Put off until the scene has been built and returned.
        Wait.Then(0, () => Search(FirstGoal.WithZ(0)));
        // Draw gets the variable's value at each call, so it sees the new list that Search puts
        // there.
        board.Add(flag, Grounds.Figure("goblin", Start.X, Start.Y))
            .With(FrameScript.OnPress(Key.Primary, Search), new OverlayScript(() => Draw(path)));
        return [Grounds.View(Grounds.Thicket, middle.X, middle.Y + 0.5f, size: 9.8f), board];

        void Search(Vector3 point)
        {
            // Rounds to the nearest cell, then pulls it onto the map: a press at (12.4, -3)
            // becomes (9, 0).
            var goal = Vector2.Clamp(Vector2.Round(point.XY()), Vector2.Zero, 2 * middle);
            flag.At(goal.X, goal.Y);
            path = new PathFinder(new SearchParameters(Start, goal, map)).FindPath();
            Log.Info(path.Count > 0 ? $"{path.Count} steps to {goal}" : $"No path to {goal}");
        }
    }

    private static void Draw(List<Vector2> path)
    {
        Overlay.Colour = Tone.Violet.Dark;
        // Pairs each point with the one before it: a path of a and b gives start to a, then a to
        // b. An empty path gives no pairs, so nothing is drawn.
        foreach (var (from, to) in path.Prepend(Start).Zip(path))
        {
            Overlay.Line(from.WithZ(0), to.WithZ(0));
            Overlay.SolidSphere(to.WithZ(0), 0.13f);
        }
    }
}
