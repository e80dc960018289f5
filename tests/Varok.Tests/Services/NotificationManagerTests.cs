/*
 * Checks what NotificationManager hands to the platform, using the recording notification service
 * of the HeadlessHost. One test covers how dates are converted to UTC, the other the path from
 * permission and channel to scheduling and flushing.
 */
namespace Varok.Tests.Services;

public class NotificationManagerTests
{
    [Theory]
    [InlineData(DateTimeKind.Utc, 18)]
    [InlineData(DateTimeKind.Unspecified, 18)]
    [InlineData(DateTimeKind.Local, 9)]
    public void A_date_is_utc_unless_it_is_marked_local(DateTimeKind kind, int utcHour)
    {
        using var host = new HeadlessHost();
        // A fixed zone nine hours ahead makes the kinds differ on any machine: 18:00 local is
        // 09:00 UTC, while an unspecified 18:00 is taken as UTC and stays as it is.
        host.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);

        NotificationManager.Instance.SendNotification("Gift", "Come back", new DateTime(2027, 1, 2, 18, 0, 0, kind));

        var due = new DateTimeOffset(2027, 1, 2, utcHour, 0, 0, TimeSpan.Zero);
        var expected = new Notification("Gift", "Come back", due, "icon_0", "icon_1");
        Assert.Equal([(expected, "varok_Channel")], host.Notifications.Scheduled);
    }

    [Fact]
    public void Notifications_go_to_the_registered_channel_until_they_are_flushed()
    {
        using var host = new HeadlessHost();
        var manager = NotificationManager.Instance;

        manager.RequestAuthorization();
        manager.RegisterNotificationChannel();
        manager.SendNotification("Gift", "Come back", 90);

        var (notification, channelId) = Assert.Single(host.Notifications.Scheduled);
        Assert.Single(host.Notifications.Permissions);
        // The notification must name the channel that was registered, or the two would not belong
        // together.
        Assert.Equal(Assert.Single(host.Notifications.Channels).Id, channelId);
        Assert.Equal(host.Clock.UtcNow.AddSeconds(90), notification.FireTime);

        manager.FlushNotifications();
        Assert.Empty(host.Notifications.Scheduled);
    }
}
