namespace Varok.Engine.Navigation;

/// <summary>A way across the mesh. Keep one and let <see cref="NavAgent.CalculatePath"/> fill it again and again.</summary>
public sealed class NavPath
{
    public NavPathStatus Status { get; internal set; }

    /// <summary>The start, each bend, and the end; empty when there is no path.</summary>
    public IReadOnlyList<Vector2> Corners => Points;

    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < Points.Count; i++)
                length += Vector2.Distance(Points[i - 1], Points[i]);
            return length;
        }
    }

    internal List<Vector2> Points { get; } = [];
}
