using System.Numerics;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UIBuff_Eff
{
    /// <summary>A gold badge at the left of the strip under the board; the badge is the help button.</summary>
    public static UIBuff_Eff Build(RectTransform parent)
    {
        var b = UiKit.Button(PanelName, parent, "财神附体", new Vector2(260, 86), UiPalette.Gold, 38);
        UIHudKit.At((RectTransform)b.Transform, 0, 0, 30, 317);
        b.SceneObject.AddComponent<CanvasGroup>();
        var ctrl = b.SceneObject.AddComponent<UIBuff_Eff>();
        b.OnClick.AddListener(ctrl.btnShowHelp);
        return ctrl;
    }
}
