/*
 * Checks the gift box on the world list: what it pays, when it asks first and how its timer locks
 * it. The constructor stops at the main menu and then attaches the recorder, so Paid sees only
 * gifts given during the test. Tests set the worlds' collection with Worlds, press the box with
 * Box, and compare the gold held, the messages sent and whether the timer is ready.
 */
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class WorldGiftTests : GameFixture
{
    private readonly Screens _ui;

    private readonly BusRecorder _bus;

    public WorldGiftTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
        _bus = BusRecorder.Attach();
    }

    private UICtrl_Panel_Slot List => _ui.Panel<UICtrl_Panel_Slot>();
    private LoopCDService Timers => Resolve<LoopCDService>();
    private long Gold => Resolve<GlobalSerivce>().GetItemCount(ItemID.Gold);
    private bool Ready => Timers.GetServerStatus(UICtrl_Panel_Slot.KEY_CD).canTrigger;

    /// <summary>
    /// The percentages are set before the list is refreshed, so the refresh sees them. With no
    /// arguments no world is made and the list is still refreshed.
    /// </summary>
    private void Worlds(params float[] percents)
    {
        for (var i = 0; i < percents.Length; i++)
            Resolve<GlobalSerivce>().CreateNewSlot("w" + i, Suits.Clubs).handbookPercent = percents[i];
        List.ReflushData();
    }

    private void Box() => _ui.Press(List.mUICtrl_DailyGet!, "btnGetBox");

    /// <summary>
    /// Runs when enumerated, and checks on the way that each gift message carries one item and that
    /// the item is gold.
    /// </summary>
    private IEnumerable<int> Paid() =>
        _bus.All.Where(m => m.Name == Evts.ItemGet).Select(m => ((List<ItemVo>)m.Data[0]!).Single()).Select(v => { Assert.Equal(ItemID.Gold, v.id); return v.count; });

    /// <summary>
    /// No worlds at all, or a collection of 0.05 percent, count as nothing: the box then pays 30
    /// without a dialog.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 30)]
    [InlineData(new[] { 0.05f }, 30)]
    public void With_nothing_to_count_the_base_gift_is_paid_at_once(float[] percents, int gold)
    {
        Worlds(percents);
        var before = Gold;
        Box();
        Assert.False(_ui.Panel<UICtrl_TipesWithAction>().IsShow());
        Assert.Equal(before + gold, Gold);
        Assert.Equal(new[] { gold }, Paid());
        Assert.False(Ready);
    }

    /// <summary>
    /// The worlds at 30 and 45 percent add up to 75, and the offer of 750 is ten times that. The
    /// video doubles it to 1500.
    /// </summary>
    [Theory]
    [InlineData("btnNo", 750)]
    [InlineData("btnYes", 1500)]
    public void The_dialog_offers_the_collection_gold_and_the_video_doubles_it(string button, int gold)
    {
        Worlds(30, 45);
        var before = Gold;
        Box();
        var dig = _ui.Panel<UICtrl_TipesWithAction>();
        Assert.Equal(("礼包", "根据鱼灵魂的收集度,可以获得750G", "双倍领取", "领取"), (dig.txtTitle.Text, dig.txtContent.Text, dig.txtYes.Text, dig.txtNo.Text));
        _ui.Press(dig, button);
        Assert.Equal(before + gold, Gold);
        Assert.Equal(new[] { gold }, Paid());
        Assert.False(Ready);
        Assert.Contains(button == "btnYes" ? "双倍_次元礼包" : "", _bus.All.Where(m => m.Name == Evts.ADScene_Reward).Select(m => m.Data[0] as string).Append(""));
    }

    [Fact]
    public void A_refused_video_pays_nothing_and_the_gift_stays_ready()
    {
        Worlds(30, 45);
        // Two requests use up the limit of this half minute.
        IVPBase.ADScene_Reward(null, null, "x");
        IVPBase.ADScene_Reward(null, null, "x");
        var before = Gold;
        // The dialog still opens, since the gift itself is ready; only the video behind the double
        // offer is refused.
        Box();
        _ui.Press(_ui.Panel<UICtrl_TipesWithAction>(), "btnYes");
        Assert.Equal(before, Gold);
        Assert.Empty(Paid());
        Assert.True(Ready);
    }

    [Fact]
    public void A_box_tapped_before_the_timer_is_ready_does_nothing_but_warn()
    {
        Worlds(30);
        // Restarting the timer puts the box back into its waiting time, although there is a
        // collection to pay for.
        Timers.ResetServer(UICtrl_Panel_Slot.KEY_CD);
        var before = Gold;
        Box();
        Assert.False(_ui.Panel<UICtrl_TipesWithAction>().IsShow());
        Assert.Equal(before, Gold);
        Assert.Empty(Paid());
    }

    [Fact]
    public void The_box_shows_the_time_left_and_can_be_claimed_once_it_runs_out()
    {
        Worlds(30);
        var box = List.mUICtrl_DailyGet!;
        Host.Frames(2);
        Assert.Equal((UICtrl_DailyGet.CanGetText, true), (box.txtCD!.Text, box.Need2RadPoint()));
        Timers.ResetServer(UICtrl_Panel_Slot.KEY_CD);
        Host.Frames(2);
        Assert.Equal(("29分钟", false), (box.txtCD.Text, box.canGet));
        // One past the full waiting time, so the check does not sit on the exact moment the timer
        // runs out.
        ManualClock!.Advance(GameCfgVo.GiftCD + 1);
        Host.Frames(2);
        Assert.Equal((UICtrl_DailyGet.CanGetText, true), (box.txtCD.Text, box.canGet));
    }

    [Fact]
    public void The_gold_is_saved_before_the_timer_restarts()
    {
        Worlds(30, 45);
        var before = Gold;
        var atSave = new List<(long Gold, bool Ready)>();
        // The handler runs as part of saving and notes the gold and the timer at that moment. The
        // first save must already hold the 750 while the timer is still ready: in the other order,
        // a stop in between would cost the player the gift.
        PlayerData.Loaded.onSavedEvt += _ => atSave.Add((Gold, Ready));
        Box();
        _ui.Press(_ui.Panel<UICtrl_TipesWithAction>(), "btnNo");
        Assert.Equal((before + 750, true), atSave[0]);
    }
}
