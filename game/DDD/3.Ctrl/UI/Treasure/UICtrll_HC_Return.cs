using Engine.Injection;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The HardCore return door "Panel_HC_Return": shows the bag and what it is worth, and one button that sells the
/// whole bag and leaves the mode. The gold is granted when the reward pop-up closes; the bag is left as it is.
/// </summary>
public partial class UICtrll_HC_Return : UIIniter
{
    public const string PanelName = "Panel_HC_Return";
    public const string SellAllFormat = "本局收益：<color=yellow>{0}</color>G";

    [Inject] public TreasureSevice mTreasureSevice = null!;
    [Inject] public GlobalSerivce mGlobalSerivce = null!;

    public Label txtSellAllPrice = null!;
    /// <summary>The bag being sold.</summary>
    public UICtrl_TreasureList mUICtrl_TreasureList = null!;

    public override void Show(bool isShow)
    {
        if (isShow) UIDialogFrame.ToFront(SceneObject);
        base.Show(isShow);
        if (!isShow) return;
        ShowSonUI();
        if (mTreasureSevice != null) txtSellAllPrice.Text = string.Format(SellAllFormat, mTreasureSevice.GetTotlePriceOnBag());
    }

    public void btnSellAllAndEsc()
    {
        var g = mTreasureSevice.GetTotlePriceOnBag();
        Show(false);
        MsgHelperFunc.Broadcast_GetItem(ItemID.Gold, g, () =>
        {
            mGlobalSerivce.AddItem(ItemID.Gold, g, true);
            T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.ESC));
        });
    }
}
