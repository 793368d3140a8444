using System.Numerics;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_SeaMap_HC
{
    /// <summary>
    /// The sea-map HUD with the bag bar, the treasure-bag button, and the bag's value beside a shorter tip banner in
    /// the banner's row, clear of the board below.
    /// </summary>
    public static new UICtrl_SeaMap_HC Build(RectTransform parent)
    {
        var ctrl = BuildHud<UICtrl_SeaMap_HC>(parent, PanelName, "背包");
        var column = (RectTransform)ctrl.Transform.FindDeep("BottomButtons")!;
        RoundButton(column, "btnOpenTreasureBag", "宝物", UiPalette.GoldDark, ctrl.btnOpenTreasureBag, 4);
        var banner = (RectTransform)ctrl.txtDesc!.Transform.Parent!;
        banner.SizeDelta = new Vector2(BannerWidth, banner.SizeDelta.Y);
        UIHudKit.At(banner, 0, 1, 40, -300);
        var value = UIHudKit.Pill(ctrl.Transform, "TreasureValue", new Vector2(ValueWidth, banner.SizeDelta.Y));
        UIHudKit.At(value.RectTransform, 1, 1, -40, -300);
        ctrl.txtTreasureValue = UIHudKit.Text(value.RectTransform, "txtTreasureValue", "0G", 46, UiPalette.Gold);
        return ctrl;
    }

    private const float BannerWidth = 690, ValueWidth = 270;
}
