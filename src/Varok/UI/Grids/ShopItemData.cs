namespace Varok.UI.Grids;

/// <summary>An item of the shop popup, by its place in the list.</summary>
public sealed record ShopItemData(int id) : GridItemData(id);
