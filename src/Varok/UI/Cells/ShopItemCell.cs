namespace Varok.UI.Cells;

/// <summary>A cell of the shop popup. It shows only what its template holds.</summary>
public sealed class ShopItemCell : UIGridCell
{
    public required UiImage thumbNail { get; init; }
    public required SceneObject selectedMark { get; init; }
}
