using System.Numerics;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_SeaMap_HC
{
    /// <summary>The sea-map HUD with the bag bar, the bag's value and the treasure-bag button.</summary>
    public static new UICtrl_SeaMap_HC Build(RectTransform parent)
    {
        var ctrl = BuildHud<UICtrl_SeaMap_HC>(parent, PanelName, "背包");
        var column = (RectTransform)ctrl.Transform.FindDeep("BottomButtons")!;
        RoundButton(column, "btnOpenTreasureBag", "宝物", UiPalette.GoldDark, ctrl.btnOpenTreasureBag, 4);
        var value = UIHudKit.Pill(ctrl.Transform, "TreasureValue", new Vector2(300, 96));
        UIHudKit.At(value.RectTransform, 1, 1, -30, -440);
        ctrl.txtTreasureValue = UIHudKit.Text(value.RectTransform, "txtTreasureValue", "0G", 46, UiPalette.Gold);
        return ctrl;
    }
}
