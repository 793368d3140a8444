/*
 * Checks the two shops that take hearts as payment: the pirate's goods, with paid refreshes and a
 * question before buying or leaving, and the block library, which sells modules. The constructor
 * starts a new Hearts world, since goods and hearts belong to the world and are read through App.
 * A test usually opens a shop, sets the hearts to just enough or just too few, presses a control,
 * runs frames and compares the balance with the panel. Two and One are the dialogs with two
 * buttons and with a plain message.
 */
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class ShopTests : GameFixture
{
    private readonly Screens _ui;

    public ShopTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
        Resolve<WorldStarter>().NewGame(Suits.Hearts);
        Host.Frame();
    }

    private ApplicaitonSerivce App => Resolve<ApplicaitonSerivce>();
    private UICtrl_Priate Pirate => _ui.Panel<UICtrl_Priate>();
    private UICtrl_TipesWithAction Two => _ui.Panel<UICtrl_TipesWithAction>();
    private UICtrl_Tipes One => _ui.Panel<UICtrl_Tipes>();

    private void SetHearts(int n)
    {
        // AddItem takes a change, so the gap to the wanted total is added; it is negative when
        // fewer hearts are wanted.
        App.AddItem(ItemID.Heart, n - App.GetItemCount(ItemID.Heart));
    }

    private void OpenPirate()
    {
        MsgHelperFunc.OpenUI(UICtrl_Priate.PanelName);
        Host.Frames(3);
    }

    [Fact]
    public void A_world_that_never_had_goods_draws_a_batch_on_opening_and_shows_it()
    {
        // Confirms the starting state: no batch exists until the panel is opened, so the goods
        // read below were drawn by opening it.
        Assert.Equal(HasGoodsStatus.NoGood4Sell, App.HasGoods());
        OpenPirate();
        Assert.True(Pirate.IsShow());
        var goods = App.GetCurrGoods();
        Assert.NotEmpty(goods);
        // Compares id and price pairs in order, so a row that shows another good's price fails as
        // well.
        Assert.Equal(goods.ConvertAll(g => (g.GoodId, g.price.ToString())), Pirate.listData.ConvertAll(r => (r.model!.goodId, r.txtPrice.Text)));
        Assert.Equal("2", Pirate.txtRefreshPrice!.Text);
    }

    /// <summary>
    /// Traced: 5 hearts pay 2, leaving 3 and a price of 4. Then 3 is less than 4, so the refusal
    /// changes neither hearts nor price. With 100 hearts the 4 is paid, leaving 96 and a price of
    /// 8.
    /// </summary>
    [Fact]
    public void Refresh_price_doubles_per_paid_refresh_is_refused_when_short_and_starts_again_at_two_next_visit()
    {
        OpenPirate();
        SetHearts(5);
        _ui.Press(Pirate, "btnRefresh");
        Assert.Equal((3, "4", 1), (App.GetItemCount(ItemID.Heart), Pirate.txtRefreshPrice!.Text, Pirate.RefreshCount));
        _ui.Press(Pirate, "btnRefresh");
        Assert.Equal((3, "4"), (App.GetItemCount(ItemID.Heart), Pirate.txtRefreshPrice.Text));
        Assert.True(One.IsShow());
        Assert.Equal(UICtrl_Priate.NoHeartTitle, One.txtTitle.Text);
        SetHearts(100);
        _ui.Press(Pirate, "btnRefresh");
        Assert.Equal((96, "8"), (App.GetItemCount(ItemID.Heart), Pirate.txtRefreshPrice.Text));
        // Hiding and opening again counts as a new visit, which puts the price back to 2.
        Pirate.Show(false);
        OpenPirate();
        Assert.Equal("2", Pirate.txtRefreshPrice.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Buying_a_row_asks_then_pays_refreshes_and_pops_the_item_or_says_too_few_hearts(bool rich)
    {
        OpenPirate();
        var row = Pirate.listData[0].model!;
        // The row's price is only known after opening, so the balance is set from it: 7 over, or
        // one heart short.
        SetHearts(rich ? row.price + 7 : row.price - 1);
        // The tap only asks; hearts are taken after btnYes.
        Pirate.listData[0].OnClick();
        Host.Frames(2);
        Assert.Equal(("是否购买?", "购买", "取消"), (Two.txtContent.Text, Two.txtYes.Text, Two.txtNo.Text));
        _ui.Press(Two, "btnYes");
        Host.Frames(2);
        if (rich)
        {
            Assert.Equal(7, App.GetItemCount(ItemID.Heart));
            // A bought good leaves the list, so it cannot be bought twice from the same batch.
            Assert.DoesNotContain(Pirate.listData, r => r.model!.goodId == row.goodId);
            Assert.True(_ui.Panel<UICtrl_GetItem>().IsShow());
        }
        else
        {
            Assert.Equal(row.price - 1, App.GetItemCount(ItemID.Heart));
            Assert.Equal(UICtrl_Priate.NoHeartText, One.txtContent.Text);
        }
    }

    [Theory]
    [InlineData("btnYes", true)]
    [InlineData("btnNo", false)]
    public void Leaving_asks_and_only_its_ok_renews_the_batch_and_runs_the_close_action_once(string button, bool leaves)
    {
        OpenPirate();
        // Ids are copied before the question, to show that btnNo leaves the batch as it was, order
        // included.
        var before = App.GetCurrGoods().ConvertAll(g => g.GoodId);
        var closed = 0;
        // Set after opening and counted, so a close action that runs twice fails just like one
        // that never runs.
        Assert.True(BoardPanels.SetCloseAction<UICtrl_Priate>(() => closed++));
        _ui.Press(Pirate, "btnClose");
        Assert.Equal("走人", Two.txtYes.Text);
        _ui.Press(Two, button);
        Host.Frames(2);
        Assert.Equal(!leaves, Pirate.IsShow());
        Assert.Equal(leaves ? 1 : 0, closed);
        if (!leaves) Assert.Equal(before, App.GetCurrGoods().ConvertAll(g => g.GoodId));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Block_shop_sells_a_module_for_twice_its_goods_price_or_says_too_few_hearts(bool rich)
    {
        MsgHelperFunc.OpenUI(UICtrl_BlockLibrary.PanelName);
        Host.Frames(3);
        var shop = _ui.Panel<UICtrl_BlockLibrary>();
        var row = shop.listData[0];
        var info = Resolve<ModelService>().GetModelInfo(row.model!.id);
        // The shop charges double the goods price: a module with a goods price of 10 would cost 20
        // hearts.
        var price = Resolve<ModelService>().GetGoodPrice((ItemID)info.itemID) * 2;
        Assert.Equal(price + "钻", row.txtPrice.Text);
        var had = App.GetItemCount((ItemID)info.itemID);
        SetHearts(rich ? price : price - 1);
        // Unlike the pirate's rows, a tap here buys at once, with no question in between.
        row.OnClick();
        Host.Frames(3);
        // Exactly the price leaves 0, which shows that an equal balance is enough; one heart short
        // is refused and kept.
        Assert.Equal(rich ? 0 : price - 1, App.GetItemCount(ItemID.Heart));
        Assert.Equal(had + (rich ? 1 : 0), App.GetItemCount((ItemID)info.itemID));
        Assert.Equal((had + (rich ? 1 : 0)).ToString(), shop.listData[0].txtHasCount!.Text);
        if (rich) Assert.True(_ui.Panel<UICtrl_GetItem>().IsShow());
        else Assert.Equal("钻石不够哦", One.txtTitle.Text);
    }

    [Fact]
    public void The_first_block_shop_visit_points_at_the_starting_modules_price_until_something_is_bought()
    {
        // The hint is looked up by name as a child of the row, so each row must have that object
        // even while it is hidden.
        static bool Shown(UIItem_BlockLibrary r) => r.Transform.Find(UITapHereKit.HintName)!.SceneObject.ActiveSelf;
        new Engine.Scene.SceneObject("Guide").AddComponent<GuideMgr>(); // the tutorial's hint manager, as the app installs it
        MsgHelperFunc.OpenUI(UICtrl_BlockLibrary.PanelName);
        Host.Frames(3);
        var shop = _ui.Panel<UICtrl_BlockLibrary>();
        var row = Assert.Single(shop.listData.FindAll(Shown));
        Assert.Equal(UIItem_Model.FirstModuleId, row.model!.id);
        // Enough hearts for the purchase to go through, since buying is what removes the hint.
        SetHearts(100);
        row.OnClick();
        Host.Frames(3);
        Assert.False(Shown(row));
        Assert.Empty(shop.listData.FindAll(Shown));
        // Opening the shop a second time shows that the hint stays away and was not just hidden on
        // the old row.
        MsgHelperFunc.CloseUI(UICtrl_BlockLibrary.PanelName);
        MsgHelperFunc.OpenUI(UICtrl_BlockLibrary.PanelName);
        Host.Frames(3);
        Assert.Empty(shop.listData.FindAll(Shown));
    }
}
