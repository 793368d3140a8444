using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

/// <summary>
/// A resource counter pill: a dark rounded bar with the resource's icon ("imgIcon") overhanging its left end
/// and the amount ("txtCount") beside it. Top bars and dialogs that show a price or a balance use it.
/// </summary>
public sealed class UIResPill
{
    public Shape Root = null!;
    public Image imgIcon = null!;
    public Label txtCount = null!;

    public static UIResPill Build(Transform parent, string name, string iconPath, string text = "", float width = 300, float height = 86)
    {
        var p = new UIResPill();
        p.Root = UiKit.Panel(name, parent, new Vector2(width, height), UiPalette.Deep.WithAlpha(0.72f), height / 2);
        p.Root.BorderColor = UiPalette.Sky.WithAlpha(0.8f);
        p.Root.ShadowColor = Color.Clear;
        p.imgIcon = UiKit.Node("imgIcon", p.Root.RectTransform, new Vector2(height * 1.05f, height * 1.05f)).SceneObject.AddComponent<Image>();
        p.imgIcon.Sprite = Image.LoadSprite(iconPath);
        p.imgIcon.PreserveAspect = true;
        p.imgIcon.RaycastTarget = false;
        p.imgIcon.RectTransform.AnchorMin = p.imgIcon.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        p.imgIcon.RectTransform.AnchoredPosition = new Vector2(height * 0.45f, 0);
        p.txtCount = UiKit.Label("txtCount", p.Root.RectTransform, text, height * 0.5f, UiPalette.White, TextAnchor.MiddleLeft);
        p.txtCount.RectTransform.Stretch(height * 1.05f, 0, 18, 0);
        p.txtCount.Wrap = false;
        p.txtCount.AutoSize = true;
        p.txtCount.MinFontSize = 18;
        return p;
    }
}
