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

    public static UICtrl_InsertScreen Build(RectTransform parent)
    {
        var rt = UiKit.Stretched(PanelName, parent);
        var ctrl = rt.SceneObject.AddComponent<UICtrl_InsertScreen>();
        ctrl.hideOnInit = true;
        ctrl.bg = rt.SceneObject.AddComponent<Image>();
        ctrl.bg.Sprite = Image.LoadSprite("T/Bg/Sea");
        return ctrl;
    }
}
