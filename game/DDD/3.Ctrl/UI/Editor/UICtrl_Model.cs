/*
 * Show(true) turns the module list into row data and passes it to the base list together with
 * OnClickItem. A tap there either explains what is missing or pays and calls CreatModel, which
 * hides the panel and broadcasts the request to create the module. Row data is computed only on
 * show, so counts are brought up to date by opening the shop again.
 */
using Engine.Injection;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The run editor's module shop "Panel_Model": one row per shown module kind with the world's stock less what
/// is placed; a tap places one when stock and mana allow, else says which is missing.
/// </summary>
public partial class UICtrl_Model : UIList<UIVo_Model, UIItem_Model>
{
    public const string PanelName = "Panel_Model";

    [Inject] protected RongLuGroupMgr rongLuGroupMgr = null!;
    [Inject] protected FishingService fishingService = null!;
    [Inject] protected ModelService modelService = null!;
    [Inject] protected ApplicaitonSerivce aplicaitonSerivce = null!;

    protected override void Update() => base.Update();

    public override void OnUriOpen(Dictionary<string, string> map) => base.OnUriOpen(map);

    /// <summary>
    /// Bus messages leave the rows as they are; only Show rebuilds them.
    /// </summary>
    public override void OnEvt(BusMsg msg) { }

    public override void Show(bool isShow)
    {
        if (isShow) UIDialogFrame.ToFront(SceneObject);
        base.Show(isShow);
        if (!isShow) return;
        var rows = new List<UIVo_Model>();
        foreach (var vo in modelService.GetList())
        {
            if (!vo.isShow) continue;
            var item = (ItemID)vo.itemID;
            // The total owned, placed modules included. With 5 owned and 2 placed, hasCount is 3;
            // with all 5 placed it is 0 while isUnlock stays true.
            var stock = aplicaitonSerivce.GetItemCount(item);
            rows.Add(new UIVo_Model
            {
                id = vo.id,
                name = vo.name,
                desc = vo.desc,
                iconResPath = vo.iconResPath,
                sort = vo.sort,
                isShow = vo.isShow,
                price = GetMoli(vo.id),
                isUnlock = stock > 0,
                hasCount = stock - fishingService.GetEditorResCount(item),
            });
        }
        SetData(rows.ToArray(), OnClickItem);
    }

    private void OnClickItem(SceneObject obj, string? id, UIVo_Model? d)
    {
        if (d == null) return;
        var vo = modelService.GetModelInfo(d.id);
        // Stock is tested before TryBuy, so a row with nothing left never reaches the payment.
        if (d.hasCount <= 0)
            DigUtils.Dig_OneBtn("无库存", "你这个方块没有库存了，它可以在<color=green>海盗商店</color>和<color=green>方块商店</color>购买哦", null);
        else if (fishingService.TryBuy(d.price)) CreatModel(vo);
        else DigUtils.Dig_OneBtn("魔力不足", "方舟的<color=red>魔力已经分配完</color>啦，高级的方舟魔力更高哦", null);
    }

    /// <summary>
    /// Expects the price to be settled already, as OnClickItem does through TryBuy. The message
    /// carries the name, the id and the whole record.
    /// </summary>
    public void CreatModel(ModelDataVo vo)
    {
        Show(false);
        var bus = EventBus.instance;
        if (bus == null) return;
        var m = bus.GetNewMsg(Evts.CreateModelInRonglu);
        m.dataObj_0 = vo.name;
        m.dataObj_1 = vo.id;
        m.dataObj = vo;
        bus.broadcast(m, EventBus.DefaultTopic);
    }

    public int GetMoli(string id) => modelService.GetModelInfo(id).price;

    public bool isHasItem(ItemID id) => aplicaitonSerivce.GetItemCount(id) > 0;

    /// <summary>
    /// Gives 0 while there is no current group.
    /// </summary>
    public int GetTotleUseHeart() => rongLuGroupMgr.curr?.GetTotleUseHeart() ?? 0;

    public void OnClickClose() => Show(false);

    public void OnClickHeart() { }

    public void ShowAD() { }
}
