using System.Globalization;
using Engine.Injection;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The pirate shop: sells the world's current batch of goods for hearts. A new batch costs a price that doubles
/// with every paid refresh of one visit; leaving through the close dialog renews the batch for free.
/// </summary>
public partial class UICtrl_Priate : UIList<UIVo_Priate, UIItem_Priate>
{
    public const string PanelName = PanelNames.Panel_Pirate;
    public const string Music = "Music/01 Choose Your Adventure!";
    public const string NoHeartTitle = "钻石不足";
    public const string NoHeartText = "小子，去捕鱼赚够钻石再来买吧";

    [Inject] public ApplicaitonSerivce aplicaitonSerivce = null!;
    [Inject] public GlobalSerivce globalSerivce = null!;

    /// <summary>Paid refreshes during this visit.</summary>
    public int RefreshCount;
    public Engine.UI.Label? txtRefreshPrice;

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (!isShow) return;
        UIDialogFrame.ToFront(SceneObject);
        RefreshCount = 0;
        ShowRefreshPrice();
        if (aplicaitonSerivce.HasGoods() == HasGoodsStatus.NoGood4Sell) aplicaitonSerivce.RefreshGoods2New();
        Refresh();
        SoundMgr.Current.PlayMusicByStack(Music, GameCfgVo.Volume_Music, true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SoundMgr.Instance?.StopMusicByStack();  // pops only when a sound manager exists
    }

    /// <summary>The price of the next refresh: the base price to the power of the paid refreshes plus one.</summary>
    public double GetCurrPrice() => Math.Pow(GameCfgVo.Priate_RefreshPrice, RefreshCount + 1);

    private void ShowRefreshPrice()
    {
        if (txtRefreshPrice != null) txtRefreshPrice.Text = ((int)GetCurrPrice()).ToString(CultureInfo.InvariantCulture);
    }

    public void Refresh()
    {
        var goods = aplicaitonSerivce.GetCurrGoods();
        var rows = new UIVo_Priate[goods.Count];
        for (var i = 0; i < goods.Count; i++)
        {
            var g = goods[i];
            rows[i] = new UIVo_Priate { goodId = g.GoodId, name = g.name, desc = g.desc, price = g.price, itemId = g.item, level = LevelOf(g.item) };
        }
        SetData(rows, OnClickRow);
    }

    private int LevelOf(ItemID item)
    {
        try { return globalSerivce.GetItemInfoTO(item).level; }
        catch (Exception e)
        {
            LogUtils.LogError(PanelName, e.Message);
            return 0;
        }
    }

    private void OnClickRow(Engine.Scene.SceneObject obj, string? id, UIVo_Priate? model)
    {
        if (model == null) return;
        DigUtils.Dig_TwoBtn(model.name, "是否购买?", "购买", "取消", () => Buy(model), null);
    }

    private void Buy(UIVo_Priate model)
    {
        if (!aplicaitonSerivce.BuyGood(model.goodId, out _, out var item) || item == null)
        {
            DigUtils.Dig_OneBtn(NoHeartTitle, NoHeartText, null);
            return;
        }
        Refresh();
        SoundMgr.Current.PlaySound("UI", "S/getItem", SceneObject, 1f);
        MsgHelperFunc.Broadcast_GetItem(item.id, item.count, null);
    }

    /// <summary>Buys a new batch at the current refresh price.</summary>
    public void btnRefresh()
    {
        var price = (int)GetCurrPrice();
        if (aplicaitonSerivce.GetItemCount(ItemID.Heart) < price)
        {
            DigUtils.Dig_OneBtn(NoHeartTitle, NoHeartText, null);
            return;
        }
        aplicaitonSerivce.AddItem(ItemID.Heart, -price);
        aplicaitonSerivce.RefreshGoods2New();
        Refresh();
        RefreshCount++;
        ShowRefreshPrice();
    }

    /// <summary>Asks first; leaving renews the batch, then closes (which runs the one-time close action).</summary>
    public override void OnClick_Close() =>
        DigUtils.Dig_TwoBtn("退出", "是否要退出商店？\n你离开后，商店也就溜走哦", "走人", "取消", Leave, null);

    private void Leave()
    {
        aplicaitonSerivce.RefreshGoods2New();
        base.OnClick_Close();
    }

    public void ShowAllSell() { }
}
