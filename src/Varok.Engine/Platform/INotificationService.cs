/*
 * Covers permission, channels, scheduling and cancelling of notifications; CancelAll needs no code
 * from an implementer, since it calls the two narrower cancels in turn.
 */
namespace Varok.Engine.Platform;

/// <summary>The system's notifications.</summary>
public interface INotificationService
{
    bool HasPermission(string permission);

    void RequestPermission(string permission);

    void Initialize();

    void RegisterChannel(NotificationChannel channel);

    void Schedule(Notification notification, string channelId);

    void CancelScheduled();

    void CancelDisplayed();

    void CancelAll()
    {
        CancelScheduled();
        CancelDisplayed();
    }
}
