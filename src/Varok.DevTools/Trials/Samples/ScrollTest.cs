/*
 * Gives a grid view ten items with the ids 0 to 9 in its first frame, and a click handler that
 * does nothing.
 */
namespace Varok.DevTools.Trials.Samples;

/// <summary>Fills a grid with ten plain items.</summary>
public sealed class ScrollTest : Behaviour
{
    private const int ItemCount = 10;

    public required UIGridView gridView { get; init; }

    protected override void FirstFrame()
    {
        gridView.UpdateContents([.. Enumerable.Range(0, ItemCount).Select(id => new ShopItemData(id))]);
        gridView.OnCellClicked(_ => { });
    }
}
