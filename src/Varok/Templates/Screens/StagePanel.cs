/*
 * Builds the panel that shows a stage's power figures, its rewards and the way to start it. Create
 * makes the labels empty and passes them to UIPanelStageInfo, which also gets the reward template
 * and the two colours. StartRow supplies the sizes and corners, so the panel's foot matches that
 * of a challenge card.
 */
namespace Varok.Templates.Screens;

/// <summary>The panel that rises above the tabs when a stage is tapped.</summary>
internal static class StagePanel
{
    private const float Width = 1020;
    private const float Height = 420;

    public static UIPanelStageInfo Create()
    {
        var title = Kit.Title();
        var close = Kit.CloseButton();
        var power = Kit.Text("", 48, 160, align: SKTextAlign.Right);
        var needed = Kit.Text("", 48, 160, align: SKTextAlign.Right);
        var cost = StartRow.Cost();
        var (well, cell) = (StartRow.RewardsSize, new Vector2(StartRow.RewardSize));
        // This centres the single row of rewards in its well: (190 - 136) / 2 = 27 above and
        // below. Across, four cells and three gaps take 574 of 610.
        var padding = (well.Y - cell.Y) / 2;
        var metrics = new GridMetrics(StartRow.MostRewards, cell, new Vector2(StartRow.RewardGap), padding);
        var rewards = Kit.List(well.X, well.Y, metrics);
        var start = StartRow.Button(cost);
        start.Owner.TutorialTarget(TutorialStep.StartStage, TutorialStep.StartStageAgain);

        // It lies under the start button, and shows when a locked stage hides that.
        var locked = Kit.Well(
            StartRow.ButtonSize.X - 4,
            StartRow.ButtonSize.Y - 4,
            Kit.Icon("lock", 88).Top(66),
            Kit.Local("main_locked", 38, 260).Coloured(Palette.Lilac).Bottom(44));

        // The locked sign must come before the start button to lie under it. It is 4 smaller each
        // way, so no edge of it shows round the button.
        var window = Kit.Window(
            title,
            Width,
            Height,
            close,
            Figure("power", "main_party_power", power).Top(132, -245),
            Figure("swords", "main_needed_power", needed).Top(132, 245),
            StartRow.Rewards(rewards.Owner),
            StartRow.InButtonsPlace(locked),
            StartRow.InButtonsPlace(start.Owner));

        // The middle is at 196 + 30 + 10 + 210 = 446, which puts the lower edge at 236, 10 above a
        // selected tab. The opening animation is on the inner window, so this group keeps its
        // place and size.
        return Kit.Group("StagePanel", Width, Height, window.Entering(from: 0.85f, seconds: 0.2f))
            .Bottom(TabBar.Height + TabBar.Rise + 10 + Height / 2)
            .Attach(new UIPanelStageInfo
            {
                startBtn = start,
                closeBtn = close,
                titleText = title,
                battlePowerText = power,
                requrePowerText = needed,
                requreEnegyText = cost,
                uiCellRewardPrefab = new Template("Reward", () => RewardCell.Create(cell.X).Owner),
                scrollRect = rewards,
                disableColor = Tone.Danger.Light,
                enableColor = SKColors.White,
            });
    }

    /// <summary>
    /// Two of these, 466 wide and set 245 to either side, leave 24 between them and 32 at the
    /// panel's edges.
    /// </summary>
    private static SceneObject Figure(string icon, string captionKey, Label value) => Kit.Well(
        466,
        84,
        Kit.Icon(icon, 60).Left(44),
        Kit.Local(captionKey, 36, 220, align: SKTextAlign.Left).Coloured(Palette.Lilac).Left(192),
        value.Right(100));
}
