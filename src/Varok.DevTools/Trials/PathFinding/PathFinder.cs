namespace Varok.DevTools.Trials.PathFinding;

/// <summary>
/// Searches a grid depth first, trying the most promising neighbour first, so the path it finds need not be the shortest. It
/// steps diagonally too, even past corners. A fresh search needs a new finder.
/// </summary>
public sealed class PathFinder
{
    private static readonly (int X, int Y)[] Steps = [(-1, -1), (-1, 0), (-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1)];

    private readonly int width;
    private readonly int height;
    private readonly Node[,] nodes;
    private readonly Node startNode;
    private readonly Node endNode;

    /// <exception cref="ArgumentException">The start or the goal lies outside the map.</exception>
    public PathFinder(SearchParameters searchParameters)
    {
        this.searchParameters = searchParameters;
        var (map, start, end) = (searchParameters.map, searchParameters.startLocation, searchParameters.endLocation);
        (width, height) = (map.GetLength(0), map.GetLength(1));
        nodes = new Node[width, height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                nodes[x, y] = new Node(x, y, map[x, y], end);
        }

        startNode = NodeAt((int)start.X, (int)start.Y) ?? throw new ArgumentException($"The start {start} is off the map.");
        startNode.State = NodeState.Open;
        endNode = NodeAt((int)end.X, (int)end.Y) ?? throw new ArgumentException($"The goal {end} is off the map.");
    }

    public SearchParameters searchParameters { get; }

    /// <summary>The cells from the first step up to and including the goal; none when there is no way.</summary>
    public List<Vector2> FindPath()
    {
        List<Vector2> path = [];
        if (!Search())
            return path;

        for (var node = endNode; node.parentNode is not null; node = node.parentNode)
            path.Add(node.location);
        path.Reverse();
        return path;
    }

    // With a stack of its own, since a winding path can be as long as the map has cells.
    private bool Search()
    {
        Stack<Node> untried = [];
        Close(startNode, untried);
        while (untried.TryPop(out var node))
        {
            if (node == endNode)
                return true;
            if (node.State != NodeState.Closed)
                Close(node, untried);
        }

        return false;
    }

    private void Close(Node node, Stack<Node> untried)
    {
        node.State = NodeState.Closed;
        foreach (var next in OpenNeighbours(node).OrderByDescending(next => next.F))
            untried.Push(next);
    }

    /// <summary>Makes the node the parent of each neighbour to which it is the first or a better way, and gives those.</summary>
    private List<Node> OpenNeighbours(Node from)
    {
        List<Node> opened = [];
        foreach (var step in Steps)
        {
            var node = NodeAt((int)from.location.X + step.X, (int)from.location.Y + step.Y);
            if (node is not { isWalkable: true, State: not NodeState.Closed })
                continue;
            if (node.State == NodeState.Open && from.G + Node.GetTraversalCost(node.location, from.location) >= node.G)
                continue;

            (node.parentNode, node.State) = (from, NodeState.Open);
            opened.Add(node);
        }

        return opened;
    }

    private Node? NodeAt(int x, int y) => x >= 0 && x < width && y >= 0 && y < height ? nodes[x, y] : null;
}
