/*
 * Assembles the sea map's row of rewarded-video offers. Build creates the right-aligned strip and
 * its controller, then has Offer make each button, connect it to one of the controller's click
 * methods and return the record that links offer kind and button object.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_ADBtnsPantl4SeaMap
{
    public const string ObjName = "UICtrl_ADBtnsPantl4SeaMap";

    /// <summary>A row of offer buttons in the strip under the board, right-aligned; at most two show at a time.</summary>
    public static UICtrl_ADBtnsPantl4SeaMap Build(RectTransform parent)
    {
        // Two buttons of 260 plus the 20 spacing take 540 of the 560 width.
        var root = UiKit.Node(ObjName, parent, new Vector2(560, 100));
        UIHudKit.At(root, 1, 0, -30, 310);
        var layout = root.SceneObject.AddComponent<Engine.UI.Layout.HorizontalLayoutGroup>();
        layout.Spacing = 20;
        layout.ChildAlignment = TextAnchor.MiddleRight;
        var ctrl = root.SceneObject.AddComponent<UICtrl_ADBtnsPantl4SeaMap>();
        // The controller must already exist, because the entries bind its methods.
        // Ad_ChangeShipTmp has no entry and so gets no button here.
        ctrl.adBtnShowCfgs = new[]
        {
            Offer(root, ctrl, AdBtn.Ad_AddD, "btnAd_AddD", "免费钻石", UiPalette.Sea, ctrl.Btn_Ad_AddD),
            Offer(root, ctrl, AdBtn.Ad_OpenStore, "btnAd_OpenStore", "海盗商店", UiPalette.Coral, ctrl.Btn_Ad_OpenStore),
            Offer(root, ctrl, AdBtn.Ad_ShipLevelUp, "btnAd_ShipLevelUp", "方舟升级", UiPalette.Leaf, ctrl.Btn_Ad_ShipLevelUp),
            Offer(root, ctrl, AdBtn.Ad_Buff_Eff, "btnAd_Buff_Eff", "财神附体", UiPalette.Gold, ctrl.Btn_Ad_Buff_Eff),
        };
        return ctrl;
    }

    private static AdBtnShowCfg Offer(RectTransform root, UICtrl_ADBtnsPantl4SeaMap ctrl, AdBtn type, string name, string text, Engine.Rendering.Color color, Action click)
    {
        var b = UiKit.Button(name, root, text, new Vector2(260, 100), color, 38);
        b.OnClick.AddListener(click);
        return new AdBtnShowCfg { type = type, btnObj = b.SceneObject };
    }
}
