/*
 * Enabling starts a loop that works out the remaining time afresh from the game clock on each
 * pass, writes it to the label and hands over to the subclass at zero; disabling discards the
 * token source.
 */
namespace Varok.Battle.Map;

/// <summary>Something on the world map that counts down the first four days of a profile.</summary>
public abstract class SignUpCountdown : Behaviour
{
    private const long disasterTime = 4 * 24 * 60 * 60;
    private const float RefreshSeconds = 0.1f;

    private CancellationTokenSource? cts;

    public required Label disasterTimeText { get; init; }

    protected static long SecondsLeft => UserData.Instance.LocalData.SignUpTime + disasterTime - GameTime.Get();

    /// <summary>
    /// Runs again at each start after the deadline, so an override must bear repetition.
    /// </summary>
    protected abstract void OnTimeUp();

    protected void StartCountdown() => CountDown(UtilExtension.Renew(ref cts)).Forget();

    protected override void Enabled() => StartCountdown();

    protected override void Disabled() => UtilExtension.Discard(ref cts);

    private async Task CountDown(CancellationToken token)
    {
        // With the time already up, the body is skipped and the label goes straight to its final
        // state.
        while (SecondsLeft is var seconds and > 0)
        {
            disasterTimeText.Text = GameUtil.ConvertSecondsToTimeleft(seconds);
            await Wait.Seconds(RefreshSeconds, token);
        }

        OnTimeUp();
    }
}
