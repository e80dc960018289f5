/*
 * Drives the main screen through its tabs, its top bar, the stage panel and the challenge cards.
 * Each journey starts a game from a profile, presses what a player would press, and compares the
 * labels with the tables, the config and the user's data. Tables, User, Manager and Config are
 * reached statically, so they are read after Play.From has started the game. Stamina is set with
 * WithStamina, to one short of a limit where a journey needs the next point to matter.
 */
using Tab = Varok.UI.Screens.MainUI.BottomTab;

namespace Varok.Journeys.Tests;

public class MainScreenJourneys
{
    [Fact]
    public void The_top_bar_shows_the_currencies_and_counts_down_to_the_next_stamina()
    {
        // One point below the maximum leaves exactly one charge to wait for, so the countdown ends
        // in "Max".
        using var game = Play.From(
            Profiles.AfterTutorial + Profiles.Rich + Profiles.Level(4) + WithStamina(() => Config.StaminaMaxCount - 1));
        var screen = game.Get<MainUI>();

        Assert.Equal(("123456", "54321", "4"), (screen.goldText.Text, screen.soulText.Text, screen.levelText.Text));
        Assert.Equal($"{Profile.Exp.Value}", screen.expText.Text);
        Assert.Equal($"{Config.StaminaMaxCount - 1}", screen.staminaText.Text);

        List<string> shown = [];
        // The condition doubles as a recorder: each check stores the timer's text, and the run
        // stops at the first "Max". The limit is one second more than a full charge takes.
        game.RunUntil(
            () =>
            {
                shown.Add(screen.staminaTimerText.Text);
                return shown[^1] == "Max";
            },
            Config.StaminaChargeTime + 1);

        // The same text is recorded many times within a second, so repeats are dropped before the
        // last four different texts are compared.
        Assert.Equal(["00:03", "00:02", "00:01", "Max"], shown.Distinct().TakeLast(4));
        Assert.Equal($"{Config.StaminaMaxCount}", screen.staminaText.Text);
    }

    [Fact]
    public void Each_tab_shows_only_its_own_page_and_the_arena_stays_shut()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        var screen = game.Get<MainUI>();
        // Taken before any tab is opened; the count must be the same again at the end, so a page
        // that keeps a pooled object when it closes fails the journey.
        var lent = Pool.LentCount;

        // Worldmap comes last so that the pool is counted with the three other pages closed.
        foreach (var tab in new[] { Tab.Shop, Tab.Arrangement, Tab.Event, Tab.Worldmap })
        {
            game.OpenTab(tab);

            Assert.Equal(tab == Tab.Shop, game.Find<UIPanelShop>() is not null);
            Assert.Equal(tab == Tab.Arrangement, game.Find<UIPanelUnitSelect>() is not null);
            Assert.Equal(tab == Tab.Event, game.Find<UIPanelChallenge>() is not null);
            // The map has no panel to look for; an option button that can be pressed stands for
            // it.
            Assert.Equal(tab == Tab.Worldmap, game.CanPress(screen.optionButton));

            game.OpenTab(Tab.Pvp);

            Assert.Equal(Text("DisableTabText"), game.DismissMessage());
            // The refused arena tab must leave the selection on the tab that was open before.
            Assert.Equal((int)tab, screen.tabGruop.CurrTabIndex);
        }

        Assert.Equal(lent, Pool.LentCount);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_stage_panel_describes_its_stage_and_offers_no_battle_for_a_locked_one()
    {
        using var game = Play.From(Profiles.AfterTutorial);

        // With this profile stage 2 is the next one to play and stage 3 is still locked behind it.
        foreach (var (stage, isOpen) in new[] { (2, true), (3, false) })
        {
            var row = Tables.GetStageInfoData(stage)!;
            var panel = game.TapStage(stage).Get<UIPanelStageInfo>();

            Assert.Equal(Text(row.stagename), panel.titleText.Text);
            Assert.Equal($"{User.BattlePower}", panel.battlePowerText.Text);
            Assert.Equal($"{row.needcombatpower}", panel.requrePowerText.Text);
            // Compares whole sequences, so a missing, extra or misplaced reward cell fails as well
            // as a wrong count.
            Assert.Equal(
                Tables.GetStageRewards(stage).Select(reward => $"{reward.rewardcount}"),
                panel.Owner.AllBelow<UICell_Reward>().Select(cell => cell.countText.Text));
            Assert.Equal(isOpen, game.CanPress(panel.startBtn));
            Assert.Equal(isOpen ? panel.enableColor : panel.disableColor, panel.requrePowerText.TextColour);

            game.Press(panel.closeBtn);

            Assert.Null(game.Find<UIPanelStageInfo>());
        }
    }

    [Fact]
    public void A_start_needs_a_party_first_and_then_the_stamina()
    {
        // Both conditions for a start are unmet here, which lets the journey show which of them is
        // reported first.
        using var game = Play.From(Profiles.AfterTutorial + Profiles.Party() + WithStamina(() => Config.StageStartCost - 1));

        var panel = game.TapStage(2).Press("Battle!").Get<UIPanelStageInfo>();
        Assert.Equal(Text("needUnitSetMessage"), game.DismissMessage());
        Assert.Equal(panel.disableColor, panel.requreEnegyText.TextColour);

        game.OpenTab(Tab.Arrangement);
        // The stage panel is still held while another tab covers it, but its button must be out of
        // reach.
        Assert.False(game.CanPress(panel.startBtn));
        game.Press(game.Get<UIUnitCell>().button).Press("Equip").OpenTab(Tab.Worldmap).Settle();
        // Single holds because this profile owns one hero, so the party's power must equal that
        // hero's.
        Assert.Equal($"{User.OwnedHeroes.Single().refUnitGradeData.combatpower}", panel.battlePowerText.Text);

        game.Press("Battle!");
        Assert.Equal("Not Enough Stamina", game.DismissMessage());

        // One point was missing, so a single charge time is enough to reach the cost.
        game.RunUntil(() => Stamina == Config.StageStartCost, Config.StaminaChargeTime);
        // Stamina equals the cost at this moment, so entering leaves 0, and the restart shows that
        // the spending was saved.
        game.Press(panel.closeBtn).EnterStage(2).Restart();

        Assert.Equal(0, Stamina);
    }

    [Fact]
    public void A_locked_challenge_cannot_be_started_and_an_open_one_costs_no_stamina()
    {
        // Clearing the stage that the first wave stage depends on opens that one and leaves the
        // second locked.
        using var game = Play.From(
            Profiles.AfterTutorial + (user => user.ClearStage(Row(GameConfig.WaveStageID_01).priorstageid)));
        var stamina = Stamina;

        // The second visit gets the pooled cards back in the other order.
        game.OpenTab(Tab.Event).OpenTab(Tab.Shop).OpenTab(Tab.Event);
        var cards = game.Get<UIPanelChallenge>().Owner.AllBelow<UIChallengeCell>().ToList();
        var (open, locked) = (cards[0], cards[1]);

        Assert.Equal(Text(Row(GameConfig.WaveStageID_01).stagename), open.titleText.Text);
        Assert.Equal(Text(Row(GameConfig.WaveStageID_02).stagename), locked.titleText.Text);
        Assert.Equal(Text(Row(Row(GameConfig.WaveStageID_02).priorstageid).stagename), locked.lockText.Text);

        // The click goes to the object that owns the button, and the game then settles, so a
        // battle started by mistake would show in the state.
        game.Click(locked.startButton.Owner);
        game.Settle();

        Assert.Equal(GameConfig.GameState.MainUI, Manager.gameState);

        game.Press(open.startButton).RunUntil(() => Manager.gameState == GameConfig.GameState.InGame);

        Assert.Equal((GameConfig.WaveStageID_01, stamina), (User.PlayingStage, Stamina));

        static DataManager.StageInfo Row(int stage) => Tables.GetStageInfoData(stage)!;
    }

    /// <summary>
    /// The amount is a function so that Config is read when the profile is applied, not while the
    /// arguments of Play.From are still being built.
    /// </summary>
    private static Action<UserData> WithStamina(Func<int> amount) => user => user.LocalData.Stamina.Value = amount();
}
