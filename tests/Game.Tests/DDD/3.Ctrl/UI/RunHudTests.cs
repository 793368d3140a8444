/*
 * Checks the screen shown during a run: the countdown, the offer of more time in the last seconds,
 * pausing, going back to the editor and the developer win. The tests enter a run through _flow and
 * then send the timer message by hand, so no real time has to pass. Time.TimeScale and the pause
 * overlay are the state that matters: opening the offer or pausing stops the run, and the ways out
 * must set the scale back to 1.
 */
using Engine.Timing;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class RunHudTests : GameFixture
{
    private readonly Screens _ui;
    private readonly WorldFlow _flow;

    public RunHudTests()
    {
        _ui = new Screens(TheGame);
        _flow = new WorldFlow(_ui);
    }

    /// <summary>
    /// Looked up anew on each use; the same dialog type serves the offer's text and both of its
    /// buttons.
    /// </summary>
    private UICtrl_TipesWithAction Dialog => _ui.Panel<UICtrl_TipesWithAction>();

    /// <summary>
    /// Fractions are cut and not rounded: 29.7 shows 29 and 1.98 shows 1. 75 splits into one minute
    /// and 15 seconds.
    /// </summary>
    [Theory]
    [InlineData(29.7f, "00:29")]
    [InlineData(75f, "01:15")]
    [InlineData(1.98f, "00:01")]
    [InlineData(0f, "00:00")]
    public void The_countdown_shows_minutes_and_seconds_without_fractions(float left, string expected)
    {
        _flow.ToRun();
        var hud = _ui.Panel<UICtrl_Fishing>();
        // Marks the target as secured, so the low values do not open the offer of more time.
        hud.isTargetFishIsFinish = true;
        WorldFlow.Send(Evts.RongLuTimeCounter, left);
        Assert.Equal(expected, hud.txtCDTimer.Text);
    }

    [Fact]
    public void The_last_seconds_pause_the_run_and_offer_more_time_once_per_run()
    {
        _flow.ToRun();
        var hud = _ui.Panel<UICtrl_Fishing>();
        WorldFlow.Send(Evts.RongLuTimeCounter, 1.98f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(hud.pauseDig.ActiveSelf);
        Assert.True(Dialog.IsShow());
        Assert.Equal(("时光沙漏", "马上<color=green>+30秒时间</color>(每1分钟仅能使用一次)，是否使用？", "使用(广告)", "下次吧"),
            (Screens.Text(Dialog, "txtTitle"), Screens.Text(Dialog, "txtContent"), Screens.Text(Dialog, "txtYes"), Screens.Text(Dialog, "txtNo")));
        _ui.Press(Dialog, "btnNo");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(hud.pauseDig.ActiveSelf);
        // The time is still low enough for an offer, but this run has already had one.
        WorldFlow.Send(Evts.RongLuTimeCounter, 1.2f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Dialog.IsShow());
    }

    [Fact]
    public void A_secured_target_or_a_hidden_hud_makes_no_offer()
    {
        _flow.ToRun();
        var hud = _ui.Panel<UICtrl_Fishing>();
        WorldFlow.Send(Evts.TargetFishIsFinish);
        WorldFlow.Send(Evts.RongLuTimeCounter, 1.5f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Dialog.IsShow());
        // A new show forgets both the secured target and the offer made.
        hud.Show(true);
        Assert.False(hud.isTargetFishIsFinish);
        // The show above cleared the secured target, so only the hidden screen can hold the offer
        // back now.
        hud.SceneObject.SetActive(false);
        WorldFlow.Send(Evts.RongLuTimeCounter, 1.5f);
        Assert.False(Dialog.IsShow());
    }

    [Fact]
    public void A_granted_video_adds_the_bonus_and_resumes()
    {
        _flow.ToRun();
        WorldFlow.Send(Evts.RongLuTimeCounter, 1.9f);
        // Leaves only what the answer sends for the search below.
        _flow.Bus.All.Clear();
        _ui.Press(Dialog, "btnYes");
        var add = _flow.Bus.All.Find(s => s.Name == Evts.RongluAddTime)!;
        // The same 30 seconds that the dialog promises.
        Assert.Equal(30, add.Data[0]);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(_ui.Panel<UICtrl_Fishing>().pauseDig.ActiveSelf);
    }

    [Fact]
    public void A_video_refused_by_the_shared_limit_still_resumes_the_run()
    {
        _flow.ToRun();
        // Two videos taken elsewhere use up the shared limit, so the one for more time is refused.
        IVPBase.ADScene_Reward(null, null, "a");
        IVPBase.ADScene_Reward(null, null, "b");
        WorldFlow.Send(Evts.RongLuTimeCounter, 1.9f);
        _flow.Bus.All.Clear();
        _ui.Press(Dialog, "btnYes");
        Assert.Equal(0, _flow.Count(Evts.RongluAddTime));
        // Refusal gives no time, but the run must not stay stopped.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(_ui.Panel<UICtrl_Fishing>().pauseDig.ActiveSelf);
        // The player is told to wait.
        Assert.Equal("稍等", _ui.Panel<UICtrl_Tipes>().txtTitle.Text);
    }

    [Fact]
    public void Pause_and_continue_set_the_time_scale_and_the_overlay()
    {
        _flow.ToRun();
        var hud = _ui.Panel<UICtrl_Fishing>();
        _ui.Press(hud, "btnPause");
        Assert.Equal((0f, true), (Time.TimeScale, hud.pauseDig.ActiveSelf));
        _ui.Press(hud, "btnGoOn");
        Assert.Equal((1f, false), (Time.TimeScale, hud.pauseDig.ActiveSelf));
    }

    [Fact]
    public void Rearranging_goes_back_to_the_editor_with_the_runs_map()
    {
        var map = _flow.ToRun();
        var hud = _ui.Panel<UICtrl_Fishing>();
        // The screen holds the very map the run was started with, not an equal copy.
        Assert.Same(map, hud.evtParams);
        // Pausing first puts the scale at 0, so the check at the end shows that leaving sets it
        // back to 1.
        _ui.Press(hud, "btnPause");
        _ui.Press(hud, "btnReset");
        Assert.Equal(FsmEnumStatus.Fishing_Editor, Current);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_developer_win_ends_the_run_with_one_elite_spade_and_no_items()
    {
        var map = _flow.ToRun();
        var hud = _ui.Panel<UICtrl_Fishing>();
        Assert.True(hud.btnDebugWinObj.ActiveSelf);
        Assert.True(hud.btnDebugLoseObj.ActiveSelf);
        _ui.Press(hud, "btnDebugWin");
        // The result is written into the run's own map under these keys, and IsType accepts only
        // exactly these types.
        var cards = Assert.IsType<List<FishCardGetByHarpoonTO>>(map["FishGeted"]);
        var card = Assert.Single(cards);
        Assert.Equal((Suits.Spades, FishType.Elite), (card.suits, card.fishType));
        // Only the range is fixed, with both ends allowed.
        Assert.InRange(card.rank, 1, 9);
        Assert.Empty(Assert.IsType<Dictionary<ItemID, int>>(map["ItemGeted"]));
        // The run must be over; which state follows is left open.
        Assert.NotEqual(FsmEnumStatus.Fishing_Ing, Current);
    }
}
