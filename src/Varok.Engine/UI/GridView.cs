namespace Varok.Engine.UI;

/// <summary>
/// A list in the <see cref="ScrollView"/> on its object that makes cells only for the rows in view, and reuses them.
/// </summary>
public abstract class GridView<TItem, TContext> : Behaviour where TContext : GridViewContext, new()
{
    private readonly List<GridRow<TItem, TContext>> rows = [];
    private IReadOnlyList<TItem> items = [];
    private (Template Cell, Func<GridRow<TItem, TContext>> NewRow)? recipe;

    public required GridMetrics Metrics
    {
        get;
        set
        {
            field = value;
            if (Owner is not null)
                Refresh();
        }
    }

    public int DataCount => items.Count;

    public TContext Context { get; } = new();

    private ScrollView Scroll => field ??= Owner.Get<ScrollView>();

    /// <summary>Replaces all items.</summary>
    public void UpdateContents(IReadOnlyList<TItem> newItems)
    {
        items = newItems;
        Refresh();
    }

    /// <summary>Lays the grid out again and gives every cell in view its item anew.</summary>
    public void Refresh()
    {
        Scroll.ContentLength = Metrics.HeightFor(items.Count);
        foreach (var row in rows)
            row.Index = -1;
        ShowRowsInView();
    }

    /// <summary>Must call <see cref="Setup{TRow}"/>. It runs before the first cell is made.</summary>
    protected abstract void SetupCellTemplate();

    protected void Setup<TRow>(Template cell) where TRow : GridRow<TItem, TContext>, new() => recipe = (cell, () => new TRow());

    /// <summary>
    /// Scrolls an item to a place in the viewport, from 0 at its top to 1 at its bottom; at once when the seconds are 0.
    /// </summary>
    protected void ScrollToItem(int index, float seconds, Ease ease, float alignment)
    {
        var itemTop = Metrics.PaddingTop + index / Metrics.Columns * Metrics.RowPitch;
        Scroll.GlideTo(itemTop - alignment * (Scroll.Rect.Size.Y - Metrics.Cell.Y), seconds, ease);
        ShowRowsInView();
    }

    protected override void LateFrame() => ShowRowsInView();

    private void ShowRowsInView()
    {
        var rowCount = Metrics.RowsFor(items.Count);
        var needed = Math.Min(rowCount, (int)MathF.Ceiling(Scroll.Rect.Size.Y / Metrics.RowPitch) + 1);
        while (rows.Count < needed)
            rows.Add(MakeRow());

        // Row n of the list always goes to the same object, so that scrolling refills only the row that comes into view.
        var first = Math.Clamp((int)((Scroll.Offset - Metrics.PaddingTop) / Metrics.RowPitch), 0, rowCount - needed);
        for (var index = first; index < first + rows.Count; index++)
        {
            var row = rows[index % rows.Count];
            row.Owner.IsActive = index < rowCount;
            if (row.Owner.IsActive)
                Show(row, index);
        }
    }

    private GridRow<TItem, TContext> MakeRow()
    {
        if (recipe is null)
            SetupCellTemplate();

        var row = new SceneObject("Row").Attach(recipe!.Value.NewRow());
        Scroll.Content.Add(row.Owner);
        for (var column = 0; column < Metrics.Columns; column++)
        {
            var cell = recipe.Value.Cell.Instantiate(row.Owner).Get<GridCell<TItem, TContext>>();
            cell.SetupContext(Context);
            cell.Initialize();
            row.Cells.Add(cell);
        }

        return row;
    }

    private void Show(GridRow<TItem, TContext> row, int rowIndex)
    {
        var isNew = row.Index != rowIndex;
        row.Index = rowIndex;
        for (var column = 0; column < row.Cells.Count; column++)
        {
            var (cell, index) = (row.Cells[column], rowIndex * Metrics.Columns + column);
            cell.SetVisible(index < items.Count);
            if (index >= items.Count)
                continue;

            var centre = Metrics.CentreOf(index, items.Count);
            row.Owner.At(0, centre.Y);
            cell.UpdatePosition((-centre.Y - Scroll.Offset) / Scroll.Rect.Size.Y, centre.X);
            if (isNew)
            {
                cell.Index = index;
                cell.UpdateContent(items[index]);
            }
        }
    }
}
