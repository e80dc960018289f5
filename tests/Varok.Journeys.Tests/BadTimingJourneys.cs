/*
 * Times input to collide with a change of screen, then checks that no stray popup or panel is left
 * and no fault is logged. One test finds its moment by playing the same battle twice, which needs
 * both runs to go alike frame by frame; the other sends its taps back to back.
 */
using static Varok.Journeys.Tests.Battles;

namespace Varok.Journeys.Tests;

/// <summary>Presses that land in the very moment in which something else happens.</summary>
public class BadTimingJourneys
{
    [Fact]
    public void A_pause_in_the_last_frame_of_a_battle_does_not_freeze_the_next_one()
    {
        var frames = 0;
        using (var rehearsal = HoldPauseInAShortBattle())
        {
            // Counts the frames up to the result. The rehearsal is disposed before the real run,
            // as a process holds one host at a time.
            for (; rehearsal.Find<GameResultPopup>() is null; frames++)
                rehearsal.Step();
        }

        using var game = HoldPauseInAShortBattle();
        // Stops one frame short, so the release that Send delivers falls in the very frame that
        // brings the result.
        game.Step(frames - 1);
        game.Send(new InputEvent(InputKind.KeyUp, Controls.PointerPosition));
        game.Press(game.Result().retryBtn).SkipIntro();

        Assert.Null(game.Find<PausePopup>());
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_stage_tapped_just_before_a_challenge_does_not_open_behind_it()
    {
        using var game = Play.From(Veteran);
        var slot = Manager.worldMap.GetStageSlotObj(5)!.Owner;

        game.PanTo(slot).Click(slot);
        game.Click(game.Get<MainUI>().tabGruop.bottomTabList[(int)MainUI.BottomTab.Event].tabButton.Owner);
        game.Click(Scene.FindAll<UIChallengeCell>().Single(cell => cell.StageID == Siege).startButton.Owner);
        game.SkipIntro().Press(game.Get<InGameUI>().pauseBtn).Press(game.Get<PausePopup>().exitButton);

        Assert.Null(game.Find<UIPanelStageInfo>());
        Assert.Empty(game.Faults);
    }

    private static Play HoldPauseInAShortBattle()
    {
        var game = Play.From(Veteran);
        // Shortened before the stage starts, and in both runs, or the frame count would not carry
        // over.
        Tables.GetStageInfoData(2)!.stagecleartime = 4;
        game.Start(2).SkipIntro().Send(new InputEvent(InputKind.KeyDown, Play.ScreenPoint(game.Get<InGameUI>().pauseBtn.Owner)));
        return game;
    }
}
