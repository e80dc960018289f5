/*
 * Fills in the message and button captions, and wires each button so that a click runs its action
 * and then hides the popup.
 */
namespace Varok.Foundation;

/// <summary>A system message with one or two buttons.</summary>
public sealed class CommonPopup : PopupBase
{
    public required Label messageText { get; init; }
    public required Label okBtnText { get; init; }
    public required Button okBtn { get; init; }
    public required Button cancelBtn { get; init; }

    public void SetOneBtnData(string message, string buttonText, Action? okAction)
    {
        messageText.Text = message;
        okBtnText.Text = buttonText;
        RunThenHide(okBtn, okAction);
        cancelBtn.SetActive(false);
    }

    public void SetTwoBtnData(string message, string buttonText, Action? okAction, Action? cancelAction)
    {
        // This call switches the cancel button off, so switching it on has to come after.
        SetOneBtnData(message, buttonText, okAction);
        cancelBtn.SetActive(true);
        RunThenHide(cancelBtn, cancelAction);
    }

    private void RunThenHide(Button button, Action? action) => button.SetListener(() =>
    {
        // A null action is allowed: the button then only hides the popup.
        action?.Invoke();
        Hide();
    });
}
