/*
 * Resolves the item's id to a row of the summon list and that row to its unit, then shows the unit
 * and the count; if either lookup fails, the cell stays as it was.
 */
namespace Varok.UI.Cells;

/// <summary>One draw in the list at the end of a summon.</summary>
public sealed class UIGachaResultCell : UIGridCell
{
    public required UiImage thumbnailBG { get; init; }
    public required UiImage thumbnail { get; init; }
    public required Label countText { get; init; }

    public override void UpdateContent(GridItemData itemData)
    {
        var tables = DataManager.Instance;
        if (tables.GetGachaListData(itemData.id) is not { } draw || tables.GetUnitinfoData(draw.unitid) is not { } unit)
            return;

        countText.Text = draw.count.Digits();
        CellLists.ShowUnit(unit, thumbnail, thumbnailBG);
    }
}
