/*
 * Builds an information dialog about the magic cloud, whose confirm and close buttons both run the
 * inherited OnClick_Close.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The cloud offer "Dig_BuyCloud" of the sea events; nothing opens it yet.</summary>
public class UICtrl_Dig_BuyCloud : UIIniter
{
    public const string PanelName = "Dig_BuyCloud";

    public static UICtrl_Dig_BuyCloud Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(860, 640), "魔力云");
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_Dig_BuyCloud>();
        ctrl.hideOnInit = true;
        UICtrl_Tipes.DialogText(f.Body, "txtContent", 150).Text = "乘着<color=green>魔力云</color>在天上飞，就<color=green>不会触发捕鱼</color>";
        var ok = UiKit.Button("btnNext", f.Body, "知道了", new Vector2(380, 124));
        UICtrl_Tipes.Bottom((RectTransform)ok.Transform, 0);
        ok.OnClick.AddListener(ctrl.OnClick_Close);
        // The frame has to be built with its close button, because this line relies on Close not
        // being null. The same handler serves both buttons, so either way out ends alike.
        f.Close!.OnClick.AddListener(ctrl.OnClick_Close);
        return ctrl;
    }
}
