using System.Numerics;
using Engine.Rendering;
using Engine.UI.Drawing;

namespace Engine.UI.Style;

public partial class Shape
{
    private const int CornerSteps = 6;

    // The same layers as the upright draw, as polygons built in the rectangle's own space.
    private void DrawTurned(UiDrawContext ctx, RectTransform rt, float alpha, float s)
    {
        var r = rt.Rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        float radius = Round ? MathF.Min(r.Width, r.Height) * 0.5f : MathF.Min(Radius, MathF.Min(r.Width, r.Height) * 0.5f);
        Span<Vector2> pts = stackalloc Vector2[4 * (CornerSteps + 1)];
        var ren = ctx.Renderer;
        if (ShadowColor.A > 0)
        {
            Outline(ctx, rt, r, radius, pts, new Vector2(0, ShadowOffset * s));
            ren.FillPolygon(pts, Fade(ShadowColor, alpha));
        }
        Outline(ctx, rt, r, radius, pts, Vector2.Zero);
        ren.FillPolygon(pts, Tinted(alpha));
        if (BorderColor.A > 0 && BorderWidth > 0) ren.DrawPolyline(pts, BorderWidth * s, Fade(BorderColor, alpha), true);
        if (GlossColor.A > 0 && GlossHeight > 0)
        {
            float inset = MathF.Max(2 / MathF.Max(s, 1e-5f), BorderWidth);
            var inner = new Rect(r.XMin + inset, r.Y + inset, r.Width - 2 * inset, r.Height - 2 * inset);
            if (inner.Width <= 0 || inner.Height <= 0) return;
            // Local y grows upwards: the band keeps the top of the body.
            Span<Vector2> band = stackalloc Vector2[GlossPoints];
            int n = GlossBand(inner, MathF.Max(0, radius - inset), inner.YMax - inner.Height * GlossHeight, inner.YMax, band);
            for (int i = 0; i < n; i++) band[i] = ctx.ToTarget(rt.TransformPoint(new Vector3(band[i], 0)));
            if (n > 0) ren.FillPolygon(band[..n], Fade(GlossColor, alpha));
        }
    }

    // A rounded rectangle of local space as target points (convex, in order), shifted by a target offset.
    private static void Outline(UiDrawContext ctx, RectTransform rt, Rect r, float radius, Span<Vector2> pts, Vector2 shift)
    {
        RoundedOutline(r, radius, CornerSteps, pts);
        for (int i = 0; i < pts.Length; i++) pts[i] = ctx.ToTarget(rt.TransformPoint(new Vector3(pts[i], 0))) + shift;
    }
}
