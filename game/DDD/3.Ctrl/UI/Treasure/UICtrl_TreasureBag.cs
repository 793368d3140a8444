using Engine.Injection;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The HardCore treasure bag "Panel_TreasureBag": the bag's treasure list (one cell per treasure held, cheapest
/// first, then empty slots up to the capacity) and what selling it all would pay.
/// </summary>
public partial class UICtrl_TreasureBag : UIIniter
{
    public const string PanelName = "Panel_TreasureBag";

    [Inject] public TreasureSevice mTreasureSevice = null!;

    public Label txtSellAllPrice = null!;
    public UICtrl_TreasureList mUICtrl_TreasureList = null!;

    public override void Show(bool isShow)
    {
        if (isShow) UIDialogFrame.ToFront(SceneObject);
        base.Show(isShow);
        if (!isShow || mTreasureSevice == null) return;
        ShowSonUI();
        txtSellAllPrice.Text = string.Format(UICtrll_HC_Return.SellAllFormat, mTreasureSevice.GetTotlePriceOnBag());
    }
}
