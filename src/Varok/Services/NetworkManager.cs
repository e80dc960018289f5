using System.Text;
using System.Text.Json;
using Varok.Engine.Net;

namespace Varok.Services;

/// <summary>The game's small network client: the time of day, and JSON requests.</summary>
public static class NetworkManager
{
    /// <summary>The seconds of game time that one attempt of <see cref="SendToServer"/> may take.</summary>
    private const double timeout = 5;

    private const int MaxAttempts = 3;

    static NetworkManager() => GlobalState.OnReset(() => DOMAIN = Settings.JsonBaseAddress);

    public static string DOMAIN { get; set; } = Settings.JsonBaseAddress;

    /// <summary>The time server's Date header: null when it sends none, empty without a server or on failure.</summary>
    public static async Task<string?> GetNetworkTime()
    {
        if (Settings.TimeServer is not { } server)
            return "";

        var reply = await Http.Send(new HttpRequest(server.AbsoluteUri));
        if (reply.IsSuccess)
            return reply.Headers.GetValueOrDefault("date");

        Log.Error("result.isNetworkError");
        return "";
    }

    /// <summary>Sends a JSON request and reads the reply. A failure is logged and gives the default value.</summary>
    public static async Task<T?> SendToServer<T>(string url, SENDTYPE sendType, string? jsonBody = null)
    {
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            await CheckNetwork();
            var request = new HttpRequest(DOMAIN + url, sendType.ToString())
            {
                Body = Encoding.UTF8.GetBytes(jsonBody ?? ""),
                Timeout = Timeout.InfiniteTimeSpan,
            };
            SetHeaders(request);

            var deadline = new CancellationTokenSource();
            Wait.Then(timeout, deadline.Cancel);
            try
            {
                var reply = await Http.Send(request, token: deadline.Token);
                if (reply.Error is null)
                    return FieldJson.Read<T>(reply.Text);
                Log.Info(reply.Error);
                return default;
            }
            catch (OperationCanceledException)
            {
                Log.Info("Timeout");
            }
            catch (JsonException failure)
            {
                // Not the reader's own message, which may quote a part of the reply and so a token.
                Log.Info($"The reply is not a {typeof(T).Name} (at byte {failure.BytePositionInLine}).");
                return default;
            }
        }

        return default;
    }

    private static async Task CheckNetwork()
    {
        var device = Host.Current.Device;
        if (device.IsOnline)
            return;

        Log.Error("The network is not connected.");
        await Wait.Until(() => device.IsOnline);
        Log.Info("The network is connected.");
    }

    private static void SetHeaders(HttpRequest request) => request.Headers["Content-Type"] = "application/json";
}
