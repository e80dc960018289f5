/*
 * Exercises the world map: choosing forts, finding the camera's way to them, winning one and
 * harvesting its gold. The tests reach a fort through Slot and bring it into view with TapStage or
 * PanTo before they work out points on the screen. Gold depends on Clock, which the tests push
 * forward by hand, followed by a short run in which the slot can catch up. Looks and
 * StandsOnViolet turn what the map shows into values to compare, the former from active objects
 * and the latter from painted pixels.
 */
namespace Varok.Journeys.Tests;

public class WorldMapJourneys
{
    /// <summary>
    /// Looked up at each use instead of being kept, so the helpers built on it also serve after a
    /// restart or a battle.
    /// </summary>
    private static WorldMap Map => Manager.worldMap;

    private static IEnumerable<int> Selected =>
        Map.Owner.AllBelow<WorldMapStageSlot>().Where(slot => slot.selectedMark.IsActive).Select(slot => slot.stage);

    [Fact]
    public void A_tap_selects_a_fort_a_drag_hides_its_panel_and_a_tap_on_the_ground_deselects_it()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        Assert.Empty(Selected);

        game.TapStage(1).TapStage(2);
        Assert.Equal([2], Selected);

        var grass = Play.ScreenPoint(Slot(2).Owner) + new Vector2(-200, 0);
        game.Drag(grass, grass + new Vector2(0, 30), frames: 30);
        Assert.Null(game.Find<UIPanelStageInfo>());
        Assert.Equal([2], Selected);

        game.Click(grass);
        game.Settle();
        Assert.Empty(Selected);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_press_clicks_when_it_begins_while_a_button_is_still_selected_even_on_the_ground_but_not_once_it_is_gone()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        var effects = SoundManager.Instance.audioSourceLists[(int)SoundType.Effect];
        game.PanTo(Slot(1).Owner);
        var grass = Play.ScreenPoint(Slot(1).Owner) + new Vector2(-200, 0);
        // Makes sure that no interface element lies under the point, so a click sound can only
        // come from the button selected before.
        Assert.Null(UiEvents.Raycast(grass));

        game.OpenTab(MainUI.BottomTab.Worldmap);
        // Lets the sound of the tab itself run out; otherwise the check after the tap would hear
        // that one.
        game.Listen(2);
        game.Click(grass);
        Assert.True(effects.IsPlaying);

        game.Listen(2);
        // The first tap on the ground has ended the selection, so the same tap is now silent.
        game.Click(grass);
        Assert.False(effects.IsPlaying);

        // The close button is the selection, until the popup that it closes takes it along.
        game.Press(game.Get<MainUI>().optionButton).Press(game.Get<OptionPopup>().closeBtn!).Settle();
        Assert.Null(game.Find<OptionPopup>());
        game.Listen(2);
        game.Click(grass);
        Assert.False(effects.IsPlaying);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Every_stage_has_a_fort_that_the_camera_can_reach_and_that_shows_above_its_panel()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        var bounds = new SKRect(
            GameConfig.WorldMapSizeMinX, GameConfig.WorldMapSizeMinY, GameConfig.WorldMapSizeMaxX, GameConfig.WorldMapSizeMaxY);

        // Ends at the first number without a row, so the stages must be numbered without a gap.
        for (var stage = 1; Tables.GetStageInfoData(stage) is { } row; stage++)
        {
            var slot = Slot(stage);
            Assert.All([slot.Position, slot.CameraPivot.Position], point => Assert.True(bounds.Contains(point.X, point.Y)));

            game.TapStage(stage);

            Assert.Equal(Text(row.stagename), game.Get<UIPanelStageInfo>().titleText.Text);
            // Nothing of the interface, the open panel included, may cover the place of the gold
            // bar.
            Assert.Null(UiEvents.Raycast(Play.ScreenPoint(slot.goldProgressBar.Owner)));
        }

        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(12, 12)]
    public void The_map_opens_on_the_stage_to_play_next_or_else_on_the_last(int cleared, int shown)
    {
        using var game = Play.From(Profiles.AfterTutorial + Profiles.ClearedUpTo(cleared));

        game.Run(3);

        var nearest = Scene.FindAll<WorldMapStageSlot>()
            .MinBy(slot => Vector2.Distance(Play.ScreenPoint(slot.Owner), Display.Size / 2));
        Assert.Equal(shown, nearest!.stage);
    }

    [Fact]
    public void A_win_turns_the_fort_into_a_keep_on_violet_land_and_opens_the_next()
    {
        // The order matters: the clears that come with the late profile are wiped before stage 1
        // alone is marked as cleared.
        using var game = Play.From(Profiles.Late + (user => user.LocalData.StageClearDic.Clear()) + Profiles.ClearedUpTo(1));
        Assert.Equal(["keep bar trophies", "fort swords", "lock", "lock"], Looks());
        Assert.False(StandsOnViolet(game, 2));

        game.EnterStage(2);
        game.Press(game.RunUntil<GameResultPopup>().homeBtn);
        game.RunUntil(() => Map.IsRunning);
        game.Run(2);

        Assert.Equal(["keep bar trophies", "keep bar trophies", "fort swords", "lock"], Looks());
        Assert.True(StandsOnViolet(game, 2));
        Assert.False(StandsOnViolet(game, 3));
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_keep_fills_its_bar_and_yields_its_gold_once(bool byButton)
    {
        using var game = Play.From(Profiles.AfterTutorial);
        var (row, before) = (Tables.GetStageInfoData(1)!, Gold);
        game.PanTo(Slot(1).Owner).Clock.Advance(row.goldproductterm / 2);
        game.Run(1.1);
        Assert.Equal(0.5, Slot(1).goldProgressBar.Value, 0.05);
        Assert.False(Slot(1).harvestButton.IsRunning);

        game.Clock.Advance(row.goldproductterm / 2);
        game.Run(1.1);
        Assert.False(Slot(1).goldProgressBar.IsRunning);
        Assert.Equal($"{row.goldproductamount}", Slot(1).harvestGoldText.Text);

        game.Click(byButton ? Slot(1).harvestButton.Owner : Slot(1).Owner);
        game.RunUntil(() => game.Find<GoldRewardObj>() is not null, 2);
        // The coin is still on its way: the bar is empty and the button gone, but the gold is not
        // yet added.
        Assert.Equal((before, 0, false), (Gold, Slot(1).goldProgressBar.Value, Slot(1).harvestButton.IsRunning));

        game.TapStage(1).Run(3);
        Assert.Equal(before + row.goldproductamount, Gold);

        // Neither the second tap nor one after a restart may pay again, which shows that the
        // harvest was saved.
        game.Restart().TapStage(1).Run(3);
        Assert.Equal(before + row.goldproductamount, Gold);
        Assert.True(Slot(1).goldProgressBar.IsRunning);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_coin_in_the_air_when_the_game_is_put_away_is_saved_and_counts_once()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        var row = Tables.StageinfoDic[1];
        var expected = Gold + row.goldproductamount;
        game.PanTo(Slot(1).Owner).Clock.Advance(row.goldproductterm);
        game.Run(1.1);
        game.Click(Slot(1).harvestButton.Owner);

        // Going away must credit the coin at once, and the three seconds after the return must not
        // add it again on landing.
        game.StayAway(1);
        Assert.Equal(expected, Gold);

        game.Run(3);
        Assert.Equal(expected, Gold);
        game.Restart();
        Assert.Equal(expected, Gold);
    }

    private static WorldMapStageSlot Slot(int stage) => Map.GetStageSlotObj(stage)!;

    /// <summary>What shows at each of the first four stages.</summary>
    private static IEnumerable<string> Looks() => Enumerable.Range(1, 4).Select(Slot).Select(slot =>
    {
        (string Name, bool Shows)[] parts =
        [
            ("fort", slot.defaultObject.IsActive), ("swords", slot.battleObject.IsActive), ("lock", slot.lockObject.IsActive),
            ("keep", slot.occupationObject.IsActive), ("bar", slot.goldProgressBar.IsRunning),
            ("trophies", Map.Owner.AllBelow<WorldMapStageObj>().Any(trophies => trophies.StageID == slot.stage)),
        ];
        // Names come in the order of the array, whatever the slot's state, so a won stage reads
        // "keep bar trophies".
        return string.Join(' ', parts.Where(part => part.Shows).Select(part => part.Name));
    });

    /// <summary>Judges by most of the pixels in a strip of ground in front of the fort.</summary>
    private static bool StandsOnViolet(Play game, int stage)
    {
        // The camera is moved before the strip is located, as the point on the screen depends on
        // it.
        using var picture = game.PanTo(Slot(stage).Owner).Render();
        var front = Camera.Main.WorldToScreen(Slot(stage).Position - new Vector3(0, 0.7f, 0));
        var strip = Enumerable.Range((int)front.X - 40, 80)
            .Select(x => picture.GetPixel(x, picture.Height - (int)front.Y)).ToList();
        // Violet here means more blue than red and more red than green; at least 41 of the 80
        // pixels must be so.
        return strip.Count(pixel => pixel.Blue > pixel.Red && pixel.Red > pixel.Green) > strip.Count / 2;
    }
}
