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

    public HttpRequestTests()
    {
        (_listener, _base) = StartListener();
        _ = Serve();
    }

    public override void Dispose()
    {
        _listener.Close();
        base.Dispose();
    }

    private static int FreePort()
    {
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
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            int status = ctx.Request.Url!.AbsolutePath == "/ok" ? 200 : 500;
            var bytes = Encoding.UTF8.GetBytes(status == 200 ? "{\"名\":\"鱼\"}" : "broken");
            ctx.Response.StatusCode = status;
            ctx.Response.ContentType = "text/plain; charset=utf-8";
            await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        }
    }

    // Waits for the network without sleeping (the wait ends when the answer is in, with a generous cap),
    // then shows that the frame loop sees the request finished only from the next frame on.
    private HttpRequest Finished(HttpRequest r)
    {
        Assert.True(r.Completion.Wait(TimeSpan.FromSeconds(30)), "the request did not finish");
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
        using var r = HttpRequest.Get(_base + "/ok", given);
        Assert.Equal(TimeSpan.FromSeconds(applied), r.Timeout);
        Finished(r);
    }
}
