namespace Varok.Engine.UI;

/// <summary>Hides what lies below it outside its rectangle, from the eye and from the pointer.</summary>
public sealed class UiMask : ClipRegion
{
    public UiRect Rect => field ??= Owner.Get<UiRect>();

    public override Vector2 Size => Rect.Size;
}
