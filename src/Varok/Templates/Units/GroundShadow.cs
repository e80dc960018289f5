namespace Varok.Templates.Units;

/// <summary>Draws a unit's shadow. It is no <see cref="SpriteView"/>, since those all flash white when the unit is hit.</summary>
public sealed class GroundShadow(Sprite sprite) : Drawable
{
    protected override void Draw(Painter painter) => painter.Draw(sprite, Painter.ArtToWorld * Owner.LocalToWorld);
}
