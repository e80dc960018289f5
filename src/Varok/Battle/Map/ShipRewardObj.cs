namespace Varok.Battle.Map;

/// <summary>The gift ship, which shows by its animation whether the next gift may be taken.</summary>
public sealed class ShipRewardObj : Behaviour
{
    private CancellationTokenSource? cts;

    /// <summary>Driven by the triggers "Idle", "Ready" and "Open".</summary>
    public required Animator skeletonGiftAnimator { get; init; }

    private static bool IsReady => GameTime.Get() >= UserData.Instance.LocalData.ShipRewardableTime;

    /// <summary>Opens the gift. The time of the next one must have been set already.</summary>
    public void ReceiveReward()
    {
        PlayAnim("Open");
        WaitForReward();
    }

    public void WaitForReward() => WaitUntilReady(UtilExtension.Renew(ref cts)).Forget();

    public void PlayAnim(string _trigger) => skeletonGiftAnimator.SetTrigger(_trigger);

    protected override void FirstFrame()
    {
        if (!IsReady)
            PlayAnim("Idle");
        WaitForReward();
    }

    protected override void Destroyed() => UtilExtension.Discard(ref cts);

    private async Task WaitUntilReady(CancellationToken token)
    {
        while (!IsReady)
            await Wait.Seconds(1, token);
        PlayAnim("Ready");
    }
}
