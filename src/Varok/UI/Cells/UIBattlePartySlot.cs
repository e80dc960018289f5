/*
 * Shows one party slot and borrows its hero's model from the pool. SetData swaps the model only
 * when the unit changes, ClearPool gives it back, and UpdateLockState can run alone when the
 * number of open slots may have changed. The slot owns the model until ClearPool, so that must be
 * called before the slot is let go.
 */
namespace Varok.UI.Cells;

/// <summary>A slot of the party, with a live model of its hero.</summary>
public sealed class UIBattlePartySlot : Behaviour
{
    private MHeroObj? heroObj;
    private Action<int>? touchAction;
    private int slotIndex;
    private int unitUID = LocalSaveData.EmptySlot;

    /// <summary>The look of every unlocked slot, filled or not.</summary>
    public required SceneObject emptySlot { get; init; }

    public required SceneObject lockSlot { get; init; }
    public required Label unlockLvText { get; init; }
    public required SceneObject characterViewTr { get; init; }
    public required Button button { get; init; }

    public void SetData(int _slotIndex, int _unitUID, Action<int>? _touchAction)
    {
        (touchAction, slotIndex) = (_touchAction, _slotIndex);
        // The same unit keeps its model, so a refresh does not spawn it again.
        if (_unitUID != unitUID)
        {
            ClearPool();
            if (UserData.Instance.GetHeroData(_unitUID) is { } hero)
                heroObj = CellLists.SpawnModel(hero, characterViewTr);
        }

        heroObj?.SetUIMode(slotIndex + GameConfig.CanvasMainUILayerOrder + 2);
        UpdateLockState();
        // This comes last because ClearPool resets the field to the empty slot.
        unitUID = _unitUID;
    }

    public void ClearPool()
    {
        unitUID = LocalSaveData.EmptySlot;
        if (heroObj is null)
            return;

        // The model is shared through the pool, so it is put back in battle mode before another
        // borrower can get it.
        heroObj.SetBattleMode();
        Pool.Return(heroObj.Owner);
        heroObj = null;
    }

    public void UpdateLockState()
    {
        // Slots count from 0, so a count of 3 opens slots 0 to 2. The unlock level is looked up by
        // a number that counts from 1.
        var isOpen = UserData.Instance.GetUnitSlotCount() > slotIndex;
        (emptySlot.IsActive, lockSlot.IsActive) = (isOpen, !isOpen);
        if (!isOpen)
            unlockLvText.Text = $"LEVEL {DataManager.Instance.GetUnlockLevelBySlotIndex(slotIndex + 1).Digits()}";
    }

    /// <summary>
    /// The listener is added once and reads the fields at the time of the tap, so SetData can
    /// change the slot without adding it again.
    /// </summary>
    protected override void Created() => button.AddListener(() =>
    {
        if (unitUID != LocalSaveData.EmptySlot)
            touchAction?.Invoke(slotIndex);
    });
}
