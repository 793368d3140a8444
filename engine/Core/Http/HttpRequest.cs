using Engine.Timing;

namespace Engine.Http;

/// <summary>
/// One HTTP GET running in the background. The frame loop never blocks on it: a routine waits until
/// <see cref="IsDone"/> and reads the outcome on the main thread. <see cref="IsDone"/> turns true no earlier
/// than the frame after the one that started the request, however fast the answer came, so callers never
/// see a request finish inside the call that made it. Every request has a time-out.
/// </summary>
public sealed class HttpRequest : IDisposable
{
    /// <summary>The time-out of a request that was given none (zero, negative or not a number).</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    // One client for the whole process (sockets are pooled); each request carries its own time-out.
    private static readonly HttpClient Client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource _cancel;
    private readonly Task _task;
    private readonly int _startFrame;

    private HttpRequest(string url, TimeSpan timeout)
    {
        Url = url;
        _startFrame = Time.FrameCount;
        Timeout = timeout > TimeSpan.Zero ? timeout : DefaultTimeout;
        _cancel = new CancellationTokenSource();
        _task = Run(url, _cancel.Token);
    }

    /// <summary>Starts a GET of <paramref name="url"/>; a time-out of zero or less means <see cref="DefaultTimeout"/>.</summary>
    public static HttpRequest Get(string url, TimeSpan timeout) => new(url, timeout);

    /// <summary>Starts a GET of <paramref name="url"/> with a time-out in seconds (zero, negative or NaN: the default).</summary>
    public static HttpRequest Get(string url, double timeoutSeconds) =>
        new(url, double.IsFinite(timeoutSeconds) && timeoutSeconds > 0 ? TimeSpan.FromSeconds(timeoutSeconds) : TimeSpan.Zero);

    /// <summary>The address requested.</summary>
    public string Url { get; }

    /// <summary>The time-out applied.</summary>
    public TimeSpan Timeout { get; }

    /// <summary>
    /// Whether the request has finished (answered, failed, timed out or disposed), as seen from the frame loop:
    /// false throughout the frame that started it.
    /// </summary>
    public bool IsDone => _task.IsCompleted && Time.FrameCount != _startFrame;

    /// <summary>The background work itself, finished as soon as the network answers (tests wait on it).</summary>
    internal Task Completion => _task;

    /// <summary>Whether a response with a success status (2xx) and its whole body arrived. Read once <see cref="IsDone"/>.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>The response's status code; 0 when no response arrived.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The body decoded as text (by its declared charset, UTF-8 by default), also for error statuses; null without a response.</summary>
    public string? Text { get; private set; }

    /// <summary>Why the request failed ("HTTP/1.1 404 Not Found", "Request timeout", a connection error); null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>Cancels a running request and releases it.</summary>
    public void Dispose()
    {
        if (!_task.IsCompleted) _cancel.Cancel();
        if (_task.IsCompleted) _cancel.Dispose();
    }

    private async Task Run(string url, CancellationToken cancel)
    {
        await Task.Yield(); // hand the work to the pool at once: the constructor never waits on the network
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timer.CancelAfter(Timeout);
        try
        {
            using var response = await Client.GetAsync(url, HttpCompletionOption.ResponseContentRead, timer.Token).ConfigureAwait(false);
            StatusCode = (int)response.StatusCode;
            Text = await response.Content.ReadAsStringAsync(timer.Token).ConfigureAwait(false);
            if (response.IsSuccessStatusCode) Succeeded = true;
            else Error = $"HTTP/{response.Version.ToString(2)} {StatusCode} {response.ReasonPhrase}";
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            Error = "Request timeout";
        }
        catch (OperationCanceledException)
        {
            Error = "Request aborted";
        }
        catch (Exception e) // a bad address, a refused connection, a broken stream: all are failures to report
        {
            Error = e.Message;
        }
    }
}
