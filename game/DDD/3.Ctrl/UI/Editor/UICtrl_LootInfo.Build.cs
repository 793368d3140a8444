/*
 * Builds the chest odds dialog: one long label in a scroll list above an OK button, with OK and
 * the frame's close button bound to the same handler.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_LootInfo
{
    public static UICtrl_LootInfo Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(940, 1200), "宝箱");
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_LootInfo>();
        ctrl.hideOnInit = true;
        var scroll = UiKit.ScrollList("ScrollView", f.Body, new Vector2(840, 900), 0, 8);
        ((RectTransform)scroll.Transform).Stretch(0, 160, 0, 0);
        var l = UiKit.Label("txtInfoDesc", scroll.Content!, "", 40, UiPalette.Ink, TextAnchor.UpperLeft, new Vector2(820, 900));
        l.Wrap = true;
        l.LineSpacing = 1.2f;
        // The label's height follows its wrapped text, so a long list of chests can be scrolled to
        // its end; the 900 above is only a starting height.
        l.SceneObject.AddComponent<Engine.UI.Layout.ContentSizeFitter>().VerticalFit = Engine.UI.Layout.ContentSizeFitter.FitMode.PreferredSize;
        ctrl.txtInfoDesc = l;
        var ok = UiKit.Button("btnOK", f.Body, "知道了", new Vector2(380, 124));
        UICtrl_Tipes.Bottom((RectTransform)ok.Transform, 0);
        ok.OnClick.AddListener(ctrl.OnClick_Close);
        f.Close!.OnClick.AddListener(ctrl.OnClick_Close);
        return ctrl;
    }
}
