/*
 * Keeps permissions, channels and scheduled notifications in collections that a test can read, or
 * fill beforehand. HeadlessHost hands the same instance to each engine it boots, so the records
 * outlive a Reboot.
 */
namespace Varok.Headless;

/// <summary>A notification service that only remembers what it was asked.</summary>
public sealed class RecordedNotifications : INotificationService
{
    public HashSet<string> Permissions { get; } = [];

    public List<NotificationChannel> Channels { get; } = [];

    public List<(Notification Notification, string ChannelId)> Scheduled { get; } = [];

    public bool HasPermission(string permission) => Permissions.Contains(permission);

    /// <summary>
    /// A request is granted at once: HasPermission is true for that name from then on.
    /// </summary>
    public void RequestPermission(string permission) => Permissions.Add(permission);

    public void Initialize()
    {
    }

    public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel);

    public void Schedule(Notification notification, string channelId) => Scheduled.Add((notification, channelId));

    public void CancelScheduled() => Scheduled.Clear();

    public void CancelDisplayed()
    {
    }
}
