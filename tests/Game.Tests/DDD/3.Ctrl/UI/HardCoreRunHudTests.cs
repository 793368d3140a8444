/*
 * Drives the hard-core fishing run through its HUD: the timed retry button, the pause, the
 * developer win and lose buttons, and the fail dialog with its revives. Tests reach the run
 * through WorldFlow, press buttons by name, then check the state machine, the texts and the time
 * scale. The revive count is a static field of the sea map state, so the tests that depend on it
 * set it themselves once the run has been reached.
 */
using Engine.Timing;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class HardCoreRunHudTests : GameFixture
{
    private readonly Screens _ui;
    private readonly WorldFlow _flow;

    public HardCoreRunHudTests()
    {
        _ui = new Screens(TheGame);
        _flow = new WorldFlow(_ui);
    }

    /// <summary>
    /// The label rounds the remaining time up: 0.5 s elapsed leaves 9.5 and reads 10, while 9.2 s
    /// leaves 0.8 and reads 1. At exactly 10 s the button is already gone.
    /// </summary>
    [Theory]
    [InlineData(0f, "重开(10s后不可用)", true)]
    [InlineData(0.5f, "重开(10s后不可用)", true)]
    [InlineData(9.2f, "重开(1s后不可用)", true)]
    [InlineData(10f, UICtrl_Fishing_HC.RetryGoneText, false)]
    [InlineData(25f, UICtrl_Fishing_HC.RetryGoneText, false)]
    public void The_retry_button_counts_down_its_ten_seconds_then_goes(float elapsed, string label, bool shown)
    {
        _flow.ToRun(hardCore: true);
        var hud = _ui.Panel<UICtrl_Fishing_HC>();
        Assert.False(_ui.Panel<UICtrl_Fishing>().IsShow());
        // Moving the start time back stands for elapsed time without running frames; the counter
        // message then makes the HUD work out its label again. The payload is 20 in each case, so
        // the label differs through the start time alone.
        hud.gameStartTime = (float)Time.TimeSinceStart - elapsed;
        WorldFlow.Send(Evts.RongLuTimeCounter, 20f);
        Assert.Equal(label, hud.txtBtnRetry!.Text);
        Assert.Equal(shown, hud.btnReTry!.ActiveSelf);
        Assert.Equal(!shown, hud.isButtonHidden);
    }

    [Fact]
    public void A_pause_does_not_eat_the_retry_window_and_the_button_goes_back_to_the_editor()
    {
        var map = _flow.ToRun(hardCore: true);
        var hud = _ui.Panel<UICtrl_Fishing_HC>();
        _ui.Press(hud, "btnPause");
        // Sixty steps of half a second make 30 s, three times the retry window, yet the label must
        // still read the full ten.
        Host.Frames(60, 0.5);
        WorldFlow.Send(Evts.RongLuTimeCounter, 20f);
        Assert.Equal("重开(10s后不可用)", hud.txtBtnRetry!.Text);
        _ui.Press(hud, "btnGoOn");
        _ui.Press(hud, "btnReTry");
        Assert.Equal(FsmEnumStatus.Fishing_Editor_HC, Current);
        // The editor must receive the very same map object the run was started with, not an equal
        // one.
        Assert.Same(map, Fsm.GetCurrStatusParam());
    }

    [Fact]
    public void The_developer_win_of_hardcore_also_brings_a_level_one_chest()
    {
        var map = _flow.ToRun(hardCore: true);
        _ui.Press(_ui.Panel<UICtrl_Fishing_HC>(), "btnDebugWin");
        // The win writes its items into the map that was passed to the run, so the reward can be
        // read from the reference kept here.
        var items = Assert.IsType<Dictionary<ItemID, int>>(map["ItemGeted"]);
        Assert.Equal(1, Assert.Single(items, kv => kv.Key == ItemID.TreasureLoot_lv_1).Value);
    }

    [Fact]
    public void A_lost_run_opens_the_fail_dialog_paused_and_giving_up_ends_in_the_main_menu()
    {
        _flow.ToRun(hardCore: true);
        T_Statues_SeaMap_HC.rebornCount = 1;
        _ui.Press(_ui.Panel<UICtrl_Fishing_HC>(), "btnDebugLose");
        var fail = _ui.Panel<UICtrl_HC_Fail>();
        // The dialog does not open within the button press itself, so frames run until it shows or
        // the limit of 300 is reached.
        Assert.True(Host.RunUntil(fail.IsShow, 300));
        Assert.Equal(0f, Time.TimeScale);
        // The text is revives left over the total of two.
        Assert.Equal("1/2", fail.txtRebornCount.Text);
        Assert.True(fail.btnRebornObj.ActiveSelf);
        _ui.Press(fail, "btnEscape");
        Assert.False(fail.IsShow());
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Host.RunUntil(() => Current == FsmEnumStatus.MainMenu, 10));
    }

    [Fact]
    public void With_no_revives_left_the_dialog_shows_0_of_2_and_no_revive_button()
    {
        _flow.ToRun(hardCore: true);
        var fail = _ui.Panel<UICtrl_HC_Fail>();
        T_Statues_SeaMap_HC.rebornCount = 0;
        // The dialog is opened directly here, without a lost run to prepare it, so the test sets
        // both the count and the flag that governs the revive button.
        fail.isCanReborn = false;
        MsgHelperFunc.OpenUI(UICtrl_HC_Fail.PanelName);
        Host.Frame();
        Assert.Equal("0/2", fail.txtRebornCount.Text);
        Assert.False(fail.btnRebornObj.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_revive_runs_the_states_action_and_returns_to_the_editor()
    {
        _flow.ToRun(hardCore: true);
        T_Statues_SeaMap_HC.rebornCount = 2;
        _ui.Press(_ui.Panel<UICtrl_Fishing_HC>(), "btnDebugLose");
        var fail = _ui.Panel<UICtrl_HC_Fail>();
        Assert.True(Host.RunUntil(fail.IsShow, 300));
        _ui.Press(fail, "btnReborn");
        Assert.Equal(FsmEnumStatus.Fishing_Editor_HC, Current);
        // One revive is spent, taking the count from 2 to 1, and the time scale stopped by the
        // dialog must be running again.
        Assert.Equal(1, T_Statues_SeaMap_HC.rebornCount);
        Assert.Equal(1f, Time.TimeScale);
    }
}
