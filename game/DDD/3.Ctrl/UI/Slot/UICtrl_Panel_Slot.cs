using System.Collections;
using Engine.Injection;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The world list, the main menu's <see cref="TabType.PanelMain"/> tab: the normal worlds of the account, each
/// continued or deleted from its row, new normal and HardCore worlds after the ship selection, and a timed
/// gold gift that grows with the worlds' fish collections.
/// </summary>
public partial class UICtrl_Panel_Slot : UIList<UIVo_Slot, UIItem_Slot>
{
    public const string KEY_CD = "UICtrl_Panel_Slot";
    public const string SelectShipPanel = "Panel_SelectShip";

    [Inject] private GlobalSerivce mGlobalSerivce = null!;
    [Inject] private ApplicaitonSerivce mAplicaitonSerivce = null!;
    [Inject] private LoopCDService loopGiftService = null!;
    [Inject] private RongLuGroupMgr mRongLuGroupMgr = null!;

    public UICtrl_DailyGet? mUICtrl_DailyGet;
    /// <summary>Runs once, one frame after the list is next shown (the first run starts a world with it).</summary>
    public Action? OnShowed;

    private TimedGift? _gift;
    private List<UIVo_Slot> _last = new();

    public TimedGift Gift => _gift ??= new TimedGift(KEY_CD, "双倍_次元礼包", () => loopGiftService, () => mGlobalSerivce, SceneObject);

    public override bool IsMyEvt(Evts evt) => evt == Evts.SelectShip;

    public override void OnEvt(BusMsg msg)
    {
        if (msg.name != Evts.SelectShip) return;
        var suit = msg.dataObj_1 is Suits s ? s : Suits.Diamonds;
        var shipId = msg.dataObj_0?.ToString() ?? "";
        if (msg.dataObj_2 is true) OnHardCore(shipId, suit);
        else OnNormal(shipId, suit);
    }

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (isShow) ReflushData();
    }

    public void ReflushData()
    {
        InitGift();
        SetGift(Reflush());
        if (SceneObject.ActiveInHierarchy) StartRoutine(RunOnShowed());
    }

    private IEnumerator RunOnShowed()
    {
        yield return null;
        var act = OnShowed;
        OnShowed = null;
        act?.Invoke();
    }

    /// <summary>Fills the list with the normal worlds, newest id first, and marks the last played.</summary>
    public List<UIVo_Slot> Reflush()
    {
        var list = new List<UIVo_Slot>();
        var slots = mGlobalSerivce.GetAllSlots();
        for (var i = 0; i < slots.Count; i++)
            if (slots[i].mode == GameMode.Normal) list.Add(UIVo_Slot.From(slots[i]));
        SetLastPlayed(list);
        list.Sort((a, b) => string.CompareOrdinal(b.slotID, a.slotID));
        SetData(list.ToArray(), OnClickItem);
        for (var i = 0; i < listData.Count; i++) listData[i].delEvent = DelOldGameSlot;
        _last = list;
        txtNoData?.SceneObject.SetActive(list.Count == 0);
        return list;
    }

    public static void SetLastPlayed(List<UIVo_Slot> list)
    {
        UIVo_Slot? best = null;
        for (var i = 0; i < list.Count; i++)
        {
            list[i].status = GameSlotStatus.Normal;
            if (best == null || list[i].lastSaveTimeUTC > best.lastSaveTimeUTC) best = list[i];
        }
        if (best != null) best.status = GameSlotStatus.LastPlayed;
    }

    public void OnClickItem(SceneObject obj, string? id, UIVo_Slot? model)
    {
        if (model != null) StartOldGameSlot(model.slotID, GameMode.Normal);
    }

    public void btnNewGame() => MsgHelperFunc.OpenUI(SelectShipPanel);

    public void btnNewAndContinueGame_HC() => MsgHelperFunc.OpenUI(SelectShipPanel, new Dictionary<string, string> { ["mode"] = "HC" });

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        _gift?.Refresh();
    }
}
