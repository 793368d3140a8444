/*
 * Runs the request class against a real HTTP listener on the loopback address, so that status
 * lines, headers, chunking and time-outs come from an actual connection. The constructor starts
 * the listener and leaves a background loop answering by path, while each test starts a request
 * and usually passes it to Finished, which waits for the network and then runs one frame. Tests
 * that need a server that stays silent open a bare TCP listener of their own, and one replaces the
 * network with a message handler.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Http;
using Engine.Tests.Hosting;

namespace Engine.Tests.Http;

public class HttpRequestTests : HostTestBase
{
    private readonly HttpListener _listener;
    private readonly string _base;

    /// <summary>
    /// The listener must be in its field before Serve is called, because Serve runs on this thread
    /// up to its first await and reads the field at once. Its task is dropped on purpose: the loop
    /// ends when the listener closes.
    /// </summary>
    public HttpRequestTests()
    {
        (_listener, _base) = StartListener();
        _ = Serve();
    }

    public override void Dispose()
    {
        // Closing makes the pending GetContextAsync throw, which Serve takes as its sign to
        // return.
        _listener.Close();
        base.Dispose();
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose. The port is free again once the probe stops, so the
        // number is a likely free port and not a reservation.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    // The listener cannot take port 0 itself: a probed free port may be taken by someone else before it
    // binds, so it tries again on another one.
    private static (HttpListener, string) StartListener()
    {
        // There is no end condition: the loop is left by the return, or by the exception of the
        // 21st try, when attempt is 20 and the filter no longer matches.
        for (int attempt = 0; ; attempt++)
        {
            var listener = new HttpListener();
            string url = "http://127.0.0.1:" + FreePort();
            listener.Prefixes.Add(url + "/");
            try
            {
                listener.Start();
                return (listener, url);
            }
            catch (HttpListenerException) when (attempt < 20)
            {
                listener.Close();
            }
        }
    }

    private async Task Serve()
    {
        // Requests are answered one at a time; the next one is accepted only after the current
        // response is closed.
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            string path = ctx.Request.Url!.AbsolutePath;
            byte[] bytes;
            if (path == "/echo")
            {
                // The method, one header and the body as the server saw them.
                using var reader = new StreamReader(ctx.Request.InputStream, Encoding.UTF8);
                string body = await reader.ReadToEndAsync();
                bytes = Encoding.UTF8.GetBytes($"{ctx.Request.HttpMethod}|{ctx.Request.Headers["X-Player"]}|{ctx.Request.ContentType}|{body}");
                ctx.Response.StatusCode = 200;
                ctx.Response.AddHeader("X-Seen", ctx.Request.HttpMethod);
                ctx.Response.ContentType = "text/plain; charset=utf-8";
            }
            else if (path.StartsWith("/big", StringComparison.Ordinal))
            {
                // 100,000 bytes, with its length declared or sent in chunks of unknown total.
                bytes = new byte[100_000];
                ctx.Response.StatusCode = 200;
                // Ten writes of 10,000 bytes give the same 100,000 as the plain path, but with no
                // declared length. The response is closed here, so the loop must skip the shared
                // tail below, which would set a length on an answer already sent.
                if (path == "/big/chunked")
                {
                    ctx.Response.SendChunked = true;
                    for (int i = 0; i < 10; i++) await ctx.Response.OutputStream.WriteAsync(bytes.AsMemory(0, 10_000));
                    ctx.Response.Close();
                    continue;
                }
            }
            else if (path == "/icon.png")
            {
                bytes = Picture;
                ctx.Response.StatusCode = 200;
                ctx.Response.ContentType = "image/png";
            }
            else
            {
                // Any path not matched above and other than /ok gets 500, so "/missing" is a
                // server error here and not a 404.
                int status = path == "/ok" ? 200 : 500;
                bytes = Encoding.UTF8.GetBytes(status == 200 ? "{\"名\":\"鱼\"}" : "broken");
                ctx.Response.StatusCode = status;
                ctx.Response.ContentType = "text/plain; charset=utf-8";
            }
            ctx.Response.ContentLength64 = bytes.Length;
            // An answer to HEAD declares the length the body would have but must carry no body.
            if (ctx.Request.HttpMethod != "HEAD") await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        }
    }

    private static readonly byte[] Picture = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0xFF, 0x10, 0x80 };

    // Waits for the network without sleeping (the wait ends when the answer is in, with a generous cap),
    // then shows that the frame loop sees the request finished only from the next frame on.
    private HttpRequest Finished(HttpRequest r)
    {
        Assert.True(r.Completion.Wait(TimeSpan.FromSeconds(30)), "the request did not finish");
        // The answer is in by now, yet no frame has run since the wait ended, so the request must
        // still read as unfinished.
        Assert.False(r.IsDone);
        Host.Frame();
        Assert.True(r.IsDone);
        return r;
    }

    [Fact]
    public void A_success_gives_the_body_as_text_in_a_later_frame()
    {
        using var r = Finished(HttpRequest.Get(_base + "/ok", 5));
        Assert.True(r.Succeeded);
        Assert.Equal(200, r.StatusCode);
        Assert.Equal("{\"名\":\"鱼\"}", r.Text);
        Assert.Null(r.Error);
    }

    // A body over the limit is refused with the limit named and read no further, whether or not its length is
    // declared; one at the limit is taken whole.
    [Theory]
    [InlineData("/big", 99_999, false)]
    [InlineData("/big/chunked", 99_999, false)]
    [InlineData("/big", 100_000, true)]
    [InlineData("/big/chunked", 100_000, true)]
    public void A_body_over_its_limit_fails_saying_so(string path, long limit, bool taken)
    {
        // The body has 100,000 bytes, so a limit of 99,999 is passed by a single byte and a limit
        // of 100,000 is met exactly. The status is 200 either way, because it arrives ahead of the
        // body that is then refused.
        using var r = Finished(HttpRequest.Get(_base + path, 5, limit));
        Assert.Equal(taken, r.Succeeded);
        Assert.Equal(200, r.StatusCode);
        if (taken) Assert.Equal(100_000, r.Bytes!.Length);
        else
        {
            Assert.Null(r.Bytes);
            Assert.Equal($"The answer from {_base}{path} is larger than the {limit} bytes taken for it", r.Error);
        }
    }

    [Fact]
    public void An_error_status_fails_with_the_status_line_and_keeps_the_body()
    {
        using var r = Finished(HttpRequest.Get(_base + "/missing", 5));
        Assert.False(r.Succeeded);
        Assert.Equal(500, r.StatusCode);
        Assert.Equal("broken", r.Text);
        Assert.Equal("HTTP/1.1 500 Internal Server Error", r.Error);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_connection_or_a_bad_address_fails_without_a_response(bool refused)
    {
        // FreePort has already let go of its port, so nothing listens there and the connection is
        // refused. The malformed address must fail the same way, through Error on a finished
        // request, and not by an exception out of Get.
        string url = refused ? "http://127.0.0.1:" + FreePort() + "/x" : "not an address";
        using var r = Finished(HttpRequest.Get(url, 5));
        Assert.False(r.Succeeded);
        Assert.Equal(0, r.StatusCode);
        Assert.Null(r.Text);
        Assert.False(string.IsNullOrEmpty(r.Error));
    }

    [Fact]
    public void A_server_that_never_answers_is_cut_off_by_the_time_out()
    {
        // Accepts the connection (the backlog does) but never reads or answers.
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        try
        {
            // The limit of 0.2 seconds is far below the 30 that Finished waits, so the request's
            // own time-out is what ends it.
            using var r = Finished(HttpRequest.Get("http://127.0.0.1:" + ((IPEndPoint)silent.LocalEndpoint).Port + "/", 0.2));
            Assert.False(r.Succeeded);
            Assert.Equal("Request timeout", r.Error);
        }
        finally
        {
            silent.Stop();
        }
    }

    [Theory]
    [InlineData(0.0, 10.0)]
    [InlineData(-1.0, 10.0)]
    [InlineData(double.NaN, 10.0)]
    [InlineData(2.5, 2.5)]
    public void Every_request_has_a_time_out(double given, double applied)
    {
        // Zero, a negative number and NaN all become 10 seconds, while 2.5 is kept. The value can
        // be read as soon as the request is made; it is then finished so that the call is not left
        // running.
        using var r = HttpRequest.Get(_base + "/ok", given);
        Assert.Equal(TimeSpan.FromSeconds(applied), r.Timeout);
        Finished(r);
    }

    public static TheoryData<string> Methods => new() { "GET", "HEAD", "POST" };

    [Theory]
    [MemberData(nameof(Methods))]
    public void Each_method_reaches_the_server_with_its_headers_and_body(string method)
    {
        var headers = new[] { new KeyValuePair<string, string>("X-Player", "42") };
        using var r = Finished(HttpRequest.Send(new HttpRequestSettings
        {
            Method = new HttpMethod(method), Url = _base + "/echo", Headers = headers, Timeout = TimeSpan.FromSeconds(5),
            Body = method == "POST" ? Encoding.UTF8.GetBytes("{\"金币\":3}") : null,
            ContentType = method == "POST" ? "application/json; charset=utf-8" : null,
        }));
        Assert.True(r.Succeeded, r.Error);
        // A HEAD answer has no body, so this header is the only evidence of which method the
        // server saw.
        Assert.Equal(method, r.ResponseHeaders["X-Seen"]);
        // The echo joins method, X-Player, content type and body with bars. A GET sends neither of
        // the last two, hence "GET|42||" with nothing after the last two bars.
        if (method == "HEAD") Assert.Empty(r.Bytes!);
        else if (method == "GET") Assert.Equal("GET|42||", r.Text);
        else Assert.Equal("POST|42|application/json; charset=utf-8|{\"金币\":3}", r.Text);
    }

    [Fact]
    public void A_download_keeps_the_bytes_as_sent_and_the_post_shortcut_sends_text()
    {
        using var image = Finished(HttpRequest.Download(_base + "/icon.png", 5));
        // The picture holds the byte 0xFF, which never occurs in UTF-8, so a body that had passed
        // through text would not compare equal.
        Assert.Equal(Picture, image.Bytes);
        Assert.Equal("image/png", image.ResponseHeaders["Content-Type"]);
        using var post = Finished(HttpRequest.Post(_base + "/echo", "hi", "text/plain", 5));
        // Nothing stands between the first two bars because the shortcut was given no X-Player
        // header.
        Assert.Equal("POST||text/plain|hi", post.Text);
        // A method outside the supported ones is refused by Send itself with an exception, unlike
        // a bad address, which gives a request that fails.
        Assert.Throws<ArgumentException>(() => HttpRequest.Send(new HttpRequestSettings { Method = HttpMethod.Delete, Url = _base }));
    }

    /// <summary>
    /// Answers with a task that is already completed and notes each request it sees. Even such an
    /// instant answer goes through Finished, which requires it to stay unfinished until the next
    /// frame.
    /// </summary>
    private sealed class FakeServer : HttpMessageHandler
    {
        public readonly List<string> Seen = new();
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            Seen.Add(request.Method + " " + request.RequestUri);
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("假") });
        }
    }

    [Fact]
    public void An_injected_handler_answers_in_place_of_the_network()
    {
        var fake = new FakeServer();
        // The handler has to be in place before the request is made, or the request would go out
        // to the network.
        HttpRequest.UseHandler(fake);
        using var r = Finished(HttpRequest.Get("http://cfg.example/game.json", 5));
        Assert.Equal("假", r.Text);
        Assert.Equal(new[] { "GET http://cfg.example/game.json" }, fake.Seen);
    }

    [Fact]
    public void Disposing_a_running_request_stops_it_at_once()
    {
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        try
        {
            // The time-out of 60 seconds is longer than the 30 that Finished allows, so finishing
            // in time shows that Dispose ended the request and not the time-out.
            var r = HttpRequest.Get("http://127.0.0.1:" + ((IPEndPoint)silent.LocalEndpoint).Port + "/", 60);
            r.Dispose();
            // A disposed request still completes and is still published by the next frame, with an
            // error to tell it from other failures.
            Finished(r);
            Assert.Equal("Request aborted", r.Error);
            r.Dispose(); // twice is harmless
        }
        finally
        {
            silent.Stop();
        }
    }
}
