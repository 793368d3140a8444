/*
 * Builds the bar at the top of the main menu, with a logo and title at the left and the activities
 * and review buttons at the right. The activities button is a UICtrl_GetG that handles its own
 * click and red dot; only the review click is handled here. WindowStrip is shared with the bottom
 * bar and the resource bar, which call it from their own Build to extend their background across
 * the window.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The main menu's top bar ("Panel_TopMenu"): the game's name, the activities and the review buttons.</summary>
public class UICtrl_TopMenu : UIIniter
{
    public const string PanelName = "Panel_TopMenu";
    /// <summary>
    /// Also places the resource bar, which is offset by this height, and forms part of the menu's
    /// TopSpace.
    /// </summary>
    public const float Height = 150;

    public override bool IsMyEvt(Evts evt) => false;

    /// <summary>Opens the game's review page on the store's web site.</summary>
    public void btnReView() => LinkButtons.Open(ConfigConst.ReviewUrl);

    /// <summary>Draws a bar's look on a strip across the whole window; the bar itself keeps its place and its taps.</summary>
    public static void WindowStrip(Shape bar, Color gloss)
    {
        var strip = UiKit.WindowBackdrop("imgStrip", bar.RectTransform, false).SceneObject.AddComponent<Shape>();
        // The look is copied before the bar is made clear at the end, so call this once per bar
        // and only after its colour and radius are set; a second call would copy the clear colour.
        strip.Color = bar.Color;
        strip.Radius = bar.Radius;
        strip.GlossColor = gloss;
        // Lets taps pass the decoration, so that only the bar itself receives them.
        strip.RaycastTarget = false;
        bar.Color = Color.Clear;
    }

    public static UICtrl_TopMenu Build(RectTransform parent)
    {
        var bar = UiKit.Panel(PanelName, parent, new Vector2(0, Height), UiPalette.Ocean.WithAlpha(0.94f), 0);
        var rt = bar.RectTransform;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = Vector2.One;
        // The pivot on the upper edge makes the bar hang down from the top of its parent.
        rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = Vector2.Zero;
        bar.BorderWidth = 0;
        WindowStrip(bar, new Color(1, 1, 1, 0.12f));
        var ctrl = rt.SceneObject.AddComponent<UICtrl_TopMenu>();
        ctrl.hideOnInit = true;
        var logo = UiKit.Node("imgLogo", rt, new Vector2(120, 110)).SceneObject.AddComponent<Image>();
        logo.Sprite = Image.LoadSprite("T/Ship/Ship_2_4");
        logo.PreserveAspect = true;
        logo.RectTransform.AnchorMin = logo.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        logo.RectTransform.AnchoredPosition = new Vector2(90, 0);
        var title = UiKit.Label("txtTitle", rt, "捕鱼远航", 66, Color.Hex("#FFF3C4"), TextAnchor.MiddleLeft, new Vector2(420, 110));
        title.RectTransform.AnchorMin = title.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        // A left pivot makes 165 the title's starting edge: the logo, 120 wide and centred at 90,
        // ends at 150, which leaves a gap of 15.
        title.RectTransform.Pivot = new Vector2(0, 0.5f);
        title.RectTransform.AnchoredPosition = new Vector2(165, 0);
        title.OutlineColor = UiPalette.Deep;
        title.ShadowColor = new Color(0, 0, 0, 0.35f);
        title.Wrap = false;

        var getG = UICtrl_GetG.Build(rt);
        var grt = (RectTransform)getG.Transform;
        grt.AnchorMin = grt.AnchorMax = new Vector2(1, 0.5f);
        // Both buttons are 170 wide and placed from the right edge: the review button covers 30 to
        // 200 and this one 225 to 395, so 25 units separate them.
        grt.AnchoredPosition = new Vector2(-310, 0);
        var review = UiKit.Button("btnReView", rt, "好评", new Vector2(170, 96), UiPalette.Leaf, 40);
        var vrt = (RectTransform)review.Transform;
        vrt.AnchorMin = vrt.AnchorMax = new Vector2(1, 0.5f);
        vrt.AnchoredPosition = new Vector2(-115, 0);
        review.OnClick.AddListener(ctrl.btnReView);
        return ctrl;
    }
}
