/*
 * Fills the popup from a finished battle: the party's kills, the rewards, the mark of a win or a
 * loss, and the three buttons. Home hides the popup and leaves without a check, while retry and
 * next stage go through PlayOn, which asks for the stamina first. BindNextStage decides during
 * SetData whether the next stage is open, so the stage's status must be up to date by then.
 */
namespace Varok.UI.Popups;

/// <summary>The end of a battle: who slew how many, what it brought, and the ways on.</summary>
public sealed class GameResultPopup : PopupBase
{
    public required SKColor enableNextStageColor { get; init; }
    public required SKColor disableNextStageColor { get; init; }
    public required Button homeBtn { get; init; }
    public required Button retryBtn { get; init; }
    public required Button nextStageBtn { get; init; }
    public required SceneObject winObject { get; init; }
    public required SceneObject killViewObject { get; init; }
    public required SceneObject loseObject { get; init; }

    /// <summary>One for each slot of the party.</summary>
    public required IReadOnlyList<UICell_UnitKill> uiUnitKillLists { get; init; }

    public required UIGridView gridView { get; init; }

    public void SetData(
        bool _isWin, IEnumerable<DataManager.StageRewardInfo> _rewards,
        Action _homeAction, Action _retryAction, Action _nextStageAction)
    {
        InitBattleParty();
        // The entry for the souls leads the list, so the grid has one item even when there are no
        // reward rows.
        gridView.UpdateContents(
            [new UIRewardCellData(UICell_Reward.AcquiredSoulsID), .. _rewards.Select(row => new UIRewardCellData(row.id))]);
        gridView.OnCellClicked(null);
        (killViewObject.IsActive, winObject.IsActive, loseObject.IsActive) = (true, _isWin, !_isWin);

        homeBtn.SetListener(GoHome);
        retryBtn.SetListener(() => PlayOn(_retryAction));
        BindNextStage(_nextStageAction);
        // In this step the tutorial is handed the same GoHome as the button, so both ways hide the
        // popup before the home action runs.
        if (TutorialStep.IsCurrent(TutorialStep.GoHome))
            MGameManager.Instance.PlayNextTutorial(GoHome);

        void GoHome()
        {
            Hide();
            _homeAction();
        }
    }

    public void InitBattleParty()
    {
        for (var slot = 0; slot < uiUnitKillLists.Count; slot++)
        {
            var uid = UserData.Instance.GetBattlePartyUIDByIndex(slot);
            // The cell of an empty slot is hidden and not filled, which keeps the EmptySlot value
            // from being looked up as a hero.
            uiUnitKillLists[slot].SetActive(uid != LocalSaveData.EmptySlot);
            if (uid != LocalSaveData.EmptySlot)
                uiUnitKillLists[slot].SetData(slot, uid, null);
        }
    }

    private void BindNextStage(Action nextStageAction)
    {
        var next = UserData.Instance.PlayingStage + 1;
        // A null means that the stage can be played. The row is tested first, so the status is
        // asked only for a stage that exists.
        var refusal = DataManager.Instance.GetStageInfoData(next) is null ? "There is no Stage"
            : UserData.Instance.GetStageStatus(next) == StageStatus.Lock ? "Lock Stage"
            : null;
        nextStageBtn.Image?.Colour = refusal is null ? enableNextStageColor : disableNextStageColor;
        // A refused button stays clickable, in the other colour, so that a click can tell the
        // reason.
        nextStageBtn.SetListener(refusal is null
            ? () => PlayOn(nextStageAction)
            : () => PopupManager.Instance.ShowSystemOneBtnPopup(refusal));
    }

    /// <summary>Without the stamina the popup stays, since it is the only way off the finished stage.</summary>
    private void PlayOn(Action start)
    {
        if (!MGameManager.Instance.CheckStamina())
            return;

        Hide();
        start();
    }
}
