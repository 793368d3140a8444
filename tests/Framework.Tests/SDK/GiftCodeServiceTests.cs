using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.SDK;

public class GiftCodeServiceTests : GiftCodeTestBase
{
    [Fact]
    public void A_local_code_grants_its_first_row_once_per_save_then_goes_to_the_platform()
    {
        Use(" CODE1 ");
        Assert.Single(Got);
        Assert.Equal((ItemID.Gold, 5), (Got[0][0].itemId, Got[0][0].count));
        Assert.Single(Got[0]);
        Assert.Equal(5, Save.GetItem(ItemID.Gold));
        Assert.Equal(0, Save.GetItem(ItemID.Heart));
        Assert.Equal("[\"CODE1\"]", Save.db[GiftCodeService.SaveKey]);
        Assert.Empty(Server.Requests);

        Server.Default = new LoopbackServer.Reply(200, "{\"success\":false,\"message\":\"已被使用\"}");
        Use("CODE1");
        Assert.True(Pump(() => Tips().Count == 1));
        Assert.Single(Server.Requests);
        Assert.Contains("\"gift_code\":\"CODE1\"", Server.Requests.Single().BodyText);
        Assert.Equal(5, Save.GetItem(ItemID.Gold));
    }

    [Theory]
    [InlineData("code1", true)]
    [InlineData("ONLY ", false)]
    [InlineData("   ", false)]
    [InlineData("", false)]
    public void Only_an_exact_local_code_is_granted_here_and_blank_codes_go_nowhere(string typed, bool toPlatform)
    {
        Use(typed);
        Host.Frames(3);
        // Nothing is started for a code that stays here, so there is nothing to wait for.
        if (toPlatform) Assert.True(Pump(() => Server.Requests.Count == 1));
        else Assert.Empty(Server.Requests);
        Assert.Equal(typed.Trim() == "ONLY" ? 1 : 0, Save.GetItem(ItemID.Clubs));
    }

    [Fact]
    public void In_development_mode_no_code_is_logged_neither_the_typed_one_nor_the_local_ones()
    {
        Utils.DevelopmentMode = true;
        Use("ONLY");
        Use("NOPE7");
        Host.Frames(3);
        Assert.Equal(1, Save.GetItem(ItemID.Clubs));
        foreach (var code in new[] { "ONLY", "NOPE7", "CODE1" })
            Assert.DoesNotContain(Logs.Lines, l => l.Message.Contains(code, StringComparison.Ordinal) && !l.Message.Contains("\"userId\"", StringComparison.Ordinal));
    }

    [Fact]
    public void The_used_codes_survive_a_reload_of_the_save()
    {
        Use("ONLY");
        LoadSave();
        Service = GiftCodeService.LoadData(Table, Device);
        Assert.Equal(new[] { "ONLY" }, Service.usedCDKs);
        Assert.False(Service.FirstUse("ONLY"));
        Assert.Equal(1, Save.GetItem(ItemID.Clubs));
    }

    [Theory]
    [InlineData("cdk,item,count")]
    [InlineData("")]
    [InlineData("cdk,item,count\nX")]
    public void A_table_without_rows_or_a_damaged_one_means_no_local_codes(string table)
    {
        var s = GiftCodeService.LoadData(table, Device);
        Assert.Empty(s.giftCodeCfgVos);
        Assert.False(s.Try2UseInnerCDK("X", null));
    }

    [Fact]
    public void The_request_is_one_post_with_the_body_members_in_order_escaped_and_signed()
    {
        Server.Default = new LoopbackServer.Reply(200, "{\"success\":true,\"content_obj\":[]}");
        Use("a\"b\\c");
        Assert.True(Pump(() => Got.Count == 1));
        var r = Server.Requests.Single();
        Assert.Equal("https://gift.example.com/api/v1.0/cdk/game/submit-simple", Route.Asked.Single());
        Assert.Equal("POST", r.Method);
        Assert.Equal("application/json", r.Headers["Content-Type"]);
        Assert.Equal("{\"client_id\":\"cid18\",\"gift_code\":\"a\\\"b\\\\c\",\"character_id\":\"3f2504e04f8911d39a0c0305e82c3301\"," +
            "\"nonce_str\":\"n0nc3\",\"timestamp\":1767225600,\"sign\":\"e160614a1f461899d1b105f168bcd75915c8d0b1\"}", r.BodyText);
        Assert.Equal("e160614a1f461899d1b105f168bcd75915c8d0b1", StoreGiftHelper.GetSign(1767225600, "n0nc3", "cid18"));
    }

    [Fact]
    public void Without_a_gift_host_nothing_is_sent_and_the_player_is_told()
    {
        Settings.Set("GiftApiUrl", "");
        var helper = new Engine.Scene.SceneObject("Gift2").AddComponent<StoreGiftHelper>();
        Assert.Same(helper, StoreGiftHelper.Instance);
        Use("UNKNOWN");
        Host.Frames(5);
        Assert.Empty(Server.Requests);
        Assert.Equal(new[] { Tip("暂时无法领取哦") }, Tips());
    }

    [Fact]
    public void Without_the_web_client_in_the_scene_the_player_is_told_too()
    {
        Engine.Scene.SceneObject.DestroyImmediate(Helper.SceneObject);
        StoreGiftHelper.Instance = null;
        Use("UNKNOWN");
        Assert.Equal(new[] { Tip("暂时无法领取哦") }, Tips());
        Assert.Equal(new[] { "[GiftCodeService]StoreGiftHelper.Instance is null" }, Errors());
    }
}
