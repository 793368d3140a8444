using System.Numerics;
using Engine.UI;

namespace Game;

public partial class UICtrl_BagList
{
    public const string ObjName = "UICtrl_BagList";
    public const string TitleText = "鱼卡图鉴";

    /// <summary>The card list in a dialog frame of its own, four cards a row.</summary>
    public static UICtrl_BagList Build(RectTransform parent)
    {
        var dialog = UIDialogFrame.Build(parent, ObjName, new Vector2(1000, 1640), TitleText);
        var ctrl = dialog.Root.SceneObject.AddComponent<UICtrl_BagList>();
        ctrl.hideOnInit = true;
        var grid = UIGridView.Build(dialog.Body, "ScrollView", Vector2.Zero, UIItem_Bag.Size, 4, new Vector2(20, 24));
        ((RectTransform)grid.Transform).Stretch();
        ctrl.scrollRect = grid;
        ctrl.rectContent = grid.Content;
        ctrl.ItemObjTemplate = UIItem_Bag.Template(grid.Content!);
        dialog.Close?.OnClick.AddListener(ctrl.OnClick_Close);
        return ctrl;
    }
}
