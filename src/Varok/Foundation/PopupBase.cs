namespace Varok.Foundation;

/// <summary>The base of every popup. <see cref="PopupManager"/> opens it, and the caller then fills it.</summary>
public abstract class PopupBase : Behaviour
{
    private Action? hideAction;

    public Animator? openAnim { get; init; }
    public Button? closeBtn { get; init; }

    /// <summary>Runs when the opening animation has played.</summary>
    public Action? completeOpenAni { get; init; }

    public virtual void InitPopup(Action _hideAction)
    {
        hideAction = _hideAction;
        if (openAnim is { IsEnabled: true })
            WaitForOpening(openAnim).Forget();
        else
            completeOpenAni?.Invoke();
    }

    /// <summary>Runs the closing action, once.</summary>
    public void Hide()
    {
        var action = hideAction;
        hideAction = null;
        action?.Invoke();
    }

    public void OnClickCloseBtn() => Hide();

    protected override void Created() => closeBtn?.AddListener(Hide);

    private async Task WaitForOpening(Animator animator)
    {
        animator.Advance(0);
        await Wait.Until(() => !animator.IsInTransition && animator.NormalizedTime >= 1, DestroyToken);
        completeOpenAni?.Invoke();
    }
}
