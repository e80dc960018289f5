namespace Varok.UI.Grids;

/// <summary>A grid cell that reports clicks with the index of the item it shows.</summary>
public class UIGridCell : GridCell<GridItemData, GridContext>
{
    public Button? button { get; init; }

    public override void Initialize() => button?.AddListener(() => Context?.OnCellClicked?.Invoke(Index));

    public override void UpdateContent(GridItemData itemData)
    {
    }
}
