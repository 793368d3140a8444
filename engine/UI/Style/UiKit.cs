using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI.Layout;

namespace Engine.UI.Style;

/// <summary>
/// Builds the game's styled interface pieces in code: canvases, rounded panels, buttons, labels, badges,
/// progress bars, sliders, toggles, input fields and scrolling lists. Objects are named as given, so panels
/// can find their parts by name.
/// </summary>
public static partial class UiKit
{
    /// <summary>A new UI object under <paramref name="parent"/>, centred, of <paramref name="size"/>.</summary>
    public static RectTransform Node(string name, Transform? parent, Vector2? size = null)
    {
        var rt = new RectTransform();
        _ = new SceneObject(name, parent, rt);
        if (size != null) rt.SizeDelta = size.Value;
        return rt;
    }

    /// <summary>A new UI object stretched over its parent with insets (left, bottom, right, top).</summary>
    public static RectTransform Stretched(string name, Transform parent, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var rt = Node(name, parent);
        rt.Stretch(left, bottom, right, top);
        return rt;
    }

    /// <summary>The portrait reference size every screen is laid out in.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    /// <summary>
    /// A background behind everything else in <paramref name="parent"/> that reaches the window's edges even where
    /// the canvas keeps a framed layout (on both axes, or across only).
    /// </summary>
    public static RectTransform WindowBackdrop(string name, RectTransform parent, bool vertical = true)
    {
        var rt = Stretched(name, parent);
        rt.SceneObject.AddComponent<WindowFill>().Vertical = vertical;
        rt.SetAsFirstSibling();
        return rt;
    }

    /// <summary>
    /// A screen-space canvas scaled from the portrait reference 1080 x 1920 so that the whole reference fits in
    /// any window shape (a window wider than 9:16 matches the height). A <paramref name="match"/> given
    /// matches width (0) or height (1) instead, as a game screen that may crop asks.
    /// </summary>
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0, float? match = null)
    {
        var rt = Node(name, null);
        var canvas = rt.SceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = rt.SceneObject.AddComponent<CanvasScaler>();
        if (match is { } m) scaler.MatchWidthOrHeight = m;
        else scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        return canvas;
    }

    /// <summary>A rounded panel with a soft shadow and a light border.</summary>
    public static Shape Panel(string name, Transform parent, Vector2 size, Color? color = null, float radius = 36)
    {
        var rt = Node(name, parent, size);
        var s = rt.SceneObject.AddComponent<Shape>();
        s.Color = color ?? UiPalette.Panel;
        s.Radius = radius;
        s.BorderColor = UiPalette.PanelEdge;
        s.BorderWidth = 4;
        s.ShadowColor = UiPalette.Shadow;
        s.ShadowOffset = 10;
        return s;
    }

    /// <summary>A text label filling a rectangle of <paramref name="size"/>.</summary>
    public static Label Label(string name, Transform parent, string text, float fontSize = 40, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? size = null)
    {
        var rt = Node(name, parent, size ?? new Vector2(400, fontSize * 1.6f));
        var l = rt.SceneObject.AddComponent<Label>();
        l.Text = text;
        l.FontSize = fontSize;
        l.Color = color ?? UiPalette.Ink;
        l.Alignment = alignment;
        return l;
    }

    /// <summary>A glossy rounded button with a centred caption in a child "Text"; gold by default.</summary>
    public static Button Button(string name, Transform parent, string caption, Vector2 size, Color? color = null, float fontSize = 44)
    {
        var rt = Node(name, parent, size);
        var s = rt.SceneObject.AddComponent<Shape>();
        s.Color = color ?? UiPalette.Gold;
        s.Radius = size.Y * 0.32f;
        s.GlossColor = new Color(1, 1, 1, 0.28f);
        s.BorderColor = Darker(s.Color, 0.72f);
        s.BorderWidth = 4;
        s.ShadowColor = new Color(0, 0, 0, 0.3f);
        s.ShadowOffset = 8;
        var b = rt.SceneObject.AddComponent<Button>();
        b.TargetGraphic = s;
        b.HighlightedColor = new Color(1.0f, 1.0f, 1.0f);
        b.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        var label = Label("Text", rt, caption, fontSize, UiPalette.White, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch(8, 4, 8, 4);
        label.OutlineColor = Darker(s.Color, 0.6f);
        label.ShadowColor = Darker(s.Color, 0.45f);
        label.Wrap = false;
        label.AutoSize = true;
        label.MinFontSize = fontSize * 0.5f;
        return b;
    }

    /// <summary>A round badge (a red dot with a count) in the upper right corner of <paramref name="parent"/>.</summary>
    public static Shape Badge(string name, Transform parent, string text = "", float diameter = 48)
    {
        var rt = Node(name, parent, new Vector2(diameter, diameter));
        rt.AnchorMin = rt.AnchorMax = Vector2.One;
        rt.AnchoredPosition = new Vector2(-diameter * 0.25f, -diameter * 0.25f);
        var s = rt.SceneObject.AddComponent<Shape>();
        s.Color = UiPalette.Coral;
        s.Round = true;
        s.BorderColor = UiPalette.White;
        s.BorderWidth = 4;
        s.RaycastTarget = false;
        if (text.Length > 0)
        {
            var l = Label("Text", rt, text, diameter * 0.55f, UiPalette.White);
            l.RectTransform.Stretch();
            l.Wrap = false;
        }
        return s;
    }

    /// <summary>A rounded bar with a gold fill; the returned component sets the value.</summary>
    public static ProgressBar ProgressBar(string name, Transform parent, Vector2 size, float value = 0, Color? fill = null)
    {
        var rt = Node(name, parent, size);
        var back = rt.SceneObject.AddComponent<Shape>();
        back.Color = UiPalette.Deep.WithAlpha(0.55f);
        back.Round = true;
        back.BorderColor = UiPalette.White.WithAlpha(0.8f);
        back.BorderWidth = 3;
        var f = Stretched("Fill", rt, 5, 5, 5, 5);
        var fs = f.SceneObject.AddComponent<Shape>();
        fs.Color = fill ?? UiPalette.Gold;
        fs.Round = true;
        fs.GlossColor = new Color(1, 1, 1, 0.3f);
        fs.RaycastTarget = false;
        f.AnchorMax = new Vector2(0, 1);
        f.OffsetMax = new Vector2(-5, -5);
        var bar = rt.SceneObject.AddComponent<ProgressBar>();
        bar.FillRect = f;
        bar.Value = value;
        return bar;
    }

    internal static Color Darker(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
