namespace Varok.UI.Cells;

/// <summary>One reward. It serves as a cell of a grid and as a fixed cell that its owner fills.</summary>
public sealed class UICell_Reward : UIGridCell
{
    /// <summary>The item id that stands for the souls gathered in the battle just fought.</summary>
    public const int AcquiredSoulsID = 0;

    public required UiImage bgImage { get; init; }
    public required UiImage thumbnail { get; init; }
    public required Label countText { get; init; }

    public void SetData(int _itemID, ITEM_TYPE _itemType, int _count)
    {
        if (!Enum.IsDefined(_itemType))
            return;

        countText.Text = _count.Digits();
        if (_itemType == ITEM_TYPE.UNIT)
        {
            if (DataManager.Instance.GetUnitinfoData(_itemID) is { } unit)
                CellLists.ShowUnit(unit, thumbnail, bgImage);
            return;
        }

        var looks = MResourceManager.Instance;
        bgImage.Sprite = looks.GetRarityBackground(RARITY_TYPE.COMMON);
        thumbnail.Sprite = _itemType switch
        {
            ITEM_TYPE.SOUL => looks.SoulSprite,
            ITEM_TYPE.EXP => looks.ExpSprite,
            ITEM_TYPE.STAMINA => looks.StaminaSprite,
            _ => looks.GoldSprite,
        };
    }

    public override void UpdateContent(GridItemData itemData)
    {
        if (itemData.id == AcquiredSoulsID)
            SetData(-1, ITEM_TYPE.SOUL, UserData.Instance.AcquireSoul.Value);
        else if (DataManager.Instance.GetStageRewardInfoData(itemData.id) is { } reward)
            SetData(reward.rewardid, reward.rewardtype, reward.rewardcount);
    }
}
