/*
 * Checks the ship panel inside a started world: its texts, its four gem slots and the bag that
 * lists gems for the selected slot. Both classes go to the main menu, start a new Hearts world and
 * run a frame, because the panel shows the ship of the current world. The first class covers a
 * ship without gems; the second adds gems through App before opening the panel and then works the
 * slots and bag rows. Lookups go through properties, so each read asks the service or screen
 * again.
 */
using Engine.Logging;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class ShipPanelTests : GameFixture
{
    private readonly Screens _ui;

    public ShipPanelTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
        // Comes after the main menu and before the panel is opened; the frame that follows lets
        // the new world take effect.
        Resolve<WorldStarter>().NewGame(Suits.Hearts);
        Host.Frame();
    }

    private ApplicaitonSerivce App => Resolve<ApplicaitonSerivce>();
    private UICtrl_Ship Ship => _ui.Panel<UICtrl_Ship>();

    /// <summary>
    /// Runs four frames so that the slots and the bag are filled before anything is read.
    /// </summary>
    private void Open()
    {
        MsgHelperFunc.OpenUI(UICtrl_Ship.PanelName);
        Host.Frames(4);
    }

    [Fact]
    public void Opening_shows_the_ship_and_four_empty_slots_with_slot_A_selected_and_no_gem_text()
    {
        Open();
        // Opening must not log an error that mentions the panel; a partly built panel could
        // otherwise pass unnoticed.
        Assert.DoesNotContain(LinesOf(LogType.Error), l => l.Contains("Panel_Ship"));
        var ship = App.GetShipInfo();
        Assert.Equal(ship.name + "(<color=green>Lv." + ship.lv + "</color>)", Ship.txtName.Text);
        Assert.Equal("魔力:<color=green>" + ship.power + "</color>", Ship.txtPower.Text);
        var slots = Ship.mUICtrl_Eiq.list;
        // The slots come in the fixed order A, B, C, D, so index 0 in the lists below is slot A.
        Assert.Equal(new[] { EiqType.A, EiqType.B, EiqType.C, EiqType.D }, slots.ConvertAll(s => s.eiqType));
        Assert.All(slots, s => Assert.Equal("无", s.txtName.Text));
        Assert.Equal(new[] { true, false, false, false }, slots.ConvertAll(s => s.select.ActiveSelf));
        Assert.Equal(UICtrl_Ship.NoGemText, Ship.txtDesc.Text);
        Assert.True(Ship.mUICtrl_EiqBag.noEquipTip!.ActiveSelf);
    }
}

/// <summary>
/// The gem tests add items before the panel opens, so its first display already has them.
/// </summary>
public class ShipGemTests : GameFixture
{
    private readonly Screens _ui;

    public ShipGemTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
        Resolve<WorldStarter>().NewGame(Suits.Hearts);
        Host.Frame();
    }

    private ApplicaitonSerivce App => Resolve<ApplicaitonSerivce>();
    private UICtrl_Ship Ship => _ui.Panel<UICtrl_Ship>();

    [Fact]
    public void The_bag_lists_the_slots_owned_gems_best_first_marks_the_equipped_one_and_equips_a_lower_one_by_force()
    {
        var slotA = App.GetAllEiqItems().FindAll(e => e.eiqType == EiqType.A);
        // Ascending by level, so the first entry is the lowest and the last the highest. The check
        // below makes sure the two really differ, as the ordering tests would prove nothing with
        // equal levels.
        slotA.Sort((a, b) => a.lv.CompareTo(b.lv));
        var low = slotA[0];
        var high = slotA[^1];
        Assert.True(high.lv > low.lv);
        App.AddItem(low.itemId, 1);
        App.AddItem(high.itemId, 1);
        MsgHelperFunc.OpenUI(UICtrl_Ship.PanelName);
        Host.Frames(4);
        // Nothing has been tapped yet: with both gems held, the higher one is already in the slot.
        var equipped = App.GetShipInfo().eiq[0];
        Assert.Equal(high.itemId, equipped.itemId);
        Assert.Equal(high.name, Ship.mUICtrl_Eiq.list[0].txtName.Text);
        Assert.Equal(high.GetDescTxt(), Ship.txtDesc.Text);
        var bag = Ship.mUICtrl_EiqBag.listData;
        Assert.Equal(new[] { high.itemId, low.itemId }, bag.ConvertAll(r => r.model!.itemId));
        Assert.Equal(new[] { true, false }, bag.ConvertAll(r => r.select!.ActiveSelf));
        Assert.False(Ship.mUICtrl_EiqBag.noEquipTip!.ActiveSelf);

        // Row 1 is the lower gem, since the bag lists best first. Tapping it only opens a dialog;
        // the swap happens on btnYes.
        bag[1].OnClick();
        Host.Frames(2);
        var dig = _ui.Panel<UICtrl_TipesWithAction>();
        Assert.Equal((low.name, "装备", "取消"), (dig.txtTitle.Text, dig.txtYes.Text, dig.txtNo.Text));
        _ui.Press(dig, "btnYes");
        Host.Frames(3);
        Assert.Contains(App.GetShipInfo().eiq, e => e.itemId == low.itemId);
        Assert.Equal(low.name, Ship.mUICtrl_Eiq.list[0].txtName.Text);
        Assert.Equal(low.GetDescTxt(), Ship.txtDesc.Text);
        // The row order stays best first, and only the mark moves, from the first row to the
        // second.
        Assert.Equal(new[] { false, true }, Ship.mUICtrl_EiqBag.listData.ConvertAll(r => r.select!.ActiveSelf));
    }

    /// <summary>
    /// The cast 0 matches none of the four slots and gets the fallback name instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(EiqType.A, "能量宝石")]
    [InlineData(EiqType.B, "坚韧宝石")]
    [InlineData(EiqType.C, "速度宝石")]
    [InlineData(EiqType.D, "炸裂宝石")]
    [InlineData((EiqType)0, "未知槽位")]
    public void Slot_names(EiqType t, string name) => Assert.Equal(name, UICtrl_Eiq.GetSlotName(t));

    [Fact]
    public void Tapping_an_empty_slot_shows_the_no_gem_text_and_empties_the_bag()
    {
        var gem = App.GetAllEiqItems().Find(e => e.eiqType == EiqType.A)!;
        App.AddItem(gem.itemId, 1);
        MsgHelperFunc.OpenUI(UICtrl_Ship.PanelName);
        Host.Frames(4);
        Assert.NotEmpty(Ship.mUICtrl_EiqBag.listData);
        // Index 2 is slot C, empty because only an A gem was added. The bag was filled for slot A
        // before, so its emptiness below comes from this tap.
        Ship.mUICtrl_Eiq.list[2].GetComponent<Engine.UI.Button>()!.Press();
        Host.Frames(2);
        Assert.Equal(UICtrl_Ship.NoGemText, Ship.txtDesc.Text);
        Assert.Empty(Ship.mUICtrl_EiqBag.listData);
        Assert.True(Ship.mUICtrl_EiqBag.noEquipTip!.ActiveSelf);
        Assert.Equal(new[] { false, false, true, false }, Ship.mUICtrl_Eiq.list.ConvertAll(s => s.select.ActiveSelf));
    }
}
