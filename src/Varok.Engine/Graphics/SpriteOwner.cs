namespace Varok.Engine.Graphics;

/// <summary>Frees a sprite that was made for its object alone, when the object is destroyed.</summary>
public sealed class SpriteOwner(Sprite sprite) : Behaviour
{
    protected override void Destroyed() => sprite.Free();
}
