using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Http;

namespace Engine.Tests.Http;

public class HttpRequestTests : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly string _base;

    public HttpRequestTests()
    {
        _base = "http://127.0.0.1:" + FreePort();
        _listener.Prefixes.Add(_base + "/");
        _listener.Start();
        _ = Serve();
    }

    public void Dispose() => _listener.Close();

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
            int status = ctx.Request.Url!.AbsolutePath == "/ok" ? 200 : 500;
            var bytes = Encoding.UTF8.GetBytes(status == 200 ? "{\"名\":\"鱼\"}" : "broken");
            ctx.Response.StatusCode = status;
            ctx.Response.ContentType = "text/plain; charset=utf-8";
            await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        }
    }

    // The request runs on the network; the test waits for it to finish, with a generous budget.
    private static HttpRequest Finished(HttpRequest r)
    {
        Assert.True(SpinWait.SpinUntil(() => r.IsDone, 10_000), "the request did not finish");
        return r;
    }

    [Fact]
    public void A_success_gives_the_body_as_text_and_never_finishes_inside_the_call()
    {
        using var r = HttpRequest.Get(_base + "/ok", 5);
        Assert.False(r.IsDone);
        Finished(r);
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
