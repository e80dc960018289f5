namespace Varok.Engine.Net;

/// <summary>What to ask of a web server. See <see cref="Http.Send"/>.</summary>
public sealed record HttpRequest(string Url, string Method = "GET")
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(3);

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[] Body { get; init; } = [];

    /// <summary>The real time that the whole exchange may take. It may be infinite.</summary>
    public TimeSpan Timeout { get; init; } = DefaultTimeout;
}
