/*
 * Checks how the module shop turns stock, placed modules and mana into rows, and what a tap on a
 * row leads to. The tests go to the editor through _flow, prepare item counts and mana in the
 * resolved services, and then open the shop, so that its rows are filled from the prepared state.
 * Messages are read from the flow's recorded bus, which is cleared after the shop opens where a
 * test counts only what the tap sends. The hard-core editor is used once, to check the text and
 * the chest list of the loot odds panel.
 */
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class ModelShopTests : GameFixture
{
    private readonly Screens _ui;
    private readonly WorldFlow _flow;

    public ModelShopTests()
    {
        _ui = new Screens(TheGame);
        _flow = new WorldFlow(_ui);
    }

    /// <summary>
    /// Press already runs one frame after the click, and a second one follows before the panel is
    /// looked up. The check sits here so that a shop that fails to open stops the test before its
    /// rows are read.
    /// </summary>
    private UICtrl_Model OpenShop()
    {
        _ui.Press(_ui.Panel<UICtrl_Editor>(), "btnModel");
        Host.Frame();
        var shop = _ui.Panel<UICtrl_Model>();
        Assert.True(shop.IsShow());
        return shop;
    }

    /// <summary>
    /// Finds a row by its module's id. An unknown id gives null, which then fails at the caller's
    /// first use of the row.
    /// </summary>
    private static UIItem_Model Row(UICtrl_Model shop, string id) => shop.listData.Find(r => r.model!.id == id)!;

    [Fact]
    public void Rows_follow_the_table_order_with_stock_less_what_is_placed_and_a_lock_without_stock()
    {
        _flow.ToEditor();
        var app = Resolve<ApplicaitonSerivce>();
        // AddItem takes a difference, so target less current count sets the stock: with 1 owned, 3
        // - 1 adds 2 and leaves 3.
        app.AddItem(ItemID.fk_jiasu, 3 - app.GetItemCount(ItemID.fk_jiasu));
        // Books all three as placed, so the row must show 3 - 3 = 0 and still count as unlocked.
        Resolve<FishingService>().AddEditorRes(ItemID.fk_jiasu, 3);
        app.AddItem(ItemID.fk_jiaqiang, 2 - app.GetItemCount(ItemID.fk_jiaqiang));
        var shop = OpenShop();
        var ids = shop.listData.ConvertAll(r => r.model!.id);
        // FK_FanTan, which has no stock, stands between two owned modules, so stock plays no part
        // in the order.
        Assert.Equal(new[] { "FK_JiaQiang", "FK_FanTan", "FK_JiaSu", "FK_DingXiang", "FK_ChongNeng", "FK_AOE" }, ids);

        var jq = Row(shop, "FK_JiaQiang");
        Assert.Equal((2, 2, true), (jq.model!.hasCount, jq.model.price, jq.model.isUnlock));
        Assert.Equal(("2", "占用<color=green>2</color>魔力", true, false), (jq.txtHasCount.Text, jq.txtPrice.Text, jq.unlockView.ActiveSelf, jq.lockView.ActiveSelf));
        Assert.Equal("强化方块", jq.txtName.Text);
        // Owned but all placed: unlocked, yet nothing left to place.
        var js = Row(shop, "FK_JiaSu");
        Assert.Equal((0, true), (js.model!.hasCount, js.model.isUnlock));
        Assert.Equal(("0", UIItem_Model.NoStockText, false, true), (js.txtHasCount.Text, js.txtPrice.Text, js.unlockView.ActiveSelf, js.lockView.ActiveSelf));
        Assert.False(Row(shop, "FK_FanTan").model!.isUnlock);
    }

    /// <summary>
    /// With no stock the message is the same at 10 and at 0 mana left, so missing stock is reported
    /// ahead of missing mana. The last case has one in stock and 4 mana left, which is too little
    /// for that module.
    /// </summary>
    [Theory]
    [InlineData("FK_FanTan", 0, 10, "无库存")]
    [InlineData("FK_FanTan", 0, 0, "无库存")]
    [InlineData("FK_AOE", 1, 4, "魔力不足")]
    public void A_row_that_cannot_be_placed_says_why_and_the_shop_stays_open(string id, int stock, int mana, string title)
    {
        _flow.ToEditor();
        var app = Resolve<ApplicaitonSerivce>();
        var row0 = Resolve<ModelService>().GetModelInfo(id);
        app.AddItem((ItemID)row0.itemID, stock - app.GetItemCount((ItemID)row0.itemID));
        // Sets the limit from what is already in use, so exactly the wanted mana is left: 2 used
        // and 4 wanted gives a limit of 6.
        Resolve<FishingService>().MaxHeart = Resolve<FishingService>().GetTotleUseHeart() + mana;
        var shop = OpenShop();
        // Drops what was sent on the way here, so the count at the end covers the tap alone.
        _flow.Bus.All.Clear();
        // Pressing the button directly runs no frame, unlike Press of Screens, so one is run by
        // hand.
        Row(shop, id).btn.Press();
        Host.Frame();
        Assert.True(_ui.Panel<UICtrl_Tipes>().IsShow());
        Assert.Equal(title, _ui.Panel<UICtrl_Tipes>().txtTitle.Text);
        Assert.True(shop.IsShow());
        Assert.Equal(0, _flow.Count(Evts.CreateModelInRonglu));
    }

    [Fact]
    public void A_row_with_stock_and_mana_closes_the_shop_and_asks_the_field_for_the_module()
    {
        _flow.ToEditor();
        // Leaves room for the module's price of 2. The stock comes from what a new world starts
        // with.
        Resolve<FishingService>().MaxHeart = 10;
        var shop = OpenShop();
        _flow.Bus.All.Clear();
        Row(shop, "FK_JiaQiang").btn.Press();
        Host.Frame();
        Assert.False(shop.IsShow());
        // Takes the first such message; its data holds the display name first and the id second.
        var create = _flow.Bus.All.Find(s => s.Name == Evts.CreateModelInRonglu)!;
        Assert.Equal(("强化方块", "FK_JiaQiang"), ((string)create.Data[0]!, (string)create.Data[1]!));
        // The field booked the price and the HUD heard it.
        Assert.Equal(2, Resolve<FishingService>().GetEditorResCount(ItemID.fk_jiaqiang));
        Assert.True(_flow.Count(Evts.RongluUpdated) >= 1);
    }

    [Fact]
    public void The_chest_odds_list_every_chest_in_order_and_say_so_when_there_is_none()
    {
        _flow.ToEditor(hardCore: true);
        var info = _ui.Panel<UICtrl_LootInfo>();
        // No list and an empty list must both give the same text.
        Assert.Equal(UICtrl_LootInfo.NoChestText, info.GetInfoDesc(null));
        Assert.Equal(UICtrl_LootInfo.NoChestText, info.GetInfoDesc(Array.Empty<TreasureLoot>()));
        // A chest built by hand: the description needs only its data and level, which are set
        // below.
        var chest = new Engine.Scene.SceneObject("chest").AddComponent<TreasureLoot>();
        chest.data = Resolve<TreasureSevice>().GetTreasureLoot(2);
        chest.lv = 2;
        var rate = StringUtils.GetShortPercentNumberCN(Resolve<TreasureSevice>().GetTopTreasureRate(2));
        // Built from the same table data and rate as the panel uses, so the test pins the layout
        // and the level and not the tuned numbers.
        var expected = "<size=46>战利品信息</size>\n\n"
            + "<color=yellow>" + chest.data.name + "</color> (Lv.2):\n" + chest.data.desc + "\n"
            + "直接掉落<color=red>最高极品</color>率：<color=green>" + rate + "</color>\n\n"
            + "不同<color=green>等级</color>的宝箱<color=green>爆率</color>会有<color=green>巨大差异</color>\n";
        Assert.Equal(expected, info.GetInfoDesc(new[] { chest }));
        // The press names no chest, yet the one created above must be in lootInSea once the panel
        // shows.
        _ui.Press(_ui.Panel<UICtrl_Editor_HC>(), "btnLootInfo");
        Assert.True(info.IsShow());
        Assert.Contains(chest, info.lootInSea);
    }

    /// <summary>
    /// Reads the hint's own active flag, so a closed shop does not by itself make it false. A row
    /// without a hint child fails here.
    /// </summary>
    private static bool HintShown(UIItem_Model row) => row.Transform.Find(UITapHereKit.HintName)!.SceneObject.ActiveSelf;

    [Fact]
    public void The_starting_modules_row_points_the_way_once_per_save_until_a_module_is_placed()
    {
        _flow.ToEditor();
        new Engine.Scene.SceneObject("Guide").AddComponent<GuideMgr>(); // the tutorial's hint manager, as the app installs it
        Resolve<FishingService>().MaxHeart = 10;
        var shop = OpenShop();
        Assert.Equal(new[] { "FK_JiaQiang" }, shop.listData.FindAll(HintShown).ConvertAll(r => r.model!.id));
        Assert.Equal(1, _flow.Count(Evts.GuideStep));
        var row = Row(shop, "FK_JiaQiang");
        Assert.True(row.GetComponent<GuideTigger>()!.Enabled);
        // Other rows carry the trigger too, but switched off, so its presence alone says nothing.
        Assert.False(Row(shop, "FK_FanTan").GetComponent<GuideTigger>()!.Enabled);

        row.btn.Press();
        Host.Frame();
        Assert.False(HintShown(row));
        shop = OpenShop();
        Assert.Empty(shop.listData.FindAll(HintShown));
        // Still 1 after the second opening: the guide step was not sent again.
        Assert.Equal(1, _flow.Count(Evts.GuideStep));
    }
}
