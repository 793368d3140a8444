using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Testing;

/// <summary>
/// A real HTTP server on 127.0.0.1 that records every request and answers from a script: by path, a
/// status and body, or no answer at all (to reach a time-out). The tests of every layer share it.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    public sealed record Request(string Method, string PathAndQuery, Dictionary<string, string> Headers, byte[] Body)
    {
        public string BodyText => Encoding.UTF8.GetString(Body);
    }

    public sealed record Reply(int Status, string Body, bool Hang = false, string ContentType = "text/plain; charset=utf-8");

    private readonly HttpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    public readonly ConcurrentQueue<Request> Requests = new();
    public readonly ConcurrentDictionary<string, Reply> Replies = new();
    public Reply Default = new(200, "");
    /// <summary>Replies used in order, one per request, before the ones by path.</summary>
    public readonly ConcurrentQueue<Reply> Sequence = new();
    /// <summary>The content type of the replies <see cref="Answer"/> sets up.</summary>
    public string AnswerContentType = "text/plain; charset=utf-8";
    private int _hits;

    /// <summary>A server answering JSON, and 404 "not here" on paths it was not told about.</summary>
    public static LoopbackServer Json() => new()
    {
        Default = new Reply(404, "not here", ContentType: JsonType),
        AnswerContentType = JsonType,
    };

    private const string JsonType = "application/json; charset=utf-8";

    public LoopbackServer()
    {
        // The listener cannot bind port 0 itself: a probed free port may be taken by another process before
        // it binds, so it tries again on another one.
        for (int attempt = 0; ; attempt++)
        {
            var l = new HttpListener();
            var port = FreePort();
            Base = "http://127.0.0.1:" + port;
            l.Prefixes.Add(Base + "/");
            try
            {
                l.Start();
                _listener = l;
                break;
            }
            catch (HttpListenerException) when (attempt < 20)
            {
                l.Close();
            }
        }
        _ = Serve();
    }

    public string Base { get; }

    /// <summary>How many requests arrived (counted as they arrive, before their body is read).</summary>
    public int Hits => Volatile.Read(ref _hits);

    public void Answer(string path, int status, string body) => Replies[path] = new Reply(status, body, ContentType: AnswerContentType);

    public void Hang(string path) => Replies[path] = new Reply(0, "", Hang: true);

    /// <summary>Waits (without sleeping a fixed time) until <paramref name="n"/> requests arrived; false after a generous cap.</summary>
    public bool WaitFor(int n)
    {
        return SpinWait.SpinUntil(() => Requests.Count >= n, TimeSpan.FromSeconds(20));
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Handle(ctx);
        }
    }

    private async Task Handle(HttpListenerContext ctx)
    {
        Interlocked.Increment(ref _hits);
        var r = ctx.Request;
        using var ms = new MemoryStream();
        await r.InputStream.CopyToAsync(ms);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string? k in r.Headers.AllKeys) if (k != null) headers[k] = r.Headers[k] ?? "";
        var raw = r.RawUrl ?? "";
        Requests.Enqueue(new Request(r.HttpMethod, raw, headers, ms.ToArray()));
        var path = raw.Split('?')[0];
        var reply = Sequence.TryDequeue(out var next) ? next : Replies.TryGetValue(path, out var x) ? x : Default;
        try
        {
            if (reply.Hang)
            {
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }
            var bytes = Encoding.UTF8.GetBytes(reply.Body);
            ctx.Response.StatusCode = reply.Status;
            ctx.Response.ContentType = reply.ContentType;
            ctx.Response.ContentLength64 = bytes.Length;
            await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException or IOException) { }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }
}
