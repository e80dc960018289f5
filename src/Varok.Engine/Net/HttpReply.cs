namespace Varok.Engine.Net;

/// <summary>How a request ended.</summary>
public sealed class HttpReply
{
    /// <summary>Why the request failed (no connection, a time-out, an error status), or null when it did not.</summary>
    public string? Error { get; init; }

    public bool IsSuccess => Error is null;

    /// <summary>The headers as the server wrote them. Names match in any case.</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[] Body { get; init; } = [];

    public string Text => System.Text.Encoding.UTF8.GetString(Body);
}
