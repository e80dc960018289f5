/*
 * Shows the story up to a given page and leaves the button's delay, in milliseconds, to
 * TutorialPopup.Arm.
 */
namespace Varok.UI.Tutorial;

/// <summary>The opening story, which grows by a page with each step.</summary>
public sealed class CutScenePopup : TutorialPopup
{
    public required SceneObject curScene01 { get; init; }
    public required SceneObject curScene02 { get; init; }
    public required SceneObject curScene03 { get; init; }
    public required SceneObject curScene04 { get; init; }
    public required Button button { get; init; }

    public void SetData(int _cutSceneID, int _delay, Action _action)
    {
        SceneObject[] pages = [curScene01, curScene02, curScene03, curScene04];
        // Pages add up: an id of 2 shows curScene01 and curScene02, 0 shows none, and 4 or more
        // shows all.
        for (var i = 0; i < pages.Length; i++)
            pages[i].IsActive = i < _cutSceneID;
        Arm(button, _delay, _action);
    }
}
