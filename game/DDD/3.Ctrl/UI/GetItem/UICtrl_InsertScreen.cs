using System.Numerics;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A full-screen picture panel kept for a future interstitial; nothing opens it yet.</summary>
public class UICtrl_InsertScreen : UIIniter
{
    public const string PanelName = "Panel_InsertScreen";

    public Image bg = null!;

    public override void Show(bool isShow) => base.Show(isShow);

    public void Refresh() { }

    public void ToApp() { }

    /// <summary>The picture as a framed card over a dimmed game, the way a full-screen pop-up shows.</summary>
    public static UICtrl_InsertScreen Build(RectTransform parent)
    {
        var rt = UiKit.Stretched(PanelName, parent);
        var ctrl = rt.SceneObject.AddComponent<UICtrl_InsertScreen>();
        ctrl.hideOnInit = true;
        var dim = rt.SceneObject.AddComponent<Shape>();
        dim.Color = UiPalette.Deep.WithAlpha(0.72f);
        dim.Radius = 0;
        var card = UiKit.Panel("Card", rt, new Vector2(880, 1520), UiPalette.White, 48);
        card.ShadowOffset = 14;
        ctrl.bg = UiKit.Stretched("bg", card.RectTransform, 22, 22, 22, 22).SceneObject.AddComponent<Image>();
        ctrl.bg.Sprite = Image.LoadSprite("T/Bg/Sea");
        ctrl.bg.RaycastTarget = false;
        return ctrl;
    }
}
