namespace Engine.Http;

/// <summary>What one request sends: method, address, headers, body and time-out.</summary>
public sealed class HttpRequestSettings
{
    /// <summary>GET, HEAD or POST.</summary>
    public HttpMethod Method { get; init; } = HttpMethod.Get;

    public string Url { get; init; } = "";

    /// <summary>Request headers (and content headers such as Content-Type when there is a body).</summary>
    public IReadOnlyList<KeyValuePair<string, string>>? Headers { get; init; }

    /// <summary>The body sent with POST; null sends none.</summary>
    public byte[]? Body { get; init; }

    /// <summary>The body's media type ("application/json; charset=utf-8"), when there is a body.</summary>
    public string? ContentType { get; init; }

    /// <summary>
    /// The largest body taken, in bytes; a longer answer fails with an error that says so, without being read
    /// whole. Zero or less: no limit.
    /// </summary>
    public long MaxBodyBytes { get; init; }

    /// <summary>Zero or less: <see cref="HttpRequest.DefaultTimeout"/>.</summary>
    public TimeSpan Timeout { get; init; }
}
