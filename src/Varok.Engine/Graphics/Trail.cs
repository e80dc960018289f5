namespace Varok.Engine.Graphics;

/// <summary>A tapering streak along the path that its object has just travelled.</summary>
public sealed class Trail : Drawable
{
    private const int Segments = 8;

    private readonly List<(Vector2 Point, double Time)> path = new(Segments + 2);

    /// <summary>The game time that a point of the path stays visible.</summary>
    public float Seconds { get; init; } = 0.2f;

    /// <summary>At the head, in the object's own units.</summary>
    public float Width { get; init; } = 0.1f;

    public void Clear() => path.Clear();

    protected override void LateFrame()
    {
        while (path.Count > 0 && Time.Now - path[0].Time > Seconds)
            path.RemoveAt(0);
        if (path.Count == 0 || Time.Now - path[^1].Time >= Seconds / Segments)
            path.Add((Position.XY(), Time.Now));
    }

    protected internal override void Draw(Painter painter)
    {
        var width = Width * Owner.LocalToWorld.X.Length();
        var head = Position.XY();
        for (var i = path.Count - 1; i >= 0; i--)
        {
            var strength = 1 - (float)(Time.Now - path[i].Time) / Seconds;
            if (strength > 0 && path[i].Point != head)
                painter.Line(head, path[i].Point, width * strength, strength);
            head = path[i].Point;
        }
    }
}
