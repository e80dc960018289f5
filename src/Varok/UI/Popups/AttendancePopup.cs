/*
 * Lists the days from 1 to MaxAttendanceDay and claims the one clicked. Opening it checks the
 * attendance before drawing, and each Update_Attendance message redraws the list.
 */
namespace Varok.UI.Popups;

/// <summary>The attendance calendar, where the days reached are claimed.</summary>
public sealed class AttendancePopup : PopupBase
{
    private const float LevelUpDelaySeconds = 0.3f;

    public required UIGridView gridView { get; init; }

    public override void InitPopup(Action _hideAction)
    {
        base.InitPopup(_hideAction);
        UserData.Instance.CheckAttendance();
        UpdateUI();
    }

    public void UpdateUI()
    {
        var days = Enumerable.Range(1, DataManager.Instance.MaxAttendanceDay);
        gridView.UpdateContents([.. days.Select(day => new UIAttendanceCellData(day))]);
        gridView.OnCellClicked(Claim);
    }

    protected override void Created()
    {
        base.Created();
        MessageDispather.Receive(EMessage.Update_Attendance).Subscribe(_ => UpdateUI()).BindTo(this);
    }

    private static void Claim(int index)
    {
        // The level is read before the claim, since AnnounceLevelUp is given the level from before
        // the reward.
        var levelBefore = UserData.Instance.LocalData.Level.Value;
        // Cells count from 0 and days from 1, so index 0 claims day 1.
        MGameManager.Instance.ReceiveAttendanceReward(index + 1);
        MGameManager.Instance.AnnounceLevelUp(levelBefore, LevelUpDelaySeconds).Forget();
    }
}
