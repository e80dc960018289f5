/*
 * Fills one row for a wave stage: the reward icons, the start button and the lock. SetData reads
 * the lock state once, and both the button and the lock go by that reading, so a stage that is
 * unlocked later needs another SetData.
 */
namespace Varok.UI.Cells;

/// <summary>A wave stage in the challenge tab.</summary>
public sealed class UIChallengeCell : Behaviour
{
    public required Button startButton { get; init; }
    public required Label titleText { get; init; }
    public required Label subTitleText { get; init; }
    public required IReadOnlyList<UICell_Reward> cellRewardList { get; init; }
    public required SceneObject lockObject { get; init; }

    /// <summary>Names the stage that must be cleared first.</summary>
    public required Label lockText { get; init; }

    public int StageID { get; private set; }

    public void SetData(int _stageID, Action? _startAction)
    {
        StageID = _stageID;
        var tables = DataManager.Instance;
        var isLocked = UserData.Instance.GetStageStatus(_stageID) == StageStatus.Lock;
        cellRewardList.Fill(tables.GetStageRewards(_stageID), (cell, reward) => cell.UpdateContent(new GridItemData(reward.id)));
        startButton.SetListener(() =>
        {
            if (!isLocked)
                _startAction?.Invoke();
        });

        lockObject.IsActive = isLocked;
        // The name is written only when the stage and its prior stage both have a row; otherwise
        // the label keeps the text it had.
        if (isLocked
            && tables.GetStageInfoData(_stageID) is { } stage
            && tables.GetStageInfoData(stage.priorstageid) is { } prior)
        {
            lockText.Text = LocalizeManager.Instance.GetLocalString(prior.stagename);
        }
    }
}
