/*
 * Checks how the store adapter plays rewarded videos, judging it by the bus messages, the ad SDK's
 * recorded calls and the player's save. The tests start from SignedIn, set whether a video is
 * ready, request one or raise an SDK event, and then step Host by hand. The stepping matters
 * because the retry dialog and the reward arrive on a later frame than the call that causes them.
 */
using TavrixFrameworkV3;

namespace Game.Tests.VPlatform;

public class VP_Store_MediationAdTests : PlatformTestBase
{
    private readonly DeviceAdapterScene _device;

    public VP_Store_MediationAdTests()
    {
        _device = new DeviceAdapterScene(Host, Settings);
    }

    /// <summary>
    /// Signing in sets up the ad SDK and sends messages of its own, so both records are emptied
    /// here and the exact comparisons in the tests see just what follows.
    /// </summary>
    private VP_Store_Mediation SignedIn()
    {
        var a = _device.Adapter();
        Login(_device.LoadSave, isNeedLogin: false);
        _device.Ads.Calls.Clear();
        Sent.Clear();
        return a;
    }

    /// <summary>
    /// Null means no dialog was sent since Sent was last cleared, which is how a test sees that an
    /// offer is still pending.
    /// </summary>
    private BusMsg? Dialog() => Sent.Last(Evts.MsgStr_UI_Dig);

    [Fact]
    public void A_ready_video_is_shown_at_once()
    {
        var a = SignedIn();
        _device.Ads.Ready = true;
        Assert.True(a.Start_R_Show());
        Assert.Equal(new[] { "Show rad" }, _device.Ads.Calls);
    }

    [Fact]
    public void No_video_ready_offers_a_retry_the_next_frame_and_again_half_a_second_after_each_retry()
    {
        var a = SignedIn();
        Assert.False(a.Start_R_Show());
        Assert.Null(Dialog());
        Host.Frame();
        Assert.Equal(new[] { "AddAutoLoad rad" }, _device.Ads.Calls);
        var d = Dialog()!;
        Assert.Equal((2, "暂无广告", "暂时未能加载到广告，要重试一下吗？", "重试", "算了"), (d.intP1, d.dataObj_0, d.dataObj_1, d.dataObj_2, d.dataObj_3));

        // Without this clear, Dialog() would still find the first offer and the check for a
        // pending retry would fail.
        Sent.Clear();
        d.action!(); // "重试", still nothing ready
        // The frames add up to the delay: at 0.4 s there is no dialog yet, at 0.4 + 0.1 = 0.5 s
        // there is one.
        Host.Frame(0.4);
        Assert.Null(Dialog());
        Host.Frame(0.1);
        Assert.NotNull(Dialog());

        _device.Ads.Ready = true;
        Dialog()!.action!();
        Assert.Equal("Show rad", _device.Ads.Calls[^1]);
    }

    [Fact]
    public void Giving_up_runs_no_action_and_keeps_the_request()
    {
        var a = SignedIn();
        var ran = false;
        IVPBase.ADScene_Reward(() => ran = true, () => ran = true, "储蓄领取");
        Host.Frame();
        Dialog()!.action1!(); // "算了"
        // Leaves time for a late callback or a second offer, either of which would break the
        // checks below.
        Host.Frames(60);
        Assert.False(ran);
        Assert.NotNull(a.LastAction_OnReward);
        Assert.Single(Sent.All.FindAll(x => x.Evt == Evts.MsgStr_UI_Dig));
    }

    /// <summary>
    /// Expected messages are listed in sending order, so "closed" must give the cancel before the
    /// close. "rewarded" is absent because it is reported a frame later and has its own test.
    /// </summary>
    public static IEnumerable<object[]> EventMap() => new[]
    {
        new object[] { "loaded", new[] { Evts.Load_R_AD_OnRewardVideoAdLoad } },
        new object[] { "loadFailed", new[] { Evts.R_AD_OnError } },
        new object[] { "started", new[] { Evts.Show_R_AD_OnAdShow } },
        new object[] { "ended", new[] { Evts.Show_R_AD_OnVideoComplete } },
        new object[] { "playFailed", new[] { Evts.R_AD_OnError } },
        new object[] { "clicked", new[] { Evts.Show_R_AD_OnAdVideoBarClick } },
        new object[] { "closed", new[] { Evts.ADScene_Cancel, Evts.Show_R_AD_OnAdClose } },
    };

    [Theory]
    [MemberData(nameof(EventMap))]
    public void Each_sdk_event_becomes_its_messages_on_the_global_topic(string evt, Evts[] expected)
    {
        SignedIn();
        _device.Ads.Raise(evt);
        Assert.Equal(expected, Sent.Global_);
        Assert.Empty(Sent.Of(EventBus.DefaultTopic));
    }

    [Fact]
    public void A_reward_is_reported_one_frame_later_and_pays_the_held_action_once()
    {
        SignedIn();
        int paid = 0;
        _device.Ads.Ready = true;
        IVPBase.ADScene_Reward(() => paid++, null, "财神附体");
        Sent.Clear();
        _device.Ads.Raise("rewarded");
        Assert.Empty(Sent.Global_);
        Host.Frame();
        Assert.Equal(new[] { Evts.Show_R_AD_OnRewardVerify, Evts.ADScene_RewardSuccess }, Sent.Global_);
        Assert.Equal(1, paid);

        // Paying used up the held action, so the repeat finds none: it logs the error, pays
        // nothing and leaves the AD_R count at 1.
        _device.Ads.Raise("rewarded"); // the SDK reports the same reward again
        Host.Frame();
        Assert.Equal(1, paid);
        Assert.Equal(1, Sent.Count(Evts.ADScene_RewardSuccess));
        Assert.Equal(new[] { "[VP_Store_Mediation]LastActioinFunc4IAA is null" }, Errors());
        Assert.Equal(1, PlayerData.curr!.GetItem(ItemID.AD_R));
    }

    [Theory]
    [InlineData(ItemID.NoAd, false)]
    [InlineData(ItemID.Debug, false)]
    [InlineData(ItemID.NO, true)]
    public void Ad_skippers_and_development_mode_get_the_reward_a_frame_later_without_a_video(ItemID owned, bool dev)
    {
        var a = SignedIn();
        if (owned != ItemID.NO) _device.Own(owned);
        // Set after the login, so that the login takes the ordinary path in the development row
        // too.
        Dev = dev;
        int paid = 0;
        IVPBase.ADScene_Reward(() => paid++, null, "战斗内_获得钻石");
        Assert.Equal(0, paid);
        Host.Frame();
        Assert.Equal(1, paid);
        Assert.DoesNotContain(_device.Ads.Calls, c => c.StartsWith("Show", StringComparison.Ordinal));
        Assert.Equal(1, PlayerData.curr!.GetItem(ItemID.AD_R));
        Assert.False(a.Start_R_Show());
    }
}
