/*
 * Builds four interactive controls in code: a slider, a toggle, an input field and a vertical
 * scroll list. Each method creates a root object with Node, hangs shapes and child objects on it
 * through Stretched, Node and Label, and only then adds the behaviour component to the root and
 * points it at those parts. The component returned therefore sits on the root and is already
 * wired. Nothing is kept between calls.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI.Layout;

namespace Engine.UI.Style;

public static partial class UiKit
{
    /// <summary>A slider: a dark rounded track, a gold fill ("Fill") and a round white handle ("Handle").</summary>
    public static Slider Slider(string name, Transform parent, Vector2 size, float value = 0)
    {
        var rt = Node(name, parent, size);
        var track = rt.SceneObject.AddComponent<Shape>();
        track.Color = UiPalette.Deep.WithAlpha(0.55f);
        track.Round = true;
        // The 6-unit gap belongs to FillArea, while Fill covers that area without insets, so the
        // gap stays even when Fill's own anchors change.
        var fillArea = Stretched("FillArea", rt, 6, 6, 6, 6);
        var fill = Stretched("Fill", fillArea);
        var fs = fill.SceneObject.AddComponent<Shape>();
        fs.Color = UiPalette.Gold;
        fs.Round = true;
        fs.RaycastTarget = false;
        // The handle is a square half as tall again as the track: a height of 40 gives 60 x 60,
        // overhanging by 10 above and below.
        var handle = Node("Handle", rt, new Vector2(size.Y * 1.5f, size.Y * 1.5f));
        var hs = handle.SceneObject.AddComponent<Shape>();
        hs.Color = UiPalette.White;
        hs.Round = true;
        hs.BorderColor = UiPalette.GoldDark;
        hs.BorderWidth = 5;
        hs.ShadowColor = new Color(0, 0, 0, 0.3f);
        hs.ShadowOffset = 5;
        hs.RaycastTarget = false;
        var s = rt.SceneObject.AddComponent<Slider>();
        s.TargetGraphic = hs;
        s.FillRect = fill;
        s.Handle = handle;
        // Set after FillRect and Handle, so the setter already has both parts to work on.
        s.Value = value;
        return s;
    }

    /// <summary>A toggle: a rounded box with a check mark ("Checkmark") and a caption ("Label") to its right.</summary>
    public static Toggle Toggle(string name, Transform parent, string caption, bool isOn = false, float height = 64)
    {
        var rt = Node(name, parent, new Vector2(height * 6, height));
        var box = Node("Background", rt, new Vector2(height, height));
        // Anchored to the middle of the root's left edge and shifted by half its width, the
        // centred box starts flush left: at height 64 it spans 0 to 64.
        box.AnchorMin = box.AnchorMax = new Vector2(0, 0.5f);
        box.AnchoredPosition = new Vector2(height * 0.5f, 0);
        var bs = box.SceneObject.AddComponent<Shape>();
        bs.Color = UiPalette.White;
        bs.Radius = height * 0.25f;
        bs.BorderColor = UiPalette.Sea;
        bs.BorderWidth = 4;
        // The inset is fixed rather than scaled: height 64 leaves a 40 x 40 mark, and at 24 or
        // less nothing remains.
        var check = Stretched("Checkmark", box, 12, 12, 12, 12);
        var cs = check.SceneObject.AddComponent<Shape>();
        cs.Color = UiPalette.Leaf;
        cs.Radius = height * 0.15f;
        cs.RaycastTarget = false;
        var l = Label("Label", rt, caption, height * 0.6f, UiPalette.Ink, TextAnchor.MiddleLeft);
        // Replaces the label's default size. At height 64 the caption starts at 83.2, which leaves
        // 19.2 clear of the box.
        l.RectTransform.Stretch(height * 1.3f, 0, 0, 0);
        var t = rt.SceneObject.AddComponent<Toggle>();
        t.TargetGraphic = bs;
        t.Graphic = cs;
        // Sets the starting state without a change notification, once Graphic is known.
        t.SetIsOnWithoutNotify(isOn);
        return t;
    }

    /// <summary>A one-line input field with a placeholder ("Placeholder") and the typed text ("Text").</summary>
    public static InputField InputField(string name, Transform parent, Vector2 size, string placeholder)
    {
        var rt = Node(name, parent, size);
        var bg = rt.SceneObject.AddComponent<Shape>();
        bg.Color = UiPalette.White;
        bg.Radius = size.Y * 0.3f;
        bg.BorderColor = UiPalette.Sky;
        bg.BorderWidth = 4;
        float fs = size.Y * 0.45f;
        var ph = Label("Placeholder", rt, placeholder, fs, UiPalette.InkSoft.WithAlpha(0.7f), TextAnchor.MiddleLeft);
        // Same insets, font size and alignment as the typed text below, so both start at the same
        // spot; keep them in step. A height of 80 gives a 36 font and 28 at each side.
        ph.RectTransform.Stretch(size.Y * 0.35f, 0, size.Y * 0.35f, 0);
        ph.Wrap = false;
        var text = Label("Text", rt, "", fs, UiPalette.Ink, TextAnchor.MiddleLeft);
        text.RectTransform.Stretch(size.Y * 0.35f, 0, size.Y * 0.35f, 0);
        text.Wrap = false;
        var f = rt.SceneObject.AddComponent<InputField>();
        f.TargetGraphic = bg;
        f.TextComponent = text;
        f.Placeholder = ph;
        return f;
    }

    /// <summary>
    /// A vertical scroll view: a panel-coloured "Viewport" that clips, and a "Content" below it that stacks its
    /// children top to bottom with <paramref name="spacing"/> and grows to fit them.
    /// </summary>
    public static ScrollRect ScrollList(string name, Transform parent, Vector2 size, float spacing = 16, float padding = 16)
    {
        var rt = Node(name, parent, size);
        var bg = rt.SceneObject.AddComponent<Shape>();
        bg.Color = UiPalette.Foam;
        bg.Radius = 28;
        var viewport = Stretched("Viewport", rt, 8, 8, 8, 8);
        viewport.SceneObject.AddComponent<Mask>();
        // The image is clear, so the colour seen behind the items is the root shape's.
        var hit = viewport.SceneObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var content = Node("Content", viewport);
        // Anchors along the viewport's top edge with a zero SizeDelta give the content the
        // viewport's width, and the top pivot makes it grow downwards as the fitter sets its
        // height.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 0);
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.Padding = new RectOffset(padding, padding, padding, padding);
        layout.ChildControlWidth = true;
        var fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var sr = rt.SceneObject.AddComponent<ScrollRect>();
        sr.Viewport = viewport;
        sr.Content = content;
        sr.Horizontal = false;
        return sr;
    }
}
