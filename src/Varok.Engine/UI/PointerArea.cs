namespace Varok.Engine.UI;

/// <summary>Makes its rectangle catch the pointer, which then reaches nothing behind it. Images and labels never do.</summary>
public class PointerArea : Behaviour
{
    public UiRect Rect => field ??= Owner.Get<UiRect>();

    protected override void Enabled() => UiEvents.Areas.Add(this);

    protected override void Disabled() => UiEvents.Areas.Remove(this);

    internal bool Contains(Vector3 worldPoint) =>
        Rect.Contains(worldPoint) && Owner.Parent?.FindAbove<UiMask>()?.Rect.Contains(worldPoint) != false;
}
