/*
 * Assembles the return door's dialog in code and hands back its component. The component is added
 * to the frame's root first, because the sell button and the close button are bound to its methods
 * further down. Build fills the list and price label fields, and Show writes to that label without
 * a null check, so it must be set before the panel is shown.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrll_HC_Return
{
    public static UICtrll_HC_Return Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(1000, 1500), "返回点");
        var ctrl = f.Root.SceneObject.AddComponent<UICtrll_HC_Return>();
        ctrl.hideOnInit = true;
        var msg = UiKit.Label("txtMsg", f.Body, "卖掉背包里<color=green>所有的宝物</color>，带着金币离开宝藏之海", 44, UiPalette.Ink, TextAnchor.MiddleCenter, new Vector2(900, 120));
        UIHudKit.At(msg.RectTransform, 0.5f, 1, 0, 0);
        msg.Wrap = true;
        msg.AutoSize = true;
        msg.MinFontSize = 28;
        // Five cells of 164 come to 820, which leaves 84 of the 904 width for the gaps.
        var list = UICtrl_TreasureList.Build(f.Body, "TreasureList", new Vector2(904, 880), 5);
        UIHudKit.At((RectTransform)list.Transform, 0.5f, 1, 0, -132);
        ctrl.mUICtrl_TreasureList = list;
        var pill = UIHudKit.Pill(f.Body, "imgPrice", new Vector2(700, 120));
        UIHudKit.At(pill.RectTransform, 0.5f, 0, 0, 166);
        // The 0 only holds the place; Show writes the bag's real total.
        ctrl.txtSellAllPrice = UiKit.Label("txtSellAllPrice", pill.RectTransform, string.Format(SellAllFormat, 0), 48, UiPalette.White);
        ctrl.txtSellAllPrice.RectTransform.Stretch(20, 6, 20, 6);
        ctrl.txtSellAllPrice.AutoSize = true;
        ctrl.txtSellAllPrice.MinFontSize = 28;
        var sell = UIHudKit.Button(f.Body, "btnSellAllAndEsc", "全部卖出并离开", new Vector2(520, 124), UiPalette.Gold, ctrl.btnSellAllAndEsc);
        UIHudKit.At((RectTransform)sell.Transform, 0.5f, 0, 0, 20);
        f.Close!.OnClick.AddListener(ctrl.OnClick_Close);
        return ctrl;
    }
}
