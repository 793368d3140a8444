using System.Numerics;
using Engine.Rendering;
using Engine.UI.Drawing;

namespace Engine.UI.Style;

/// <summary>
/// A procedurally drawn rounded box: drop shadow, body in <see cref="Graphic.Color"/>, a lighter top band (cut
/// from the body's own outline, so it never leaves a pill or circle) for a glossy look and a border. Panels, frames, buttons, badges and bars are drawn with it; a rotated shape is
/// drawn as a polygon that turns with its rectangle.
/// </summary>
public partial class Shape : Graphic
{
    /// <summary>Corner radius in reference units (clamped to half the smaller side).</summary>
    public float Radius { get; set; } = 24;
    public Color BorderColor { get; set; } = Color.Clear;
    public float BorderWidth { get; set; }
    /// <summary>Shadow below the box (clear for none), offset downwards by <see cref="ShadowOffset"/>.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;
    public float ShadowOffset { get; set; } = 6;
    /// <summary>Colour of the upper band (clear for none) covering <see cref="GlossHeight"/> of the height.</summary>
    public Color GlossColor { get; set; } = Color.Clear;
    public float GlossHeight { get; set; } = 0.45f;
    /// <summary>Draw a circle (or pill) instead of a box.</summary>
    public bool Round { get; set; }

    protected internal override void Draw(UiDrawContext ctx, float alpha)
    {
        var rt = RectTransform;
        ctx.ScaleAndRotation(rt, out float s, out float rotation);
        if (rotation != 0) { DrawTurned(ctx, rt, alpha, s); return; }
        var r = ctx.TargetRect(rt);
        if (r.Width <= 0 || r.Height <= 0) return;
        float radius = Round ? MathF.Min(r.Width, r.Height) * 0.5f : MathF.Min(Radius * s, MathF.Min(r.Width, r.Height) * 0.5f);
        var ren = ctx.Renderer;
        if (ShadowColor.A > 0)
        {
            var sr = new Rect(r.X, r.Y + ShadowOffset * s, r.Width, r.Height);
            ren.FillRoundedRect(sr, radius, Fade(ShadowColor, alpha));
        }
        ren.FillRoundedRect(r, radius, Tinted(alpha));
        if (GlossColor.A > 0 && GlossHeight > 0)
        {
            float inset = MathF.Max(2, BorderWidth * s);
            var inner = new Rect(r.X + inset, r.Y + inset, r.Width - 2 * inset, r.Height - 2 * inset);
            if (inner.Width > 0 && inner.Height > 0)
            {
                Span<Vector2> band = stackalloc Vector2[GlossPoints];
                int n = GlossBand(inner, MathF.Max(0, radius - inset), inner.Y + inner.Height * GlossHeight, inner.Y, band);
                if (n > 0) ren.FillPolygon(band[..n], Fade(GlossColor, alpha));
            }
        }
        if (BorderColor.A > 0 && BorderWidth > 0)
            ren.StrokeRoundedRect(r, radius, BorderWidth * s, Fade(BorderColor, alpha));
    }

    private Color Fade(Color c, float alpha) => c.WithAlpha(c.A * alpha * Color.A);
}
