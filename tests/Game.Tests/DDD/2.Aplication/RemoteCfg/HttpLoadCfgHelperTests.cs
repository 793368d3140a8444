/*
 * Runs the download of the remote game configuration against a local HTTP server and checks what
 * ends up in GameCfgVo and in the log. The constructor points the FileHost setting at the server
 * and creates an ActionRunner; Download and LoadGameConfig start the routines on it, and RunToEnd
 * advances frames until they finish. A test sets the server's answer first, then runs one of these
 * helpers, then compares values and log lines. The thread through the failure cases is that a bad
 * record changes nothing, and that loading still goes on exactly once.
 */
using Engine.Testing;
using Engine.Hosting;
using Engine.Logging;
using Engine.Scene;
using Engine.Settings;
using Game;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.RemoteCfg;

public class HttpLoadCfgHelperTests : EngineTest
{
    /// <summary>
    /// The expected result of GetCfgKeysMd5 for GameConfigData, which is also the name of the
    /// requested file. It depends on the property names of that type, so adding or renaming one
    /// changes it and the served path with it.
    /// </summary>
    private const string Key = "a6c11fc7";
    private const string FilePath = "/Zelk/cfg/" + Key + ".json";

    private readonly LoopbackServer _server = LoopbackServer.Json();
    private readonly ActionRunner _runner;
    public HttpLoadCfgHelperTests() : base(NoModules)
    {
        // Settings are static, so each test starts from a new object holding just the address of
        // its own server.
        EngineSettings.Current = new EngineSettings();
        EngineSettings.Current.Set("FileHost", _server.Base);
        _runner = new SceneObject("Runner").AddComponent<ActionRunner>();
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    // The request runs on the network: frames go on, with a short pause each, until the routine is done.
    private void RunToEnd(Func<bool> done) =>
        FrameWaits.RunUntil(Host, done, 10_000, networkPause: FrameWaits.NetworkPause, waitedFor: "the routine to finish");

    /// <summary>
    /// Runs LoadConfigFromNetwork alone and returns what its callback received. The end is
    /// signalled by Wrap and not by the callback, so a callback that is missing or comes twice
    /// shows up in Calls.
    /// </summary>
    private (int Calls, bool Ok, string? Text) Download(float timeout)
    {
        int calls = 0;
        bool ok = false;
        string? text = null;
        bool done = false;
        _runner.RunAction(Wrap(HttpLoadCfgHelper.LoadConfigFromNetwork(typeof(GameConfigData), timeout, (o, t) => { calls++; ok = o; text = t; }), () => done = true));
        RunToEnd(() => done);
        return (calls, ok, text);
    }

    private int LoadGameConfig(float timeout)
    {
        int oks = 0;
        _runner.RunAction(HttpLoadCfgHelper.LoadGameConfig(timeout, () => oks++));
        RunToEnd(() => oks > 0);
        // The wait ends at the first callback; a few more frames give a wrong second one the
        // chance to be counted.
        Host.Frames(3);
        return oks;
    }

    private static System.Collections.IEnumerator Wrap(System.Collections.IEnumerator inner, Action after)
    {
        // The runner finishes the inner routine before it resumes here, so after() marks the true
        // end of the routine.
        yield return inner;
        after();
    }

    private IEnumerable<string> Lines(LogType type) => Logs.Where(l => l.Type == type).Select(l => l.Message);

    [Fact]
    public void Key_of_the_remote_record_uses_the_case_blind_name_order()
    {
        Assert.Equal(Key, HttpLoadCfgHelper.GetCfgKeysMd5(typeof(GameConfigData)));

        var names = typeof(GameConfigData).GetProperties().Select(p => p.Name).ToArray();
        // The same names in ordinal order give another hash, which shows that the key depends on
        // the sort order and that CfgKeyOrder cannot be swapped for an ordinal comparer.
        Array.Sort(names, StringComparer.Ordinal);
        Assert.Equal("51b5ea25", Utils.ToMD5(string.Join(",", names))[..8]);
    }

    /// <summary>
    /// The pairs fix the order: underscore, digits, then letters regardless of case, with lower
    /// case first when nothing else differs. FishingWinGCount precedes FishMaxLv because i comes
    /// before m, whereas an ordinal sort would put the capital M first.
    /// </summary>
    [Theory]
    [InlineData("_a", "0a")]
    [InlineData("9a", "Aa")]
    [InlineData("FishingWinGCount", "FishMaxLv")]
    [InlineData("abc", "ABD")]
    [InlineData("ab", "Ab")]
    [InlineData("Ad2AtLastSec", "AdCounter_MaxCount")]
    public void Name_order_puts_the_first_before_the_second(string first, string second)
    {
        // The list starts in the wrong order, so a comparer that reports the names as equal does
        // not pass by luck.
        var order = new List<string> { second, first };
        order.Sort(CfgKeyOrder.Instance);
        Assert.Equal(new[] { first, second }, order);
    }

    [Fact]
    public void A_served_file_is_downloaded_and_applied_and_the_rest_keeps_its_defaults()
    {
        _server.Answer(FilePath, 200, "{\"GiftCD\":600,\"InitItems\":[],\"Unknown\":1}");

        var (calls, ok, text) = Download(5);
        Assert.Equal((1, true), (calls, ok));
        Assert.Contains("600", text);
        // Compared as a complete list, so it has to stand before LoadGameConfig, which logs lines
        // of its own.
        Assert.Equal(new[] { "尝试从网络加载游戏配置: " + _server.Base + FilePath, "游戏配置已从网络更新" }, Lines(LogType.Log));

        Assert.Equal(1, LoadGameConfig(5));
        // GiftCD comes from the file. InitG is absent from it and stays 100, the empty InitItems
        // leaves the one default item in place, and the unknown key is ignored.
        Assert.Equal(600.0, GameCfgVo.GiftCD);
        Assert.Equal(100, GameCfgVo.InitG);
        Assert.Single(GameCfgVo.initItems);
        Assert.Contains("游戏配置已从网络成功加载", Lines(LogType.Log));
    }

    public enum Fault { Missing, NotJson, WrongTypes, TooSlow, JsonNull, TooLarge, HostWithBrace, HostNotAddress }

    [Theory]
    [InlineData(Fault.Missing, LogType.Warning, "无法从网络加载游戏配置: HTTP/1.1 404 Not Found")]
    [InlineData(Fault.TooSlow, LogType.Warning, "无法从网络加载游戏配置: Request timeout")]
    [InlineData(Fault.NotJson, LogType.Error, "解析游戏配置失败: ")]
    [InlineData(Fault.WrongTypes, LogType.Error, "解析游戏配置失败: ")]
    [InlineData(Fault.JsonNull, LogType.Warning, HttpLoadCfgHelper.NullText)]
    [InlineData(Fault.TooLarge, LogType.Warning, "无法从网络加载游戏配置: The answer from ")]
    // A brace once made the address a format error; now the host is used as it stands (and answers 404).
    [InlineData(Fault.HostWithBrace, LogType.Warning, "无法从网络加载游戏配置: HTTP/1.1 404 Not Found")]
    [InlineData(Fault.HostNotAddress, LogType.Error, "The setting \"FileHost\" is not a web address")]
    public void A_failed_download_keeps_every_default_and_loading_goes_on_once(Fault fault, LogType type, string line)
    {
        // Missing has no case: the server has no answer for the path then, which gives the 404.
        // The other faults change either the answer or the FileHost setting before the download
        // starts.
        switch (fault)
        {
            case Fault.NotJson: _server.Answer(FilePath, 200, "<html>maintenance</html>"); break;
            // InitG is valid and comes first: it must not be applied when a later member is damaged.
            case Fault.WrongTypes: _server.Answer(FilePath, 200, "{\"InitG\":5,\"GiftCD\":\"soon\"}"); break;
            case Fault.TooSlow: _server.Hang(FilePath); break;
            case Fault.JsonNull: _server.Answer(FilePath, 200, "null"); break;
            // A valid record padded past the limit: refused whole, never read whole.
            case Fault.TooLarge: _server.Answer(FilePath, 200, "{\"InitG\":5" + new string(' ', (int)HttpLoadCfgHelper.MaxBytes) + "}"); break;
            case Fault.HostWithBrace: EngineSettings.Current.Set("FileHost", _server.Base + "/{0}{"); break;
            case Fault.HostNotAddress: EngineSettings.Current.Set("FileHost", "{0}.example.com"); break;
        }

        // The callback carries no result and comes after a failure too, so a start-up waiting for
        // it is not stuck. The short timeout is what ends the TooSlow case.
        Assert.Equal(1, LoadGameConfig(0.3f));
        Assert.Equal(1800.0, GameCfgVo.GiftCD);
        Assert.Equal(100, GameCfgVo.InitG);
        Assert.Contains(Lines(type), l => l.StartsWith(line, StringComparison.Ordinal));
        // The closing line about using the defaults is checked for the warning faults except
        // JsonNull; for the rest the line of the fault itself is enough.
        if (type == LogType.Warning && fault != Fault.JsonNull) Assert.Contains("无法从网络加载游戏配置，使用默认配置", Lines(LogType.Warning));
    }

    /// <summary>
    /// 1e400 exceeds a double and 1e39 exceeds a float (about 3.4e38), also inside a dictionary.
    /// Every record begins with a valid InitG of 5, so finding 100 afterwards proves that the whole
    /// record was refused and not just the bad key.
    /// </summary>
    [Theory]
    [InlineData("{\"InitG\":5,\"InitItems\":[null]}", "InitItems")]
    [InlineData("{\"InitG\":5,\"InitItems\":[{\"id\":1,\"count\":2,\"lv\":0},null]}", "InitItems")]
    [InlineData("{\"InitG\":5,\"GiftCD\":1e400}", "GiftCD")]
    [InlineData("{\"InitG\":5,\"Volume_Music\":-1e39}", "Volume_Music")]
    [InlineData("{\"InitG\":5,\"BlockCreateWeights\":{\"Fish_Clubs\":1e39}}", "BlockCreateWeights")]
    public void A_record_with_a_null_entry_or_a_number_out_of_range_is_refused_naming_the_key(string json, string key)
    {
        _server.Answer(FilePath, 200, json);

        Assert.Equal(1, LoadGameConfig(5));

        Assert.Equal(100, GameCfgVo.InitG);
        Assert.Equal(1800.0, GameCfgVo.GiftCD);
        Assert.Single(GameCfgVo.initItems);
        Assert.Equal(0.35f, GameCfgVo.Volume_Music);
        Assert.All(GameCfgVo.BlockCreateWeights.Values, w => Assert.Equal(10f, w));
        Assert.Contains(HttpLoadCfgHelper.RefusedText + key, Lines(LogType.Error));
    }

    [Fact]
    public void Without_a_fileHost_no_request_is_made()
    {
        // New settings drop the FileHost set by the constructor. The callback must still come
        // once, with false and no text, and the server must see no request.
        EngineSettings.Current = new EngineSettings();
        var (calls, ok, text) = Download(5);
        Assert.Equal((1, false, (string?)null), (calls, ok, text));
        Assert.Equal(0, _server.Hits);
    }

    [Fact]
    public void A_callback_that_throws_is_still_called_only_once()
    {
        _server.Answer(FilePath, 200, "{}");
        int calls = 0;
        bool done = false;
        // The callback throws on a successful download. The exception is logged like a parse
        // failure, and must not lead to a second call that reports a failure; done shows that the
        // routine still reached its end.
        _runner.RunAction(Wrap(HttpLoadCfgHelper.LoadConfigFromNetwork(typeof(GameConfigData), 5, (_, _) =>
        {
            calls++;
            throw new InvalidOperationException("boom");
        }), () => done = true));
        RunToEnd(() => done);
        Assert.Equal(1, calls);
        Assert.Contains("解析游戏配置失败: boom", Lines(LogType.Error));
    }
}
