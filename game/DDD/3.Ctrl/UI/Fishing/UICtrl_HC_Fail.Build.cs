/*
 * Lays out the loss dialog on a UIDialogFrame: a message, a revive counter and two buttons. The
 * buttons are bound to btnEscape and btnReborn, which look up their actions at click time, so
 * those can be assigned after the build.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_HC_Fail
{
    public static UICtrl_HC_Fail Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(900, 860), "摸金失败", false);
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_HC_Fail>();
        ctrl.hideOnInit = true;
        var msg = UICtrl_Tipes.DialogText(f.Body, "txtMsg", 330);
        msg.Text = "时间到了，目标鱼还没捕到。\n放弃会<color=red>丢失本次找到的宝物</color>";
        var left = UiKit.Label("txtRebornTitle", f.Body, "剩余复活次数", 40, UiPalette.InkSoft, TextAnchor.MiddleRight, new Vector2(400, 70));
        UIHudKit.At(left.RectTransform, 0.5f, 0, -20, 200);
        // The right-edge pivot ends this caption 20 left of centre, while the count's left-edge
        // pivot starts it 20 right, so longer text grows outwards.
        left.RectTransform.Pivot = new Vector2(1, 0);
        ctrl.txtRebornCount = UiKit.Label("txtRebornCount", f.Body, "0/2", 52, UiPalette.GoldDark, TextAnchor.MiddleLeft, new Vector2(200, 70));
        UIHudKit.At(ctrl.txtRebornCount.RectTransform, 0.5f, 0, 20, 200);
        ctrl.txtRebornCount.RectTransform.Pivot = new Vector2(0, 0);
        var esc = UIHudKit.Button(f.Body, "btnEscape", "放弃", new Vector2(330, 124), UiPalette.Sky, ctrl.btnEscape);
        UIHudKit.At((RectTransform)esc.Transform, 0.5f, 0, -190, 0);
        var reborn = UIHudKit.Button(f.Body, "btnReborn", "复活(广告)", new Vector2(330, 124), UiPalette.Gold, ctrl.btnReborn);
        UIHudKit.At((RectTransform)reborn.Transform, 0.5f, 0, 190, 0);
        // Show toggles this object without a null check, so it must be stored before the dialog is
        // first shown or hidden.
        ctrl.btnRebornObj = reborn.SceneObject;
        return ctrl;
    }
}
