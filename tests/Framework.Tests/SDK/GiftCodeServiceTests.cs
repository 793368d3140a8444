/*
 * Follows a typed gift code through GiftCodeService. A code from the local table is granted on the
 * spot and noted in the save; a code that is unknown or already used goes to the platform through
 * StoreGiftHelper, and a refusal or a missing setup ends in a tip. The tests share a
 * GiftCodeScene, so grants are read from Got and the save, requests from the loopback server and
 * tips from the sent messages.
 */
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.SDK;

public class GiftCodeServiceTests : SdkTestBase
{
    private readonly GiftCodeScene _gift;

    public GiftCodeServiceTests()
    {
        _gift = new GiftCodeScene(Host, Settings, Sent);
    }

    [Fact]
    public void A_local_code_grants_its_first_row_once_per_save_then_goes_to_the_platform()
    {
        // The blanks around the code are trimmed. CODE1 has two rows, and only the first one, 5
        // Gold, is granted.
        _gift.Use(" CODE1 ");
        Assert.Single(_gift.Got);
        Assert.Equal((ItemID.Gold, 5), (_gift.Got[0][0].itemId, _gift.Got[0][0].count));
        Assert.Single(_gift.Got[0]);
        Assert.Equal(5, _gift.Save.GetItem(ItemID.Gold));
        Assert.Equal(0, _gift.Save.GetItem(ItemID.Heart));
        Assert.Equal("[\"CODE1\"]", _gift.Save.db[GiftCodeService.SaveKey]);
        Assert.Empty(Server.Requests);

        Server.Default = new LoopbackServer.Reply(200, "{\"success\":false,\"message\":\"已被使用\"}");
        // The local grant is spent, so the same code now produces a request, and the gold stays at
        // 5 after the refusal.
        _gift.Use("CODE1");
        Assert.True(Pump(() => _gift.Tips().Count == 1));
        Assert.Single(Server.Requests);
        Assert.Contains("\"gift_code\":\"CODE1\"", Server.Requests.Single().BodyText);
        Assert.Equal(5, _gift.Save.GetItem(ItemID.Gold));
    }

    /// <summary>
    /// Local codes are case-sensitive, so code1 counts as unknown and is sent on, while the
    /// trailing blank of ONLY is trimmed before the lookup.
    /// </summary>
    [Theory]
    [InlineData("code1", true)]
    [InlineData("ONLY ", false)]
    [InlineData("   ", false)]
    [InlineData("", false)]
    public void Only_an_exact_local_code_is_granted_here_and_blank_codes_go_nowhere(string typed, bool toPlatform)
    {
        _gift.Use(typed);
        Host.Frames(3);
        // Nothing is started for a code that stays here, so there is nothing to wait for.
        if (toPlatform) Assert.True(Pump(() => Server.Requests.Count == 1));
        else Assert.Empty(Server.Requests);
        Assert.Equal(typed.Trim() == "ONLY" ? 1 : 0, _gift.Save.GetItem(ItemID.Clubs));
    }

    [Fact]
    public void In_development_mode_no_code_is_logged_neither_the_typed_one_nor_the_local_ones()
    {
        Utils.DevelopmentMode = true;
        _gift.Use("ONLY");
        _gift.Use("NOPE7");
        Host.Frames(3);
        Assert.Equal(1, _gift.Save.GetItem(ItemID.Clubs));
        // PlayerData carries a userId and, in its db, the used codes, so log lines that contain
        // "userId" are left out of this check.
        foreach (var code in new[] { "ONLY", "NOPE7", "CODE1" })
            Assert.DoesNotContain(Logs.Lines, l => l.Message.Contains(code, StringComparison.Ordinal) && !l.Message.Contains("\"userId\"", StringComparison.Ordinal));
    }

    [Fact]
    public void The_used_codes_survive_a_reload_of_the_save()
    {
        _gift.Use("ONLY");
        _gift.LoadSave();
        // A fresh service has to rebuild its used codes from the reloaded save, since nothing is
        // carried over from the old one.
        _gift.Service = GiftCodeService.LoadData(GiftCodeScene.Table, GiftCodeScene.Device);
        Assert.Equal(new[] { "ONLY" }, _gift.Service.usedCDKs);
        Assert.False(_gift.Service.FirstUse("ONLY"));
        Assert.Equal(1, _gift.Save.GetItem(ItemID.Clubs));
    }

    /// <summary>
    /// The last table has a row with a code but no item or count. It yields no codes at all and
    /// must not throw, so X stays unknown.
    /// </summary>
    [Theory]
    [InlineData("cdk,item,count")]
    [InlineData("")]
    [InlineData("cdk,item,count\nX")]
    public void A_table_without_rows_or_a_damaged_one_means_no_local_codes(string table)
    {
        var s = GiftCodeService.LoadData(table, GiftCodeScene.Device);
        Assert.Empty(s.giftCodeCfgVos);
        Assert.False(s.Try2UseInnerCDK("X", null));
    }

    [Fact]
    public void The_request_is_one_post_with_the_body_members_in_order_escaped_and_signed()
    {
        Server.Default = new LoopbackServer.Reply(200, "{\"success\":true,\"content_obj\":[]}");
        _gift.Use("a\"b\\c");
        // The reply grants an empty list, and its arrival in Got shows that the reply has been
        // handled.
        Assert.True(Pump(() => _gift.Got.Count == 1));
        var r = Server.Requests.Single();
        Assert.Equal("https://gift.example.com/api/v1.0/cdk/game/submit-simple", Route.Asked.Single());
        Assert.Equal("POST", r.Method);
        Assert.Equal("application/json", r.Headers["Content-Type"]);
        // The device id is sent in lower case without dashes, the quote and backslash of the code
        // are escaped, and the timestamp is the pinned clock in Unix seconds.
        Assert.Equal("{\"client_id\":\"cid18\",\"gift_code\":\"a\\\"b\\\\c\",\"character_id\":\"3f2504e04f8911d39a0c0305e82c3301\"," +
            "\"nonce_str\":\"n0nc3\",\"timestamp\":1767225600,\"sign\":\"e160614a1f461899d1b105f168bcd75915c8d0b1\"}", r.BodyText);
        // The signature depends on the timestamp, nonce and client id only; the gift code is not
        // part of it.
        Assert.Equal("e160614a1f461899d1b105f168bcd75915c8d0b1", StoreGiftHelper.GetSign(1767225600, "n0nc3", "cid18"));
    }

    [Fact]
    public void Without_a_gift_host_nothing_is_sent_and_the_player_is_told()
    {
        Settings.Set("GiftApiUrl", "");
        // Built after the address was emptied. It must also have replaced the first helper as
        // Instance, or the code would go through one that was created with a host.
        var helper = new Engine.Scene.SceneObject("Gift2").AddComponent<StoreGiftHelper>();
        Assert.Same(helper, StoreGiftHelper.Instance);
        _gift.Use("UNKNOWN");
        Host.Frames(5);
        Assert.Empty(Server.Requests);
        Assert.Equal(new[] { GiftCodeScene.Tip("暂时无法领取哦") }, _gift.Tips());
    }

    [Fact]
    public void Without_the_web_client_in_the_scene_the_player_is_told_too()
    {
        Engine.Scene.SceneObject.DestroyImmediate(_gift.Helper.SceneObject);
        // Cleared by hand, so that the service meets a true null and not a reference to a
        // destroyed component.
        StoreGiftHelper.Instance = null;
        _gift.Use("UNKNOWN");
        Assert.Equal(new[] { GiftCodeScene.Tip("暂时无法领取哦") }, _gift.Tips());
        Assert.Equal(new[] { "[GiftCodeService]StoreGiftHelper.Instance is null" }, Errors());
    }
}
