namespace Varok.UI.Grids;

/// <summary>An item of a grid list. What its id means is up to the list.</summary>
public record GridItemData(int id);
