using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The look of the tap-here hints and the triggers that show them: a pulsing coral ring on the element to tap
/// and a coral bubble below it saying what to do. Hints start hidden and never catch a tap.
/// </summary>
public static class UITapHereKit
{
    public const string HintName = "TapHere";

    /// <summary>
    /// A hidden hint on <paramref name="target"/>: the ring at <paramref name="at"/> from the target's centre, the
    /// bubble at <paramref name="bubbleAt"/> from the ring.
    /// </summary>
    public static TapHere Hint(RectTransform target, string text, Vector2 at, Vector2 bubbleAt, params Evts[] evt2Hide)
    {
        const float font = 30;
        var node = UiKit.Node(HintName, target, new Vector2(10, 10));
        node.AnchoredPosition = at;
        // A see-through ring, so the caption under it stays readable.
        var ring = UiKit.Node("imgTap", node, new Vector2(96, 96)).SceneObject.AddComponent<Shape>();
        ring.Round = true;
        ring.Color = UiPalette.Coral.WithAlpha(0.35f);
        ring.BorderColor = UiPalette.White;
        ring.BorderWidth = 8;
        ring.ShadowColor = new Color(0, 0, 0, 0.3f);
        ring.ShadowOffset = 4;
        ring.RaycastTarget = false;
        var pulse = ring.SceneObject.AddComponent<Anim_Scale>();
        pulse.scaleMultiplier = 1.3f;
        pulse.duration = 0.9f;

        var bubble = UiKit.Panel("bubble", node, new Vector2(font * text.Length + 48, font * 1.9f), UiPalette.Coral, font * 0.95f);
        bubble.RectTransform.AnchoredPosition = bubbleAt;
        bubble.BorderColor = UiPalette.White;
        bubble.RaycastTarget = false;
        var label = UiKit.Label("txtTap", bubble.RectTransform, text, font, UiPalette.White);
        label.RectTransform.Stretch();
        label.Wrap = false;
        label.RaycastTarget = false;

        var tap = node.SceneObject.AddComponent<TapHere>();
        tap.evt2Hide = evt2Hide;
        node.SceneObject.SetActive(false);
        return tap;
    }

    /// <summary>
    /// A list row's trigger on <paramref name="on"/>: it starts switched off, so that only the row that is given
    /// <paramref name="tiggerId"/> switches it on, and shows <paramref name="hints"/> the first time in a save.
    /// </summary>
    public static GuideTigger Trigger(SceneObject on, string tiggerId, params TapHere[] hints)
    {
        var trigger = on.AddComponent<GuideTigger>();
        trigger.Enabled = false;
        trigger.tiggerId = tiggerId;
        var show = new SceneObject?[hints.Length];
        for (var i = 0; i < hints.Length; i++) show[i] = hints[i].SceneObject;
        trigger.step = new[] { new GuideStepVo { toShow = show } };
        return trigger;
    }
}
