/*
 * EquipedSelect drives the bag: it names a slot and the gem in it, and Reflush lists the owned
 * gems of that slot with the equipped one marked. Tapping a row asks first, then equips the gem
 * and broadcasts Equiped, which makes UICtrl_Eiq rebuild its slots and announce the selection
 * again. The panel also puts its own music on the stack while it is shown.
 */
using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The world's gems of the selected slot, best first; tapping one offers to equip it in its slot.</summary>
public class UICtrl_EiqBag : UIList<UIVo_EiqItem, UIItem_EiqBag>
{
    public const string PanelName = "Panel_EiqBag";

    [Inject] public ApplicaitonSerivce aplicaitonSerivce = null!;
    [Inject] public GlobalSerivce globalSerivce = null!;
    public SceneObject? noEquipTip;

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        // Pushes the track that OnDisable pops, so the two have to stay paired.
        if (isShow) SoundMgr.Current.PlayMusicByStack(UICtrl_Priate.Music, GameCfgVo.Volume_Music, true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SoundMgr.Instance?.StopMusicByStack();  // pops only when a sound manager exists
    }

    public override void OnEvt(BusMsg msg)
    {
        base.OnEvt(msg);
        // The message must carry the item id first and the slot second; anything else is ignored.
        if (msg.name != Evts.EquipedSelect || msg.dataObj_0 is not ItemID id || msg.dataObj_1 is not EiqType slot) return;
        noEquipTip?.SetActive(id == ItemID.NO);
        // ItemID.NO means an empty slot: the tip appears and the rows are cleared. Any other id
        // hides the tip and fills the list.
        if (id == ItemID.NO) Clear();
        else Reflush(slot, id);
    }

    public void Reflush(EiqType filter, ItemID select)
    {
        var all = aplicaitonSerivce.GetAllEiqItems();
        var rows = new List<UIVo_EiqItem>();
        for (var i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (!e.isHad || e.eiqType != filter) continue;
            // The level comes from the item info looked up by id, not from the table entry.
            rows.Add(new UIVo_EiqItem(e, globalSerivce.GetItemInfoTO(e.itemId).level));
        }
        // Stable: gems of one level keep the table's order.
        var sorted = new List<UIVo_EiqItem>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            // Insertion sort, highest level first. Levels 2, 5, 5, 1 become 5, 5, 2, 1: each row
            // moves up past strictly lower levels only, so the second 5 stops behind the first.
            var at = sorted.Count;
            while (at > 0 && sorted[at - 1].lv < rows[i].lv) at--;
            sorted.Insert(at, rows[i]);
        }
        SetData(sorted.ToArray(), OnClickRow);
        SelectObj(select);
    }

    /// <summary>
    /// ItemID.NO marks the first row. An id that is not in the list leaves no row marked, and an
    /// empty list is left alone.
    /// </summary>
    public void SelectObj(ItemID selectItemId)
    {
        if (listData.Count == 0) return;
        for (var i = 0; i < listData.Count; i++) listData[i].Select(false);
        if (selectItemId == ItemID.NO)
        {
            listData[0].Select(true);
            return;
        }
        for (var i = 0; i < listData.Count; i++)
            if (listData[i].model?.itemId == selectItemId) listData[i].Select(true);
    }

    private void OnClickRow(SceneObject obj, string? id, UIVo_EiqItem? model)
    {
        if (model == null) return;
        DigUtils.Dig_TwoBtn(model.name, model.desc, "装备", "取消", () =>
        {
            // Equip before broadcasting: the rebuild that Equiped triggers reads the ship's gems
            // and has to find the new one.
            aplicaitonSerivce.EiqItem(model.itemId, true);
            MsgHelperFunc.Broadcast_Equiped(model.eiqType, model.itemId);
        }, null);
    }

    public static UICtrl_EiqBag Build(RectTransform parent)
    {
        var list = UiKit.ScrollList(PanelName, parent, UnityZero, 16, 16);
        var ctrl = list.SceneObject.AddComponent<UICtrl_EiqBag>();
        ctrl.scrollRect = list;
        ctrl.rectContent = list.Content;
        ctrl.ItemObjTemplate = UIItem_EiqBag.Template(list.Content!);
        var tip = UiKit.Label("noEquipTip", list.Transform, "这个槽位还没有宝石，去海盗商店看看吧", 36, Engine.UI.Style.UiPalette.InkSoft);
        tip.RectTransform.Stretch(40, 0, 40, 0);
        ctrl.noEquipTip = tip.SceneObject;
        tip.SceneObject.SetActive(false);
        return ctrl;
    }

    private static readonly System.Numerics.Vector2 UnityZero = System.Numerics.Vector2.Zero;
}
