using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI.Drawing;

namespace Engine.UI;

/// <summary>
/// Something drawn on a canvas: an image, a label, a shape. It fills its rectangle, is tinted by
/// <see cref="Color"/> and the alpha of the canvas groups above it, and is hit by the pointer when
/// <see cref="RaycastTarget"/> is on.
/// </summary>
public abstract class Graphic : Component, Engine.Tweens.IAlphaTarget
{
    /// <summary>Tint (and opacity) of the graphic.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic (and so stop at it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The graphic's rectangle.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The canvas this graphic is drawn on (nearest above), or null.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Opacity of the colour, for fades.</summary>
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(MathUtil.Clamp01(value)); }

    /// <summary>Draws the graphic; <paramref name="alpha"/> is the product of the canvas groups above it.</summary>
    protected internal abstract void Draw(UiDrawContext ctx, float alpha);

    /// <summary>Whether a local point (in the rectangle's space) hits the graphic; the whole rectangle by default.</summary>
    public virtual bool HitTest(Vector2 local) => RectTransform.Rect.ContainsWithEdges(local);

    /// <summary>The colour multiplied by <paramref name="alpha"/>.</summary>
    protected Color Tinted(float alpha)
    {
        var c = Color * StateTint;
        return c.WithAlpha(c.A * alpha);
    }

    /// <summary>The state colour a control puts on its target graphic (white when none).</summary>
    public Color StateTint { get; internal set; } = Color.White;
}
