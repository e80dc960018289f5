namespace Varok.UI.Tutorial;

/// <summary>
/// A popup of the tutorial, whose next button works only after a delay so that a step cannot be skipped unseen.
/// </summary>
public abstract class TutorialPopup : PopupBase
{
    protected static void Arm(Button next, int delayMilliseconds, Action action)
    {
        next.SetListener(action);
        next.IsInteractable = false;
        Wait.Then(delayMilliseconds / 1000.0, () => next.IsInteractable = true);
    }
}
