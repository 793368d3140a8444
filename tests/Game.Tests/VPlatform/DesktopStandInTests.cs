using Engine.Scene;
using Engine.Timing;
using TavrixFrameworkV3;

namespace Game.Tests.VPlatform;

public class DesktopStandInTests : PlatformTestBase
{
    private readonly VP_Store_Mediation _adapter;
    private readonly DesktopAdMediationSdk _ads = new();
    private readonly List<string> _ran = new();

    public DesktopStandInTests()
    {
        var o = new SceneObject("VP");
        // Kept inactive until the ad SDK is assigned, so the adapter does not start without it.
        o.SetActive(false);
        _adapter = o.AddComponent<VP_Store_Mediation>();
        _adapter.adSdk = _ads;
        o.SetActive(true);
        Host.Frame();
    }

    private void SignIn()
    {
        // Replaces the save with an empty one for the returned user, so AD_R counts from zero.
        Login(u => PlayerData.curr = new PlayerData { userId = u });
        Host.Frame();
    }

    [Fact]
    public void The_desktop_signs_in_through_the_platform_path_as_the_device_id()
    {
        string? got = null;
        Login(u => got = u);
        Host.Frame();
        Assert.Equal(DeviceInfoDB.GetDeviceID(), got);
        Assert.Equal(got, _adapter.userid);
        Assert.Equal(0, Sent.Count(Evts.LoginFail));
        Assert.True(_adapter._isinitIAA);
    }

    [Fact]
    public void The_login_panel_s_request_reaches_the_adapter_and_the_user_id_comes_back_as_login_ok()
    {
        // The id travels twice: the login answer hands it to this callback, which sends it on as
        // LoginOK in dataObj_0.
        MsgHelperFunc.Broadcast_Login(uid => MsgHelperFunc.Broadcast_LoginOK(uid!));
        Host.Frame();
        var ok = Sent.Last(Evts.LoginOK)!;
        Assert.Equal(DeviceInfoDB.GetDeviceID(), ok.dataObj_0);
        Assert.Equal(1, Sent.Count(Evts.LoginOK));
    }

    [Fact]
    public void Watching_the_stand_in_video_to_its_end_pays_once_and_closing_runs_the_cancel_action()
    {
        SignIn();
        Time.TimeScale = 0; // the run is paused while the video plays
        IVPBase.ADScene_Reward(() => _ran.Add("reward"), () => _ran.Add("cancel"), "补充时间");
        var screen = _ads.Showing!;
        Assert.NotNull(screen);
        Assert.Equal("跳过", screen.txtClose!.Text);
        // Stops half a second short of the end, so that the next step of 0.5 lands exactly on
        // Duration.
        Host.Frame(AdStandInScreen.Duration - 0.5);
        Assert.False(screen.Ended);
        Host.Frame(0.5);
        Assert.True(screen.Ended);
        Assert.Equal("关闭", screen.txtClose.Text);
        Host.Frame();
        Assert.Equal(new[] { "reward" }, _ran);

        screen.btnClose!.Press();
        Host.Frame();
        // Closing runs the cancel action even after the reward was paid, so a cancel action must
        // not assume that nothing was earned.
        Assert.Equal(new[] { "reward", "cancel" }, _ran);
        Assert.Null(_ads.Showing);
        Assert.True(screen.IsDestroyed);
        Assert.Equal(1, PlayerData.curr!.GetItem(ItemID.AD_R));
        Assert.True(_ads.IsReady(_adapter.mPlacementId_rewardvideo_all));
    }

    [Fact]
    public void Skipping_the_stand_in_video_cancels_without_a_reward()
    {
        SignIn();
        IVPBase.ADScene_Reward(() => _ran.Add("reward"), () => _ran.Add("cancel"), "补充时间");
        _ads.Showing!.btnClose!.Press();
        // Many frames pass after the skip to show that no reward arrives late.
        Host.Frames(400);
        Assert.Equal(new[] { "cancel" }, _ran);
        Assert.Equal(0, PlayerData.curr!.GetItem(ItemID.AD_R));
        var events = Sent.Global_;
        // Takes five consecutive global events from the request on, so an extra event in between
        // or a changed order fails; a missing request makes GetRange throw.
        Assert.Equal(new[] { Evts.ADScene_Reward, Evts.Show_R_AD_OnAdShow, Evts.ADScene_Cancel, Evts.Show_R_AD_OnAdClose, Evts.Load_R_AD_OnRewardVideoAdLoad },
            events.GetRange(events.IndexOf(Evts.ADScene_Reward), 5));
    }
}
