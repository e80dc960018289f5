namespace Varok.Templates.Popups;

/// <summary>Keeps a panel just large enough for the cells of the grid on it, with the grid's top padding all round.</summary>
public sealed class SnugPanel(UiImage panel, UIGridView grid) : Behaviour
{
    private int fittedCount;

    protected override void LateFrame()
    {
        if (grid.DataCount == fittedCount)
            return;

        fittedCount = grid.DataCount;
        var (metrics, roomHeight) = (grid.Metrics, grid.GetHeight());
        var width = metrics.Cell.X - 2 * metrics.CentreOf(0, fittedCount).X + 2 * metrics.PaddingTop;
        var height = MathF.Min(metrics.HeightFor(fittedCount), roomHeight);
        panel.Sprite = Surfaces.Card(Tone.Panel, width, height);
        panel.Rect.SizeDelta = new Vector2(width, height);
        grid.Centre(0, (height - roomHeight) / 2);
    }
}
