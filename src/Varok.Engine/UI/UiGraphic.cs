namespace Varok.Engine.UI;

/// <summary>A drawable that fills the <see cref="UiRect"/> of its object.</summary>
public abstract class UiGraphic : Drawable
{
    public UiRect Rect => field ??= Owner.Get<UiRect>();
}
