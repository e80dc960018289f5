namespace Varok.Templates.World;

/// <summary>A drawing that stands on the map.</summary>
internal sealed record Prop(string Drawing, Vector2 Foot, float Scale)
{
    public Sprite Sprite { get; } = Art.Sprite(Drawing);

    /// <summary>How much ground it takes up around its foot.</summary>
    public float Radius => Sprite.Frame.Width / 2 * Scale / Sprite.ArtUnitsPerWorldUnit;

    public float Height => -Sprite.Frame.Top * Scale / Sprite.ArtUnitsPerWorldUnit;
}
