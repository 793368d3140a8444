/*
 * Sends gift codes to the loopback server and checks what each kind of reply does to the player's
 * items, the callback and the tips. Each test scripts Server.Default, uses a code through
 * GiftCodeScene, and pumps frames until an outcome shows. Granted items are read from Save, the
 * gift lists given to the callback from Got, and the messages from Tips.
 */
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.SDK;

public class StoreGiftReplyTests : SdkTestBase
{
    private readonly GiftCodeScene _gift;

    public StoreGiftReplyTests()
    {
        _gift = new GiftCodeScene(Host, Settings, Sent);
    }

    // status, body, gold and item 2 after, gifts in the callback (-1: no callback), tip message (null: none)
    [Theory]
    [InlineData(200, "{\"success\":true,\"message\":\"ok\",\"content_obj\":[{\"Name\":\"1\",\"Number\":5}]}", 5, 0, 1, null)]
    [InlineData(200, "{\"success\":true,\"content_obj\":[]}", 0, 0, 0, null)]
    [InlineData(200, "{\"success\":true,\"content_obj\":\"[{\\\"name\\\":\\\"2\\\",\\\"number\\\":3},{\\\"name\\\":\\\"9\\\"}]\"}", 0, 3, 1, null)]
    [InlineData(200, "{\"success\":false,\"error\":1002,\"message\":\"该兑换码已被使用\"}", 0, 0, -1, "该兑换码已被使用")]
    [InlineData(200, "{\"success\":false,\"error\":1001,\"message\":\"兑换码不存在\"}", 0, 0, -1, "兑换码不存在")]
    [InlineData(200, "{\"success\":false,\"error\":1001}", 0, 0, -1, null)]
    [InlineData(400, "{\"message\":\"x&y\"}", 0, 0, -1, "x&y")]
    [InlineData(500, "oops", 0, 0, -1, "暂时无法领取哦")]
    [InlineData(200, "not json", 0, 0, -1, null)]
    [InlineData(200, "{\"success\":true,\"content_obj\":[{\"Name\":\"700002\",\"Number\":1},{\"Name\":\"700001\",\"Number\":1},{\"Name\":\"1\",\"Number\":-5},{\"Name\":\"99999\",\"Number\":1},{\"Name\":\"1\",\"Number\":2}]}", 2, 0, 1, null)]
    public void Every_reply_kind_grants_tells_or_stays_silent(int status, string body, int gold, int item2, int gifts, string? tip)
    {
        Server.Default = new LoopbackServer.Reply(status, body, ContentType: "application/json; charset=utf-8");
        _gift.Use("PLATFORM1");
        Assert.True(Pump(() => Server.Requests.Count == 1));
        Host.Frames(3);
        // The silent rows have neither callback nor tip, so this wait ends for them only through a
        // logged error; without one Pump fails.
        Pump(() => _gift.Got.Count > 0 || _gift.Tips().Count > 0 || Errors().Any());
        // The extra frames give a second callback or tip time to appear before the counts are
        // checked.
        Host.Frames(3);
        // In the last row just the entry with number 2 counts: -5 is not subtracted and the
        // unknown id 99999 is dropped, so gold ends at 2 with one gift told.
        Assert.Equal(gold, _gift.Save.GetItem(ItemID.Gold));
        // The row with content_obj as a string holds JSON within JSON with lower-case keys: item 2
        // rises by 3, and the entry for "9" without a number is no gift.
        Assert.Equal(item2, _gift.Save.GetItem(2));
        Assert.Equal(gifts < 0 ? 0 : 1, _gift.Got.Count);
        if (gifts >= 0) Assert.Equal(gifts, _gift.Got[0].Count);
        Assert.Equal(tip == null ? Array.Empty<string>() : new[] { GiftCodeScene.Tip(tip) }, _gift.Tips());
        Assert.False(_gift.Save.HasItem(ItemID.Debug));
        Assert.False(_gift.Save.HasItem(ItemID.NoAd));
    }

    [Fact]
    public void A_server_that_never_answers_is_cut_off_and_the_player_told()
    {
        // The short limit makes the hanging reply fail after 300 ms, well within the budget of
        // Pump.
        _gift.Helper.requestTimeout = TimeSpan.FromMilliseconds(300);
        Server.Default = new LoopbackServer.Reply(0, "", Hang: true);
        _gift.Use("SLOW");
        Assert.True(Pump(() => _gift.Tips().Count == 1));
        Assert.Equal(GiftCodeScene.Tip("暂时无法领取哦"), _gift.Tips()[0]);
        Assert.Contains("[GiftUtils] onFailure: ===》 Request timeout", Errors());
    }

    [Fact]
    public void A_failure_after_the_grant_never_grants_again()
    {
        ExpectLoggedExceptions();
        Server.Default = new LoopbackServer.Reply(200, "{\"success\":true,\"content_obj\":[{\"Name\":\"1\",\"Number\":5}]}");
        _gift.Service.Try2Use("PLATFORM2", _ => throw new InvalidOperationException("the panel broke"));
        Assert.True(Pump(() => Logs.Exceptions.Count == 1));
        Host.Frames(5);
        // The grant comes before the callback, so the exception neither undoes it nor starts
        // another attempt: gold is 5, not 0 or 10.
        Assert.Equal(5, _gift.Save.GetItem(ItemID.Gold));
        Assert.DoesNotContain(Errors(), e => e.Contains("PlanB", StringComparison.Ordinal));
    }

    [Fact]
    public void The_developer_item_is_granted_when_a_local_code_grants_it_too()
    {
        // The extra table row lists Debug under DEVKEY, yet the code used is PLATFORM3. Being
        // listed in the local table is what lets the server's 700002 through, which the reply test
        // above sees dropped.
        _gift.Service = GiftCodeService.LoadData(GiftCodeScene.Table + "\nDEVKEY,Debug,1", GiftCodeScene.Device);
        Server.Default = new LoopbackServer.Reply(200, "{\"success\":true,\"content_obj\":[{\"Name\":\"700002\",\"Number\":1}]}");
        _gift.Use("PLATFORM3");
        Assert.True(Pump(() => _gift.Got.Count == 1));
        Assert.Equal(1, _gift.Save.GetItem(ItemID.Debug));
    }
}
