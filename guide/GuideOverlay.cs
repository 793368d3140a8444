/*
 * Assembles the tour overlay in code, without any saved layout. Build makes a canvas and a
 * stretched root holding the panel component, then adds the mask, the full-screen tap control, two
 * talk boxes and a picture window under that root, handing each to a field or list of the panel.
 * TalkBox and PictureWindow each make one view, switch it off and return its component. The tap
 * control and the picture window's button are both wired to the panel's RefreshGuide. Behaviour
 * lies in the components themselves; here they only get their references, looks and positions.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Guide;

/// <summary>
/// Builds the tour overlay panel in the interface's look: the dark mask with its hole and pointer, a
/// full-screen "tap to go on" control (the mask object), two talk boxes (0 at the bottom with the captain,
/// 1 at the top) and one picture window.
/// </summary>
public static class GuideOverlay
{
    public const string PanelName = "Panel_Guide";

    /// <summary>A canvas above every other with the overlay panel, which hides itself at start until a tour shows it.</summary>
    public static UICtrl_GeneralGuide Build(Transform? parent = null, int sortingOrder = 500)
    {
        var canvas = UiKit.Canvas("GuideCanvas", sortingOrder);
        // Attached before the panel and the views are added, so they are created under the given
        // parent from the start; GuideSetup passes a root that it keeps inactive until everything
        // is wired.
        if (parent != null) canvas.Transform.SetParent(parent, false);
        var root = UiKit.Stretched(PanelName, canvas.RectTransform);
        root.SceneObject.AddComponent<CanvasGroup>();
        var panel = root.SceneObject.AddComponent<UICtrl_GeneralGuide>();
        // Enabled once so it is on the bus, then it hides itself until a tour shows it.
        panel.hideOnInit = true;

        var shade = UiKit.Stretched("TavrixGuide", root).SceneObject.AddComponent<TavrixGuide>();
        shade.SceneObject.AddComponent<WindowFill>();
        shade.Color = new Color(0.02f, 0.06f, 0.14f, 0.66f);
        // A gold dot below the hole's centre, pulsing, like a finger about to tap.
        var pointer = UiKit.Node("guidePointer", shade.RectTransform, new Vector2(10, 10));
        // TavrixGuide moves only the parent pointer to the hole's centre, so the dot keeps this
        // offset of 40 right and 40 down whatever the target's size.
        var dot = UiKit.Node("imgTap", pointer, new Vector2(64, 64));
        dot.AnchoredPosition = new Vector2(40, -40);
        var ring = dot.SceneObject.AddComponent<Shape>();
        ring.Round = true;
        ring.Color = UiPalette.Gold.WithAlpha(0.9f);
        ring.BorderColor = UiPalette.White;
        ring.BorderWidth = 6;
        ring.ShadowColor = new Color(0, 0, 0, 0.35f);
        ring.ShadowOffset = 6;
        // The dot can lie over the target itself, so it must not take the press that the hole lets
        // through.
        ring.RaycastTarget = false;
        var pulse = dot.SceneObject.AddComponent<Anim_Scale>();
        pulse.scaleMultiplier = 1.3f;
        pulse.duration = 0.9f;
        // TavrixGuide.Awake hides the pointer it finds in this field; ApplyHole shows it again
        // once a target has a hole.
        shade.guideTransform = pointer;
        panel.tavrixGuide = shade;

        var next = UiKit.Stretched("mask", root);
        next.SceneObject.AddComponent<WindowFill>();
        // The image is fully transparent and serves only as the graphic through which the button
        // is hit, so the dark mask behind it stays visible.
        var hit = next.SceneObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var go = next.SceneObject.AddComponent<Button>();
        go.TargetGraphic = hit;
        go.OnClick.AddListener(panel.RefreshGuide);
        var hint = UiKit.Label("txtTapToGo", next, "点击任意处继续", 36, UiPalette.White.WithAlpha(0.85f), TextAnchor.MiddleCenter, new Vector2(600, 60));
        // Equal anchors pin the hint to the middle of the bottom edge, and the 90 below lifts it
        // from there on any screen height.
        hint.RectTransform.AnchorMin = hint.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        hint.RectTransform.AnchoredPosition = new Vector2(0, 90);
        hint.ShadowColor = new Color(0, 0, 0, 0.5f);
        panel.mask = next.SceneObject;

        // The order of these two calls sets the box numbers used as talkType in the tours: 0 is
        // the bottom box, 1 the top one.
        panel.guideTalks.Add(TalkBox("GuideTalk_Bottom", root, bottom: true));
        panel.guideTalks.Add(TalkBox("GuideTalk_Top", root, bottom: false));
        panel.guideImgs.Add(PictureWindow("GuideImg_0", root, panel));
        return panel;
    }

    private static GuideTalk TalkBox(string name, RectTransform root, bool bottom)
    {
        var box = UiKit.Panel(name, root, new Vector2(980, 300), UiPalette.Panel.WithAlpha(0.97f), 40);
        var rt = box.RectTransform;
        // Anchor and pivot move to the same edge, so the offset is the gap between that edge and
        // the box. At the bottom the 300-high box spans 290 to 590 above the lower edge; at the
        // top it spans 200 to 500 below the upper edge.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, bottom ? 0 : 1);
        rt.Pivot = new Vector2(0.5f, bottom ? 0 : 1);
        rt.AnchoredPosition = new Vector2(0, bottom ? 290 : -200);
        box.BorderColor = UiPalette.Sky;
        // The box is added to the root after the full-screen tap control, so it must let touches
        // through for a tap on it to still count as "go on".
        box.RaycastTarget = false;
        var face = UiKit.Node("imgCaptain", rt, new Vector2(180, 180)).SceneObject.AddComponent<Image>();
        face.Sprite = Image.LoadSprite("T/Ship/Ship_0_3");
        face.PreserveAspect = true;
        face.RaycastTarget = false;
        face.RectTransform.AnchorMin = face.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        face.RectTransform.AnchoredPosition = new Vector2(120, 0);
        var tag = UiKit.Panel("NameTag", rt, new Vector2(220, 64), UiPalette.Sea, 32);
        tag.RectTransform.AnchorMin = tag.RectTransform.AnchorMax = new Vector2(0, 1);
        tag.RectTransform.AnchoredPosition = new Vector2(150, 0);
        tag.RaycastTarget = false;
        var who = UiKit.Label("txtName", tag.RectTransform, "船长", 36, UiPalette.White);
        who.RectTransform.Stretch();
        var talk = UiKit.Label("txtTalk", rt, "", 40, UiPalette.Ink, TextAnchor.UpperLeft, new Vector2(700, 220));
        talk.RectTransform.AnchorMin = talk.RectTransform.AnchorMax = new Vector2(1, 0.5f);
        talk.RectTransform.Pivot = new Vector2(1, 0.5f);
        // Measured from the right edge of the 980-wide box, the 700-wide text spans 240 to 940
        // from the left, which leaves the left side to the portrait.
        talk.RectTransform.AnchoredPosition = new Vector2(-40, -10);
        talk.LineSpacing = 1.25f;
        var g = box.SceneObject.AddComponent<GuideTalk>();
        g.talk = talk;
        // GuideTalk.Awake turns on looping for the source it finds here, so the field has to be
        // set before Awake runs.
        g.typeAudioSource = box.SceneObject.AddComponent<Engine.Audio.AudioSource>();
        // Without a resource loader the clip stays null, and GuideTalk then types silently.
        g.typeSound = Engine.Resources.ResourceHub.HasLoader ? Engine.Resources.ResourceHub.Loader.LoadClip("S/type") : null;
        box.SceneObject.SetActive(false);
        return g;
    }

    /// <summary>
    /// Takes the panel as well as the root because the window's own button has to reach
    /// RefreshGuide. Title and text start empty; GuideImg.RefreshUI fills them from the current
    /// picture.
    /// </summary>
    private static GuideImg PictureWindow(string name, RectTransform root, UICtrl_GeneralGuide panel)
    {
        var win = UiKit.Panel(name, root, new Vector2(900, 1100), UiPalette.Panel, 44);
        win.BorderColor = UiPalette.Sky;
        var img = UiKit.Node("imgGuide", win.RectTransform, new Vector2(760, 520)).SceneObject.AddComponent<Image>();
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        img.RectTransform.AnchoredPosition = new Vector2(0, 230);
        var title = UiKit.Label("txtTitle", win.RectTransform, "", 52, UiPalette.Ocean, TextAnchor.MiddleCenter, new Vector2(800, 70));
        title.RectTransform.AnchoredPosition = new Vector2(0, -80);
        // The slot is 70 high for text of size 52, so a second line would not fit.
        title.Wrap = false;
        var desc = UiKit.Label("txtDesc", win.RectTransform, "", 40, UiPalette.Ink, TextAnchor.UpperCenter, new Vector2(780, 190));
        desc.RectTransform.AnchoredPosition = new Vector2(0, -220);
        desc.LineSpacing = 1.25f;
        var ok = UiKit.Button("btnOk", win.RectTransform, "知道了", new Vector2(360, 110), UiPalette.Gold, 46);
        var ort = (RectTransform)ok.Transform;
        ort.AnchorMin = ort.AnchorMax = new Vector2(0.5f, 0);
        ort.AnchoredPosition = new Vector2(0, 100);
        ok.OnClick.AddListener(panel.RefreshGuide);
        var g = win.SceneObject.AddComponent<GuideImg>();
        g.img = img;
        g.txtTitle = title;
        g.txtDesc = desc;
        win.SceneObject.SetActive(false);
        return g;
    }
}
