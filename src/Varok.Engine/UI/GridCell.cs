namespace Varok.Engine.UI;

/// <summary>
/// A cell of a <see cref="GridView{TItem, TContext}"/>, which shows one item after another as the list scrolls.
/// </summary>
public abstract class GridCell<TItem, TContext> : Behaviour where TContext : GridViewContext
{
    /// <summary>The item shown now.</summary>
    public int Index { get; internal set; } = -1;

    public virtual bool IsVisible => Owner.IsActive;

    /// <summary>None for a cell that is used outside a grid.</summary>
    protected TContext? Context { get; private set; }

    public virtual void SetupContext(TContext context) => Context = context;

    /// <summary>Once, when the grid has made the cell.</summary>
    public virtual void Initialize()
    {
    }

    public virtual void SetVisible(bool visible) => Owner.IsActive = visible;

    public abstract void UpdateContent(TItem itemData);

    /// <summary>Tells the cell how far down the viewport its row is, from 0 to 1.</summary>
    public virtual void UpdatePosition(float normalizedPosition)
    {
    }

    /// <summary>As above, and puts the cell at its distance from the middle of its row.</summary>
    public virtual void UpdatePosition(float normalizedPosition, float localPosition)
    {
        UpdatePosition(normalizedPosition);
        Owner.At(localPosition, 0);
    }
}
