namespace Varok.Engine.UI;

/// <summary>Fills the rectangle with its colour.</summary>
public sealed class UiFill : UiGraphic
{
    protected internal override void Draw(Painter painter) => painter.Fill(Rect.Bounds, Owner.LocalToWorld);
}
