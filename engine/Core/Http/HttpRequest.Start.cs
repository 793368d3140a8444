using System.Text;

namespace Engine.Http;

public sealed partial class HttpRequest
{
    // One client for the whole process (sockets are pooled); each request carries its own time-out.
    private static HttpClient _client = NewClient(null);

    static HttpRequest() => Statics.Register(static () => UseHandler(null));

    private static HttpClient Client => Volatile.Read(ref _client);

    /// <summary>
    /// Sends every later request through <paramref name="handler"/> (a test's fake server, a proxy); null goes
    /// back to the sockets of the process. Requests already running keep the handler they started with.
    /// </summary>
    public static void UseHandler(HttpMessageHandler? handler) => Volatile.Write(ref _client, NewClient(handler));

    private static HttpClient NewClient(HttpMessageHandler? handler) =>
        new(handler ?? new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) }, disposeHandler: handler == null)
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };

    /// <summary>Starts the request <paramref name="options"/> describes.</summary>
    public static HttpRequest Send(HttpRequestSettings options) => new(options);

    /// <summary>Starts a GET of <paramref name="url"/>; a time-out of zero or less means <see cref="DefaultTimeout"/>.</summary>
    public static HttpRequest Get(string url, TimeSpan timeout) => new(new HttpRequestSettings { Url = url, Timeout = timeout });

    /// <summary>Starts a GET of <paramref name="url"/> whose body may hold at most <paramref name="maxBodyBytes"/> bytes.</summary>
    public static HttpRequest Get(string url, TimeSpan timeout, long maxBodyBytes) =>
        new(new HttpRequestSettings { Url = url, Timeout = timeout, MaxBodyBytes = maxBodyBytes });

    /// <summary>As <see cref="Get(string, TimeSpan, long)"/> with a time-out in seconds (zero, negative or NaN: the default).</summary>
    public static HttpRequest Get(string url, double timeoutSeconds, long maxBodyBytes) => Get(url, Seconds(timeoutSeconds), maxBodyBytes);

    /// <summary>Starts a GET of <paramref name="url"/> with a time-out in seconds (zero, negative or NaN: the default).</summary>
    public static HttpRequest Get(string url, double timeoutSeconds) => Get(url, Seconds(timeoutSeconds));

    /// <summary>Starts a HEAD of <paramref name="url"/>: status and headers, no body.</summary>
    public static HttpRequest Head(string url, double timeoutSeconds) =>
        new(new HttpRequestSettings { Method = HttpMethod.Head, Url = url, Timeout = Seconds(timeoutSeconds) });

    /// <summary>Starts a POST of <paramref name="body"/> (UTF-8) as <paramref name="contentType"/>.</summary>
    public static HttpRequest Post(string url, string body, string contentType, double timeoutSeconds,
        IReadOnlyList<KeyValuePair<string, string>>? headers = null) =>
        new(new HttpRequestSettings
        {
            Method = HttpMethod.Post, Url = url, Body = Encoding.UTF8.GetBytes(body ?? ""), ContentType = contentType,
            Headers = headers, Timeout = Seconds(timeoutSeconds),
        });

    /// <summary>Starts a GET whose answer is read as bytes (<see cref="Bytes"/>): images, files.</summary>
    public static HttpRequest Download(string url, double timeoutSeconds) => Get(url, timeoutSeconds);

    private static TimeSpan Seconds(double s) => double.IsFinite(s) && s > 0 ? TimeSpan.FromSeconds(s) : TimeSpan.Zero;
}
