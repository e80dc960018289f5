namespace Varok.Foundation;

/// <summary>Anchors its rectangle to the part of the screen that no notch covers, once.</summary>
public sealed class SafeArea : Behaviour
{
    private UiRect _rectTransform = null!;
    private SKRect _safeArea;
    private Vector2 _minAnchor;
    private Vector2 _maxAnchor;

    protected override void Created()
    {
        _rectTransform = Owner.Get<UiRect>();
        _safeArea = Display.SafeArea;
        _minAnchor = new Vector2(_safeArea.Left, _safeArea.Top) / Display.Size;
        _maxAnchor = new Vector2(_safeArea.Right, _safeArea.Bottom) / Display.Size;
        (_rectTransform.AnchorMin, _rectTransform.AnchorMax) = (_minAnchor, _maxAnchor);
    }
}
