using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

/// <summary>
/// Pieces of the in-game HUDs (sea map, run editor, run): a transparent full-screen panel root that lets taps
/// through to the world, dark glass pills for counters, the hint banner, anchored buttons and filled bars.
/// </summary>
public static class UIHudKit
{
    public static readonly Color Glass = UiPalette.Deep.WithAlpha(0.78f);

    /// <summary>A HUD panel root stretched over <paramref name="parent"/> with a canvas group and no graphic of its own.</summary>
    public static RectTransform Root(RectTransform parent, string name)
    {
        var rt = UiKit.Stretched(name, parent);
        rt.SceneObject.AddComponent<CanvasGroup>();
        return rt;
    }

    /// <summary>Places <paramref name="rt"/> by an anchor point of its parent (0..1 each) with its pivot on it.</summary>
    public static T At<T>(T rt, float ax, float ay, float x, float y) where T : RectTransform
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(ax, ay);
        rt.Pivot = new Vector2(ax, ay);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>A dark glass pill with a white border.</summary>
    public static Shape Pill(Transform parent, string name, Vector2 size)
    {
        var s = UiKit.Panel(name, parent, size, Glass, size.Y / 2);
        s.BorderColor = UiPalette.Sky.WithAlpha(0.85f);
        s.BorderWidth = 4;
        s.ShadowOffset = 6;
        return s;
    }

    /// <summary>A one-line label stretched over <paramref name="parent"/> with insets, shrinking to fit.</summary>
    public static Label Text(Transform parent, string name, string text, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter,
        float left = 16, float right = 16)
    {
        var l = UiKit.Label(name, parent, text, size, color, align);
        l.RectTransform.Stretch(left, 0, right, 0);
        l.Wrap = false;
        l.AutoSize = true;
        l.MinFontSize = size * 0.45f;
        l.OutlineColor = UiPalette.Deep;
        return l;
    }

    /// <summary>The hint banner: a wide glass card with wrapped white rich text.</summary>
    public static Label Banner(Transform parent, string name, Vector2 size)
    {
        var card = UiKit.Panel(name + "BG", parent, size, UiPalette.Deep.WithAlpha(0.62f), 30);
        card.BorderColor = UiPalette.White.WithAlpha(0.35f);
        card.BorderWidth = 3;
        card.ShadowColor = Color.Clear;
        card.RaycastTarget = false;
        var l = UiKit.Label(name, card.RectTransform, "", 40, UiPalette.White, TextAnchor.MiddleCenter);
        l.RectTransform.Stretch(28, 8, 28, 8);
        l.Wrap = true;
        l.AutoSize = true;
        l.MinFontSize = 24;
        l.LineSpacing = 1.15f;
        l.OutlineColor = UiPalette.Deep.WithAlpha(0.8f);
        return l;
    }

    /// <summary>A glossy HUD button wired to <paramref name="onClick"/>.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 size, Color color, Action onClick, float font = 44)
    {
        var b = UiKit.Button(name, parent, caption, size, color, font);
        b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>Makes a HUD button a circle (its gloss follows the round outline).</summary>
    public static Button Round(Button b)
    {
        b.SceneObject.GetComponent<Shape>()!.Round = true;
        return b;
    }

    /// <summary>
    /// A horizontal bar: a rounded track holding a filled image ("name") whose share shows as a rounded pill of
    /// <paramref name="fill"/> colour with a gloss, clipped to the track's inner shape.
    /// </summary>
    public static Image Bar(Transform parent, string name, Vector2 size, Color fill)
    {
        var track = UiKit.Panel(name + "Track", parent, size, UiPalette.Deep.WithAlpha(0.7f), size.Y / 2);
        track.BorderColor = UiPalette.White.WithAlpha(0.8f);
        track.BorderWidth = 3;
        track.ShadowColor = Color.Clear;
        track.RaycastTarget = false;
        var img = UiKit.Stretched(name, track.RectTransform, 8, 8, 8, 8).SceneObject.AddComponent<Image>();
        img.Color = Color.Clear;
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Horizontal;
        img.FillAmount = 0;
        img.RaycastTarget = false;

        var clip = UiKit.Stretched("FillClip", img.RectTransform);
        clip.SceneObject.AddComponent<RectMask2D>();
        clip.AnchorMax = new Vector2(0, 1);
        var pill = UiKit.Stretched("Fill", clip);
        pill.AnchorMin = Vector2.Zero;
        pill.AnchorMax = new Vector2(0, 1);
        pill.Pivot = new Vector2(0, 0.5f);
        pill.SizeDelta = Vector2.Zero;
        pill.AnchoredPosition = Vector2.Zero;
        var shape = pill.SceneObject.AddComponent<Shape>();
        shape.Color = fill;
        shape.Round = true;
        shape.RaycastTarget = false;
        // The shine is a smaller pill of its own: a gloss band of the round shape would poke out past its ends.
        var gloss = UiKit.Stretched("Gloss", pill, 0.17f * size.Y, 0.52f * size.Y, 0.17f * size.Y, 0.08f * size.Y).SceneObject.AddComponent<Shape>();
        gloss.Color = new Color(1, 1, 1, 0.28f);
        gloss.Round = true;
        gloss.RaycastTarget = false;

        var round = img.SceneObject.AddComponent<UIRoundFill>();
        round.source = img;
        round.clip = clip;
        round.pill = pill;
        round.Apply();
        return img;
    }
}
