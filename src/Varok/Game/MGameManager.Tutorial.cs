/*
 * Drives a chain of steps through Profile.CurrTutorialID, which names the current row.
 * PlayNextTutorial shows that step and hands it a callback to OnTutorialEnd, which raises the id,
 * saves it and closes the popup where needed. After a dialogue, a cut scene or a camera move the
 * next step plays at once; after a touch, FollowUpTouch decides. Since the id is saved, a later
 * run carries on from the step reached.
 */
using System.Globalization;

namespace Varok.Game;

// The tutorial: it plays the rows of its table in the order of their ids, and some ids have a follow-up of their own.
public sealed partial class MGameManager
{
    private const int TutorialStage = 1;
    private const int TutorialSummonCost = 100;

    /// <summary>Plays the current step, or returns false when there is none. Only a touch step runs the end action.</summary>
    public bool PlayNextTutorial(Action? _endAction = null)
    {
        // BackToWorld and InitGame offer rewards only when this returns false.
        if (Tables.GetTutorialInfoData(Profile.CurrTutorialID) is not { } step)
            return false;

        switch (step.tutotype)
        {
            case TUTO_TYPE.CUTSCENE:
                var cutScene = Popups.Show<CutScenePopup>();
                cutScene.SetData(Argument(), step.delay, () => OnTutorialEnd(step.id, cutScene.Hide));
                break;

            case TUTO_TYPE.DIALOUGE:
                var dialogue = Popups.Show<DialoguePopup>();
                dialogue.SetData(step.id, () => OnTutorialEnd(step.id, dialogue.Hide));
                break;

            case TUTO_TYPE.CAMERASTAGEMOVE:
                var stageID = Argument();
                InputLock.AddLock();
                SetTutorialCamera(stageID, () =>
                {
                    OnTutorialEnd(step.id);
                    // Given back after OnTutorialEnd, so the next step is already up when input
                    // returns.
                    InputLock.RemoveLock();
                });
                break;

            case TUTO_TYPE.NEEDTOUCH:
                SetTutorialTouchWait(step.id, () =>
                {
                    // Hidden first, since OnTutorialEnd may go on to another touch step, which
                    // shows the same object again.
                    HideTutorialTouchWait();
                    OnTutorialEnd(step.id);
                    _endAction?.Invoke();
                });
                break;

            case TUTO_TYPE.ATTENDANCE:
                Popups.Show<AttendancePopup>(() => OnTutorialEnd(step.id));
                break;
        }

        return true;

        int Argument() => int.Parse(step.value1, CultureInfo.InvariantCulture);
    }

    /// <summary>Moves on from a step. Its popup stays open when the next step shows the same kind.</summary>
    public void OnTutorialEnd(int _tutoID, Action? _hideAction = null)
    {
        var ended = Tables.GetTutorialInfoData(_tutoID)?.tutotype;
        // Raised by one whatever _tutoID is, so a step must end exactly once: from 4 the first
        // call leads to 5, and a second would skip step 5.
        Profile.CurrTutorialID++;
        User.SaveLocalData();

        var next = Tables.GetTutorialInfoData(Profile.CurrTutorialID)?.tutotype;
        // Two dialogues in a row keep the popup, a dialogue before a cut scene closes it, and with
        // no row left it closes whatever the kind.
        if (next is null || (ended is TUTO_TYPE.DIALOUGE or TUTO_TYPE.CUTSCENE && next != ended))
            _hideAction?.Invoke();

        // An attendance step is in neither branch, so the step after it waits for another call of
        // PlayNextTutorial, such as the one in BackToWorld.
        if (ended is TUTO_TYPE.CUTSCENE or TUTO_TYPE.DIALOUGE or TUTO_TYPE.CAMERASTAGEMOVE)
        {
            PlayNextTutorial();
        }
        else if (ended == TUTO_TYPE.NEEDTOUCH)
        {
            HideTutorialTouchWait();
            FollowUpTouch(_tutoID);
        }
    }

    public void SetTutorialCamera(int _stageID, Action? _endAction)
    {
        // Without a slot the end action still runs, or the tutorial would stop with the input lock
        // held.
        if (worldMap.GetStageSlotObj(_stageID) is { } slot)
            GlideTo(slot.CameraPivot, _endAction);
        else
            _endAction?.Invoke();
    }

    public void SetTutorialTouchWait(int _tutoID, Action _touchAction)
    {
        tutorialTouchObj.SetActive(true);
        tutorialTouchObj.SetData(_tutoID, _touchAction);
    }

    public void HideTutorialTouchWait() => tutorialTouchObj.SetActive(false);

    /// <summary>
    /// Does what the control under the arrow would have done. Where no next step is played here, the screen that opens plays it.
    /// </summary>
    private void FollowUpTouch(int step)
    {
        switch (step)
        {
            case TutorialStep.OpenStage or TutorialStep.OpenStageAgain:
                // No start action is passed, unlike in OpenStageSlot, because starting the stage
                // belongs to the StartStage step.
                mainUI.ShowStageInfo(TutorialStage, null);
                worldMap.SelectStage(TutorialStage);
                PlayNextTutorial();
                break;

            case TutorialStep.StartStage or TutorialStep.StartStageAgain:
                StartStage(TutorialStage);
                break;

            case TutorialStep.OpenShop:
                mainUI.SelectTab(MainUI.BottomTab.Shop);
                PlayNextTutorial();
                break;

            case TutorialStep.Summon:
                // The next step goes along as the callback, so it is left to SummonHero to start
                // it.
                SummonHero(1, TutorialSummonCost, () => PlayNextTutorial());
                break;

            case TutorialStep.OpenHeroes:
                mainUI.SelectTab(MainUI.BottomTab.Arrangement);
                break;

            case TutorialStep.PickHero:
                mainUI.ShowUnitInfo(Profile.TutorialSpawnedUnitUID);
                break;

            case TutorialStep.EquipHero:
                PlayNextTutorial();
                break;

            case TutorialStep.OpenWorld:
                mainUI.SelectTab(MainUI.BottomTab.Worldmap);
                PlayNextTutorial();
                break;
        }
    }
}
