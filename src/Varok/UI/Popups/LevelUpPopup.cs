/*
 * Compares the row of the new level with that of the level before, and leaves the popup as it was
 * if either is missing.
 */
namespace Varok.UI.Popups;

/// <summary>Announces a new level, with its gold and any new party slot.</summary>
public sealed class LevelUpPopup : PopupBase
{
    public required SceneObject addSlotObject { get; init; }
    public required Label levelText { get; init; }
    public required Label addGoldText { get; init; }
    public required Label addSlotText { get; init; }

    public void SetData(int _level)
    {
        if (DataManager.Instance.GetLevelData(_level - 1) is not { } before
            || DataManager.Instance.GetLevelData(_level) is not { } now)
        {
            return;
        }

        // The table's unlockslot is read as a running total: 3 before and 4 now show "+ 1", while
        // equal totals hide the slot part.
        var newSlots = now.unlockslot - before.unlockslot;
        levelText.Text = LocalizeManager.Instance.GetLocalString($"Level {_level.Digits()}");
        addGoldText.Text = now.goldreward.GetCommaString();
        addSlotObject.IsActive = newSlots > 0;
        addSlotText.Text = $"+ {newSlots.Digits()}";
    }
}
