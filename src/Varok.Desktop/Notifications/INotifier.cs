namespace Varok.Desktop.Notifications;

/// <summary>Puts notifications on the desktop. Neither call waits or fails.</summary>
internal interface INotifier
{
    void Show(Notification notification);

    /// <summary>Takes back all that was shown.</summary>
    void CloseAll();
}
