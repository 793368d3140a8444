/*
 * Reuses the sea-map HUD for a mode about filling a treasure bag. The base class still drives
 * everything: its Update calls the overridden RefreshTitlePercent, which compares the bag's count
 * with its capacity, draws the bar and, when the count has moved, prices the bag again.
 */
using System.Globalization;
using Engine.Injection;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The HardCore sea map's HUD "Panel_SeaMap_HC": the treasure bag's fill and value instead of the devourer's steps; leaving asks first.</summary>
public partial class UICtrl_SeaMap_HC : UICtrl_SeaMap
{
    public new const string PanelName = "Panel_SeaMap_HC";
    public const string HcTip = "击杀吞噬者，升级海洋，就升级<color=green>更高级的宝箱</color>赚<color=green>更多G</color>咯";

    [Inject] protected TreasureSevice treasureSevice = null!;
    [Inject] protected GlobalSerivce globalSerivce = null!;

    public Label? txtTreasureValue;
    private int _shownValue = -1;
    // Pricing the bag builds its rows, so it is redone only when the bag's count moves (or at a show), not every frame.
    private int _valueAtCount = -1;
    /// <summary>
    /// The base's fields of the same names are private, so this class remembers its own last drawn
    /// numbers.
    /// </summary>
    private int _shownCurrent = -1, _shownTotal = -1;

    public override void Show(bool isShow)
    {
        // Must come before base.Show, which puts the first tip on screen at once.
        tipStrings = new[] { HcTip };
        _valueAtCount = -1;
        base.Show(isShow);
    }

    public override void RefreshTitlePercent()
    {
        if (treasureSevice == null) return;
        // The capacity is a configured base plus one place per bag-size item owned, read every
        // frame so an upgrade shows at once.
        var total = GameCfgVo.TreasureMaxInBag + (int)globalSerivce.GetItemCount(ItemID.TreasureBagSize);
        var inBag = treasureSevice.GetTreasureInBagCount();
        UpdateTitlePercentStepUI(inBag, total);
        if (inBag == _valueAtCount) return;
        _valueAtCount = inBag;
        var value = treasureSevice.GetTotlePriceOnBag();
        if (txtTreasureValue == null || value == _shownValue) return;
        _shownValue = value;
        txtTreasureValue.Text = StringUtils.GetShortNumberCN(value, 1) + "G";
    }

    public override void UpdateTitlePercentStepUI(int current, int total)
    {
        if (imgBossStep != null) imgBossStep.FillAmount = total > 0 ? (float)current / total : 0f;
        // The fill is set on each call; only the text is skipped when nothing moved.
        if (txtBossStep == null || (current == _shownCurrent && total == _shownTotal)) return;
        (_shownCurrent, _shownTotal) = (current, total);
        txtBossStep.Text = current < total ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, total) : "背包满啦";
    }

    public void btnOpenTreasureBag() => MsgHelperFunc.OpenUI("Panel_TreasureBag");

    /// <summary>
    /// Sends ESC, not the base's ExitAndSave, makes no Save call, and does so only after the player
    /// confirms.
    /// </summary>
    public override void btnExit() => DigUtils.Dig_TwoBtn("放弃摸金", "放弃后，你将<color=red>丢失所有找到的宝物</color>,并回到doz", "确定", "再试试",
        () => T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.ESC)), null);
}
