using Tmds.DBus.Protocol;
using Notification = Varok.Engine.Platform.Notification;

namespace Varok.Desktop.Notifications;

/// <summary>
/// Shows notifications through the freedesktop.org service on the session bus, and logs them where there is none. That service
/// takes one picture, so the game's icon serves as both the small and the large one.
/// </summary>
internal sealed class DBusNotifier(string appName, Task<AppIcon?> icon) : INotifier, IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const int ServiceDefaultTimeout = -1;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly List<uint> shownIds = [];
    private DBusConnection? bus;
    private Task lastJob = Task.CompletedTask;

    public void Show(Notification notification) => Enqueue(async () =>
    {
        try
        {
            var connection = await Connect().WaitAsync(Patience);
            var call = NotifyCall(connection, notification, await icon);
            var reply = connection.CallMethodAsync(call, static (message, _) => message.GetBodyReader().ReadUInt32());
            shownIds.Add(await reply.WaitAsync(Patience));
        }
        catch (Exception failure) when (failure is DBusExceptionBase or TimeoutException or FormatException)
        {
            Log.Info($"Notification: {notification.Title}: {notification.Text} (not shown: {failure.Message})");
            Disconnect();
        }
    });

    public void CloseAll() => Enqueue(() =>
    {
        foreach (var id in shownIds)
            Close(id);
        shownIds.Clear();
        return Task.CompletedTask;
    });

    public void Dispose() => Disconnect();

    /// <summary>Jobs run in turn and off the main thread, which resumes no awaits while the game is minimised.</summary>
    private void Enqueue(Func<Task> job) => lastJob = lastJob.ContinueWith(_ => job(), TaskScheduler.Default).Unwrap();

    private async Task<DBusConnection> Connect()
    {
        var address = DBusAddress.Session ?? throw new DBusConnectFailedException("No session bus.");
        var connection = bus ??= new DBusConnection(address);
        await connection.ConnectAsync();
        return connection;
    }

    private void Disconnect() => Interlocked.Exchange(ref bus, null)?.Dispose();

    private MessageBuffer NotifyCall(DBusConnection connection, Notification notification, AppIcon? picture)
    {
        Dictionary<string, VariantValue> hints = [];
        if (picture is not null)
        {
            // Width, height, bytes to a row, whether there is alpha, bits to a channel, channels, pixels.
            hints["image-data"] =
                VariantValue.Struct(AppIcon.Size, AppIcon.Size, AppIcon.RowBytes, true, 8, 4, VariantValue.Array(picture.Rgba));
        }

        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString(appName);
        writer.WriteUInt32(0); // Replaces no earlier notification.
        writer.WriteString(""); // No icon from the desktop's theme.
        writer.WriteString(notification.Title);
        writer.WriteString(notification.Text);
        writer.WriteArray(Array.Empty<string>()); // No buttons.
        writer.WriteDictionary(hints);
        writer.WriteInt32(ServiceDefaultTimeout);
        return writer.CreateMessage();
    }

    private void Close(uint id)
    {
        if (bus is not { } connection)
            return;

        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "CloseNotification", "u", MessageFlags.NoReplyExpected);
        writer.WriteUInt32(id);
        connection.TrySendMessage(writer.CreateMessage());
    }
}
