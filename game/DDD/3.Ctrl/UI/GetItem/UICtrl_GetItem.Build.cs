/*
 * Assembles the reward pop-up: a scrolling grid of item cells above an OK button. Both OK and the
 * close button go to OnClick_Close, which runs the completion action and moves on to the next
 * waiting reward.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_GetItem
{
    public const string TitleText = "恭喜获得";
    public const string OkText = "领取";

    public static UICtrl_GetItem Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(940, 1060), TitleText);
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_GetItem>();
        ctrl.hideOnInit = true;
        ctrl.isAnimShow = true;
        // Cells are 240 by 280, the 200 tile plus room around it; the stretch below leaves 160
        // free for the button.
        var grid = UIGridView.Build(f.Body, "ScrollView", Vector2.Zero, new Vector2(UIItem_GetItem.Tile + 40, UIItem_GetItem.Tile + 80), 3, new Vector2(14, 18));
        ((RectTransform)grid.Transform).Stretch(0, 160, 0, 0);
        ctrl.scrollRect = grid;
        ctrl.rectContent = grid.Content;
        ctrl.ItemObjTemplate = UIItem_GetItem.Template(grid.Content!);
        var ok = UiKit.Button("btnOK", f.Body, OkText, new Vector2(400, 128));
        UICtrl_Tipes.Bottom((RectTransform)ok.Transform, 0);
        ok.OnClick.AddListener(ctrl.OnClick_Close);
        f.Close!.OnClick.AddListener(ctrl.OnClick_Close);
        return ctrl;
    }
}
