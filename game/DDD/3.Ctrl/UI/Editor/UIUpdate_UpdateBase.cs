using Engine.Injection;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// One run-upgrade counter of the editor: each press books one mana on its upgrade item while mana is left;
/// a field reset clears it. Every change is announced with the mana spent and the maximum.
/// </summary>
public class UIUpdate_UpdateBase : UIIniter
{
    public const string NoManaTitle = "魔力不足";
    public const string NoManaText = "方舟的魔力已经分配完啦，高级的方舟魔力更高哦";

    [Inject] protected RongLuGroupMgr rongLuGroupMgr = null!;
    [Inject] protected FishingService fishingService = null!;

    public Label txtLv = null!;
    public ItemID itemID = ItemID.Update_RayLv;
    public ItemID heroItemId;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowLv();
    }

    public override void Show(bool isShow) => base.Show(isShow);

    public void OnClick()
    {
        if (!fishingService.TryBuy(1))
        {
            DigUtils.Dig_OneBtn(NoManaTitle, NoManaText, null);
            return;
        }
        fishingService.AddEditorRes(itemID, 1);
        NotifyUpdate();
    }

    public void OnClickClear()
    {
        fishingService.ClearEditorRes(itemID);
        NotifyUpdate();
    }

    public void NotifyUpdate()
    {
        ShowLv();
        MsgHelperFunc.SendTwo(Evts.RongluUpdated, fishingService.GetTotleUseHeart(), fishingService.MaxHeart);
    }

    public override void OnEvt(BusMsg msg)
    {
        if (msg.name == Evts.UIUpdate_Update) ShowLv();
        else if (msg.name == Evts.ClearRongLuModels) OnClickClear();
    }

    private void ShowLv()
    {
        // Enabled once by the panel root before the services are in.
        if (fishingService == null || txtLv == null) return;
        txtLv.Text = fishingService.GetEditorResCount(itemID).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
