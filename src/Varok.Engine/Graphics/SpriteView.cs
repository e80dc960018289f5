namespace Varok.Engine.Graphics;

/// <summary>Shows a sprite with its anchor on the object.</summary>
public sealed class SpriteView(Sprite? sprite) : Drawable
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>A new object that shows a sprite.</summary>
    public static SceneObject Of(Sprite sprite, string? name = null) =>
        new SceneObject(name ?? sprite.Name).With(new SpriteView(sprite));

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not null)
            painter.Draw(Sprite, Painter.ArtToWorld * Owner.LocalToWorld);
    }
}
