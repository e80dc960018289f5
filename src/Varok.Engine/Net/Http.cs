namespace Varok.Engine.Net;

/// <summary>Web requests that run in the background and end on the main thread.</summary>
public static class Http
{
    private const int ChunkBytes = 16 * 1024;

    private static readonly HttpClient RemoteClient = MakeClient(useProxy: true);
    private static readonly HttpClient LoopbackClient = MakeClient(useProxy: false);

    /// <summary>
    /// A failed request gives a reply with an error; only cancellation throws. The share of the reply that has arrived, from 0
    /// to 1, is reported once a frame.
    /// </summary>
    public static async Task<HttpReply> Send(
        HttpRequest request, IProgress<float>? progress = null, CancellationToken token = default)
    {
        var arrived = 0f;
        var exchange = Task.Run(() => Exchange(request, share => arrived = share, token), token);

        // Always at least one frame, so that a caller who retries at once cannot stall the loop.
        do
        {
            progress?.Report(arrived);
            await Wait.NextFrame(token);
        }
        while (!exchange.IsCompleted);

        var reply = await exchange;
        if (reply.IsSuccess)
            progress?.Report(1);
        return reply;
    }

    private static async Task<HttpReply> Exchange(HttpRequest request, Action<float> reportShare, CancellationToken token)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return new HttpReply { Error = $"\"{request.Url}\" is not a web address." };

        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(token);
        deadline.CancelAfter(request.Timeout);
        using var message = ToMessage(request, address);
        try
        {
            var client = address.IsLoopback ? LoopbackClient : RemoteClient;
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            var reply = new HttpReply
            {
                Body = await ReadBody(response.Content, reportShare, deadline.Token),
                Error = response.IsSuccessStatusCode ? null : $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}",
            };
            foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
                reply.Headers[name] = values.ToString();
            return reply;
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            return new HttpReply { Error = "The request timed out." };
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // Not only HTTP errors: a bad redirect or a dropped connection surfaces as a format, socket or stream error.
            return new HttpReply { Error = failure.Message };
        }
    }

    private static HttpRequestMessage ToMessage(HttpRequest request, Uri address)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), address);
        if (request.Body.Length > 0)
            message.Content = new ByteArrayContent(request.Body);

        foreach (var (name, value) in request.Headers)
        {
            // Headers that describe a body are only accepted on one, be it empty.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                (message.Content ??= new ByteArrayContent([])).Headers.Add(name, value);
        }

        return message;
    }

    private static async Task<byte[]> ReadBody(HttpContent content, Action<float> reportShare, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (await stream.ReadAsync(chunk, token) is var count and > 0)
        {
            body.Write(chunk, 0, count);
            if (content.Headers.ContentLength is { } length and > 0)
                reportShare((float)body.Length / length);
        }

        return body.ToArray();
    }

    private static HttpClient MakeClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };
}
