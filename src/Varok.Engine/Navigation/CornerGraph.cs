namespace Varok.Engine.Navigation;

/// <summary>The corners of one region that stick out, linked where one sees another. A* over them gives shortest paths.</summary>
internal sealed class CornerGraph
{
    private const int Start = -1;

    private readonly WallGrid grid;
    private readonly Corner[] corners;
    private readonly List<(int To, float Length)>[] links;
    private readonly bool[] isSettled;
    private readonly float[] shortest;
    private readonly int[] cameFrom;
    private readonly PriorityQueue<(int Corner, int From, float Walked), float> open = new();

    public CornerGraph(IEnumerable<Wall> walls, WallGrid grid)
    {
        this.grid = grid;
        corners = [.. walls.Where(wall => wall.EndsInCorner && grid.RegionAt(wall.InnerEnd) == wall.Region)
            .Select(wall => new Corner(wall.InnerEnd, wall.Normal, wall.NextNormal))];
        (isSettled, shortest, cameFrom) = (new bool[corners.Length], new float[corners.Length], new int[corners.Length]);
        links = Array.ConvertAll(corners, _ => new List<(int, float)>());
        for (var i = 0; i < corners.Length; i++)
        {
            for (var j = 0; j < i; j++)
            {
                var (a, b) = (corners[i].Point, corners[j].Point);
                if (corners[i].IsGrazedFrom(b) && corners[j].IsGrazedFrom(a) && grid.IsClear(a, b))
                {
                    links[i].Add((j, Vector2.Distance(a, b)));
                    links[j].Add((i, Vector2.Distance(a, b)));
                }
            }
        }
    }

    /// <summary>Replaces the bends with those of the shortest way between two points that do not see each other.</summary>
    public void Search(Vector2 start, Vector2 goal, List<Vector2> bends)
    {
        bends.Clear();
        open.Clear();
        Array.Clear(isSettled);
        Array.Fill(shortest, float.PositiveInfinity);
        for (var i = 0; i < corners.Length; i++)
        {
            if (corners[i].IsGrazedFrom(start))
                Offer(i, Start, Vector2.Distance(start, corners[i].Point));
        }

        while (open.TryDequeue(out var step, out _))
        {
            // Sight from the start is costly, so it is tested only for the corners whose turn comes.
            var corner = corners[step.Corner];
            if (isSettled[step.Corner] || (step.From == Start && !grid.IsClear(start, corner.Point)))
                continue;

            (isSettled[step.Corner], cameFrom[step.Corner]) = (true, step.From);
            if (corner.IsGrazedFrom(goal) && grid.IsClear(corner.Point, goal))
            {
                for (var i = step.Corner; i != Start; i = cameFrom[i])
                    bends.Add(corners[i].Point);
                bends.Reverse();
                return;
            }

            foreach (var (to, length) in links[step.Corner])
            {
                if (!isSettled[to] && step.Walked + length < shortest[to])
                    Offer(to, step.Corner, shortest[to] = step.Walked + length);
            }
        }

        void Offer(int corner, int from, float walked) =>
            open.Enqueue((corner, from, walked), walked + Vector2.Distance(corners[corner].Point, goal));
    }

    private readonly record struct Corner(Vector2 Point, Vector2 FirstNormal, Vector2 SecondNormal)
    {
        private const float Slack = 2 * Wall.Skin;

        /// <summary>
        /// Whether a line from a point passes the corner. One that would run on into the obstacle is no shortest way.
        /// </summary>
        public bool IsGrazedFrom(Vector2 other)
        {
            var (x, y) = (other.X - Point.X, other.Y - Point.Y);
            var (first, second) = (x * FirstNormal.X + y * FirstNormal.Y, x * SecondNormal.X + y * SecondNormal.Y);
            return !(first > Slack && second > Slack) && !(first < -Slack && second < -Slack);
        }
    }
}
