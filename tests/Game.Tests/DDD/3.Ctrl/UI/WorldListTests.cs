/*
 * Checks the world list on the main menu: how rows are ordered and labelled, and how worlds are
 * continued, created and deleted. Tests add records with AddWorld, refresh the list and act
 * through its rows or through the dialog that Confirm accepts. Normal worlds can be many and have
 * their own ids, while the HardCore world lives under one fixed id and stays off the list. A
 * second class plays the very first start, from login on.
 */
using Engine.Storage;
using Engine.UI;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class WorldListTests : GameFixture
{
    private readonly Screens _ui;

    private readonly BusRecorder _bus;

    public WorldListTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
        _bus = BusRecorder.Attach();
    }

    private UICtrl_Panel_Slot List => _ui.Panel<UICtrl_Panel_Slot>();

    /// <summary>
    /// The slot is created first and then overwritten, so its number still comes from the order of
    /// creation. The save time is in UTC ticks, where a small number like 1 is enough when only the
    /// order matters.
    /// </summary>
    private GameSlotVo AddWorld(string id, float percent, long saved, GameMode mode = GameMode.Normal, Suits ship = Suits.Clubs)
    {
        var s = Resolve<GlobalSerivce>().CreateNewSlot(id, ship);
        s.handbookPercent = percent;
        s.lastSaveTimeUTC = saved;
        s.mode = mode;
        return s;
    }

    private void Confirm() => _ui.Press(_ui.Panel<UICtrl_TipesWithAction>(), "btnYes");

    [Fact]
    public void Rows_list_the_normal_worlds_newest_id_first_and_mark_the_last_saved()
    {
        // A fixed zone keeps the shown time the same on every machine. 20:30 UTC plus eight hours
        // is 04:30 on the next day, so the date has to move as well.
        Host.ManualTime!.LocalZone = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");
        Host.Frame();
        var t = new DateTime(2026, 3, 1, 20, 30, 0, DateTimeKind.Utc).Ticks;
        AddWorld("a", 5.4f, t);
        // The HardCore world has the latest save time and would take the last-played mark if it
        // were counted. It also uses up number 2, which is why the rows read 3, 4 and 1.
        AddWorld(GameSlotDomain.HardCoreSlotId, 90, t + 10, GameMode.HardCore);
        AddWorld("c", 47.5f, t + 5);
        AddWorld("b", 0, t + 5);
        List.ReflushData();
        var rows = List.listData;
        Assert.Equal(new[] { "c", "b", "a" }, rows.Select(r => r.model!.slotID));
        Assert.Equal(new[] { "次元 3", "次元 4", "次元 1" }, rows.Select(r => r.txtIdx!.Text));
        // Of equal times the first stored wins; the HardCore world is never listed.
        Assert.Equal(new[] { UIItem_Slot.LastPlayedText, UIItem_Slot.ContinueText, UIItem_Slot.ContinueText }, rows.Select(r => r.txt_Tipes!.Text));
        // The collection in the sea map's one format ("收集度:4%"): cut toward zero, never padded to "04%".
        Assert.Equal(new[] { "47%", "0%", "5%" }, rows.Select(r => r.txtPercent!.Text));
        // The stored UTC ticks are shown in the player's zone.
        Assert.Equal("2026-03-02 04:30:00", rows[2].txtTime!.Text);
        Assert.False(List.txtNoData!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Continuing_a_world_starts_it_in_normal_mode_even_after_a_HardCore_world()
    {
        AddWorld("w1", 10, 1);
        // Sets the mode a HardCore session would leave behind; continuing a normal world has to
        // change it back.
        GameMgr.Instance!.CurrentMode = GameMode.HardCore;
        List.ReflushData();
        List.listData[0].OnClick();
        Host.Frames(2);
        Assert.Equal(FsmEnumStatus.SeaMap, Current);
        Assert.Equal("w1", Resolve<ApplicaitonSerivce>().GetSlotId());
        Assert.Equal(GameMode.Normal, GameMgr.Instance.CurrentMode);
    }

    [Fact]
    public void A_new_normal_world_after_the_ship_choice_and_the_dialog_gets_its_start_items()
    {
        // The message stands for the choice on the ship panel, and its last argument asks for a
        // normal or a HardCore world.
        MsgHelperFunc.Broadcast_SelectShip("ship", Suits.Hearts, false);
        var dig = _ui.Panel<UICtrl_TipesWithAction>();
        Assert.Equal(("新游戏", "新的旅途", "取消"), (dig.txtTitle.Text, dig.txtYes.Text, dig.txtNo.Text));
        Confirm();
        Assert.Equal(FsmEnumStatus.SeaMap, Current);
        var app = Resolve<ApplicaitonSerivce>();
        var slot = Assert.Single(Resolve<GlobalSerivce>().GetAllSlots());
        Assert.Equal((32, Suits.Hearts, GameMode.Normal), (slot.slotId.Length, slot.shipType, slot.mode));
        Assert.Equal(GameCfgVo.InitD_Slot, app.GetItemCount(ItemID.Heart));
        Assert.Equal(1, app.GetItemCount(ItemID.fk_jiaqiang));
        Assert.Contains(_bus.All, m => m.Name == Evts.StartGameMode && (GameMode)m.Data[0]! == GameMode.Normal);
    }

    [Fact]
    public void A_new_HardCore_world_replaces_the_old_one_with_its_layouts_and_resets_the_revives()
    {
        AddWorld(GameSlotDomain.HardCoreSlotId, 0, 1, GameMode.HardCore, Suits.Spades);
        // Layouts are stored under a key built from the world id. The new HardCore world reuses
        // the old one's id, so a layout left behind would turn up in the new world.
        var key = Resolve<RongLuGroupMgr>().rongLuCtrls[0].GetDBKey(GameSlotDomain.HardCoreSlotId);
        Preferences.Store.SetString(key, "[]");
        // The revive count is static and outlives a world, so it is set to zero here to show that
        // a new world fills it again.
        T_Statues_SeaMap_HC.rebornCount = 0;
        MsgHelperFunc.Broadcast_SelectShip("ship", Suits.Diamonds, true);
        Assert.Equal("宝藏猎人", _ui.Panel<UICtrl_TipesWithAction>().txtTitle.Text);
        Confirm();
        Assert.Equal(FsmEnumStatus.SeaMap_HC, Current);
        Assert.Equal(GameCfgVo.HC_MaxRebornCount, T_Statues_SeaMap_HC.rebornCount);
        Assert.False(Preferences.Store.HasKey(key));
        // One record with the new ship means that the old Spades world was replaced, not joined by
        // a second one.
        var slot = Assert.Single(Resolve<GlobalSerivce>().GetAllSlots());
        Assert.Equal((GameSlotDomain.HardCoreSlotId, Suits.Diamonds, GameMode.HardCore), (slot.slotId, slot.shipType, slot.mode));
    }

    [Fact]
    public void Deleting_a_world_asks_first_then_removes_it_and_its_layouts_and_numbers_stay()
    {
        // Made first, b gets number 1 and a gets number 2. Rows run from the highest id down, so a
        // is the row at index 1.
        AddWorld("b", 0, 1);
        AddWorld("a", 0, 2);
        var key = Resolve<RongLuGroupMgr>().rongLuCtrls[1].GetDBKey("a");
        Preferences.Store.SetString(key, "[]");
        List.ReflushData();
        var second = List.listData[1];
        second.OnClearData();
        Assert.Contains("【<color=red>次元 2</color>】", _ui.Panel<UICtrl_TipesWithAction>().txtContent.Text);
        // Refusing must leave both worlds in place; the second attempt is the one that is
        // confirmed.
        _ui.Press(_ui.Panel<UICtrl_TipesWithAction>(), "btnNo");
        Assert.Equal(2, Resolve<GlobalSerivce>().GetAllSlots().Count);
        List.listData[1].OnClearData();
        Confirm();
        Assert.Equal(new[] { "b" }, Resolve<GlobalSerivce>().GetAllSlots().Select(s => s.slotId));
        Assert.False(Preferences.Store.HasKey(key));
        // The remaining world keeps its number. The idx checked next counts from zero, so 1 there
        // is shown as 次元 2.
        Assert.Equal(new[] { "次元 1" }, List.listData.Select(r => r.txtIdx!.Text));
        // A world made now is numbered 2 again: numbers count the records that exist.
        Assert.Equal(1, Resolve<GlobalSerivce>().CreateNewSlot("c", Suits.Clubs).idx);
    }

    [Fact]
    public void The_first_run_hook_runs_once_one_frame_after_the_list_shows()
    {
        var runs = 0;
        List.OnShowed = () => runs++;
        List.Show(true);
        // Showing the list must not run the hook within the call itself. Once it has run it is
        // spent, so the second Show leaves the count at 1.
        Assert.Equal(0, runs);
        Host.Frames(2);
        Assert.Equal(1, runs);
        List.Show(true);
        Host.Frames(2);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Without_worlds_the_list_shows_its_empty_text_and_the_buttons_open_the_ship_choice()
    {
        List.ReflushData();
        Assert.Empty(List.listData);
        Assert.True(List.txtNoData!.SceneObject.ActiveSelf);
        _ui.Press(List, "btnNewGame");
        _ui.Press(List, "btnNewAndContinueGame_HC");
        // Both buttons open the same panel, and only the HardCore one adds the mode. The messages
        // are compared in the order of the presses.
        Assert.Equal(new[] { "UI://Panel_SelectShip/Open?isOnlyMe=0", "UI://Panel_SelectShip/Open?mode=HC&isOnlyMe=0" },
            _bus.All.Where(m => m.Name == Evts.ExecUrl && m.DataStr!.Contains("SelectShip")).Select(m => m.DataStr));
    }
}

/// <summary>
/// Goes through login itself instead of starting at the main menu, so the list is first shown with
/// no world stored.
/// </summary>
public class FirstRunTests : GameFixture
{
    [Fact]
    public void A_first_run_sails_at_once_with_the_starting_ship_and_a_later_visit_does_not()
    {
        Start();
        RunUntil(FsmEnumStatus.Login);
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        // Nothing is pressed after the login: the world is created and entered without the ship
        // choice or the dialog.
        RunUntil(FsmEnumStatus.SeaMap);
        var slot = Assert.Single(Resolve<GlobalSerivce>().GetAllSlots());
        Assert.Equal((Suits.Diamonds, GameMode.Normal), (slot.shipType, slot.mode));
        Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.ExitAndSave, new EvtParam()));
        RunUntil(FsmEnumStatus.MainMenu);
        // Sailing off by itself would need a frame or more after the menu shows, so three frames
        // pass before checking that the game stayed there with its one world.
        Host.Frames(3);
        Assert.Equal(FsmEnumStatus.MainMenu, Current);
        Assert.Single(Resolve<GlobalSerivce>().GetAllSlots());
    }
}
