/*
 * Checks the panel through which a hard-core world is left from the sea map, either by selling the
 * bag for gold or by closing the door and keeping everything. Both tests walk the flow to the
 * hard-core sea map, fill the bag through the treasure service, open the panel by name and press
 * its buttons through the Screens helper. The bag is filled before the panel opens, because the
 * price text and the rows are read two frames later.
 */
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class HardCoreReturnTests : GameFixture
{
    private readonly Screens _ui;
    private readonly WorldFlow _flow;

    public HardCoreReturnTests()
    {
        _ui = new Screens(TheGame);
        _flow = new WorldFlow(_ui);
    }

    private UICtrll_HC_Return Door => _ui.Panel<UICtrll_HC_Return>();

    /// <summary>
    /// Adds the same number of copies of the first entries in the hand book and returns their
    /// summed price. FillBag(3, 2) gives twice the sum of the first three prices, and zero kinds
    /// gives 0. The sum is kept in long and narrowed to int at the end.
    /// </summary>
    private int FillBag(int kinds, int each)
    {
        var t = Resolve<TreasureSevice>();
        var book = t.GetTreasureHandBook();
        long total = 0;
        for (var i = 0; i < kinds; i++)
        {
            t.AddTreasure(book[i].itemId, each);
            total += (long)book[i].price * each;
        }
        return (int)total;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void Selling_all_shows_the_bags_value_pays_it_when_the_popup_closes_and_leaves(int kinds, int each)
    {
        _flow.ToSeaMap(hardCore: true);
        var value = FillBag(kinds, each);
        var global = Resolve<GlobalSerivce>();
        // Read before the sale and compared again at the end: selling pays the value but leaves
        // this count as it was.
        var inBag = Resolve<TreasureSevice>().GetTreasureInBagCount();
        MsgHelperFunc.OpenUI(UICtrll_HC_Return.PanelName);
        Host.Frames(2);
        Assert.True(Door.IsShow());
        Assert.Equal($"本局收益：<color=yellow>{value}</color>G", Screens.Text(Door, "txtSellAllPrice"));
        var rows = Door.mUICtrl_TreasureList.listData;
        // The list has one row per slot of capacity, so free slots appear as rows whose model is
        // empty.
        Assert.Equal(Resolve<TreasureSevice>().GetTreasureBagCapacity(), rows.Count);
        Assert.Equal(inBag, rows.FindAll(r => !r.model!.isEmpty).Count);

        var gold = global.GetItemCount(ItemID.Gold);
        _ui.Press(Door, "btnSellAllAndEsc");
        Assert.False(Door.IsShow());
        var popup = _ui.Panel<UICtrl_GetItem>();
        Assert.True(popup.IsShow());
        Host.Frames(8);
        var row = Assert.Single(popup.listData);
        Assert.Equal(StringUtils.GetShortNumberCN(value, 1), row.txtCount.Text);
        // With the popup still open the gold is unchanged and the world still runs; pressing its
        // OK button brings both the payment and the return to the main menu.
        Assert.Equal(gold, global.GetItemCount(ItemID.Gold));
        Assert.Equal(FsmEnumStatus.SeaMap_HC, Current);

        _ui.Press(popup, "btnOK");
        Assert.Equal(gold + value, global.GetItemCount(ItemID.Gold));
        Assert.Equal(FsmEnumStatus.MainMenu, Current);
        Assert.Equal(inBag, Resolve<TreasureSevice>().GetTreasureInBagCount());
    }

    [Fact]
    public void Closing_the_door_keeps_the_bag_the_gold_and_the_world()
    {
        _flow.ToSeaMap(hardCore: true);
        FillBag(2, 1);
        var gold = Resolve<GlobalSerivce>().GetItemCount(ItemID.Gold);
        MsgHelperFunc.OpenUI(UICtrll_HC_Return.PanelName);
        Host.Frames(2);
        _ui.Press(Door, "btnClose");
        Host.Frames(2);
        Assert.False(Door.IsShow());
        Assert.False(_ui.Panel<UICtrl_GetItem>().IsShow());
        Assert.Equal(gold, Resolve<GlobalSerivce>().GetItemCount(ItemID.Gold));
        Assert.Equal(FsmEnumStatus.SeaMap_HC, Current);
        Assert.Equal(2, Resolve<TreasureSevice>().GetTreasureInBagCount());
    }
}
