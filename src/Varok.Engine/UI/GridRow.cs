namespace Varok.Engine.UI;

/// <summary>A row of cells, which a grid view recycles as one.</summary>
public class GridRow<TItem, TContext> : Behaviour where TContext : GridViewContext
{
    internal List<GridCell<TItem, TContext>> Cells { get; } = [];

    /// <summary>The row of the list that it shows, or -1 when its content is out of date.</summary>
    internal int Index { get; set; } = -1;
}
