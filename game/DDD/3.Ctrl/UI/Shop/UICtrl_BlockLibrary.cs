/*
 * Runs the block shop as a list that is rebuilt from the services after each click on a module.
 * Show opens the panel and calls Refresh, which turns the shown modules into row models and hands
 * them to the list with OnClickRow. A click compares the hearts held with the price in the row
 * model, pays and adds the module, or shows a refusal. Music starts in Show and is stopped in
 * OnDisable.
 */
using Engine.Injection;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The block shop: sells field modules for hearts at a multiple of their goods price.</summary>
public partial class UICtrl_BlockLibrary : UIList<UIVo_Model, UIItem_BlockLibrary>
{
    public const string PanelName = PanelNames.Panel_BlockLibrary;

    [Inject] public FishingService fishingService = null!;
    [Inject] public ModelService modelService = null!;
    [Inject] public ApplicaitonSerivce aplicaitonSerivce = null!;
    [Inject] public GlobalSerivce globalSerivce = null!;

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (!isShow) return;
        UIDialogFrame.ToFront(SceneObject);
        Refresh();
        SoundMgr.Current.PlayMusicByStack(UICtrl_Priate.Music, GameCfgVo.Volume_Music, true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SoundMgr.Instance?.StopMusicByStack();  // pops only when a sound manager exists
    }

    /// <summary>One row per shown module, in the table's order.</summary>
    public void Refresh()
    {
        var all = modelService.GetList();
        var rows = new List<UIVo_Model>(all.Count);
        for (var i = 0; i < all.Count; i++)
        {
            var m = all[i];
            // Hidden modules get no row, so row indexes can differ from indexes in the module
            // table.
            if (!m.isShow) continue;
            var item = (ItemID)m.itemID;
            // One count feeds two fields: 0 gives a locked row, while 3 gives isUnlock true and
            // hasCount 3.
            var count = aplicaitonSerivce.GetItemCount(item);
            rows.Add(new UIVo_Model
            {
                id = m.id, name = m.name, desc = m.desc, iconResPath = m.iconResPath, sort = m.sort, isShow = m.isShow,
                itemLevel = globalSerivce.GetItemInfoTO(item).level,
                price = modelService.GetGoodPrice(item) * GameCfgVo.ModelPriceScale4FKShop,
                isUnlock = count > 0,
                hasCount = count,
            });
        }
        SetData(rows.ToArray(), OnClickRow);
    }

    /// <summary>
    /// Charges the price stored when the row was built, so the player pays the amount displayed. A
    /// null model is ignored.
    /// </summary>
    private void OnClickRow(SceneObject obj, string? id, UIVo_Model? model)
    {
        if (model == null) return;
        var row = modelService.GetModelInfo(model.id);
        // Having exactly the price is enough: with 10 hearts and a price of 10 the purchase goes
        // through.
        if (aplicaitonSerivce.GetItemCount(ItemID.Heart) < model.price)
            DigUtils.Dig_OneBtn("钻石不够哦", "你需要更多钻石。偷偷再告诉你，海盗商店的方块价格非常便宜哦！", null);
        else
        {
            // The negative amount is the payment; it is followed by adding one module and
            // announcing it.
            aplicaitonSerivce.AddItem(ItemID.Heart, -model.price);
            aplicaitonSerivce.AddItem((ItemID)row.itemID, 1);
            MsgHelperFunc.Broadcast_GetItem((ItemID)row.itemID, 1, () => { });
        }
        // Rebuilds the rows after a purchase so the held counts include the new module; it also
        // runs after a refusal.
        Refresh();
    }

    public static UICtrl_BlockLibrary Build(Engine.UI.RectTransform parent)
    {
        // A footer of 0 lets the list reach the bottom of the dialog body.
        var s = UIShopFrame.Build(parent, PanelName, "方块工坊", 0);
        var ctrl = s.Dialog.Root.SceneObject.AddComponent<UICtrl_BlockLibrary>();
        ctrl.hideOnInit = true;
        ctrl.scrollRect = s.List;
        ctrl.rectContent = s.List.Content;
        ctrl.ItemObjTemplate = UIItem_BlockLibrary.Template(s.List.Content!);
        s.Dialog.Close!.OnClick.AddListener(ctrl.OnClick_Close);
        return ctrl;
    }
}
