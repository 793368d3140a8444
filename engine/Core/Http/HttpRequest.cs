using System.Net.Http.Headers;
using Engine.Timing;

namespace Engine.Http;

/// <summary>
/// One HTTP request (GET, HEAD or POST, with headers, a body and a time-out) running in the background. The
/// frame loop never blocks on it: a routine waits until <see cref="IsDone"/> and reads the outcome on the main
/// thread. <see cref="IsDone"/> turns true no earlier than the frame after the one that started the request,
/// however fast the answer came, so callers never see a request finish inside the call that made it. Every
/// request has a time-out. Disposing a running request cancels it; its resources are freed as it stops.
/// </summary>
public sealed partial class HttpRequest : IDisposable
{
    /// <summary>The time-out of a request that was given none (zero, negative or not a number).</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly CancellationTokenSource _cancel = new();
    private readonly Task _task;
    private readonly int _startFrame;
    private readonly HttpRequestSettings _options;
    private int _disposed;

    private HttpRequest(HttpRequestSettings options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.Method != HttpMethod.Get && options.Method != HttpMethod.Head && options.Method != HttpMethod.Post)
            throw new ArgumentException($"Only GET, HEAD and POST are sent, not {options.Method}.", nameof(options));
        _options = options;
        Url = options.Url;
        Method = options.Method;
        _startFrame = Time.FrameCount;
        Timeout = options.Timeout > TimeSpan.Zero ? options.Timeout : DefaultTimeout;
        _task = Run(Client, _cancel.Token);
    }

    /// <summary>The address requested.</summary>
    public string Url { get; }

    /// <summary>The method sent.</summary>
    public HttpMethod Method { get; }

    /// <summary>The time-out applied.</summary>
    public TimeSpan Timeout { get; }

    /// <summary>
    /// Whether the request has finished (answered, failed, timed out or disposed), as seen from the frame loop:
    /// false throughout the frame that started it.
    /// </summary>
    public bool IsDone => _task.IsCompleted && Time.FrameCount != _startFrame;

    /// <summary>The background work itself, finished as soon as the network answers (tests wait on it).</summary>
    public Task Completion => _task;

    /// <summary>Whether a response with a success status (2xx) and its whole body arrived. Read once <see cref="IsDone"/>.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>The response's status code; 0 when no response arrived.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The body as bytes (images, files), also for error statuses; null without a response, empty after HEAD.</summary>
    public byte[]? Bytes { get; private set; }

    /// <summary>The body decoded as text (by its declared charset, UTF-8 by default); null without a response.</summary>
    public string? Text { get; private set; }

    /// <summary>The response's headers and content headers (names as sent); empty without a response.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = EmptyHeaders;

    /// <summary>Why the request failed ("HTTP/1.1 404 Not Found", "Request timeout", a connection error); null on success.</summary>
    public string? Error { get; private set; }

    private static readonly IReadOnlyDictionary<string, string> EmptyHeaders = new Dictionary<string, string>();

    /// <summary>Cancels a running request; it frees its resources as soon as it stops.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0) return;
        if (_task.IsCompleted) _cancel.Dispose();
        else _cancel.Cancel(); // the run disposes the token source once it has stopped
    }

    private async Task Run(HttpClient client, CancellationToken cancel)
    {
        await Task.Yield(); // hand the work to the pool at once: the constructor never waits on the network
        try
        {
            using var timer = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            timer.CancelAfter(Timeout);
            using var message = BuildMessage();
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timer.Token).ConfigureAwait(false);
            StatusCode = (int)response.StatusCode;
            ResponseHeaders = ReadHeaders(response);
            var body = await ReadBody(response.Content, timer.Token).ConfigureAwait(false);
            if (body == null)
            {
                Error = $"The answer from {Url} is larger than the {_options.MaxBodyBytes} bytes taken for it";
                return;
            }
            Bytes = body;
            Text = Decode(Bytes, response.Content.Headers.ContentType?.CharSet);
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
        finally
        {
            if (Volatile.Read(ref _disposed) != 0) _cancel.Dispose();
        }
    }

    // The whole body, or null when it is longer than the limit (read no further than one byte past it).
    private async Task<byte[]?> ReadBody(HttpContent content, CancellationToken cancel)
    {
        long max = _options.MaxBodyBytes;
        if (max <= 0) return await content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false);
        if (content.Headers.ContentLength is long declared && declared > max) return null;
        using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (true)
        {
            int n = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false);
            if (n == 0) return kept.ToArray();
            if (kept.Length + n > max) return null;
            kept.Write(buffer, 0, n);
        }
    }

    private HttpRequestMessage BuildMessage()
    {
        var message = new HttpRequestMessage(_options.Method, _options.Url);
        if (_options.Body != null)
        {
            message.Content = new ByteArrayContent(_options.Body);
            if (_options.ContentType != null) message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(_options.ContentType);
        }
        if (_options.Headers != null)
            foreach (var (name, value) in _options.Headers)
                if (!message.Headers.TryAddWithoutValidation(name, value))
                    message.Content?.Headers.TryAddWithoutValidation(name, value);
        return message;
    }

    private static Dictionary<string, string> ReadHeaders(HttpResponseMessage response)
    {
        var all = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var h in response.Headers) all[h.Key] = string.Join(", ", h.Value);
        foreach (var h in response.Content.Headers) all[h.Key] = string.Join(", ", h.Value);
        return all;
    }

    private static string Decode(byte[] bytes, string? charset)
    {
        var encoding = System.Text.Encoding.UTF8;
        if (!string.IsNullOrEmpty(charset))
        {
            try { encoding = System.Text.Encoding.GetEncoding(charset.Trim('"')); }
            catch (ArgumentException) { } // an unknown charset reads as UTF-8
        }
        return encoding.GetString(bytes);
    }
}
