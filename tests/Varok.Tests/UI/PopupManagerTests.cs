/*
 * Exercises popups and the input lock in a game started from a saved profile. Popups are opened
 * through the shared PopupManager, and the tests judge them by what can be pressed, which instance
 * is found and which callbacks ran. Settle comes before checks that depend on a popup or the
 * progress sign having had time to appear.
 */
namespace Varok.Tests.UI;

public class PopupManagerTests
{
    private static PopupManager Popups => PopupManager.Instance;

    [Fact]
    public void A_second_message_takes_over_the_open_popup_and_its_buttons()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        List<string> ran = [];

        var first = Popups.ShowSystemTwoBtnPopup("First", "Yes", () => ran.Add("first"), () => ran.Add("cancel"));
        var second = Popups.ShowSystemOneBtnPopup("Second", "OK", () => ran.Add("second"));
        game.Settle();

        // The second call returns the same instance with its texts and actions replaced, so
        // neither "first" nor "cancel" may run.
        Assert.Same(first, second);
        Assert.True(game.Shows("Second"));
        Assert.False(game.CanPress(second.cancelBtn));

        game.Press("OK");

        Assert.Equal(["second"], ran);
        Assert.Null(game.Find<CommonPopup>());
    }

    [Fact]
    public void Only_the_last_closing_action_runs_and_it_may_open_the_same_popup_afresh()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        List<OptionPopup> reopened = [];
        Popups.Show<OptionPopup>(() => Assert.Fail("This action was replaced."));
        var popup = Popups.Show<OptionPopup>(() => reopened.Add(Popups.Show<OptionPopup>()));

        popup.Hide();
        // A second Hide must not run the closing action again, and hiding a popup type that was
        // not opened here must be harmless.
        popup.Hide();
        Popups.Hide<RewardPopup>();
        game.Step();

        Assert.True(popup.IsDestroyed);
        // Assert.Single proves one run of the action; the instance it opened must be the one that
        // survives the old popup's destruction.
        Assert.Same(Assert.Single(reopened), game.Get<OptionPopup>());
    }

    [Fact]
    public void A_later_popup_covers_an_earlier_one_which_covers_the_screen()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        var options = Popups.Show<OptionPopup>();
        Popups.ShowSystemOneBtnPopup("On top");
        game.Settle();
        Assert.False(game.CanPress(options.closeBtn));

        game.Press("OK");
        Assert.False(game.CanPress(game.Get<MainUI>().optionButton));

        game.Press(options.closeBtn!);
        Assert.True(game.CanPress(game.Get<MainUI>().optionButton));
    }

    [Fact]
    public void The_input_lock_holds_until_its_last_holder_lets_go_and_shows_progress_only_when_it_lasts()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        var (inputLock, button) = (TouchBlockManager.Instance, game.Get<MainUI>().optionButton);
        var progress = game.Get<PanelTouchBlock>().progressObject;

        inputLock.AddLock();
        inputLock.RemoveLock();
        game.Settle();
        Assert.False(progress.IsActive);

        inputLock.AddLock();
        inputLock.AddLock();
        inputLock.RemoveLock();
        // Two locks less one leaves one, so the button stays blocked, but no time has passed to
        // bring up the progress sign.
        Assert.Equal((false, false), (game.CanPress(button), progress.IsActive));

        game.Settle();
        Assert.True(progress.IsActive);

        inputLock.RemoveLock();
        Assert.Equal((true, false), (game.CanPress(button), progress.IsActive));
    }
}
