using System.Runtime.CompilerServices;
using System.Numerics;

namespace Engine.Art;

internal sealed partial class ShapeEvaluator
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Primitive(in ShapeOp op, ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, Span<float> d)
    {
        switch (op.Kind)
        {
            case ShapeOpKind.Circle: Circle(xs, ys, d, op.A, op.B, op.C); break;
            case ShapeOpKind.Ellipse: Ellipse(xs, ys, d, op.A, op.B, op.C, op.D); break;
            case ShapeOpKind.RoundBox: RoundBox(xs, ys, d, op); break;
            case ShapeOpKind.Segment: Segment(xs, ys, d, op); break;
            case ShapeOpKind.Polygon: Polygon(xs, ys, d, op.Points!); break;
            case ShapeOpKind.Constant: d.Fill(op.A); break;
            case ShapeOpKind.LinearY:
                // A above zero: y - B (inside above the line); otherwise B - y (inside below it).
                if (op.A > 0) for (int i = 0; i < d.Length; i++) d[i] = ys[i] - op.B;
                else for (int i = 0; i < d.Length; i++) d[i] = op.B - ys[i];
                break;
            case ShapeOpKind.WaveBand:
                for (int i = 0; i < d.Length; i++) d[i] = MathF.Abs(ys[i] - (op.A + op.B * MathF.Sin(xs[i] * op.C + op.D))) - op.E;
                break;
            case ShapeOpKind.WaveBelow:
                for (int i = 0; i < d.Length; i++) d[i] = (op.A + op.B * MathF.Sin(xs[i] * op.C + op.D)) - ys[i];
                break;
            case ShapeOpKind.Custom:
                var f = op.Function!;
                for (int i = 0; i < d.Length; i++) d[i] = f(xs[i], ys[i]);
                break;
            default: throw new InvalidOperationException($"Not a primitive: {op.Kind}.");
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Circle(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, Span<float> d, float cx, float cy, float r)
    {
        for (int i = 0; i < d.Length; i++)
        {
            float x = xs[i], y = ys[i];
            d[i] = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;
        }
    }

    // First-order distance (value over gradient length): exact on the edge, which is all anti-aliasing needs.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Ellipse(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, Span<float> d, float cx, float cy, float rx, float ry)
    {
        for (int i = 0; i < d.Length; i++)
        {
            float dx = (xs[i] - cx) / rx, dy = (ys[i] - cy) / ry;
            float k = MathF.Sqrt(dx * dx + dy * dy);
            if (k < 1e-5f) { d[i] = -MathF.Min(rx, ry); continue; }
            float gx = dx / rx, gy = dy / ry;
            d[i] = (k - 1) * k / MathF.Sqrt(gx * gx + gy * gy);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RoundBox(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, Span<float> d, in ShapeOp op)
    {
        float cx = op.A, cy = op.B, hw = op.C, hh = op.D, r = op.E;
        for (int i = 0; i < d.Length; i++)
        {
            float qx = MathF.Abs(xs[i] - cx) - hw + r, qy = MathF.Abs(ys[i] - cy) - hh + r;
            float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
            d[i] = MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Segment(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, Span<float> d, in ShapeOp op)
    {
        var a = new Vector2(op.A, op.B);
        var ba = new Vector2(op.C, op.D) - a;
        float len2 = MathF.Max(ba.LengthSquared(), 1e-6f), r = op.E;
        for (int i = 0; i < d.Length; i++)
        {
            var p = new Vector2(xs[i], ys[i]) - a;
            float h = Math.Clamp(Vector2.Dot(p, ba) / len2, 0, 1);
            d[i] = (p - ba * h).Length() - r;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Polygon(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, Span<float> d, Vector2[] v)
    {
        for (int k = 0; k < d.Length; k++)
        {
            var p = new Vector2(xs[k], ys[k]);
            float best = Vector2.DistanceSquared(p, v[0]);
            float s = 1;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-6f), 0, 1);
                best = MathF.Min(best, b.LengthSquared());
                bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            d[k] = s * MathF.Sqrt(best);
        }
    }
}
