namespace Varok.Foundation;

/// <summary>Anchors its rectangle to the part of the screen that no notch covers, once.</summary>
public sealed class SafeArea : Behaviour
{
    protected override void Created()
    {
        var _rectTransform = Owner.Get<UiRect>();
        var _safeArea = Display.SafeArea;
        var _minAnchor = new Vector2(_safeArea.Left, _safeArea.Top) / Display.Size;
        var _maxAnchor = new Vector2(_safeArea.Right, _safeArea.Bottom) / Display.Size;
        (_rectTransform.AnchorMin, _rectTransform.AnchorMax) = (_minAnchor, _maxAnchor);
    }
}
