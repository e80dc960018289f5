/*
 * Passes permission requests, channel registration, scheduling and cancelling to the host's
 * notification service. Both SendNotification overloads turn their time into a DateTimeOffset and
 * meet in Schedule, which posts to the one channel defined here, so that channel should be
 * registered before anything is sent.
 */
namespace Varok.Services;

/// <summary>The game's use of the system's notifications.</summary>
public sealed class NotificationManager : Singleton<NotificationManager>
{
    private const string Permission = "android.permission.POST_NOTIFICATIONS";
    private const string SmallIcon = "icon_0";
    private const string LargeIcon = "icon_1";
    private const int DefaultImportance = 3;

    private static readonly NotificationChannel Channel =
        new("varok_Channel", "Varok_Quellmar", "Generic notifications", DefaultImportance);

    private static INotificationService Service => Host.Current.Notifications;

    /// <summary>Asks for the permission unless it is granted, without waiting for the answer.</summary>
    public void RequestAuthorization()
    {
        if (!Service.HasPermission(Permission))
            Service.RequestPermission(Permission);
    }

    public void Initialize() => Service.Initialize();

    public void RegisterNotificationChannel() => Service.RegisterChannel(Channel);

    /// <summary>Schedules a notification. A date that is not marked as local is UTC.</summary>
    public void SendNotification(string _title, string _text, DateTime _dateTime)
    {
        // The offset comes from the host clock's zone: 09:00 local at UTC+9 gets +9 hours and
        // fires at 00:00 UTC. The kind is cleared first because GetUtcOffset would otherwise
        // convert a local time from the system's zone to this one.
        var offset = _dateTime.Kind == DateTimeKind.Local
            ? Host.Current.Clock.TimeZone.GetUtcOffset(DateTime.SpecifyKind(_dateTime, DateTimeKind.Unspecified))
            : TimeSpan.Zero;
        Schedule(_title, _text, new DateTimeOffset(_dateTime.Ticks, offset));
    }

    public void SendNotification(string _title, string _text, int _fireTimeInSeconds) =>
        Schedule(_title, _text, Host.Current.Clock.UtcNow.AddSeconds(_fireTimeInSeconds));

    public void FlushNotifications()
    {
        Service.CancelScheduled();
        Service.CancelDisplayed();
        Service.CancelAll();
    }

    private static void Schedule(string title, string text, DateTimeOffset fireTime) =>
        Service.Schedule(new Notification(title, text, fireTime, SmallIcon, LargeIcon), Channel.Id);
}
