namespace Varok.Desktop.Notifications;

/// <summary>
/// Keeps scheduled notifications until they fall due, since a desktop can only show them at once. It needs no permission and
/// has no channels.
/// </summary>
internal sealed class DesktopNotifications(IClock clock, INotifier notifier) : INotificationService
{
    private readonly PriorityQueue<Notification, DateTimeOffset> scheduled = new();

    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission)
    {
    }

    public void Initialize()
    {
    }

    public void RegisterChannel(NotificationChannel channel)
    {
    }

    public void Schedule(Notification notification, string channelId) => scheduled.Enqueue(notification, notification.FireTime);

    public void CancelScheduled() => scheduled.Clear();

    public void CancelDisplayed() => notifier.CloseAll();

    public void ShowDue()
    {
        while (scheduled.TryPeek(out _, out var fireTime) && fireTime <= clock.UtcNow)
            notifier.Show(scheduled.Dequeue());
    }
}
