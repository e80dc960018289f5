namespace Varok.Templates.World;

/// <summary>A drawing that stands on the map.</summary>
internal sealed record MapProp(string Drawing, Vector2 Foot, float Scale)
{
    public Sprite Sprite => Art.Sprite(Drawing);

    /// <summary>How much ground it takes up around its foot.</summary>
    public float Radius => Sprite.Frame.Width / 2 * Scale / Sprite.ArtUnitsPerWorldUnit;

    /// <summary>A third of the way up, where its bulk is.</summary>
    public Vector2 Middle => Foot + new Vector2(0, -Sprite.Frame.Top / 3 * Scale / Sprite.ArtUnitsPerWorldUnit);
}
