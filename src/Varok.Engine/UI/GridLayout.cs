namespace Varok.Engine.UI;

/// <summary>
/// Keeps the active children of its object in a grid: hanging down from it when it is a scroll view's content, and otherwise
/// centred on it.
/// </summary>
public sealed class GridLayout(GridMetrics metrics) : Behaviour
{
    protected override void LateFrame()
    {
        var count = 0;
        foreach (var child in Owner.ChildSpan)
            count += child.IsActive ? 1 : 0;

        var scroll = Owner.Parent?.Find<ScrollView>();
        scroll?.ContentLength = metrics.HeightFor(count);
        var top = new Vector2(0, scroll is null ? metrics.HeightFor(count) / 2 : 0);
        var index = 0;
        foreach (var child in Owner.ChildSpan)
        {
            if (child.IsActive)
                child.LocalPosition = (top + metrics.CentreOf(index++, count)).WithZ(0);
        }
    }
}
