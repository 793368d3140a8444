using System.Numerics;
using Engine.Rendering;
using Engine.UI.Drawing;

namespace Engine.UI;

public partial class Image
{
    private void DrawLinearFill(UiDrawContext ctx, RectTransform rt, Rect rect, Color tint)
    {
        float a = _fillAmount;
        bool horizontal = FillMethod == FillMethod.Horizontal;
        bool fromEnd = FillOrigin != FillOrigin.LeftOrBottom;
        Rect part = horizontal
            ? new Rect(fromEnd ? rect.XMax - rect.Width * a : rect.X, rect.Y, rect.Width * a, rect.Height)
            : new Rect(rect.X, fromEnd ? rect.YMax - rect.Height * a : rect.Y, rect.Width, rect.Height * a);
        if (Sprite == null) { FillLocalRect(ctx, rt, part, tint); return; }
        // The whole sprite, clipped to the shown part: no new sprite per fill amount.
        ctx.Renderer.PushClip(ctx.TargetRect(rt, part));
        DrawSpriteIn(ctx, rt, Sprite, rect, tint);
        ctx.Renderer.PopClip();
    }

    // Axis directions in counter-clockwise order: right, top, left, bottom.
    private static readonly Vector2[] Axes = { new(1, 0), new(0, 1), new(-1, 0), new(0, -1) };

    private int StartAxis => FillOrigin switch
    {
        FillOrigin.LeftOrBottom => 3,
        FillOrigin.RightOrTop => 0,
        FillOrigin.Top => 1,
        _ => 2,
    };

    // A sprite is shown through clips: whole quadrants at once, the partial quadrant in thin strips that follow the
    // edge of the sweep. A plain colour (or a rotated image, which rectangular clips cannot follow) is a pie.
    private void DrawRadial(UiDrawContext ctx, RectTransform rt, Rect rect, Color tint)
    {
        if (Sprite != null && ctx.TargetRotation(rt) == 0) { DrawRadialSprite(ctx, rt, rect, tint); return; }
        float start = StartAxis * 90f;
        float sweep = 360f * _fillAmount * (FillClockwise ? -1 : 1);
        int steps = Math.Max(2, (int)MathF.Ceiling(64 * _fillAmount));
        var c = rect.Center;
        var center = ctx.ToTarget(rt.TransformPoint(new Vector3(c, 0)));
        var prev = ctx.ToTarget(rt.TransformPoint(new Vector3(EdgePoint(rect, start), 0)));
        for (int i = 1; i <= steps; i++)
        {
            float ang = start + sweep * i / steps;
            var p = ctx.ToTarget(rt.TransformPoint(new Vector3(EdgePoint(rect, ang), 0)));
            ctx.Renderer.FillTriangle(center, prev, p, tint);
            prev = p;
        }
    }

    private void DrawRadialSprite(UiDrawContext ctx, RectTransform rt, Rect rect, Color tint)
    {
        int step = FillClockwise ? 3 : 1;
        float quarters = _fillAmount * 4;
        int full = Math.Min(4, (int)MathF.Floor(quarters));
        int axis = StartAxis;
        for (int q = 0; q < full; q++, axis = (axis + step) % 4)
            DrawSpriteClipped(ctx, rt, rect, tint, QuadrantPart(rect, axis, (axis + step) % 4, 0, 0, 1, 1));
        float f = quarters - full;
        if (full == 4 || f <= 0) return;
        // The edge of the sweep, measured in the quadrant squeezed to a unit square (u along the first axis,
        // v along the second): v = u * tan, so a sweep of half a quadrant reaches the rectangle's corner.
        int next = (axis + step) % 4;
        float tan = MathF.Tan(f * MathF.PI * 0.5f);
        bool alongU = f <= 0.5f;
        float half = alongU ? HalfExtent(rect, axis) : HalfExtent(rect, next);
        int strips = Math.Clamp((int)MathF.Ceiling(half * ctx.PixelScale(rt) / 2), 1, 48);
        for (int i = 0; i < strips; i++)
        {
            float a0 = (float)i / strips, a1 = (float)(i + 1) / strips, mid = (a0 + a1) * 0.5f;
            var part = alongU
                ? QuadrantPart(rect, axis, next, a0, 0, a1, MathF.Min(1, mid * tan))
                : QuadrantPart(rect, axis, next, mid / tan, a0, 1, a1);
            DrawSpriteClipped(ctx, rt, rect, tint, part);
        }
    }

    private static float HalfExtent(Rect r, int axis) => (axis % 2 == 0 ? r.Width : r.Height) * 0.5f;

    // The local rectangle spanning u0..u1 of the half-extent along axis a and v0..v1 along axis b from the centre.
    private static Rect QuadrantPart(Rect r, int a, int b, float u0, float v0, float u1, float v1)
    {
        Vector2 da = Axes[a] * HalfExtent(r, a), db = Axes[b] * HalfExtent(r, b);
        var p0 = r.Center + da * u0 + db * v0;
        var p1 = r.Center + da * u1 + db * v1;
        return Rect.FromMinMax(Vector2.Min(p0, p1), Vector2.Max(p0, p1));
    }

    private void DrawSpriteClipped(UiDrawContext ctx, RectTransform rt, Rect rect, Color tint, Rect part)
    {
        if (part.Width <= 0 || part.Height <= 0) return;
        // Whole pixels, so neighbouring strips meet without a gap or a doubly blended seam.
        var t = ctx.TargetRect(rt, part);
        var clip = Rect.FromMinMax(new Vector2(MathF.Round(t.XMin), MathF.Round(t.YMin)), new Vector2(MathF.Round(t.XMax), MathF.Round(t.YMax)));
        if (clip.Width <= 0 || clip.Height <= 0) return;
        ctx.Renderer.PushClip(clip);
        DrawSpriteIn(ctx, rt, Sprite!, rect, tint);
        ctx.Renderer.PopClip();
    }

    private static Vector2 EdgePoint(Rect r, float degrees)
    {
        float rad = degrees * MathUtil.Deg2Rad;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float hx = r.Width * 0.5f, hy = r.Height * 0.5f;
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : hx / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : hy / MathF.Abs(d.Y);
        return r.Center + d * MathF.Min(tx, ty);
    }
}
