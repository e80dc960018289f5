namespace Varok.DevTools.Trials.PathFinding;

/// <summary>What a <see cref="PathFinder"/> is asked.</summary>
public sealed class SearchParameters(Vector2 startLocation, Vector2 endLocation, bool[,] map)
{
    public Vector2 startLocation { get; set; } = startLocation;

    public Vector2 endLocation { get; set; } = endLocation;

    /// <summary>By [x, y]; true where a cell can be walked on.</summary>
    public bool[,] map { get; set; } = map;
}
