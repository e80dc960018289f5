/*
 * Plays the tutorial from a new profile and checks it at chosen steps. PlayTutorial carries out
 * the steps up to the one named, or to the end when none is, and the test then acts by hand from
 * there. The two restart tests show that the step reached decides what survives: at OpenShop
 * everything begins again, while at StartStageAgain the tutorial goes on.
 */
using static Varok.Journeys.Tests.Battles;

namespace Varok.Journeys.Tests;

public class TutorialJourneys
{
    /// <summary>
    /// Each seed is a case of its own, so a failure names the seed that replays it.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_newcomer_gets_through_the_tutorial_with_a_stage_won_and_a_second_hero(int seed)
    {
        using var game = Play.New(seed);

        // Stops halfway to see that stage 1 is won; the second call plays the rest.
        game.PlayTutorial(untilStep: TutorialStep.OpenShop);
        Assert.Equal(StageStatus.Occupation, User.GetStageStatus(1));
        game.PlayTutorial();

        Assert.Equal(2, User.GetBattlePartyCount());
        Assert.Equal(GameConfig.GameState.MainUI, Manager.gameState);
        Assert.Empty(Scene.FindAll<PopupBase>());
        Assert.True(game.CanPress(game.Get<MainUI>().optionButton));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_story_grows_by_a_page_for_each_press_but_not_before_its_delay()
    {
        using var game = Play.New();
        var story = game.Get<CutScenePopup>();
        game.RunUntil(() => story.button.IsInteractable);

        game.Click(new Vector2(5, 5));
        // Comes right after the first press, within the delay of the new page, so the third page
        // must stay hidden.
        game.Click(new Vector2(5, 5));

        Assert.Same(story, game.Get<CutScenePopup>());
        Assert.Equal((true, true, false), (story.curScene01.IsActive, story.curScene02.IsActive, story.curScene03.IsActive));
    }

    [Fact]
    public void In_every_touch_step_the_arrow_is_on_its_target_and_presses_beside_it_do_nothing()
    {
        using var game = Play.New();

        foreach (var step in Tables.TutorialinfoArray.Where(step => step.tutotype == TUTO_TYPE.NEEDTOUCH))
        {
            game.PlayTutorial(untilStep: step.id).PlayTutorialUntil(() => game.Find<TutorialTouchObject>() is not null);
            var arrow = game.Settle().Get<TutorialTouchObject>();
            var spot = Play.ScreenPoint(arrow.arrowObj);
            // Single also demands that exactly one mark in the scene carries this step's number.
            var target = Scene.FindAll<TutorialTouchEvent>().Single(mark => mark.TutorialID == step.id);
            var before = Snapshot();

            // Points within 90 pixels of the arrow are left out, since a press there may rightly
            // count.
            foreach (var point in AllOverTheScreen().Where(point => Vector2.Distance(point, spot) > 90))
                game.Click(point);
            game.Settle();

            Assert.InRange(Vector2.Distance(spot, Play.ScreenPoint(target.Owner)), 0, 2);
            Assert.True(game.CanPress(arrow.nextButton), $"step {step.id}");
            Assert.Equal(before, Snapshot());
        }

        static (int Step, int Popups, long Gold, GameConfig.GameState State) Snapshot() =>
            (Profile.CurrTutorialID, Scene.FindAll<PopupBase>().Count, Gold, Manager.gameState);

        // A grid of 180 points, from (27, 26) to (513, 927).
        static IEnumerable<Vector2> AllOverTheScreen() =>
            from x in Enumerable.Range(0, 10) from y in Enumerable.Range(0, 18) select new Vector2(27 + 54 * x, 26 + 53 * y);
    }

    [Fact]
    public void A_restart_in_the_middle_starts_the_tutorial_over()
    {
        using var game = Play.New();

        game.PlayTutorial(untilStep: TutorialStep.OpenShop).Restart();

        Assert.Equal(1, game.TutorialStepID);
        Assert.NotNull(game.Find<CutScenePopup>());
        // The win that the tutorial had brought by this step is gone again.
        Assert.Equal(StageStatus.Normal, User.GetStageStatus(1));
    }

    [Fact]
    public void A_restart_at_the_last_touch_goes_on_although_its_button_is_hidden()
    {
        using var game = Play.New();

        game.PlayTutorial(untilStep: TutorialStep.StartStageAgain).Restart();
        Assert.Equal(TutorialStep.StartStageAgain, game.TutorialStepID);
        game.Click(Display.Size / 2);
        Assert.Equal(GameConfig.GameState.InGame_SpawningHero, Manager.gameState);
        game.PlayTutorial();

        Assert.Equal(2, User.GetBattlePartyCount());
        // The missing button is reported once and nothing else is, yet the tap in the middle of
        // the screen still started the stage.
        Assert.Equal([$"There is no TutoEventButton {TutorialStep.StartStageAgain}"], game.Faults);
    }

    [Fact]
    public void The_first_battle_has_no_pause_no_speed_and_no_strike()
    {
        using var game = Play.New();
        game.PlayTutorial(untilStep: TutorialStep.GoHome).SkipIntro();
        var (hud, enemy) = (game.Get<InGameUI>(), game.BringEnemyIntoView());
        var health = enemy.UnitData.hp;

        game.Click(enemy.Owner);

        Assert.Equal(health, enemy.UnitData.hp);
        Assert.False(hud.pauseBtn.IsRunning || hud.speedBtn.IsRunning);
    }
}
