namespace Varok.UI.Grids;

/// <summary>What the game's grids share with their cells.</summary>
public sealed class GridContext : GridViewContext
{
    public int SelectedIndex { get; set; } = -1;

    public Action<int>? OnCellClicked { get; set; }
}
