/*
 * Shows the stage given to SetData and guards its start. SetData keeps the stage's row and the two
 * callbacks, and UpdateUI draws from the kept row, so a redraw does not need the stage again. The
 * reward cells are on loan from the pool and go back before each redraw and when the panel is
 * hidden. A click on the start button runs OnStart, which calls the caller's action only if the
 * party and the stamina allow it.
 */
namespace Varok.UI.Panels;

/// <summary>The panel of a tapped stage: its power, cost and rewards, and the checks before a start.</summary>
public sealed class UIPanelStageInfo : Behaviour
{
    private readonly List<UICell_Reward> uiCellRewardList = [];
    private Action? startBtnAction;
    private Action? closeBtnAction;
    private DataManager.StageInfo? stageInfo;

    public required Button startBtn { get; init; }
    public required Button closeBtn { get; init; }
    public required Label titleText { get; init; }
    public required Label battlePowerText { get; init; }
    public required Label requrePowerText { get; init; }
    public required Label requreEnegyText { get; init; }
    public required Template uiCellRewardPrefab { get; init; }
    public required ScrollView scrollRect { get; init; }
    public required SKColor disableColor { get; init; }
    public required SKColor enableColor { get; init; }

    /// <summary>
    /// It is worked out at each use, so OnStart judges by the stamina at the click and not by the
    /// colour drawn earlier.
    /// </summary>
    private static bool HasStamina => UserData.Instance.LocalData.Stamina.Value >= ConfigTable.Instance.StageStartCost;

    public void SetData(int _stageID, Action? _startAction, Action? _closeAction)
    {
        stageInfo = DataManager.Instance.GetStageInfoData(_stageID);
        (startBtnAction, closeBtnAction) = (_startAction, _closeAction);
        UpdateUI();
    }

    public void UpdateUI()
    {
        // Before the first SetData, or for a stage without a row, the panel is left as it is.
        if (stageInfo is null)
            return;

        var isLocked = UserData.Instance.GetStageStatus(stageInfo.id) == StageStatus.Lock;
        titleText.Text = LocalizeManager.Instance.GetLocalString(stageInfo.stagename);
        battlePowerText.Text = UserData.Instance.BattlePower.Digits();
        requrePowerText.Text = stageInfo.needcombatpower.Digits();
        // The colour follows the stage's lock, not a comparison of the two powers shown.
        requrePowerText.TextColour = isLocked ? disableColor : enableColor;
        requreEnegyText.Text = ConfigTable.Instance.StageStartCost.Digits();
        requreEnegyText.TextColour = HasStamina ? enableColor : disableColor;
        startBtn.SetActive(!isLocked);

        // The cells of the last drawing go back first, or the new rewards would be added to them.
        ClearPool();
        foreach (var reward in DataManager.Instance.GetStageRewards(stageInfo.id))
        {
            var cell = Pool.Spawn<UICell_Reward>(uiCellRewardPrefab, scrollRect.Content);
            cell.SetData(reward.rewardid, reward.rewardtype, reward.rewardcount);
            uiCellRewardList.Add(cell);
        }
    }

    public void ClearPool() => uiCellRewardList.ReturnToPool();

    /// <summary>A hidden panel holds no cells, and is filled anew when it is next shown.</summary>
    public void OnLocalize()
    {
        if (IsRunning)
            UpdateUI();
    }

    protected override void Created()
    {
        startBtn.AddListener(OnStart);
        // The listener is added once and reads the field at the click, so a later SetData changes
        // the action without a new listener.
        closeBtn.AddListener(() => closeBtnAction?.Invoke());
    }

    protected override void Disabled() => ClearPool();

    private void OnStart()
    {
        // The order decides the message: with neither heroes nor stamina, the player hears only
        // about the missing heroes.
        if (UserData.Instance.GetBattlePartyCount() == 0)
            PopupManager.Instance.ShowLocalizedMessage("needUnitSetMessage");
        else if (!HasStamina)
            PopupManager.Instance.ShowSystemOneBtnPopup("Not Enough Stamina");
        else
            startBtnAction?.Invoke();
    }
}
