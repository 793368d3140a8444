/*
 * Checks how PublicMsgHelper fetches an announcement, splits it into content and link, limits how
 * often one text is shown, and opens links. The base class has already set the channel name "desk"
 * and routed web requests to the loopback server when the constructor here adds the file host,
 * language and opener. A test scripts Server.Default, loads, and reads the outcomes in order from
 * _calls: "show " plus the text, "err" or "no". Route.Asked keeps the address the client asked
 * for, while Server.Requests shows what reached the server.
 */
using Engine.Testing;
using Engine.Scene;
using Engine.Storage;
using TavrixFrameworkV3;

namespace Framework.Tests.SDK;

public class PublicMsgHelperTests : SdkTestBase
{
    private readonly PublicMsgHelper _helper;
    private readonly List<string> _calls = new();
    private readonly RecordingOpener _opener = new();

    public PublicMsgHelperTests()
    {
        Settings.Set("FileHost", "https://files.example.com");
        Utils.SystemLanguage = "zh_CN.UTF-8";
        // The opener is static, so replacing it keeps GoUrl from reaching a real browser and lets
        // the last test count what was opened.
        LinkUtils.Opener = _opener;
        _helper = new SceneObject("Msg").AddComponent<PublicMsgHelper>();
    }

    /// <summary>
    /// Runs one LoadAndShow to its end by pumping frames until a callback adds an entry. The count
    /// is taken first because _calls still holds the entries of earlier loads.
    /// </summary>
    private void Load()
    {
        int before = _calls.Count;
        _helper.LoadAndShow(t => _calls.Add("show " + t), () => _calls.Add("err"), () => _calls.Add("no"));
        Assert.True(Pump(() => _calls.Count > before));
    }

    [Theory]
    [InlineData("a\n[https://x]", "a", "https://x")]
    [InlineData("a\nb", "a\nb", "")]
    [InlineData("a\n\n[https://x]", "a\n", "https://x")]
    [InlineData("[https://only]", "", "https://only")]
    public void A_bracketed_last_line_is_the_link_and_the_rest_the_content(string text, string content, string link)
    {
        Assert.Equal(content, PublicMsgHelper.GetContent(text));
        Assert.Equal(link, PublicMsgHelper.GetLinkUrl(text));
    }

    [Fact]
    public void The_announcement_of_the_channel_and_language_is_handed_out_three_times()
    {
        Server.Default = new LoopbackServer.Reply(200, "新航线开放啦\n[https://example.com/news]");
        for (int i = 0; i < 4; i++) Load();
        Assert.Equal(new[] { "show 新航线开放啦\n[https://example.com/news]", "show 新航线开放啦\n[https://example.com/news]", "show 新航线开放啦\n[https://example.com/news]", "no" }, _calls);
        // The file name joins the channel "desk" with the language that "zh_CN.UTF-8" is resolved
        // to, ChineseSimplified.
        Assert.Equal("https://files.example.com/f/publicMsg/desk_ChineseSimplified_msg.txt", Route.Asked.First());
        Assert.Equal("/f/publicMsg/desk_ChineseSimplified_msg.txt", Server.Requests.First().PathAndQuery);
    }

    [Fact]
    public void Two_chinese_texts_of_the_same_shape_are_counted_apart()
    {
        // Three loads use up the first text. The second has the same length of four characters, so
        // it is shown only if the count is keyed by the characters themselves.
        Server.Default = new LoopbackServer.Reply(200, "春季活动");
        for (int i = 0; i < 3; i++) Load();
        Server.Default = new LoopbackServer.Reply(200, "夏季活动");
        Load();
        Assert.Equal("show 夏季活动", _calls[^1]);
    }

    [Fact]
    public void In_development_mode_it_is_always_shown_while_the_count_still_grows()
    {
        Utils.DevelopmentMode = true;
        Server.Default = new LoopbackServer.Reply(200, "dev");
        for (int i = 0; i < 5; i++) Load();
        Assert.All(_calls, c => Assert.Equal("show dev", c));
        Assert.False(_helper.isShowed("other"));
        // The count is stored under the uppercase hex MD5 of the UTF-8 text. Five loads leave it
        // at 3, so it stops at the limit even though showing goes on.
        Assert.Equal(3, Preferences.Store.GetInt(Convert.ToHexString(System.Security.Cryptography.MD5.HashData("dev"u8.ToArray()))));
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void An_error_status_reports_the_error(int status)
    {
        Server.Default = new LoopbackServer.Reply(status, "gone");
        Load();
        Assert.Equal(new[] { "err" }, _calls);
    }

    // An empty answer is no announcement; one over the limit is refused with the reason, not read whole.
    [Theory]
    [InlineData(204, 0, "no")]
    [InlineData(200, 0, "no")]
    [InlineData(200, 3, "no")]
    [InlineData(200, PublicMsgHelper.MaxBytes + 1, "err")]
    public void An_empty_or_too_long_answer_is_not_shown(int status, long length, string told)
    {
        // Length 3 stands for a text of white space alone. The long body is made of one-byte
        // characters, so its length in characters is also its length in bytes, one over the limit.
        string body = length switch { 0 => "", 3 => " \n ", _ => new string('x', (int)length) };
        Server.Default = new LoopbackServer.Reply(status, body);
        Load();
        Assert.Equal(new[] { told }, _calls);
        if (told == "err") Assert.Contains(Errors(), l => l.Contains("larger than the " + PublicMsgHelper.MaxBytes + " bytes", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("https://files.example.com/{0}")] // a brace once made the address a format error
    [InlineData("https://files.example.com/{")]
    public void A_file_host_with_braces_is_put_in_the_address_as_it_stands(string host)
    {
        Settings.Set("FileHost", host);
        Assert.Equal(host + "/f/publicMsg/desk_zh_msg.txt", PublicMsgHelper.GetUrl("desk", "zh"));
    }

    [Theory]
    [InlineData("files.example.com")]
    [InlineData("ftp://files.example.com")]
    [InlineData("https://files.example.com/?x={")]
    public void A_file_host_that_is_no_web_address_is_named_and_nothing_is_fetched(string host)
    {
        Settings.Set("FileHost", host);
        _helper.LoadAndShow(_ => _calls.Add("show"), () => _calls.Add("err"), () => _calls.Add("no"));
        // No frames are pumped here: the error has to be told before LoadAndShow returns. The host
        // with a query is refused too, as a path appended to it would land inside the query.
        Assert.Equal(new[] { "err" }, _calls);
        Assert.Contains(Errors(), l => l.Contains("The setting \"FileHost\" is not a web address", StringComparison.Ordinal) && l.Contains(host, StringComparison.Ordinal));
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void Without_a_file_host_nothing_is_fetched()
    {
        Settings.Set("FileHost", "");
        _helper.LoadAndShow(_ => _calls.Add("show"), () => _calls.Add("err"), () => _calls.Add("no"));
        Assert.Equal(new[] { "err" }, _calls);
        Assert.Empty(Server.Requests);
    }

    [Theory]
    [InlineData("ftp://example.com/x", false)]
    [InlineData("", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("HTTPS://example.com/news", true)]
    [InlineData("http://example.com/a b", true)]
    public void Only_web_addresses_are_opened(string url, bool opened)
    {
        PublicMsgHelper.GoUrl(url);
        // The scheme is matched without regard to case, and a space in the path does not stop the
        // opening. Refused addresses are dropped without an exception.
        Assert.Equal(opened ? 1 : 0, _opener.Opened.Count);
    }
}

/// <summary>Records the addresses handed to the browser.</summary>
public sealed class RecordingOpener : IUrlOpener
{
    public readonly List<string> Opened = new();
    public void Open(Uri address) => Opened.Add(address.AbsoluteUri);
}
