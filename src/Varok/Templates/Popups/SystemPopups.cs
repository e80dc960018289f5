/*
 * Registers the builder of CommonPopup, the notice with a message and two buttons; Message is
 * passed as a method, not called here.
 */
namespace Varok.Templates.Popups;

/// <summary>The popups that the framework itself shows.</summary>
public static class SystemPopups
{
    public static void Register() => PopupTemplates.Register<CommonPopup>(Message);

    private static SceneObject Message()
    {
        var message = Kit.Text("", 48, 760, 250);
        var okText = Kit.Text("", 50, 300);
        // Its label is made apart because the popup also needs it, as okBtnText, while cancel's
        // label comes from a fixed key.
        var ok = Kit.Button(Tone.Confirm, 360, 140, okText.Owner);
        var cancel = Kit.Button("common_cancel", Tone.Grey, 360);
        var buttons = Kit.Row(40, cancel.Owner, ok.Owner);

        var root = Kit.Dialog("common_notice", 900, 600, null, Kit.Well(810, 290, message.Owner).Top(240), buttons.Bottom(118));
        return root.With(new CommonPopup
        {
            openAnim = root.Get<Animator>(),
            messageText = message,
            okBtnText = okText,
            okBtn = ok,
            cancelBtn = cancel,
        });
    }
}
