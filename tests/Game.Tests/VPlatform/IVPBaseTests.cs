/*
 * Tests what the adapter base class does for its subclasses: limiting ad requests, keeping their
 * two actions, ordering the login steps and allowing one active adapter. FakeAdapter overrides the
 * hooks and writes each call to a list. Requests go in through the static ADScene_Reward, SDK
 * outcomes through Report, and the results are read from the recorder, the save and that list.
 */
using Engine.Scene;
using Engine.Timing;
using TavrixFrameworkV3;

namespace Game.Tests.VPlatform;

public class IVPBaseTests : PlatformTestBase
{
    /// <summary>An adapter that records the base's calls.</summary>
    private sealed class FakeAdapter : IVPBase
    {
        public readonly List<string> Calls = new();
        public bool enable = true;
        public override bool Enable() => enable;
        public override SceneObject? GetObj() => SceneObject;
        /// <summary>
        /// Accepts every event, so what reaches the hooks depends on the base class alone.
        /// </summary>
        public override bool IsMyEvt(Evts evt) => true;
        public override void ADScene_RewardSuccess() => Calls.Add("RewardSuccess");
        public override void OnADScene_Reward(Evts name, string? noStr, Action? action) => Calls.Add("OnReward " + name);
        public override void OnADScene_GameBreak(bool v) => Calls.Add("Break " + v);
        public override void InitIAA() => Calls.Add("InitIAA");
        public override void AfterLoginOK(string? uid) => Calls.Add("AfterLoginOK " + uid);
        public override void StartLogin(Action<string?>? actionStr, bool isNeedLogin)
        {
            Calls.Add("StartLogin " + isNeedLogin);
            userid = "uid7";
            // Answers inside the call, so a whole login finishes without a frame in between.
            actionStr?.Invoke(userid);
        }
    }

    /// <summary>
    /// The enable flag is set while the object is inactive, because the base reads it when the
    /// component starts.
    /// </summary>
    private FakeAdapter Adapter(bool enable = true)
    {
        var o = new SceneObject("Adapter");
        o.SetActive(false);
        var a = o.AddComponent<FakeAdapter>();
        a.enable = enable;
        o.SetActive(true);
        Host.Frame();
        return a;
    }

    /// <summary>
    /// The message sent in place of a refused request; it is compared whole, so the escaping counts
    /// too.
    /// </summary>
    private const string TipBusy = "UI://UI_Tipes/Open?title=%E7%A8%8D%E7%AD%89&msg=%E8%AF%B7%E6%B1%82%E8%BF%87%E4%BA%8E%E9%A2%91%E7%B9%81%EF%BC%8C%E5%87%A0%E7%A7%92%E5%90%8E%E5%86%8D%E8%AF%95%E8%AF%95%E5%90%A7";

    [Fact]
    public void At_most_two_requests_pass_in_any_30_seconds_of_real_time_even_while_the_game_is_paused()
    {
        Adapter();
        Time.TimeScale = 0; // the window runs on real time
        var at = new[] { 0.0, 10, 29.9, 30, 39.9, 40 };
        // 0 and 10 fill the two places, so 29.9 is refused. At exactly 30 the first has expired
        // and a request passes. At 39.9 the ones from 10 and 30 still count, and at 40 the one
        // from 10 is gone. Refused tries take no place, or 29.9 would block 30.
        var expected = new[] { true, true, false, true, false, true };
        double now = 0;
        int rewards = 0;
        for (int i = 0; i < at.Length; i++)
        {
            // One frame as long as the gap brings the clock to the next moment; the first gap is
            // zero.
            Host.Frame(at[i] - now);
            now = at[i];
            // Counts taken before the call let each round check its own message: a request or a
            // busy tip, not both.
            int before = Sent.Count(Evts.ADScene_Reward), tips = Sent.Count(Evts.ExecUrl);
            IVPBase.ADScene_Reward(() => rewards++, () => rewards += 100, "label" + i);
            Assert.Equal(expected[i] ? 1 : 0, Sent.Count(Evts.ADScene_Reward) - before);
            Assert.Equal(expected[i] ? 0 : 1, Sent.Count(Evts.ExecUrl) - tips);
            if (!expected[i]) Assert.Equal(TipBusy, Sent.Last(Evts.ExecUrl)!.dataStr);
        }
        // A reward would add 1 and a cancel 100, so zero proves that neither ran, even for the
        // refused requests.
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void A_passing_request_is_broadcast_at_once_with_both_actions_and_the_label_and_kept_by_the_adapter()
    {
        var a = Adapter();
        Action onReward = () => { }, onCancel = () => { };
        IVPBase.ADScene_Reward(onReward, onCancel, "摸金复活");
        var m = Sent.Last(Evts.ADScene_Reward)!;
        // The request is the very last message recorded and no frame has run, so it was sent
        // within the call.
        Assert.Equal((Evts.ADScene_Reward, EventBus.GlobalTopic), Sent.All[^1]);
        Assert.Same(onReward, m.action);
        Assert.Same(onCancel, m.action1);
        Assert.Equal("摸金复活", m.dataObj_0);
        Assert.Same(onReward, a.LastAction_OnReward);
        Assert.Same(onCancel, a.LastAction_OnCancel);
        Assert.Equal(new[] { "OnReward ADScene_Reward" }, a.Calls);
    }

    [Fact]
    public void A_login_runs_start_login_then_after_login_then_the_ad_set_up()
    {
        var a = Adapter();
        string? got = null;
        Login(u => got = u);
        // The ad set-up comes last, after the user id is known and passed on.
        Assert.Equal(new[] { "StartLogin True", "AfterLoginOK uid7", "InitIAA" }, a.Calls);
        Assert.Equal("uid7", got);
    }

    [Fact]
    public void A_reward_pays_the_latest_request_once_and_a_repeated_report_pays_and_counts_nothing()
    {
        var a = Adapter();
        var paid = new List<string>();
        IVPBase.ADScene_Reward(() => paid.Add("first"), null, "a");
        // Takes the place of the first request's actions, so "first" is not paid at all.
        IVPBase.ADScene_Reward(() => paid.Add("second"), null, "b");
        Report(Evts.ADScene_RewardSuccess);
        Report(Evts.ADScene_RewardSuccess);
        Assert.Equal(new[] { "second" }, paid);
        Assert.Equal(1, PlayerData.curr!.GetItem(ItemID.AD_R));
        // The adapter's hook still hears both reports; only the payment and the AD_R count happen
        // once.
        Assert.Equal(2, a.Calls.FindAll(c => c == "RewardSuccess").Count);
    }

    [Fact]
    public void Closing_runs_the_cancel_action_once_and_leaves_the_reward_to_come()
    {
        Adapter();
        var ran = new List<string>();
        IVPBase.ADScene_Reward(() => ran.Add("reward"), () => ran.Add("cancel"), "补充时间");
        // Cancelling uses up the cancel action alone: the second report finds nothing to run, and
        // the later reward still pays.
        Report(Evts.ADScene_Cancel);
        Report(Evts.ADScene_Cancel);
        Report(Evts.ADScene_RewardSuccess);
        Assert.Equal(new[] { "cancel", "reward" }, ran);
    }

    [Fact]
    public void Break_and_go_on_reach_the_adapter()
    {
        var a = Adapter();
        Report(Evts.ADScene_GameBreak);
        Report(Evts.ADScene_GameGoOn);
        Assert.Equal(new[] { "Break True", "Break False" }, a.Calls);
    }

    [Fact]
    public void An_adapter_disabled_at_start_never_joins_the_bus()
    {
        var a = Adapter(enable: false);
        Assert.False(a.Enabled);
        // A login would leave calls in the list if the adapter were listening, so the empty list
        // shows that it is not.
        Login(_ => { });
        Assert.Empty(a.Calls);
        Assert.Null(IVPBase.Active);
    }

    [Fact]
    public void A_second_enabled_adapter_switches_itself_off_so_nothing_is_answered_twice()
    {
        var first = Adapter();
        var second = Adapter();
        Login(_ => { });
        // The three login steps of the first adapter; a second listener would have doubled the
        // answers.
        Assert.Equal(3, first.Calls.Count);
        Assert.Empty(second.Calls);
        Assert.False(second.Enabled);
        Assert.Contains(Errors(), e => e.Contains("already the platform adapter"));
    }

    [Fact]
    public void Without_a_bus_a_request_only_logs_the_error()
    {
        var ran = false;
        // Removed at once rather than at the end of a frame, so the request below already finds no
        // bus.
        SceneObject.DestroyImmediate(Bus.SceneObject);
        IVPBase.ADScene_Reward(() => ran = true, null, "x");
        Assert.False(ran);
        Assert.Equal(new[] { "[IVPBase]EventBus.instance is null, cannot send ADScene_Reward message." }, Errors());
        Assert.NotNull(IVPBase.mFrequencyLimiter);
        // Both places are still free: a request that could not be sent does not use up the limit.
        Assert.Equal(2, IVPBase.mFrequencyLimiter!.GetRemainingExecutions());
    }
}
