/*
 * Looks up a tutorial step, shows the dialogue line it names and arms the next button with the
 * step's delay.
 */
using System.Globalization;

namespace Varok.UI.Tutorial;

/// <summary>A line that the Varok says in the tutorial.</summary>
public sealed class DialoguePopup : TutorialPopup
{
    public required Label messageText { get; init; }
    public required Button nextButton { get; init; }

    public void SetData(int _tutoID, Action _action)
    {
        // An unknown step leaves the text and the button untouched.
        if (DataManager.Instance.GetTutorialInfoData(_tutoID) is not { } step)
            return;

        // Here value1 must hold a whole number, or parsing throws. If no line has that id, the old
        // text stays but the button is still armed.
        if (DataManager.Instance.GetDialogueData(int.Parse(step.value1, CultureInfo.InvariantCulture)) is { } line)
            messageText.Text = LocalizeManager.Instance.GetLocalString(line.localizekey);
        Arm(nextButton, step.delay, _action);
    }
}
