namespace Varok.UI.Cells;

/// <summary>One day of the attendance calendar.</summary>
public sealed class UIAttendanceCell : UIGridCell
{
    public required Label dayText { get; init; }
    public required IReadOnlyList<UICell_Reward> uiRewardLists { get; init; }

    // The looks of a day that can be claimed, has not been reached, and has been claimed.
    public required SceneObject getButton { get; init; }
    public required SceneObject unactiveButton { get; init; }
    public required SceneObject rewardedButton { get; init; }

    public override void UpdateContent(GridItemData itemData)
    {
        var (day, profile) = (itemData.id, UserData.Instance.LocalData);
        dayText.Text = $"Day {day.Digits()}";
        uiRewardLists.Fill(
            DataManager.Instance.GetAttendanceInfosByDay(day),
            (cell, row) => cell.SetData(row.rewardid, row.rewardtype, row.rewardcount));

        var isReached = day <= profile.AttendanceDay;
        var isClaimed = profile.AttendanceRewardedDic.GetValueOrDefault(day) != 0;
        rewardedButton.IsActive = isReached && isClaimed;
        getButton.IsActive = isReached && !isClaimed;
        unactiveButton.IsActive = !isReached;
    }
}
