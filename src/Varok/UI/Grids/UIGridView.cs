/*
 * Adapts the generic grid to the game. Spacing and padding are written through to Metrics, while
 * the selection and the click callback live in the Context shared with the cells. A click goes
 * from a cell's button to Context.OnCellClicked with the item's index, and does not move the
 * selection by itself.
 */
namespace Varok.UI.Grids;

/// <summary>The game's scrolling list, with a selection and a click callback.</summary>
public sealed class UIGridView : GridView<GridItemData, GridContext>
{
    /// <summary>A template with a <see cref="UIGridCell"/> on its root.</summary>
    public required Template cellPrefab { get; init; }

    public float PaddingTop
    {
        get => Metrics.PaddingTop;
        set => Metrics = Metrics with { PaddingTop = value };
    }

    public float PaddingBottom
    {
        get => Metrics.PaddingBottom;
        set => Metrics = Metrics with { PaddingBottom = value };
    }

    public float SpacingY
    {
        get => Metrics.Spacing.Y;
        // The vector is replaced as a whole, so the other axis is read back to keep it.
        set => Metrics = Metrics with { Spacing = new Vector2(SpacingX, value) };
    }

    public float SpacingX
    {
        get => Metrics.Spacing.X;
        set => Metrics = Metrics with { Spacing = new Vector2(value, SpacingY) };
    }

    public static float GetAlignment(Alignment alignment) => alignment switch
    {
        Alignment.Upper => 0,
        Alignment.Lower => 1,
        _ => 0.5f,
    };

    public void OnCellClicked(Action<int>? callback) => Context.OnCellClicked = callback;

    public void UpdateSelection(int index)
    {
        // Choosing the selected index again costs no refresh.
        if (Context.SelectedIndex == index)
            return;

        Context.SelectedIndex = index;
        Refresh();
    }

    public void ScrollTo(int index, float duration, Ease easing, Alignment alignment = Alignment.Middle)
    {
        UpdateSelection(index);
        ScrollToItem(index, duration, easing, GetAlignment(alignment));
    }

    /// <summary>
    /// A jump is a scroll of zero duration, so it selects the item as well.
    /// </summary>
    public void JumpTo(int index, Alignment alignment = Alignment.Middle) => ScrollTo(index, 0, Ease.Linear, alignment);

    protected override void SetupCellTemplate() => Setup<CellGroup>(cellPrefab);

    private sealed class CellGroup : GridRow<GridItemData, GridContext>;
}
