/*
 * Answers HTTP requests on a loopback port from a table of paths. The constructor finds a port and
 * starts Serve, which accepts requests and passes each to Handle without waiting, so a slow path
 * does not block the others. Register paths before requesting them, since Handle looks them up
 * when a request arrives. Dispose releases the slow requests and ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.DDD.RemoteCfg;

/// <summary>A real HTTP server on 127.0.0.1 serving fixed answers by path; "slow" paths answer only when it stops.</summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener _listener;
    private readonly Dictionary<string, (int Status, string Body)> _answers = new();
    private readonly HashSet<string> _slow = new();
    /// <summary>
    /// Continuations run asynchronously so that completing this in Dispose does not run the waiting
    /// handlers on the disposing thread.
    /// </summary>
    private readonly TaskCompletionSource _stopping = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _hits;

    public LoopbackHttpServer()
    {
        // The listener cannot bind port 0 itself: a probed free port may be taken by another process before
        // it binds, so it tries again on another one.
        for (int attempt = 0; ; attempt++)
        {
            // Binding to port 0 makes the system pick a free port; its number is read and the
            // probe stopped so that the listener can take it.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var listener = new HttpListener();
            string url = "http://127.0.0.1:" + port;
            listener.Prefixes.Add(url + "/");
            try
            {
                listener.Start();
                (_listener, BaseUrl) = (listener, url);
                break;
            }
            catch (HttpListenerException) when (attempt < 20)
            {
                // After a failed start the loop probes a new port; the failure of attempt 20 is no
                // longer caught and reaches the caller.
                listener.Close();
            }
        }
        _ = Serve();
    }

    public string BaseUrl { get; }

    public int Hits => Volatile.Read(ref _hits);

    public void Answer(string path, int status, string body) => _answers[path] = (status, body);

    public void AnswerNever(string path) => _slow.Add(path);

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            // Closing the listener makes the pending wait throw, which is the normal end of this
            // loop.
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Handle(ctx);
        }
    }

    private async Task Handle(HttpListenerContext ctx)
    {
        Interlocked.Increment(ref _hits);
        // The query string is not part of AbsolutePath, so "/a?x=1" finds the answer for "/a".
        string path = ctx.Request.Url!.AbsolutePath;
        try
        {
            if (_slow.Contains(path)) await _stopping.Task;
            var (status, body) = _answers.TryGetValue(path, out var a) ? a : (404, "not here");
            var bytes = Encoding.UTF8.GetBytes(body);
            ctx.Response.StatusCode = status;
            ctx.Response.ContentType = "application/json; charset=utf-8";
            // The length is counted in bytes, not characters, as a Chinese character takes three
            // bytes in UTF-8.
            ctx.Response.ContentLength64 = bytes.Length;
            await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException) { }
    }

    public void Dispose()
    {
        _stopping.TrySetResult();
        _listener.Close();
    }
}
