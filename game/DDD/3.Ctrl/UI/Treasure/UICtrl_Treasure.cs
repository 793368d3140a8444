using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The HardCore run-end screen "Panel_Treasure": the chests won in the run above the treasure bag. Each opened
/// chest's row goes once its treasure is in the bag, which is then shown again; a hint asks to open the chests
/// while any is left, another to go on. Next continues the game (unopened chests are forfeited).
/// </summary>
public partial class UICtrl_Treasure : UIIniter
{
    public const string PanelName = "Panel_Treasure";
    public const string BagCountFormat = "{0}/{1}";

    [Inject] public TreasureSevice treasureSevice = null!;

    public UICtrl_TreasureFishingGeted mUICtrl_TreasureFishingGeted = null!;
    public UICtrl_TreasureList mUICtrl_TreasureList = null!;
    public SceneObject objGoOn = null!;
    public SceneObject objDesc = null!;
    /// <summary>"held/capacity" beside the bag's title.</summary>
    public Label txtBagCount = null!;

    private OnLootOpen? _onLootOpen;

    public override void Show(bool isShow)
    {
        if (isShow) UIDialogFrame.ToFront(SceneObject);
        base.Show(isShow);
        if (!isShow) return;
        _onLootOpen ??= OnLootOpen;
        mUICtrl_TreasureFishingGeted.onLootOpen -= _onLootOpen;
        mUICtrl_TreasureFishingGeted.onLootOpen += _onLootOpen;
        ShowSonUI();
        ShowBagCount();
    }

    private void ShowBagCount() =>
        txtBagCount.Text = string.Format(BagCountFormat, treasureSevice.GetTreasureInBagCount(), treasureSevice.GetTreasureBagCapacity());

    private void OnLootOpen(UIItem_TreasureLoot item, TreasureLootTO loot, TreasureTO treasure)
    {
        mUICtrl_TreasureList.Show(true);
        mUICtrl_TreasureFishingGeted.RemoveFromList(item);
        ShowBagCount();
    }

    protected override void FixedUpdate()
    {
        var left = mUICtrl_TreasureFishingGeted.GetLootListDataCount() > 0;
        if (objGoOn.ActiveSelf == left) objGoOn.SetActive(!left);
        if (objDesc.ActiveSelf != left) objDesc.SetActive(left);
    }

    /// <summary>Bound to the Next control.</summary>
    public void btnNext() =>
        T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, new EvtParam { ["isWin"] = true }));
}
