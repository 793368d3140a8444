/*
 * Assembles the more-games dialog: a hint line above a scroll list, with the controller added to
 * the frame's root. The list, its content and the row template are handed to the controller here,
 * so that its SetData call on Show has something to fill.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_MoreGame
{
    public const string TitleText = "更多游戏";

    /// <summary>The list in the standard dialog frame, one wide row per app.</summary>
    public static UICtrl_MoreGame Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(1000, 940), TitleText);
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_MoreGame>();
        ctrl.hideOnInit = true;
        var hint = UiKit.Label("txtHint", f.Body, "我们做的其他小游戏，点一下去看看吧", 36, UiPalette.InkSoft, TextAnchor.MiddleCenter, new Vector2(900, 60));
        UIHudKit.At(hint.RectTransform, 0.5f, 1, 0, 0);
        hint.Wrap = false;
        hint.AutoSize = true;
        hint.MinFontSize = 22;
        // The list fills the body below the top 76 units, which hold the 60-unit hint and a
        // 16-unit gap.
        var list = UiKit.ScrollList("ScrollView", f.Body, Vector2.Zero, 22, 20);
        ((RectTransform)list.Transform).Stretch(0, 0, 0, 76);
        ctrl.scrollRect = list;
        ctrl.rectContent = list.Content;
        ctrl.ItemObjTemplate = MoreGameItem.Template(list.Content!);
        f.Close!.OnClick.AddListener(ctrl.OnClick_Close);
        return ctrl;
    }
}
