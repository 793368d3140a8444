/*
 * Builds the HUD through BuildHud, then adds a retry button wired to btnReset and stores its
 * object and label in the fields that HandleButtonVisibility later drives.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_Fishing_HC
{
    public static new UICtrl_Fishing_HC Build(RectTransform parent)
    {
        var ctrl = BuildHud<UICtrl_Fishing_HC>(parent, PanelName);
        var retry = UIHudKit.Button(ctrl.Transform, "btnReTry", "", new Vector2(330, 112), UiPalette.Coral, ctrl.btnReset, 34);
        UIHudKit.At((RectTransform)retry.Transform, 1, 1, -30, -40);
        ctrl.btnReTry = retry.SceneObject;
        // The label is found by the name "Text", so this lookup has to come before the rename
        // below.
        ctrl.txtBtnRetry = retry.SceneObject.Transform.FindDeep("Text")!.SceneObject.GetComponent<Label>();
        ctrl.txtBtnRetry!.SceneObject.Name = "txtBtnRetry";
        return ctrl;
    }
}
