namespace Varok.UI.Grids;

/// <summary>A row of the summon list that was drawn.</summary>
public sealed record UIGacharesultData(int id) : GridItemData(id);
