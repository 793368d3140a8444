/*
 * Builds the shared editor HUD with the HardCore controller, then adds the chest button and the
 * odds panel it opens.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_Editor_HC
{
    public static new UICtrl_Editor_HC Build(RectTransform parent)
    {
        var ctrl = BuildHud<UICtrl_Editor_HC>(parent, PanelName);
        var b = UIHudKit.Button(ctrl.Transform, "btnLootInfo", "宝箱", new Vector2(200, 110), UiPalette.GoldDark, ctrl.btnLootInfo, 42);
        UIHudKit.At((RectTransform)b.Transform, 1, 1, -30, -40);
        // Until this is set, btnLootInfo does nothing.
        ctrl.lootInfoPanel = UICtrl_LootInfo.Build((RectTransform)ctrl.Transform);
        return ctrl;
    }
}
