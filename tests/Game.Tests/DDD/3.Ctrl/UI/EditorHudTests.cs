/*
 * Checks the editor screen that precedes a run: its rotating hints, run length, upgrade counters,
 * mana label, delete zone and the two ways out. Each test builds one Screens over the game and a
 * WorldFlow on top of it, and the tests that touch a screen first call ToEditor, because the
 * panels are only in the wanted state once the state machine has entered the editor. From there a
 * test presses buttons by name or sends events, lets frames pass where the result comes later, and
 * reads the labels, the state or the number of events counted by the flow.
 */
using Engine.Scene;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class EditorHudTests : GameFixture
{
    private readonly Screens _ui;
    private readonly WorldFlow _flow;

    public EditorHudTests()
    {
        _ui = new Screens(TheGame);
        _flow = new WorldFlow(_ui);
    }

    private FishingService Fishing => Resolve<FishingService>();

    [Fact]
    public void Each_visit_shows_the_next_hint_seven_goals_then_three_tips_then_the_goal_again()
    {
        _flow.ToEditor();
        var hud = _ui.Panel<UICtrl_Editor>();
        // The first visit's text is stored before the loop, so ten more visits give eleven
        // entries, numbered 0 to 10.
        var seen = new List<string> { hud.txtDesc.Text };
        for (var i = 0; i < 10; i++)
        {
            _ui.Press(hud, "btnReturn");
            // The return button leads to the sea map, so a Next with a run map is needed to enter
            // the editor again and move the hint on.
            Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, WorldFlow.RunMap(Suits.Hearts, 1)));
            Host.Frame();
            seen.Add(hud.txtDesc.Text);
        }
        // Entries 0 to 6 are the seven goals, 7 to 9 the tips, and 10 shows the cycle of ten
        // starting over.
        for (var i = 0; i < 7; i++) Assert.Equal(UICtrl_Editor.GoalText, seen[i]);
        Assert.Equal("提示：辅助<color=green>线越长</color>，能发现的<color=green>方案越多</color>", seen[7]);
        Assert.Equal("提示：鱼被<color=green>攻击</color>会<color=green>改变方向</color>", seen[9]);
        Assert.Equal(UICtrl_Editor.GoalText, seen[10]);
    }

    [Fact]
    public void The_hardcore_hud_always_shows_its_treasure_hint_and_the_normal_hud_stays_closed()
    {
        _flow.ToEditor(hardCore: true);
        var hud = _ui.Panel<UICtrl_Editor_HC>();
        Assert.True(hud.IsShow());
        Assert.False(_ui.Panel<UICtrl_Editor>().IsShow());
        // Showing the panel three more times must not change the text, unlike the normal editor,
        // whose hint moves on from visit to visit.
        for (var i = 0; i < 3; i++) hud.Show(true);
        Assert.Equal(UICtrl_Editor_HC.HcText, hud.txtDesc.Text);
    }

    /// <summary>
    /// The fraction is dropped, not rounded: 31.9 gives 31. The hour is dropped too: 3661 s is 61
    /// min 1 s and shows as 01:01.
    /// </summary>
    [Theory]
    [InlineData(30, 0, "00:30")]
    [InlineData(39, 0, "00:39")]
    [InlineData(31.9, 0, "00:31")]
    [InlineData(3661, 0, "01:01")]
    [InlineData(0, 0, "00:00")]
    public void The_run_length_shows_minutes_and_seconds_cut_toward_zero(double seconds, int _, string expected) =>
        Assert.Equal(expected, UICtrl_Editor.FormatDuration(seconds));

    [Fact]
    public void Time_upgrades_lengthen_the_run_shown_and_a_confirmed_reset_clears_every_counter()
    {
        _flow.ToEditor();
        var hud = _ui.Panel<UICtrl_Editor>();
        // The budget must cover the four upgrades below; with too little left, a press is refused
        // and the level stays.
        Fishing.MaxHeart = 10;
        Assert.Equal("00:30", hud.txtTimer.Text);
        for (var i = 0; i < 3; i++) _ui.Press(_ui.Panel<UIUpdate_Time>(), "btnAdd");
        _ui.Press(_ui.Panel<UIUpdate_Ray>(), "btnAdd");
        // Three time levels take the run from 30 s to 39 s. With the ray level, four hearts are
        // spent, and the update event must come exactly once per press.
        Assert.Equal("00:39", hud.txtTimer.Text);
        Assert.Equal("3", _ui.Panel<UIUpdate_Time>().txtLv.Text);
        Assert.Equal("1", _ui.Panel<UIUpdate_Ray>().txtLv.Text);
        Assert.Equal(4, Fishing.GetTotleUseHeart());
        Assert.Equal(4, _flow.Count(Evts.RongluUpdated));

        // The button only opens the confirmation; the counters are cleared by pressing btnYes
        // there.
        _ui.Press(hud, "btnClearModels");
        var dig = _ui.Panel<UICtrl_TipesWithAction>();
        Assert.Equal(("重置", "要清理所有方块并重制升级吗？", "好的", "不要"),
            (Screens.Text(dig, "txtTitle"), Screens.Text(dig, "txtContent"), Screens.Text(dig, "txtYes"), Screens.Text(dig, "txtNo")));
        _ui.Press(dig, "btnYes");
        // The reset is read one frame after the confirmation, when the levels, the spent hearts
        // and the run length must all be back at their starting values.
        Host.Frame();
        foreach (var c in new UIUpdate_UpdateBase[] { _ui.Panel<UIUpdate_Ray>(), _ui.Panel<UIUpdate_Time>(), _ui.Panel<UIUpdate_MLMax>() })
            Assert.Equal("0", c.txtLv.Text);
        Assert.Equal(0, Fishing.GetTotleUseHeart());
        Assert.Equal("00:30", hud.txtTimer.Text);
    }

    [Fact]
    public void A_counter_with_no_mana_left_says_so_and_keeps_its_level()
    {
        _flow.ToEditor();
        // Setting the budget to what is already spent leaves exactly nothing, whatever the
        // counters hold on entry.
        Fishing.MaxHeart = Fishing.GetTotleUseHeart();
        // Taken before the press, so that a refused upgrade can be shown to raise no update event.
        var before = _flow.Count(Evts.RongluUpdated);
        _ui.Press(_ui.Panel<UIUpdate_MLMax>(), "btnAdd");
        var tip = _ui.Panel<UICtrl_Tipes>();
        Assert.True(tip.IsShow());
        Assert.Equal(("魔力不足", "方舟的魔力已经分配完啦，高级的方舟魔力更高哦"), (tip.txtTitle.Text, tip.txtContent.Text));
        Assert.Equal("0", _ui.Panel<UIUpdate_MLMax>().txtLv.Text);
        Assert.Equal(before, _flow.Count(Evts.RongluUpdated));
    }

    [Fact]
    public void The_ship_shows_its_whole_mana_on_the_first_visit_and_after_a_return()
    {
        // The first visit used to show "魔力: 0/0": the ship read the budget before the editor had set it.
        _flow.ToEditor();
        var power = Resolve<ApplicaitonSerivce>().GetShipInfo().power;
        Assert.True(power > 0);
        var ship = Resolve<RongLuGroupMgr>().curr!.GetComponentInChildren<ShipCtrl>(true)!;
        // Built from the ship's own power, so the test does not depend on its value: with a power
        // of 5 the label reads 5/5, then 4/5 after one upgrade.
        var full = "魔力: " + power + "/" + power;
        Assert.Equal(full, ship.txtUsed!.Text);
        _ui.Press(_ui.Panel<UIUpdate_Time>(), "btnAdd");
        Assert.Equal("魔力: " + (power - 1) + "/" + power, ship.txtUsed.Text);

        _ui.Press(_ui.Panel<UICtrl_Editor>(), "btnReturn");
        Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, WorldFlow.RunMap(Suits.Hearts, 1)));
        Host.Frames(3);
        // The upgrade level stays booked from one visit to the next.
        Assert.Equal("魔力: " + (power - 1) + "/" + power, ship.txtUsed.Text);
    }

    [Fact]
    public void The_delete_zone_shows_only_while_a_placed_module_is_dragged()
    {
        _flow.ToEditor();
        var hud = _ui.Panel<UICtrl_Editor>();
        var placed = new SceneObject("placed").AddComponent<FanTanCtrl>();
        // ByInit is what separates the two modules: this one is marked as placed, while the other
        // keeps its default and must not bring up the zone.
        placed.ByInit = false;
        var initial = new SceneObject("initial").AddComponent<FanTanCtrl>();
        WorldFlow.Send(Evts.OnModelDrag, initial);
        Assert.False(hud.panelDel.ActiveSelf);
        WorldFlow.Send(Evts.OnModelDrag, placed);
        Assert.True(hud.panelDel.ActiveSelf);
        // A payload that is not a module is ignored, so the zone keeps its state, here shown,
        // until the end of the drag closes it.
        WorldFlow.Send(Evts.OnModelDrag, "not a module");
        Assert.True(hud.panelDel.ActiveSelf);
        WorldFlow.Send(Evts.OnModelEndDrag);
        Assert.False(hud.panelDel.ActiveSelf);
    }

    [Fact]
    public void Next_starts_the_run_with_the_states_map_and_return_adds_ClearFish_to_it()
    {
        var map = _flow.ToEditor();
        var hud = _ui.Panel<UICtrl_Editor>();
        // The very same map object is handed on, not a copy; that is why the ClearFish entry
        // written on return can be read from the test's own variable.
        Assert.Same(map, hud.evtParams);
        _ui.Press(hud, "btnReturn");
        Assert.Equal(FsmEnumStatus.SeaMap, Current);
        Assert.Equal(true, map["ClearFish"]);
        Assert.Equal(1, _flow.Count(Evts.ClearFish));

        // A fresh map, without the ClearFish entry of the first one, also proves that the panel
        // took over the new visit's parameters.
        var again = WorldFlow.RunMap(Suits.Hearts, 1);
        Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, again));
        Host.Frame();
        _ui.Press(hud, "btnNext");
        Assert.Equal(FsmEnumStatus.Fishing_Ing, Current);
        Assert.Same(again, Fsm.GetCurrStatusParam());
    }
}
