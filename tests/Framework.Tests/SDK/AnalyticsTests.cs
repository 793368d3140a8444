/*
 * Checks the analytics records from the message that causes them to the GET request that reaches
 * the loopback server. SlsDB turns a message into a complete address and puts it in the queue of
 * one of its helpers, for events, device data or snapshots; running frames then sends the queue.
 * Tests that look at a queue do so before frames can empty it, while tests of the sending use Pump
 * to run frames until a condition holds. AnalysisMgr sits on top: after Init it counts bus
 * messages in the save and passes them on to SlsDB.
 */
using Engine.Testing;
using System.Globalization;
using Engine.Scene;
using Engine.Timing;
using TavrixFrameworkV3;

namespace Framework.Tests.SDK;

public class AnalyticsTests : SdkTestBase
{
    private const string Host_ = "cn-test.log.example.com";
    /// <summary>
    /// Compared as text, so the order of the fields matters. The session s1 and device d1 are the
    /// ones Front uses by default.
    /// </summary>
    private const string Common = "__tag__:channel=desk&__tag__:verCode=1.2.3&__tag__:verStr=1.2.3&__tag__:sessionID=s1&__tag__:deviceID=d1&__tag__:packageName=com.example.fish";

    public AnalyticsTests()
    {
        Settings.Set("ServiceAddr", Host_);
        Settings.Set("SlsUserAgent", "FishVoyage/1.0");
    }

    /// <summary>
    /// Without a filter each event code passes; a test that needs one withheld gives its own
    /// predicate.
    /// </summary>
    private SlsDB Front(string deviceId = "d1", EvtCanCodeSend? filter = null) =>
        new(deviceId, "s1", Runner, filter ?? (_ => true), "");

    /// <summary>
    /// Whole milliseconds with the fraction cut off: 1.2345 seconds becomes 1234.
    /// </summary>
    private static string Since() => ((long)(Time.Clock.RealtimeSinceStartup * 1000)).ToString(CultureInfo.InvariantCulture);

    private static string Prefix(string store) => "https://zelk." + Host_ + "/logstores/" + store + "/track?APIVersion=0.6.0&";

    [Fact]
    public void A_reward_request_is_one_get_with_the_exact_address_fields_and_headers()
    {
        var db = Front();
        var m = Bus.GetNewMsg(Evts.ADScene_Reward);
        m.dataObj_0 = "摸金复活";
        // The stamp belongs to the moment the record is queued, so the expected value is read
        // right before SendEvt and not after Pump has run frames.
        string since = Since();
        db.SendEvt(m);
        Assert.True(Pump(() => Server.Requests.Count == 1));

        // An unset object leaves evtData_1 and evtData_2 empty, whereas a missing message text is
        // written out as the word null in evtData_3.
        Assert.Equal(Prefix("evt") + Common + "&sinceTime=" + since +
            "&evtCode=10004007&evtName=ADScene_Reward&evtData_0=%E6%91%B8%E9%87%91%E5%A4%8D%E6%B4%BB&evtData_1=&evtData_2=&evtData_3=null",
            Route.Asked.Single());
        var r = Server.Requests.Single();
        Assert.Equal("GET", r.Method);
        Assert.Equal("FishVoyage/1.0", r.Headers["User-Agent"]);
        Assert.Equal("text/html,application/xhtml+xml,application/xml;", r.Headers["Accept"]);
        Assert.StartsWith("/logstores/evt/track?APIVersion=0.6.0&__tag__:channel=desk&", r.PathAndQuery);
    }

    /// <summary>
    /// The first value takes the payload's text, then the trimmed message text, then the word null.
    /// An empty payload counts as absent, so the last row gives null and not an empty value.
    /// </summary>
    [Theory]
    [InlineData(null, "  padded  ", "padded", "padded")]
    [InlineData(42, null, "42", "null")]
    [InlineData(true, "s", "True", "s")]
    [InlineData(Evts.LoginOK, null, "LoginOK", "null")]
    [InlineData("", null, "null", "null")]
    public void The_first_data_value_is_the_payload_text_or_else_the_message_text(object? obj, string? str, string data0, string data3)
    {
        var db = Front();
        var m = Bus.GetNewMsg(Evts.ItemGet, str);
        m.dataObj_0 = obj;
        m.dataObj_1 = 2.5f;
        // A list is recorded by its short type name, List`1, whose backtick is escaped to %60.
        m.dataObj_2 = new List<int>();
        db.SendEvt(m);
        var url = db.slsEvtsHelper.logQueue.Single();
        Assert.EndsWith("&evtCode=100004010&evtName=ItemGet&evtData_0=" + Uri.EscapeDataString(data0) +
            "&evtData_1=2.5&evtData_2=List%601&evtData_3=" + Uri.EscapeDataString(data3), url);
    }

    [Fact]
    public void Records_go_out_one_at_a_time_after_the_game_time_wait_and_a_failure_drops_only_its_record()
    {
        var db = Front();
        var q = db.slsEvtsHelper;
        // The first record meets a server that never answers and the second a 500; the third gets
        // the default reply.
        Server.Sequence.Enqueue(new LoopbackServer.Reply(0, "", Hang: true));
        Server.Sequence.Enqueue(new LoopbackServer.Reply(500, "busy"));
        for (int i = 0; i < 3; i++) db.SendEvt(Bus.GetNewMsg(Evts.LoginOK, "r" + i));

        Time.TimeScale = 0;
        // Three seconds of frames pass here with the time scale at zero, so a wait measured in
        // real time would already have sent something.
        Host.Frames(30, 0.1);
        Assert.Empty(Server.Requests); // the wait stands still while the game is paused
        Time.TimeScale = 1;

        Host.Frame(0.19);
        Assert.Empty(Server.Requests);
        Assert.True(Pump(() => Server.Requests.Count >= 1, 0.02));
        Host.Frames(5, 0.5);
        Assert.Single(Server.Requests); // the first hangs: nothing else goes out meanwhile

        Assert.True(Pump(() => Server.Requests.Count == 3));
        // The third request arrives before its reply has been handled, so the empty queue and both
        // errors need a wait of their own.
        Assert.True(Pump(() => q.logQueue.Count == 0 && Errors().Count() == 2));
        Assert.Equal(new[] { "[ISlsHelper]Failed to send log: Request timeout", "[ISlsHelper]Failed to send log: HTTP/1.1 500 Internal Server Error" }, Errors());
        // evtData_3 is the last field, so cutting there leaves only the record's label. Each label
        // shows up once, which proves that failed records are not sent again.
        var sent = Server.Requests.Select(r => r.PathAndQuery.Substring(r.PathAndQuery.IndexOf("evtData_3=", StringComparison.Ordinal))).ToArray();
        Assert.Equal(new[] { "evtData_3=r0", "evtData_3=r1", "evtData_3=r2" }, sent);
    }

    [Fact]
    public void The_queue_is_bounded_and_drops_its_oldest_record()
    {
        var db = Front();
        // No frame runs during the loop, so nothing leaves the queue by being sent. The five
        // records too many push out n0 to n4, and n5 becomes the head.
        for (int i = 0; i < ISlsHelper.MaxQueue + 5; i++) db.SendEvt(Bus.GetNewMsg(Evts.LoginOK, "n" + i));
        var q = db.slsEvtsHelper;
        Assert.Equal(ISlsHelper.MaxQueue, q.logQueue.Count);
        Assert.Equal(5, q.droppedCount);
        Assert.EndsWith("evtData_3=n5", q.logQueue.Peek());
    }

    [Fact]
    public void Without_an_endpoint_nothing_is_queued_or_sent()
    {
        Settings.Set("ServiceAddr", "");
        var db = Front();
        db.SendEvt(Bus.GetNewMsg(Evts.LoginOK, "x"));
        db.SendUserDeviceInfo();
        Host.Frames(20, 0.25);
        Assert.Empty(db.slsEvtsHelper.logQueue);
        Assert.Empty(db.slsUserInfoHelper.logQueue);
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void The_manager_counts_every_message_records_what_passes_and_sends_the_device_record_at_init()
    {
        var save = PlayerData.curr = new PlayerData { userId = "p1" };
        var mgr = new SceneObject("Analysis").AddComponent<AnalysisMgr>();
        Host.Frame();
        Bus.broadcast(Bus.GetNewMsg(Evts.LoginOK), EventBus.DefaultTopic);
        Assert.Empty(save.evtCounter); // nothing before Init

        // The manager is never handed this object; building it before Init is enough for the
        // manager to reach it.
        var db = Front(filter: c => c != (int)Evts.UI_ShowHUD);
        mgr.Init();
        Assert.Single(db.slsUserInfoHelper.logQueue);
        Assert.StartsWith(Prefix("userinfo") + Common + "&sinceTime=", db.slsUserInfoHelper.logQueue.Peek());
        Assert.Contains("&GraphicsAPI=Fake&Resolution=1080x1920", db.slsUserInfoHelper.logQueue.Peek());

        Bus.broadcast(Bus.GetNewMsg(Evts.ItemGet), EventBus.DefaultTopic);
        Bus.broadcast(Bus.GetNewMsg(Evts.UI_ShowHUD), EventBus.DefaultTopic);
        Bus.broadcast(Bus.GetNewMsg(Evts.ADScene_Reward), EventBus.GlobalTopic);
        // The filter holds back only the record: UI_ShowHUD is still counted in the save but is
        // missing from the queued names below. Messages on both topics are counted.
        Assert.Equal(new Dictionary<int, long> { [(int)Evts.ItemGet] = 1, [(int)Evts.UI_ShowHUD] = 1, [(int)Evts.ADScene_Reward] = 1 }, save.evtCounter);
        var names = db.slsEvtsHelper.logQueue.Select(u => u.Split("&evtName=")[1].Split('&')[0]).ToArray();
        Assert.Equal(new[] { "ItemGet", "ADScene_Reward" }, names);
    }

    [Fact]
    public void An_empty_device_id_sends_no_event_but_still_the_device_record_and_a_nameless_number_sends_nothing()
    {
        // The number without a name is reported as a logged exception and does not throw into the
        // caller, so the log is allowed to hold one.
        ExpectLoggedExceptions();
        var none = Front(deviceId: "");
        none.SendEvt(Bus.GetNewMsg(Evts.LoginOK));
        none.SendUserDeviceInfo();
        Assert.Empty(none.slsEvtsHelper.logQueue);
        Assert.Single(none.slsUserInfoHelper.logQueue);

        var db = Front();
        db.SendEvt(Bus.GetNewMsg((Evts)123456789));
        Assert.Empty(db.slsEvtsHelper.logQueue);
        Assert.Single(Logs.Exceptions);
    }

    [Fact]
    public void A_snapshot_comes_60_game_seconds_after_init_with_named_counters_and_the_bag_in_save_order()
    {
        var save = PlayerData.curr = new PlayerData { userId = "p1", firstRunDate = 638000000000000000, playTimeLen = 75.9, currLevel = 4 };
        save.AddEvt((int)Evts.LoginOK);
        save.AddEvt(424242); // no member name: left out
        save.AddEvt((int)Evts.ItemGet);
        save.AddEvt((int)Evts.ItemGet);
        save.AddItem(ItemID.Gold, 150);
        save.AddItem(ItemID.AD_R, 2);
        var mgr = new SceneObject("Analysis").AddComponent<AnalysisMgr>();
        var db = Front();
        Host.Frame();
        mgr.Init();
        var q = db.slsSnapshotHelper.logQueue;
        // 599 frames of 0.1 make 59.9 seconds, just short of the snapshot; the next 0.15 brings
        // the total to 60.05.
        Host.Frames(599, 0.1);
        Assert.Empty(q);
        Host.Frame(0.15);
        Assert.Single(q);
        var query = q.Peek().Substring(Prefix("useracts").Length);
        // Skips the fields ahead of playerId and compares the rest exactly. The play time of 75.9
        // is cut to 75, not rounded, and the counter 424242 is absent.
        var tail = query.Substring(query.IndexOf("&playerId", StringComparison.Ordinal));
        Assert.Equal("&playerId=p1&adFree=False&firstRunDate=638000000000000000&playTimeLen=75&currLevel=4" +
            "&evtCounter_LoginOK=1&evtCounter_ItemGet=2&bag_1=150&bag_8888888=2", tail);

        Server.Sequence.Enqueue(new LoopbackServer.Reply(200, ""));
        Assert.True(Pump(() => q.Count == 0));
        // With no save loaded, another 61 seconds must leave the queue empty.
        PlayerData.curr = null;
        Host.Frames(610, 0.1);
        Assert.Empty(q);
    }
}
