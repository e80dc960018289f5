namespace Varok.Templates.Screens;

/// <summary>The screen over the world map: the top bar, the side menu, the stage panel, and the tabs with their pages.</summary>
public static class MainScreen
{
    public static MainUI Create()
    {
        var top = new TopBar();
        var attendance = Kit.IconButton("calendar", Tone.Violet);
        var options = Kit.IconButton("gear", Tone.Violet);
        var sideMenu = Kit.Group("SideMenu", 124, 268, attendance.Top(62), options.Bottom(62)).Anchor(1, 1, -84, -268);
        var stagePanel = StagePanel.Create();
        var shop = ShopPage.Create();
        var heroes = HeroesPage.Create();
        var challenges = ChallengePage.Create();
        var tabs = TabBar.Create(shop.Owner, heroes.Owner, challenges.Owner);

        // The pages come after the stage panel, which stays open behind them.
        return UiRect.Stretched("MainScreen")
            .Add(sideMenu, stagePanel.Owner, shop.Owner.Hidden(), heroes.Owner.Hidden(), challenges.Owner.Hidden())
            .Add(top.Root, tabs.Owner)
            .With(new SafeArea())
            .Attach(new MainUI
            {
                goldTargetTR = top.Coin,
                soulText = top.Souls,
                expText = top.Experience,
                levelText = top.Level,
                staminaText = top.Stamina,
                staminaTimerText = top.StaminaTimer,
                goldText = top.Gold,
                tabGruop = tabs,
                attendanceButton = attendance,
                optionButton = options,
                subMenuObject = sideMenu,
                stageInfoPanel = stagePanel,
                unitSelectPanel = heroes,
            });
    }
}
