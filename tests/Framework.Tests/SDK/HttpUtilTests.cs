/*
 * Runs plain and image downloads against the loopback server and records each callback as a line
 * of text. The callbacks fire only while frames run, so each test starts a download, pumps until
 * the expected number of lines is there and then checks them.
 */
using Engine.Rendering;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Framework.Tests.SDK;

public class HttpUtilTests : SdkTestBase
{
    private readonly SceneObject _target;
    private readonly List<string> _calls = new();

    public HttpUtilTests() => _target = new SceneObject("Target");

    private HttpUtil Get(string path) =>
        HttpUtil.HttpGet(_target, "https://files.example.com" + path,
            (r, u) => _calls.Add("ok " + r.StatusCode + " " + r.Text + " " + u), (r, u) => _calls.Add("err " + r.StatusCode + " " + u));

    [Theory]
    [InlineData("/ok", 200, "ok 200 body https://files.example.com/ok")]
    [InlineData("/missing", 404, "err 404 https://files.example.com/missing")]
    public void A_download_reports_its_outcome_and_removes_itself_a_frame_later(string path, int status, string expected)
    {
        Server.Answer(path, status, "body");
        var c = Get(path);
        Assert.True(Pump(() => _calls.Count == 1, 0.01));
        Assert.Equal(new[] { expected }, _calls);
        // The component must outlive its own callback; it is gone only after the further frames
        // below.
        Assert.False(c.IsDestroyed);
        Host.Frame();
        Host.Frame();
        Assert.True(c.IsDestroyed);
    }

    [Fact]
    public void A_download_that_never_answers_reports_an_error_at_its_time_out()
    {
        // Set before the download starts. A request that gets no answer reports status 0.
        HttpUtil.Timeout = TimeSpan.FromMilliseconds(300);
        Server.Hang("/slow");
        Get("/slow");
        Assert.True(Pump(() => _calls.Count == 1));
        Assert.Equal("err 0 https://files.example.com/slow", _calls[0]);
    }

    [Fact]
    public void An_image_download_decodes_the_reply_or_fails()
    {
        Server.Answer("/img", 200, "PIXELS");
        var c = HttpTextureUtil.HttpGetTexture(_target, "https://files.example.com/img", (r, u) => _calls.Add("ok"), (r, u) => _calls.Add("err"));
        // Assigned after the call but before any frame runs, so it is in place when the reply is
        // decoded. PIXELS is 6 bytes long and therefore yields the 2 by 3 texture.
        c.imageDecoder = b => b.Length == 6 ? new Texture(2, 3) : null;
        Assert.True(Pump(() => _calls.Count == 1));
        Assert.Equal("ok", _calls[0]);
        Assert.Equal((2, 3), (c.texture!.Width, c.texture.Height));

        // "PIXELS" is no picture for the default decoder.
        HttpTextureUtil.HttpGetTexture(_target, "https://files.example.com/img", (r, u) => _calls.Add("ok"), (r, u) => _calls.Add("err"));
        // The list still holds the line of the first download, hence two.
        Assert.True(Pump(() => _calls.Count == 2));
        Assert.Equal("err", _calls[1]);
        Assert.Contains("[HttpTextureUtil]not an image: " + PictureDecoder.UnknownFormat, Errors());
    }
}
