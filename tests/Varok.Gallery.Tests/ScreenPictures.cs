/*
 * Walks through the title, tutorial, map, tabs and popups in each language and has an album save
 * and inspect every stop. Most tests start from a ready profile; the first start goes through the
 * title and the whole tutorial. The steps of a test share one game, so each picture depends on the
 * presses before it and their order cannot be changed freely. Flaws are asserted once at the end
 * of each test.
 */
using static Varok.UI.Screens.MainUI.BottomTab;

namespace Varok.Gallery.Tests;

/// <summary>The title, the tutorial, the world map and the tabs, with the popups that open over them.</summary>
public class ScreenPictures
{
    private const int Hour = 3600;

    public static TheoryData<string> Languages => Album.Languages;

    /// <summary>
    /// The combined delegates run from left to right on the same user data.
    /// </summary>
    private static Action<UserData> Midway => Profiles.AfterTutorial + Profiles.ClearedUpTo(3) + Profiles.Level(5)
        + Profiles.Party((1, 2), (2, 1), (5, 1)) + (user => user.AddHeroData(4, 9));

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_first_start(string language)
    {
        var album = new Album(language);
        using var game = Play.AtTitle();
        // This game is not opened through the album, so the language has to be set by hand.
        album.Prepare(game);
        album.Take(game.Settle(), "title");
        game.Click(Display.Size / 2);
        // Short enough to catch the title while it is still loading.
        game.Run(0.3);
        album.Take(game, "title_loading");
        game.RunUntil(() => Scene.Name == "Main");

        (int Step, string Title)[] lessons =
        [
            (1, "story_first"), (4, "story_last"), (5, "speech_battle"), (TutorialStep.OpenStage, "arrow_stage"),
            (TutorialStep.StartStage, "arrow_start"), (10, "speech_summon"), (TutorialStep.OpenShop, "arrow_tab"),
            (TutorialStep.Summon, "arrow_summon"), (TutorialStep.PickHero, "arrow_hero"), (TutorialStep.EquipHero, "arrow_equip"),
        ];
        // One game is played on from lesson to lesson, so the list has to follow the order of the
        // tutorial.
        foreach (var (step, title) in lessons)
        {
            game.PlayTutorial(step).Run(2.2);
            album.Take(game, $"tutorial_{title}");
        }

        // The step number alone is not enough: the farewell is pictured only once its dialogue is
        // also open.
        game.PlayTutorialUntil(() => game.TutorialStepID > GameConfig.LastTutorial && game.Find<DialoguePopup>() is not null);
        album.Take(game.Settle(), "tutorial_speech_farewell");
        Album.AssertFlawless(album);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_world_map(string language)
    {
        var album = new Album(language);
        using var game = album.Open(Midway);
        album.Take(game, "map");
        album.Take(game.TapStage(4).Settle(), "map_stage");
        // Emptied only after stage 4 has been pictured with stamina to spare.
        Profile.Stamina.Value = 0;
        album.Take(game.TapStage(3).Settle(), "map_stage_no_stamina");
        album.Take(game.TapStage(9).Settle(), "map_stage_locked");
        game.Press(game.Get<UIPanelStageInfo>().closeBtn);
        album.Take(game.PanTo(game.Get<WorldmapLockObj>().Owner), "map_clouds");
        album.Take(game.PanTo(game.Get<DisasterObj>().Owner), "map_storm");

        var ship = game.Get<ShipRewardObj>().Owner;
        album.Take(game.PanTo(ship), "map_ship");
        game.Click(ship);
        album.Take(game.Settle(), "popup_reward");
        // The reward is already taken, so a second click on the ship brings a message instead.
        game.Press(game.Get<RewardPopup>().closeBtn!).Click(ship);
        album.Take(game.Settle(), "popup_message");
        game.DismissMessage();
        album.Take(game.Press(game.Get<MainUI>().optionButton), "popup_options");

        // The game comes back after 100 hours, or 360,000 seconds, which brings up the reward for
        // time away and leaves the harvest and the storm due.
        game.Restart(100 * Hour);
        album.Take(game, "popup_offline");
        // The attendance popup comes up only after this reward has been received.
        game.Press(game.Get<OfflineRewardPopup>().receiveBtn);
        album.Take(game.Settle(), "popup_attendance");
        album.Take(game.Press(game.Get<AttendancePopup>().closeBtn!).Settle(), "map_harvest");
        album.Take(game.PanTo(game.Get<DisasterObj>().Owner), "map_storm_due");
        Album.AssertFlawless(album);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_tabs(string language)
    {
        var album = new Album(language);
        // The block ends the first game before another is opened with the late profile.
        using (var game = album.Open(Midway))
        {
            album.Take(game.OpenTab(Event), "challenges");
            album.Take(game.OpenTab(Arrangement), "heroes");
            album.Take(game.Press(Scene.FindAll<UIUnitCell>()[0].button), "popup_hero");
        }

        using (var game = album.Open(Profiles.Late))
        {
            album.Take(game, "map_conquered");
            album.Take(game.OpenTab(Arrangement), "heroes_late");
            album.Take(game.Press(Scene.FindAll<UIUnitCell>()[0].button), "popup_hero_max");
            album.Take(game.Press(game.Get<UnitInfoPopup>().closeBtn!).OpenTab(Shop), "shop");

            var shop = game.Get<UIPanelShop>();
            var point = Play.ScreenPoint(shop.summonHero_10_Button.Owner);
            // The button is held down while it is pictured, and the summon starts only on release.
            game.Send(new InputEvent(InputKind.KeyDown, point));
            album.Take(game.Settle(), "shop_pressed");
            game.Send(new InputEvent(InputKind.KeyUp, point));
            var summon = game.RunUntil<GachaResultPopup>();
            game.Run(2);
            album.Take(game, "summon");
            album.Take(game.Press(summon.skipToResultBtn), "summon_list");
            // The free summon opens the popup anew, so the variable is set again before its
            // buttons are pressed. Once it is closed, the shop shows the free button cooling down.
            summon = game.Press(summon.closeBtn!).Press(shop.freeSummon_Button).Get<GachaResultPopup>();
            game.Run(2);
            album.Take(game.Press(summon.skipToResultBtn).Press(summon.closeBtn!), "shop_cooling_down");
        }

        Album.AssertFlawless(album);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_rarer_popups(string language)
    {
        var album = new Album(language);
        using var game = album.Open(Midway);
        // These popups are shown directly with made-up contents, and each is hidden before the
        // next so that it is inspected alone.
        var popups = PopupManager.Instance;

        popups.Show<PushRewardPopup>().SetData([new RewardData { rewardtype = ITEM_TYPE.UNIT, rewardid = 9, rewardcount = 3 }]);
        album.Take(game.Settle(), "popup_gift");
        popups.Hide<PushRewardPopup>();

        var levels = Tables.LevelArray;
        // Picks the first level with more slots than the starting level, so that the popup also
        // has a new slot to announce.
        popups.Show<LevelUpPopup>().SetData(levels.First(row => row.unlockslot > levels[0].unlockslot).level);
        album.Take(game.Settle(), "popup_level_up_slot");
        popups.Hide<LevelUpPopup>();

        popups.ShowSystemTwoBtnPopup(Text("stageLoadFailed"), "OK", null, null);
        album.Take(game.Settle(), "popup_question");
        popups.Hide<CommonPopup>();

        popups.Show<ShopPopup>().gridView.UpdateContents([.. Enumerable.Range(1, 10).Select(id => new ShopItemData(id))]);
        album.Take(game.Settle(), "popup_shop");
        Album.AssertFlawless(album);
    }
}
