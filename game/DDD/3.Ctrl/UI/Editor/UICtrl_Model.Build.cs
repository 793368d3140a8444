/*
 * Builds the module shop's dialog, with a scroll list that fills the whole body and a close
 * button.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_Model
{
    public static UICtrl_Model Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(980, 1500), "方块");
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_Model>();
        ctrl.hideOnInit = true;
        var scroll = UiKit.ScrollList("ScrollView", f.Body, new Vector2(880, 1200), 16, 16);
        ((RectTransform)scroll.Transform).Stretch(0, 0, 0, 0);
        ctrl.scrollRect = scroll;
        ctrl.rectContent = scroll.Content;
        // The template is created inside the scroll content, from where the list copies it, so the
        // content must exist first.
        ctrl.ItemObjTemplate = UIItem_Model.Template(scroll.Content!);
        f.Close!.OnClick.AddListener(ctrl.OnClickClose);
        return ctrl;
    }
}
