/*
 * Sets the time scale to 0 on opening and wraps the hide action, so that closing brings back the
 * player's chosen speed, which need not be 1, before the caller's action runs.
 */
namespace Varok.UI.Popups;

/// <summary>Stops the game for as long as it is open.</summary>
public sealed class PausePopup : PopupBase
{
    public required Button restartButton { get; init; }
    public required Button exitButton { get; init; }

    public override void InitPopup(Action _hideAction)
    {
        base.InitPopup(() =>
        {
            Time.Scale = UserData.Instance.GameSpeed;
            _hideAction();
        });
        Time.Scale = 0;
    }

    public void SetData(Action _restartAction, Action _exitAction)
    {
        restartButton.SetListener(_restartAction);
        exitButton.SetListener(_exitAction);
    }
}
