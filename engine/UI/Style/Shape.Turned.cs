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
            float gh = (r.Height - 2 * inset) * GlossHeight;
            var g = new Rect(r.XMin + inset, r.YMax - inset - gh, r.Width - 2 * inset, gh);
            if (g.Width <= 0 || g.Height <= 0) return;
            Outline(ctx, rt, g, MathF.Min(MathF.Max(0, radius - inset), MathF.Min(g.Width, g.Height) * 0.5f), pts, Vector2.Zero);
            ren.FillPolygon(pts, Fade(GlossColor, alpha));
        }
    }

    // A rounded rectangle of local space as target points (convex, in order), shifted by a target offset.
    private static void Outline(UiDrawContext ctx, RectTransform rt, Rect r, float radius, Span<Vector2> pts, Vector2 shift)
    {
        int k = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            // Corners counter-clockwise from the top right; each arc turns a quarter.
            float cx = corner is 0 or 3 ? r.XMax - radius : r.XMin + radius;
            float cy = corner is 0 or 1 ? r.YMax - radius : r.YMin + radius;
            for (int i = 0; i <= CornerSteps; i++)
            {
                float a = (corner * 90f + 90f * i / CornerSteps) * MathUtil.Deg2Rad;
                var local = new Vector3(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius, 0);
                pts[k++] = ctx.ToTarget(rt.TransformPoint(local)) + shift;
            }
        }
    }
}
