namespace Varok.UI.Popups;

/// <summary>A grid of items that remembers the chosen one for as long as it is open.</summary>
public sealed class ShopPopup : PopupBase
{
    private const float ScrollSeconds = 0.4f;

    public Button? isEnemyBtn { get; init; }
    public SceneObject? IsEnemyMark { get; init; }
    public required UIGridView gridView { get; init; }
    public IReadOnlyList<ShopItemData> shopItemDatas { get; set; } = [];

    public void SelectCell(int _index)
    {
        if (gridView.DataCount == 0)
            return;

        gridView.ScrollTo(_index, ScrollSeconds, Ease.InOutQuint, Alignment.Middle);
        UserData.Instance.ShopSelectedItem = shopItemDatas[_index].id;
    }

    protected override void Disabled() => UserData.Instance.ShopSelectedItem = -1;
}
