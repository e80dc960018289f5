namespace Varok.Templates.Screens;

/// <summary>The panel that rises above the tabs when a stage is tapped.</summary>
internal static class StagePanel
{
    private const float Width = 1020;
    private const float Height = 420;
    private const float RowHeight = 190;
    private const float RowUp = 128;
    private const float RewardsWidth = 610;
    private const float RewardSize = 136;
    private const float ButtonWidth = 326;

    private static readonly AnimationSet Opening = new(new Clip("Open", 0.2f)
        .Key("Window", Channel.Opacity, (0, 0), (0.1f, 1))
        .Key("Window", Channel.Scale, (0, 0.85f), (0.2f, 1, Ease.OutBack)));

    public static UIPanelStageInfo Create()
    {
        var title = Kit.Title();
        var close = Kit.CloseButton();
        var power = Kit.Text("", 48, 160, align: SKTextAlign.Right);
        var needed = Kit.Text("", 48, 160, align: SKTextAlign.Right);
        var cost = Kit.Text("", 50, 90, align: SKTextAlign.Left);
        var rewards = Kit.List(
            RewardsWidth, RowHeight, new GridMetrics(4, new Vector2(RewardSize), new Vector2(10), (RowHeight - RewardSize) / 2));
        var start = Kit.Button(
            Tone.Gold,
            ButtonWidth,
            RowHeight,
            Kit.Local("main_battle", 62, ButtonWidth - 50).Top(58),
            Kit.Icon("stamina", 60).Bottom(48, -30),
            cost.Bottom(48, 50));
        start.Owner.TutorialTarget(TutorialStep.StartStage, TutorialStep.StartStageAgain);

        // It lies under the start button, and shows when a locked stage hides that.
        var locked = Kit.Well(
            ButtonWidth - 4,
            RowHeight - 4,
            Kit.Icon("lock", 88).Top(66),
            Kit.Local("main_locked", 38, ButtonWidth - 60).Coloured(Palette.Lilac).Bottom(44));

        var window = Kit.Window(
            title,
            Width,
            Height,
            close,
            Figure("power", "main_party_power", power).Top(132, -245),
            Figure("swords", "main_needed_power", needed).Top(132, 245),
            Kit.Well(RewardsWidth, RowHeight, rewards.Owner).Bottom(RowUp, (RewardsWidth - Width) / 2 + 32),
            locked.Bottom(RowUp, (Width - ButtonWidth) / 2 - 32),
            start.Bottom(RowUp, (Width - ButtonWidth) / 2 - 32));
        window.Name = "Window";

        return Kit.Group("StagePanel", Width, Height, window)
            .Bottom(TabBar.Height + TabBar.Rise + 10 + Height / 2)
            .With(new Animator(Opening))
            .Attach(new UIPanelStageInfo
            {
                startBtn = start,
                closeBtn = close,
                titleText = title,
                battlePowerText = power,
                requrePowerText = needed,
                requreEnegyText = cost,
                uiCellRewardPrefab = new Template("Reward", () => RewardCell.Create(RewardSize).Owner),
                scrollRect = rewards,
                disableColor = Tone.Danger.Light,
                enableColor = SKColors.White,
            });
    }

    private static SceneObject Figure(string icon, string captionKey, Label value) => Kit.Well(
        466,
        84,
        Kit.Icon(icon, 60).Left(44),
        Kit.Local(captionKey, 36, 220, align: SKTextAlign.Left).Coloured(Palette.Lilac).Left(192),
        value.Right(100));
}
