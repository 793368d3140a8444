/*
 * Tests the activities panel and four of its items: the piggy bank, the offline reward, the video
 * counter and the timed buff. Each test prepares state through the services or domain data, opens
 * the panel, and presses the item's button. Results are checked in three places: the gold count,
 * the messages on the recorded bus, and the texts and buttons after a few more frames. The
 * services and the panels share the one game started by the fixture.
 */
using Engine.UI;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class ActivitiesTests : GameFixture
{
    private readonly Screens _ui;

    private readonly BusRecorder _bus;

    /// <summary>
    /// The recorder is attached after the main menu is reached, so messages from startup aren't
    /// recorded and the tests can compare Paid and Videos with exact lists.
    /// </summary>
    public ActivitiesTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
        _bus = BusRecorder.Attach();
    }

    private GlobalSerivce Global => Resolve<GlobalSerivce>();
    private ActiviyService Activities => Resolve<ActiviyService>();
    /// <summary>
    /// Read anew on each access, so a test must store it in a local before the action it wants to
    /// measure.
    /// </summary>
    private long Gold => Global.GetItemCount(ItemID.Gold);
    private UICtrl_GetGActivies Activies => _ui.Panel<UICtrl_GetGActivies>();

    /// <summary>
    /// Items are looked at after this has run its two frames; tests set counts and times beforehand
    /// when the first display should already show them.
    /// </summary>
    private void Open()
    {
        MsgHelperFunc.OpenUI(UICtrl_GetGActivies.PanelName);
        Host.Frames(2);
        Assert.True(Activies.IsShow());
    }

    /// <summary>
    /// A button counts as shown when it and its parents are active, so one inside a hidden item is
    /// not shown. A null button counts as hidden.
    /// </summary>
    private static bool Shown(Button? b) => b != null && b.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Lists the gold amounts announced by ItemGet messages, in order. It also checks their form:
    /// Single throws unless a message carries exactly one item, and that item must be gold.
    /// </summary>
    private int[] Paid() =>
        _bus.All.Where(m => m.Name == Evts.ItemGet).Select(m => ((List<ItemVo>)m.Data[0]!).Single()).Select(v => { Assert.Equal(ItemID.Gold, v.id); return v.count; }).ToArray();

    private string[] Videos() => _bus.All.Where(m => m.Name == Evts.ADScene_Reward).Select(m => (string)m.Data[0]!).ToArray();

    /// <summary>
    /// Clears the waiting offline time, so that a pending offline reward can't light the panel's
    /// red dot while another item is under test. Without offline data there is nothing to clear.
    /// </summary>
    private void EmptyOffline()
    {
        var d = Resolve<OfflineRewardDomain>().data;
        if (d != null) d.accumulatedOfflineTime = 0;
    }

    [Fact]
    public void A_full_piggy_bank_shows_its_button_and_red_dot_and_pays_out_into_a_bigger_one()
    {
        EmptyOffline();
        Activities.ChuXu_Clear();
        Open();
        var item = _ui.Panel<UICtrl_Item_ChuXu>();
        var start = Activities.ChuXu_GetInfo();
        Assert.Equal("0/" + start.maxG, item.txtFill!.Text);
        Assert.False(Shown(item.btnGet));
        Assert.False(Activies.Need2RadPoint());

        // Adds 500 more than the bank can hold; the text and the slider both stop at maxG.
        Global.AddItem(ItemID.Gold, start.maxG + 500, true);
        Host.Frames(3);
        Assert.Equal(start.maxG + "/" + start.maxG, item.txtFill.Text);
        Assert.Equal((start.maxG, start.maxG), (item.slider!.Value, item.slider.MaxValue));
        Assert.True(Shown(item.btnGet));
        Assert.True(Activies.Need2RadPoint());

        // Taken after the filling gold was added, so the difference measures the payout alone.
        var before = Gold;
        _ui.Press(item, "btnGet");
        Assert.Equal(new[] { UICtrl_Item_ChuXu.AdScene }, Videos());
        Assert.Equal(new[] { start.maxG }, Paid());
        Assert.Equal(before + start.maxG, Gold);
        var after = Activities.ChuXu_GetInfo();
        // The bank is at 0 although the payout has just added gold, so the paid gold does not flow
        // into the next level's bank.
        Assert.Equal((0, start.lv + 1), (after.currG, after.lv));
        Assert.True(after.maxG > start.maxG);
        // The item redraws with the frames, so the button and the red dot are checked after two of
        // them.
        Host.Frames(2);
        Assert.False(Shown(item.btnGet));
        Assert.False(Activies.Need2RadPoint());
    }

    [Theory]
    [InlineData("btnGet", 250, "")]
    [InlineData("btnGet2X", 500, UICtrl_Item_Lixian.AdScene)]
    public void The_offline_reward_pays_once_or_doubled_and_restarts(string button, int gold, string video)
    {
        var d = Resolve<OfflineRewardDomain>().data!;
        d.GperMinute = 10;
        // The time is in seconds: 25 * 60 is 25 minutes, which at 10 gold a minute gives 250. The
        // second button pays twice that, 500, and asks for a video first.
        d.accumulatedOfflineTime = 25 * 60;
        Open();
        var item = _ui.Panel<UICtrl_Item_Lixian>();
        Assert.Equal("250/10000", item.txtFill!.Text);
        Assert.Equal(string.Format(UICtrl_Item_Lixian.DescFormat, 25, 250), item.txtDesc!.Text);
        Assert.True(Shown(item.btnGet) && Shown(item.btnGet2X));
        var before = Gold;
        _ui.Press(item, button);
        Assert.Equal(before + gold, Gold);
        Assert.Equal(new[] { gold }, Paid());
        // An empty string in the test data means that no video message is expected.
        Assert.Equal(video == "" ? Array.Empty<string>() : new[] { video }, Videos());
        Assert.Equal(0, Activities.OfflineReward_GetInfo()!.accumulatedOfflineTime);
        Host.Frames(2);
        Assert.Equal("0/10000", item.txtFill.Text);
        Assert.False(Shown(item.btnGet) || Shown(item.btnGet2X));
    }

    /// <summary>
    /// The cases lie around the goal of 30: one short, exact, and beyond it. At 45 the text still
    /// reads 30/30.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    [InlineData(45, true)]
    public void The_video_counter_pays_a_million_once_per_account(int watched, bool ready)
    {
        Global.AddItem(ItemID.AD_R, watched, false);
        Open();
        var item = _ui.Panel<UICtrl_Item_ShiGuang>();
        Assert.Equal(Math.Min(watched, 30) + "/30", item.txtFill!.Text);
        Assert.Equal("完成<color=green>30次广告</color>后，则可获<color=green>100.0万G</color>额外奖励。仅一次机会。", item.txtDesc!.Text);
        Assert.Equal(ready, Shown(item.btnGet));
        Assert.Equal(ready, item.Need2RadPoint());
        if (!ready) return;
        var before = Gold;
        _ui.Press(item, "btnGet");
        // Calls the handler directly after the button has already paid. Gold has still risen by
        // one million with a single ItemGet message, so the second claim pays nothing; the
        // Activity_ShiGuang count stays at 1.
        item.btnAdAction();
        Assert.Equal(before + 1000000, Gold);
        Assert.Equal(new[] { 1000000 }, Paid());
        Assert.Equal(1, Global.GetItemCount(ItemID.Activity_ShiGuang));
        Host.Frames(2);
        Assert.False(Shown(item.btnGet));
        Assert.False(item.Need2RadPoint());
    }

    /// <summary>
    /// The buff lasts 600 seconds and the remaining time is rounded down to whole minutes: after 1
    /// second 599 are left, shown as 9, and after 541 the last 59 show as 0. The button returns at
    /// 600, not when the text first reaches 0.
    /// </summary>
    [Theory]
    [InlineData(0, "10/10")]
    [InlineData(1, "9/10")]
    [InlineData(60, "9/10")]
    [InlineData(541, "0/10")]
    [InlineData(600, "0/10")]
    public void The_buff_starts_by_video_and_counts_down_in_whole_minutes(int elapsed, string fill)
    {
        Open();
        var item = _ui.Panel<UICtrl_Item_Xiaolv>();
        Assert.Equal(string.Format(UICtrl_Item_Xiaolv.DescFormat, 10), item.txtDesc!.Text);
        Assert.True(Shown(item.btnGet));
        _ui.Press(item, "btnGet");
        Assert.Equal(new[] { UICtrl_Item_Xiaolv.AdScene }, Videos());
        Assert.Single(_bus.All, m => m.Name == Evts.Buff_Eff);
        Assert.Empty(Paid());
        // Moves the manual clock, then runs frames so that the panel picks up the new time.
        ManualClock!.Advance(elapsed);
        Host.Frames(2);
        Assert.Equal(fill, item.txtFill!.Text);
        Assert.Equal(elapsed >= 600, Shown(item.btnGet));
        Assert.False(item.Need2RadPoint());
    }

    [Fact]
    public void A_refused_video_leaves_the_buff_unstarted()
    {
        Open();
        // Two video rewards are requested directly before the button is pressed. The press that
        // follows must send no Buff_Eff and must leave the button in place.
        IVPBase.ADScene_Reward(null, null, "x");
        IVPBase.ADScene_Reward(null, null, "x");
        var xiaolv = _ui.Panel<UICtrl_Item_Xiaolv>();
        _ui.Press(xiaolv, "btnGet");
        Assert.DoesNotContain(_bus.All, m => m.Name == Evts.Buff_Eff);
        Assert.True(Shown(xiaolv.btnGet));
    }

    [Fact]
    public void The_activity_base_pays_nothing_for_no_gold()
    {
        Open();
        var before = Gold;
        // Zero and a negative amount are both ignored: the gold stays the same and no ItemGet
        // message is sent, so -5 can't take gold away.
        _ui.Panel<UICtrl_Item_ChuXu>().GetReward(0, true);
        _ui.Panel<UICtrl_Item_ChuXu>().GetReward(-5, true);
        Assert.Equal(before, Gold);
        Assert.Empty(Paid());
    }
}
