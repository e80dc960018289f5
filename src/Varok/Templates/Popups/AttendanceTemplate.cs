/*
 * Builds the attendance popup and the cells of its day list. Build sizes the dialog from the
 * grid's metrics, gives the grid Day as the maker of its cells, and attaches an AttendancePopup
 * that holds the animator, the close button and the grid. Day stacks three looks for one day and
 * passes them to a UIAttendanceCell, along with an empty day text and the reward cells.
 */
namespace Varok.Templates.Popups;

/// <summary>The attendance calendar: a line for each day, sized so that a week fits without scrolling.</summary>
public static class AttendanceTemplate
{
    private const int DaysInView = 7;
    private const int MostRewardsADay = 3;
    private const float StateWidth = 230;
    private const float StateInset = 135;

    /// <summary>
    /// One column of cells, 12 apart. The list's height, the grid and Day take their sizes from
    /// here, so a change carries through.
    /// </summary>
    private static readonly GridMetrics Days = new(1, new Vector2(900, 172), new Vector2(0, 12));

    public static SceneObject Build()
    {
        var listHeight = Days.HeightFor(DaysInView);
        var grid = Kit.Grid(Days.Cell.X, listHeight, Days, Day);
        var close = Kit.CloseButton();

        var root = Kit.Dialog(
            "attendance_title",
            980,
            listHeight + 250,
            close,
            Kit.Icon("calendar", 104).Top(138, -385),
            Kit.Local("attendance_note", 38, 750, 100, SKTextAlign.Left).Coloured(Palette.Lilac).Top(140, 65),
            grid.Bottom(listHeight / 2 + 42));
        return root.With(new AttendancePopup { openAnim = root.Get<Animator>(), closeBtn = close, gridView = grid });
    }

    private static SceneObject Day()
    {
        var (width, height) = (Days.Cell.X, Days.Cell.Y);
        var day = Kit.Text("", 46, 160);
        // The cells are 136 wide and stand 148 apart, at 264, 412 and 560, which leaves gaps of
        // 12.
        var rewards = RewardCell.CreateMany(MostRewardsADay, 136);
        var claim = Kit.Button("reward_claim", Tone.Confirm, StateWidth, 124);

        // The claim button is a child of this look, so it shows and hides with it.
        var claimable = Kit.Image(Surfaces.Box(Tone.Gold, width, height, 32)).Owner
            .Add(claim.Owner.Pulsing(0.04f).Right(StateInset));
        var waiting = Kit.Well(width, height, Kit.Icon("lock", 76).Right(StateInset));
        var claimed = Kit.Image(Surfaces.Patch(Palette.Night.WithAlpha(150), width, height, 28)).Owner
            .Add(Kit.Icon("check", 110).Right(StateInset));

        // The claimed look lies over the rewards and dims them; the other two lie behind.
        return Kit.Group("Day", width, height, claimable, waiting, day.Left(100))
            .Add(rewards.Select((reward, i) => reward.Left(264 + 148 * i)))
            .Add(claimed)
            .With(new UIAttendanceCell
            {
                button = claim,
                dayText = day,
                uiRewardLists = rewards,
                getButton = claimable,
                unactiveButton = waiting,
                rewardedButton = claimed,
            });
    }
}
