using System.Net.Http.Headers;
using Engine.Timing;

namespace TavrixFrameworkV3;

/// <summary>
/// One web request of the platform clients (GET or POST, headers, body, time-out), running in the
/// background. A routine polls <see cref="IsDone"/>, which turns true no earlier than the frame after the
/// start, and reads the outcome on the main thread. Every request has a time-out.
/// </summary>
public sealed class SdkWebRequest : IDisposable
{
    private static HttpMessageHandler? _handler;
    private static HttpClient? _client;

    static SdkWebRequest() => Engine.Statics.Register(() => Handler = null);

    /// <summary>The message handler all requests go through (tests route the production addresses to a local server).</summary>
    public static HttpMessageHandler? Handler
    {
        get => _handler;
        set
        {
            _handler = value;
            _client = null;
        }
    }

    private static HttpClient Client => _client ??= new HttpClient(_handler ?? new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) }, disposeHandler: false)
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource _cancel = new();
    private readonly Task _task;
    private readonly int _startFrame;

    private SdkWebRequest(HttpRequestMessage message, TimeSpan timeout)
    {
        Url = message.RequestUri?.OriginalString ?? "";
        Timeout = timeout > TimeSpan.Zero ? timeout : TimeSpan.FromSeconds(10);
        _startFrame = Time.FrameCount;
        _task = Run(Client, message);
    }

    /// <summary>Starts a GET with the given headers (name, value).</summary>
    public static SdkWebRequest Get(string url, TimeSpan timeout, params (string Name, string Value)[] headers)
    {
        var m = new HttpRequestMessage(HttpMethod.Get, url);
        foreach (var (n, v) in headers) m.Headers.TryAddWithoutValidation(n, v);
        return new SdkWebRequest(m, timeout);
    }

    /// <summary>Starts a POST of <paramref name="body"/> with its content type.</summary>
    public static SdkWebRequest Post(string url, byte[] body, string contentType, TimeSpan timeout)
    {
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        var m = new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
        return new SdkWebRequest(m, timeout);
    }

    public string Url { get; }
    public TimeSpan Timeout { get; }

    /// <summary>Finished (answered, failed, timed out), as seen from the frame loop: false throughout the starting frame.</summary>
    public bool IsDone => _task.IsCompleted && Time.FrameCount != _startFrame;

    /// <summary>The background work itself (tests wait on it).</summary>
    public Task Completion => _task;

    /// <summary>A success status (2xx) with its whole body.</summary>
    public bool Succeeded { get; private set; }
    /// <summary>The status code; 0 without a response.</summary>
    public int StatusCode { get; private set; }
    /// <summary>The body as text (UTF-8 unless declared otherwise), also for error statuses; null without a response.</summary>
    public string? Text { get; private set; }
    /// <summary>The body's bytes; null without a response.</summary>
    public byte[]? Bytes { get; private set; }
    /// <summary>Why it failed ("HTTP/1.1 404 Not Found", "Request timeout", a connection error); null on success.</summary>
    public string? Error { get; private set; }

    public void Dispose()
    {
        if (!_task.IsCompleted) _cancel.Cancel();
    }

    private async Task Run(HttpClient client, HttpRequestMessage message)
    {
        await Task.Yield();
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token);
        timer.CancelAfter(Timeout);
        try
        {
            using (message)
            using (var response = await client.SendAsync(message, HttpCompletionOption.ResponseContentRead, timer.Token).ConfigureAwait(false))
            {
                StatusCode = (int)response.StatusCode;
                Bytes = await response.Content.ReadAsByteArrayAsync(timer.Token).ConfigureAwait(false);
                var charset = response.Content.Headers.ContentType?.CharSet;
                var enc = System.Text.Encoding.UTF8;
                if (!string.IsNullOrEmpty(charset))
                {
                    try { enc = System.Text.Encoding.GetEncoding(charset.Trim('"')); } catch (ArgumentException) { }
                }
                Text = enc.GetString(Bytes);
                if (response.IsSuccessStatusCode) Succeeded = true;
                else Error = $"HTTP/{response.Version.ToString(2)} {StatusCode} {response.ReasonPhrase}";
            }
        }
        catch (OperationCanceledException) when (!_cancel.IsCancellationRequested)
        {
            Error = "Request timeout";
        }
        catch (OperationCanceledException)
        {
            Error = "Request aborted";
        }
        catch (Exception e)
        {
            Error = e.Message;
        }
    }
}
