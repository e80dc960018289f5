using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Varok.Headless;

/// <summary>A real web server on a free loopback port. It writes whatever bytes it is told to, so it can misbehave.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>As an answer: keep the connection open and say nothing.</summary>
    public const string Hang = "(hang)";

    /// <summary>As an answer: break the connection off.</summary>
    public const string Reset = "(reset)";

    private const string LengthHeader = "Content-Length: ";
    private const string EndOfHead = "\r\n\r\n";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentQueue<string> requests = new();
    private readonly string[] answers;

    /// <summary>Gives the answers in turn, and then the last one for ever.</summary>
    public LoopbackServer(params string[] answers)
    {
        this.answers = answers;
        listener.Start();
        Address = new Uri($"http://{listener.LocalEndpoint}/");
        _ = Task.Run(Accept);
    }

    public Uri Address { get; }

    /// <summary>The whole text of each request so far.</summary>
    public IReadOnlyList<string> Requests => [.. requests];

    /// <summary>A well-formed answer. Headers are written as "Name: value".</summary>
    public static string Reply(int status = 200, string body = "", params string[] headers) =>
        string.Join("\r\n", [$"HTTP/1.1 {status} Test", .. headers, "Connection: close", LengthHeader])
        + Encoding.UTF8.GetByteCount(body) + EndOfHead + body;

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    private async Task Accept()
    {
        while (!stopping.IsCancellationRequested)
            _ = Serve(await listener.AcceptSocketAsync(stopping.Token));
    }

    private async Task Serve(Socket socket)
    {
        using var connection = socket;
        await using var stream = new NetworkStream(socket);
        requests.Enqueue(await ReadRequest(stream));

        switch (answers[Math.Min(requests.Count, answers.Length) - 1])
        {
            case Hang:
                await Task.Delay(Timeout.Infinite, stopping.Token);
                break;
            case Reset:
                socket.Close(timeout: 0);
                break;
            case var answer:
                await stream.WriteAsync(Encoding.UTF8.GetBytes(answer), stopping.Token);
                break;
        }
    }

    private async Task<string> ReadRequest(Stream stream)
    {
        var head = "";
        for (var letter = new byte[1]; !head.EndsWith(EndOfHead, StringComparison.Ordinal); head += (char)letter[0])
            await stream.ReadExactlyAsync(letter, stopping.Token);

        var lengthLine = head.Split("\r\n").FirstOrDefault(line => line.StartsWith(LengthHeader, StringComparison.Ordinal));
        var body = new byte[lengthLine is null ? 0 : int.Parse(lengthLine[LengthHeader.Length..])];
        if (body.Length > 0)
            await stream.ReadExactlyAsync(body, stopping.Token);
        return head + Encoding.UTF8.GetString(body);
    }
}
