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

    // A pie over the rectangle, from the origin edge's middle around the centre. Drawn in the tint colour.
    private void DrawRadial(UiDrawContext ctx, RectTransform rt, Rect rect, Color tint)
    {
        float start = FillOrigin switch
        {
            FillOrigin.LeftOrBottom => -90f,
            FillOrigin.RightOrTop => 0f,
            FillOrigin.Top => 90f,
            _ => 180f,
        };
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
