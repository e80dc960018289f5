/*
 * Holds a download's raw body and headers, and parses the body as UTF-8 JSON afresh on each
 * GetResult call.
 */
using System.Text;
using System.Text.Json;

namespace Varok.Services;

/// <summary>What <see cref="RetryHttp"/> downloaded.</summary>
public sealed class ResponseData(byte[] bytes, Dictionary<string, string> responseHeaders)
{
    /// <summary>
    /// Fields must be included explicitly, because the serializer ignores them by default.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };

    public readonly byte[] bytes = bytes;

    public Dictionary<string, string> ResponseHeaders { get; } = responseHeaders;

    public T? GetResult<T>() => JsonSerializer.Deserialize<T>(Encoding.UTF8.GetString(bytes), Options);
}
