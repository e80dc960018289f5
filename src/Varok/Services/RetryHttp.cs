using Varok.Engine.Net;

namespace Varok.Services;

/// <summary>Downloads that are tried again until they succeed or are cancelled. All of them share one pace of retries.</summary>
public static class RetryHttp
{
    /// <summary>The real seconds that one attempt may take.</summary>
    private const int timeout = 30;

    /// <summary>The seconds after a retry without a pause before there may be another.</summary>
    private const int retryTimeout = 8;

    private const int RetryPauseSeconds = 2;

    private static bool retryChecking;
    private static double retryLastTime;

    static RetryHttp() => GlobalState.OnReset(() => (retryChecking, retryLastTime) = (false, 0));

    private static double retryElapsedTime => GameTime.Get() - retryLastTime;

    private static bool isRetryTimeOut => retryElapsedTime > retryTimeout;

    public static async Task<ResponseData> GetData(
        string url, Dictionary<string, string>? headers, IProgress<float>? progress, CancellationToken cancellationToken)
    {
        while (true)
        {
            var request = new HttpRequest(URLAntiCacheRandomizer(url)) { Timeout = TimeSpan.FromSeconds(timeout) };
            foreach (var (name, value) in headers ?? [])
                request.Headers[name] = value;

            var reply = await Http.Send(request, progress, cancellationToken);
            if (reply.IsSuccess)
                return new ResponseData(reply.Body, reply.Headers);

            Log.Error($"[RetryHttp] {reply.Error}");
            await CheckRetryTimeout(cancellationToken);
        }
    }

    /// <summary>Adds a random query, so that no cache on the way answers the request.</summary>
    public static string URLAntiCacheRandomizer(string url)
    {
        return $"{url}?p={SevenDigits()}{SevenDigits()}";

        static int SevenDigits() => Rng.Game.Range(1_000_000, 8_000_000);
    }

    public static string RandomId8Bytes() => Convert.ToHexStringLower([RandomByte(), RandomByte(), RandomByte(), RandomByte()]);

    private static byte RandomByte() => (byte)Rng.Game.Range(0, byte.MaxValue + 1);

    private static async Task CheckRetryTimeout(CancellationToken cancellationToken)
    {
        await Wait.Until(() => !retryChecking, cancellationToken);
        if (!isRetryTimeOut)
        {
            await Wait.Seconds(RetryPauseSeconds, cancellationToken);
            return;
        }

        retryChecking = true;
        try
        {
            Log.Error("Retry");
        }
        finally
        {
            retryChecking = false;
            retryLastTime = GameTime.Get();
        }
    }
}
