namespace Varok.Templates.Stages;

/// <summary>A drawing of "Art/Scenery" at a place in a stage.</summary>
public sealed record Prop(string Name, Vector2 Position, float Size = 1, bool IsMirrored = false)
{
    /// <summary>The share of a drawing's width that stands on the ground; the rest is eaves, branches and air.</summary>
    private const float FootShare = 0.7f;

    public Sprite Sprite => Art.Sprite(PathOf(Name));

    /// <summary>In world units.</summary>
    public float Width => Sprite.Frame.Width / Sprite.ArtUnitsPerWorldUnit * Size;

    public Vector3 Scale => new(IsMirrored ? -Size : Size, Size, 1);

    public static string PathOf(string name) => $"Scenery/{name}";

    /// <summary>The cells that it blocks. A wide building is also deep, so that nobody walks out of sight behind it.</summary>
    public IEnumerable<(int X, int Y)> Footprint()
    {
        var reach = MathF.Max(0.5f, Width * FootShare / 2);
        var front = (int)MathF.Round(Position.Y);
        for (var x = (int)MathF.Ceiling(Position.X - reach); x <= Position.X + reach; x++)
        {
            for (var y = front; y < front + Math.Max(1, (int)Width); y++)
                yield return (x, y);
        }
    }
}
