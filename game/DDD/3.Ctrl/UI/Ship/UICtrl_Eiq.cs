/*
 * Showing the panel or receiving Equiped rebuilds all four rows from the ship's current gems,
 * selects one and broadcasts EquipedSelect. The gem bag and the ship panel react to that message.
 * When the bag equips a gem it broadcasts Equiped, which leads back here and reselects the slot
 * that was changed.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using Engine.UI.Layout;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The ship's four gem slots; tapping one selects it and tells the bag and the ship panel.</summary>
public class UICtrl_Eiq : UIIniter
{
    public const string PanelName = "Panel_Eiq";
    /// <summary>
    /// Fixes both which rows exist and their order from left to right.
    /// </summary>
    private static readonly EiqType[] Slots = { EiqType.A, EiqType.B, EiqType.C, EiqType.D };

    public RectTransform equipmentContainer = null!;
    public UIItem_Eiq equipmentItemPrefab = null!;
    [Inject] public ApplicaitonSerivce applicaitonSerivce = null!;
    public readonly List<UIItem_Eiq> list = new();

    public override bool IsMyEvt(Evts evt) => evt == Evts.Equiped;

    public override void OnEvt(BusMsg msg)
    {
        base.OnEvt(msg);
        if (msg.name == Evts.Equiped && msg.dataObj_1 is EiqType t) RefreshEquipmentList(t);
    }

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (!isShow) return;
        RefreshEquipmentList(EiqType.A);
        GuideMsgHelper.TryGuideShow("S3");
    }

    public void RefreshEquipmentList(EiqType selectEiqType)
    {
        for (var i = 0; i < list.Count; i++)
        {
            // Hidden before it is destroyed, so an old row does not show beside the new ones
            // whenever the destruction takes effect.
            list[i].SceneObject.SetActive(false);
            SceneObject.Destroy(list[i].SceneObject);
        }
        list.Clear();
        var equipped = applicaitonSerivce.GetShipInfo().eiq;
        foreach (var slot in Slots)
        {
            var obj = Templates.Copy(equipmentItemPrefab.SceneObject, equipmentContainer);
            obj.SetActive(true);
            var row = obj.GetComponent<UIItem_Eiq>()!;
            // The gem array may hold nulls, and the first gem of the slot's type wins. An empty
            // slot still gets a row, with the slot's name, ItemID.NO and level 0.
            var gem = Array.Find(equipped, e => e != null && e.eiqType == slot);
            if (gem != null) row.SetData(gem.name, slot, gem.itemId, gem.lv);
            else row.SetData(GetSlotName(slot), slot, ItemID.NO, 0);
            list.Add(row);
            // Captured separately for each row, so a tap reports the gem that was there when the
            // row was built. The rebuild on Equiped keeps it current.
            var found = gem?.itemId ?? ItemID.NO;
            AddOnClickListener(row, r =>
            {
                UnSelectAll();
                r.Select(true);
                MsgHelperFunc.Broadcast_EquipedSelect(r.eiqType, found);
            });
        }
        if (list.Count == 0) return;
        UnSelectAll();
        var first = list.Find(r => r.eiqType == selectEiqType);
        // A type outside the four slots leaves every row unselected and sends no message.
        if (first == null) return;
        first.Select(true);
        MsgHelperFunc.Broadcast_EquipedSelect(first.eiqType, first.eiqItem);
    }

    public void AddOnClickListener(UIItem_Eiq item, Action<UIItem_Eiq> action)
    {
        // Reuses the row's button or adds one. The target graphic is filled in only when it is
        // unset, from the child imgBG if that exists.
        var b = item.GetComponent<Button>() ?? item.SceneObject.AddComponent<Button>();
        b.TargetGraphic ??= item.Transform.FindDeep("imgBG")?.SceneObject.GetComponent<Engine.UI.Graphic>();
        b.OnClick.AddListener(() => action(item));
    }

    public void UnSelectAll()
    {
        for (var i = 0; i < list.Count; i++) list[i].Select(false);
    }

    public static string GetSlotName(EiqType t) => t switch
    {
        EiqType.A => "能量宝石",
        EiqType.B => "坚韧宝石",
        EiqType.C => "速度宝石",
        EiqType.D => "炸裂宝石",
        _ => "未知槽位",
    };

    public static UICtrl_Eiq Build(RectTransform parent)
    {
        var rt = UiKit.Node(PanelName, parent, new Vector2(900, 280));
        var ctrl = rt.SceneObject.AddComponent<UICtrl_Eiq>();
        var row = rt.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        ctrl.equipmentContainer = rt;
        ctrl.equipmentItemPrefab = UIItem_Eiq.Template(rt);
        // The template sits in the same container as its copies, so it stays inactive and each
        // copy is activated after copying. It is not in the list, so a rebuild does not destroy
        // it.
        ctrl.equipmentItemPrefab.SceneObject.SetActive(false);
        return ctrl;
    }
}
