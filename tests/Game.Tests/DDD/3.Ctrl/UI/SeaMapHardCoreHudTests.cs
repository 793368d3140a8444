/*
 * Checks the hard-core sea map's screen: the bag's fill, value and layout, leaving through a
 * question, and opening the treasure bag. The tests enter through _flow with hardCore set, which
 * must show this panel and not the ordinary sea map panel. Bag contents and capacity are changed
 * in the services afterwards, and a frame is run so that the screen picks them up.
 */
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class SeaMapHardCoreHudTests : GameFixture
{
    private readonly Screens _ui;
    private readonly WorldFlow _flow;

    public SeaMapHardCoreHudTests()
    {
        _ui = new Screens(TheGame);
        _flow = new WorldFlow(_ui);
    }

    /// <summary>
    /// Puts in several of the handbook's first treasure, so the handbook must have at least one
    /// entry. One kind is enough, since the bar counts pieces.
    /// </summary>
    private void FillBag(int count)
    {
        var t = Resolve<TreasureSevice>();
        var id = t.GetTreasureHandBook()[0].itemId;
        t.AddTreasure(id, count);
    }

    /// <summary>
    /// The bag holds 20 at first, and 20 of 20 shows the full text instead of numbers. One upgrade
    /// makes it 21, so the same 20 pieces read 20/21 with the bar at about 0.952.
    /// </summary>
    [Theory]
    [InlineData(20, 0, "背包满啦", 1f)]
    [InlineData(20, 1, "20/21", 20f / 21)]
    [InlineData(3, 0, "3/20", 3f / 20)]
    public void The_bar_shows_the_bags_fill_against_its_capacity(int inBag, int upgrades, string label, float fill)
    {
        _flow.ToSeaMap(hardCore: true);
        var hud = _ui.Panel<UICtrl_SeaMap_HC>();
        Assert.True(hud.IsShow());
        Assert.False(_ui.Panel<UICtrl_SeaMap>().IsShow());
        FillBag(inBag);
        if (upgrades > 0) Resolve<GlobalSerivce>().AddItem(ItemID.TreasureBagSize, upgrades, false);
        Host.Frame();
        Assert.Equal(label, hud.txtBossStep!.Text);
        Assert.Equal(fill, hud.imgBossStep!.FillAmount, 3);
        // The value is compared with the service's own total in the same short format, so changed
        // prices do not break the test.
        Assert.Equal(StringUtils.GetShortNumberCN(Resolve<TreasureSevice>().GetTotlePriceOnBag(), 1) + "G", hud.txtTreasureValue!.Text);
        Assert.Equal(UICtrl_SeaMap_HC.HcTip, hud.txtDesc!.Text);
    }

    /// <summary>The value pill once hung below the banner, over the board's top right cells.</summary>
    [Fact]
    public void The_bags_value_shares_the_banners_row_and_stays_clear_of_the_board()
    {
        _flow.ToSeaMap(hardCore: true);
        var hud = _ui.Panel<UICtrl_SeaMap_HC>();
        Host.Frame();
        // The parents are measured because they frame the labels; the label alone could fit while
        // its frame does not.
        var banner = ((Engine.UI.RectTransform)hud.txtDesc!.Transform.Parent!).WorldBounds();
        var value = ((Engine.UI.RectTransform)hud.txtTreasureValue!.Transform.Parent!).WorldBounds();
        // Half a unit of play is allowed at the top and bottom of the row.
        Assert.True(value.YMin >= banner.YMin - 0.5f && value.YMax <= banner.YMax + 0.5f, $"value {value} leaves the banner's row {banner}");
        // The value must begin at or after the banner's right edge.
        Assert.True(value.XMin >= banner.XMax, $"value {value} overlaps the banner {banner}");
    }

    [Fact]
    public void Leaving_asks_first_cancel_stays_and_ok_goes_to_the_main_menu()
    {
        _flow.ToSeaMap(hardCore: true);
        var hud = _ui.Panel<UICtrl_SeaMap_HC>();
        var dig = _ui.Panel<UICtrl_TipesWithAction>();
        _ui.Press(hud, "btnExit");
        Assert.Equal(("放弃摸金", "放弃后，你将<color=red>丢失所有找到的宝物</color>,并回到doz", "确定", "再试试"),
            (Screens.Text(dig, "txtTitle"), Screens.Text(dig, "txtContent"), Screens.Text(dig, "txtYes"), Screens.Text(dig, "txtNo")));
        _ui.Press(dig, "btnNo");
        Assert.Equal(FsmEnumStatus.SeaMap_HC, Current);
        // After the cancel, the button has to bring up the question again before it can be
        // confirmed.
        _ui.Press(hud, "btnExit");
        _ui.Press(dig, "btnYes");
        Assert.Equal(FsmEnumStatus.MainMenu, Current);
    }

    [Fact]
    public void The_treasure_button_opens_the_bag_by_its_address()
    {
        _flow.ToSeaMap(hardCore: true);
        // Drops the messages of entering the map, so the address found below comes from the press.
        _flow.Bus.All.Clear();
        _ui.Press(_ui.Panel<UICtrl_SeaMap_HC>(), "btnOpenTreasureBag");
        Assert.Contains(_flow.Bus.Addresses(), a => a.StartsWith("UI://Panel_TreasureBag/Open", StringComparison.Ordinal));
    }
}
