namespace Varok.Foundation;

/// <summary>The input lock. It counts its holders, and while there are any, the registered panels cover the screen.</summary>
public sealed class TouchBlockManager : Singleton<TouchBlockManager>
{
    /// <summary>Milliseconds of game time before a lock shows its progress indicators.</summary>
    private const int ProgressWaitTime = 100;

    private readonly List<PanelTouchBlock> lockPanelLists = [];
    private int uiLockCount;
    private CancellationTokenSource? tokenSource;

    public void AddLock()
    {
        if (++uiLockCount != 1)
            return;

        lockPanelLists.ForEach(panel => panel.SetTouchBlock(true));
        tokenSource?.Clear();
        tokenSource = new CancellationTokenSource();
        ShowProgressLater(tokenSource.Token).Forget();
    }

    public void RemoveLock()
    {
        if (--uiLockCount != 0)
            return;

        UtilExtension.Discard(ref tokenSource);
        foreach (var panel in lockPanelLists)
        {
            panel.SetTouchBlock(false);
            panel.SetProgressObject(false);
        }
    }

    public bool IsLock() => uiLockCount > 0;

    public void RegisterLockPanel(PanelTouchBlock panel) => lockPanelLists.Add(panel);

    public void UnRegisterLockPanel(PanelTouchBlock panel) => lockPanelLists.Remove(panel);

    private async Task ShowProgressLater(CancellationToken token)
    {
        await Wait.Milliseconds(ProgressWaitTime, token);
        lockPanelLists.ForEach(panel => panel.SetProgressObject(true));
    }
}
