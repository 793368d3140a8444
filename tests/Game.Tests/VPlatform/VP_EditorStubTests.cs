/*
 * Covers the choice of adapter by build: the editor stub works in development mode, the mediation
 * adapter is installed otherwise, and the mini-game adapter stays off. Dev is set first, then an
 * adapter is added directly or through VPlatformInstaller, and a frame lets it start before logins
 * and ad requests are sent.
 */
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game.Tests.VPlatform;

public class VP_EditorStubTests : PlatformTestBase
{
    /// <summary>
    /// The object is active from the start, so settings the adapter depends on must be made before
    /// this call.
    /// </summary>
    private T Add<T>() where T : IVPBase, new()
    {
        var o = new SceneObject(typeof(T).Name);
        var a = o.AddComponent<T>();
        Host.Frame();
        return a;
    }

    [Fact]
    public void In_development_mode_a_login_answers_one_frame_later_as_the_editor_user()
    {
        Dev = true;
        Add<VP_EditorStub>();
        var got = new List<string?>();
        Login(got.Add);
        // Still empty straight after the request; the answer needs the next frame.
        Assert.Empty(got);
        Host.Frame();
        Assert.Equal(new[] { "EditorUserId" }, got);
        Login(null!); // no callback: nothing to run
        Host.Frame();
        Assert.Single(got);
    }

    [Fact]
    public void In_development_mode_a_request_pays_inside_the_call_without_counting_or_cancelling()
    {
        Dev = true;
        var stub = Add<VP_EditorStub>();
        var ran = new List<string>();
        IVPBase.ADScene_Reward(() => ran.Add("reward"), () => ran.Add("cancel"), "补充时间");
        Assert.Equal(new[] { "reward" }, ran);
        // The stub answers the request with its own success report, nested in the same call.
        Assert.Equal(new[] { Evts.ADScene_Reward, Evts.ADScene_RewardSuccess }, Sent.Global_);
        Host.Frames(5);
        Assert.Equal(new[] { "reward" }, ran);
        Assert.Equal(0, PlayerData.curr!.GetItem(ItemID.AD_R));
        // Nothing is kept for later, so a further success report would have no action to pay.
        Assert.Null(stub.LastAction_OnReward);
    }

    [Fact]
    public void Outside_development_mode_the_stub_and_always_the_dormant_adapter_switch_off()
    {
        var stub = Add<VP_EditorStub>();
        var dormant = Add<VP_StoreMiniGame_Network>();
        var got = new List<string?>();
        Login(got.Add);
        // Login answers and rewards go to the same list, so one empty check covers both.
        IVPBase.ADScene_Reward(() => got.Add("reward"), null, "x");
        Host.Frames(3);
        Assert.Empty(got);
        Assert.False(stub.Enabled);
        Assert.False(dormant.Enabled);
    }

    [Theory]
    [InlineData(true, typeof(VP_EditorStub))]
    [InlineData(false, typeof(VP_Store_Mediation))]
    public void The_installer_puts_exactly_one_adapter_for_the_build(bool dev, Type expected)
    {
        Dev = dev;
        var a = VPlatformInstaller.Install();
        Host.Frame();
        Assert.IsType(expected, a);
        Assert.Same(a, IVPBase.Active);
        // Being active does not rule out a second, switched-off adapter on the same object, so the
        // components are counted too.
        Assert.Single(a.SceneObject.Components, c => c is IVPBase);
    }

    [Fact]
    public void The_full_installer_adds_the_platform_services_beside_the_one_adapter()
    {
        var a = VPlatformInstaller.InstallAll();
        Host.Frame();
        var o = a.SceneObject;
        Assert.NotNull(o.GetComponent<StoreGiftHelper>());
        Assert.NotNull(o.GetComponent<AnalysisMgr>());
        Assert.NotNull(o.GetComponent<PublicMsgHelper>());
        // The static instance must be the component on this object and not one left elsewhere.
        Assert.Same(o.GetComponent<CommonPlatInterfaceMgr>(), CommonPlatInterfaceMgr.Instance);
        Assert.Same(o.GetComponent<StoreGiftHelper>(), StoreGiftHelper.Instance);
        Assert.Single(o.Components, c => c is IVPBase);
    }
}
