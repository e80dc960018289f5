/*
 * Brings stages to their end by fighting, by the clock or by a direct call to Manager, and checks
 * the result popup, the saved marks and earnings, and where its buttons lead. Start begins a stage
 * and Result plays on to its popup. Changes to the tables and to the strength of units are made
 * after the game has started and before the stage does, so that the battle uses them. The label
 * "00:00" tells an end by the clock from any other end.
 */
using static Varok.Journeys.Tests.Battles;

namespace Varok.Journeys.Tests;

/// <summary>How stages end, and the ways on from the result.</summary>
public class OutcomeJourneys
{
    private const int ShortClockSeconds = 12;

    [Fact]
    public void A_win_pays_once_and_is_saved_with_its_mark_at_once()
    {
        // The mark of stage 2 is removed so that the win has to set it.
        using var game = Play.From(Profiles.Late + (user => user.LocalData.StageClearDic.Remove(2)));
        var souls = Souls;

        var result = game.Start(2).RunUntil<GameResultPopup>();
        var rewards = Tables.GetStageRewards(2);
        // Souls gathered during the battle are added to those in the reward table, and both are
        // read once the result is up.
        souls += User.AcquireSoul.Value + rewards.Where(row => row.rewardtype == ITEM_TYPE.SOUL).Sum(row => row.rewardcount);
        var kills = result.uiUnitKillLists.Sum(cell => int.Parse(cell.killCountText.Text));

        Assert.True(game.Shows("Victory!") && !game.Shows("Defeat..."));
        // A win shows one cell more than the table has rewards.
        Assert.Equal(rewards.Count + 1, result.gridView.Owner.AllBelow<UICell_Reward>().Count());
        Assert.Equal(User.EnemyRecords.Count(enemy => enemy.isDead), kills);
        Assert.Null(game.Find<TouchPopup>());

        // Nothing on the popup has been pressed yet, so what the restart finds was saved by the
        // win itself.
        game.Restart();
        Assert.Equal((StageStatus.Occupation, souls), (User.GetStageStatus(2), Souls));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Nothing_ends_a_won_stage_again()
    {
        using var game = Play.From(Profiles.Late);
        game.Start(1).Result();
        var earned = (Souls, Profile.Exp.Value);

        // Lets the whole clock pass after the win, then both endings are called by hand; neither
        // may change the title or pay again.
        game.Run(Tables.GetStageInfoData(1)!.stagecleartime);
        Manager.WinStage();
        Manager.LoseStage();

        Assert.True(game.Shows("Victory!"));
        Assert.Equal(earned, (Souls, Profile.Exp.Value));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(Siege)]
    public void The_fall_of_the_party_or_of_the_castle_is_a_defeat(int stage)
    {
        using var game = Play.From(Veteran + (user => user.LocalData.StageClearDic.Remove(stage)));
        MakeHeroesFrail();

        var result = game.Start(stage).Result();

        Assert.True(game.Shows("Defeat...") && !game.Shows("00:00"));
        // In a normal stage no hero may be left alive. In the siege the castle alone has to have
        // fallen, and other heroes may still stand.
        Assert.DoesNotContain(User.HeroRecords, unit => !unit.isDead && (stage != Siege || unit.tid == GameConfig.VarokCasleID));
        Assert.Single(result.gridView.Owner.AllBelow<UICell_Reward>());
        Assert.Equal(StageStatus.Normal, User.GetStageStatus(stage));
        // After the lost siege the next stage loads, whereas after the lost stage 2 it is still
        // locked.
        Assert.True(game.Press("Next").Shows(stage == Siege ? "Loading..." : "Lock Stage"));
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData(2, "Defeat...")]
    [InlineData(Siege, "Victory!")]
    public void The_end_of_the_clock_loses_a_normal_stage_and_wins_a_wave_stage(int stage, string title)
    {
        using var game = Play.From(Veteran);
        // With neither side able to hurt the other, the clock is what ends the stage.
        MakeEnemiesHarmless();
        MakeHeroesHarmless();
        Tables.GetStageInfoData(stage)!.stagecleartime = ShortClockSeconds;

        game.Start(stage).Result();

        Assert.True(game.Shows(title) && game.Shows("00:00"));
        Assert.Null(game.Find<TouchPopup>());
        Assert.True(game.Press("Map").CanPress(game.Get<MainUI>().tabGruop.bottomTabList[0].tabButton));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_wave_stage_is_free_is_won_with_its_last_enemy_and_leads_to_the_next_wave_stage()
    {
        using var game = Play.From(Profiles.Late);
        var stamina = Stamina;
        // Twice the time lets the last wave fall before the clock can win the stage, which the
        // missing "00:00" then confirms.
        Tables.GetStageInfoData(Siege)!.stagecleartime *= 2;

        game.Start(Siege).Result();
        Assert.True(game.Shows("Victory!") && !game.Shows("00:00"));
        Assert.Equal(Tables.GetWaveInfoList(Siege).Sum(wave => wave.unitcnt), User.EnemyRecords.Count(enemy => enemy.isDead));
        // Not an equality, since stamina may recharge while the battle runs.
        Assert.True(Stamina >= stamina);

        game.Press("Next").SkipIntro();
        game.RunUntil(() => User.GetAliveEnemyCount() > 0);
        Assert.Equal(GameConfig.WaveStageID_02, User.PlayingStage);
        Assert.Contains(User.HeroRecords, unit => unit.tid == GameConfig.VarokCasleID);
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData("Retry", 1)]
    [InlineData("Next", 2)]
    public void The_result_leads_on_to_a_stage(string way, int stage)
    {
        using var game = Play.From(Profiles.Late);
        game.Start(1).Result();

        game.Press(way).SkipIntro();

        Assert.Equal((stage, GameConfig.GameState.InGame), (User.PlayingStage, Manager.gameState));
        // A second stage object would mean that the finished stage had been left in the scene.
        Assert.Single(Scene.FindAll<StageObject>());
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_last_stage_leads_nowhere_and_keeps_its_result()
    {
        using var game = Play.From(Profiles.Late);
        game.Start(12).SkipIntro();
        // The win is called directly, as the journey is about the popup and not about the fight.
        Manager.WinStage();
        var result = game.Result();

        Assert.Equal("There is no Stage", game.Press("Next").DismissMessage());
        Assert.Equal(result.disableNextStageColor, result.nextStageBtn.Image!.Colour);
        Assert.True(game.CanPress(result.homeBtn));
    }

    [Theory]
    [InlineData(2, "150", "+ 1")]
    [InlineData(3, "1,500", null)]
    public void A_win_that_raises_the_level_announces_its_gold_and_any_new_slot(int level, string gold, string? slots)
    {
        using var game = Play.From(Profiles.AfterTutorial + Profiles.Level(level - 1));
        var (before, after) = (Tables.LevelDic[level - 1], Tables.LevelDic[level]);
        (after.goldreward, after.unlockslot) = (Utill.CommaStringConvertInt(gold), before.unlockslot + (slots is null ? 0 : 1));
        Profile.Exp.Value = before.exp - 1;
        game.Start(1).SkipIntro();

        Manager.WinStage();
        var popup = game.RunUntil<LevelUpPopup>(1.5);

        Assert.Equal((gold, slots), (popup.addGoldText.Text, popup.addSlotObject.IsActive ? popup.addSlotText.Text : null));
    }

    [Fact]
    public void Without_stamina_restart_retry_and_next_are_refused_and_leave_their_popup_and_the_stage()
    {
        using var game = Play.From(Profiles.Late + (user => user.LocalData.Stamina.Value = Config.StageStartCost));
        game.Start(1).SkipIntro().Press(game.Get<InGameUI>().pauseBtn);
        var stage = Manager.CurrStageObj!;

        AssertRefused("Restart");
        Assert.Equal(0, Time.Scale);
        game.Press("Resume").Result();
        AssertRefused("Retry");
        AssertRefused("Next");
        game.Press("Map");
        Assert.Equal(GameConfig.GameState.MainUI, Manager.gameState);

        void AssertRefused(string way)
        {
            Assert.True(game.Press(way).Shows("Not enough Stamina"), way);
            game.Press("OK");
            Assert.True(stage.IsRunning, way);
        }
    }
}
