/*
 * Builds the pause popup and the tap-anywhere popup, and registers them, with the battle result's,
 * under their popup types. Each builder makes its controls first and then hands them to the popup
 * behaviour that it attaches to the root.
 */
namespace Varok.Templates.Popups;

/// <summary>The popups that open over a stage.</summary>
public static class BattlePopups
{
    /// <summary>
    /// Fades in over 0.25 seconds, holds until 1.8 and is gone at 2.4, the clip's full length.
    /// </summary>
    private static readonly Clip PassingHint = new Clip("Hint", 2.4f)
        .Key("", Channel.Opacity, (0, 0), (0.25f, 1), (1.8f, 1), (2.4f, 0));

    public static void Register()
    {
        PopupTemplates.Register<PausePopup>(Pause);
        PopupTemplates.Register<TouchPopup>(Touch);
        PopupTemplates.Register<GameResultPopup>(BattleResult.Build);
    }

    private static SceneObject Pause()
    {
        var resume = Kit.Button("pause_resume", Tone.Confirm, 720, 170);
        var restart = Kit.Button("pause_restart", Tone.Blue, 345);
        var exit = Kit.Button("pause_exit", Tone.Danger, 345);
        var close = Kit.CloseButton();

        var waysOut = Kit.Row(30, restart.Owner, exit.Owner);
        var root = Kit.Dialog("pause_title", 860, 540, close, resume.Top(205), waysOut.Bottom(135));
        var popup = new PausePopup
        {
            openAnim = root.Get<Animator>(),
            closeBtn = close,
            restartButton = restart,
            exitButton = exit,
        };
        // PausePopup is given no field for the resume button, so its press is wired here to the
        // popup's close handler, which needs the instance made above.
        resume.AddListener(popup.OnClickCloseBtn);
        return root.With(popup);
    }

    /// <summary>The popup lasts as long as the boss intro's glide, and its hint shows once, at the start.</summary>
    private static SceneObject Touch()
    {
        var anywhere = Kit.Everywhere();
        var hint = Kit.Well(460, 88, Kit.Local("hud_skip", 44, 410).Owner).Playing(PassingHint);
        return UiRect.Stretched("Popup").Add(anywhere.Owner, hint.Bottom(340)).With(new TouchPopup { closeBtn = anywhere });
    }
}
