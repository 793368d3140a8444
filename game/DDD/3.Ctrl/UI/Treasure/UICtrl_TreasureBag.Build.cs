/*
 * Builds the treasure bag dialog: the treasure list at the top of the body and a pill with the
 * total selling price at the bottom. The controller's list and price fields are set here, and its
 * Show then fills the price each time the dialog opens.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_TreasureBag
{
    public static UICtrl_TreasureBag Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(1000, 1500), "宝物背包");
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_TreasureBag>();
        ctrl.hideOnInit = true;
        var list = UICtrl_TreasureList.Build(f.Body, "TreasureList", new Vector2(904, 1060), 5);
        UIHudKit.At((RectTransform)list.Transform, 0.5f, 1, 0, 0);
        ctrl.mUICtrl_TreasureList = list;
        var pill = UIHudKit.Pill(f.Body, "imgPrice", new Vector2(700, 120));
        UIHudKit.At(pill.RectTransform, 0.5f, 0, 0, 20);
        // Empty until Show writes the total; a long sum shrinks to 28 at the least.
        ctrl.txtSellAllPrice = UiKit.Label("txtSellAllPrice", pill.RectTransform, "", 48, UiPalette.White);
        ctrl.txtSellAllPrice.RectTransform.Stretch(20, 6, 20, 6);
        ctrl.txtSellAllPrice.AutoSize = true;
        ctrl.txtSellAllPrice.MinFontSize = 28;
        // The frame has a close button here because closeButton isn't switched off, so Close can
        // be used without a check.
        f.Close!.OnClick.AddListener(ctrl.OnClick_Close);
        return ctrl;
    }
}
