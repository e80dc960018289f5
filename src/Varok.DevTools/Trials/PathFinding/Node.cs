namespace Varok.DevTools.Trials.PathFinding;

/// <summary>A cell of the grid, with what the search knows of it.</summary>
public sealed class Node(int x, int y, bool isWalkable, Vector2 endLocation)
{
    public Vector2 location { get; } = new(x, y);

    public bool isWalkable { get; set; } = isWalkable;

    /// <summary>The cost of the best known way from the start.</summary>
    public float G { get; private set; }

    /// <summary>The straight distance to the goal.</summary>
    public float H { get; } = GetTraversalCost(new Vector2(x, y), endLocation);

    public float F => G + H;

    public NodeState State { get; set; }

    /// <summary>The cell that this one is reached from. Setting it also sets <see cref="G"/>.</summary>
    public Node? parentNode
    {
        get;
        set
        {
            field = value;
            G = value is null ? 0 : value.G + GetTraversalCost(location, value.location);
        }
    }

    public static float GetTraversalCost(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}
