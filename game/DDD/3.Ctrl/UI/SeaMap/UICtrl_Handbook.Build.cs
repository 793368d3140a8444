using System.Numerics;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_Handbook
{
    public static UICtrl_Handbook Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(1000, 1560), "鱼类图鉴");
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_Handbook>();
        ctrl.hideOnInit = true;
        UIFishHandbookGrid.Build(f.Body);
        f.Close!.OnClick.AddListener(ctrl.OnClick_Close);
        return ctrl;
    }
}
