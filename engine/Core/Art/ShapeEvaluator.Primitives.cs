using System.Runtime.CompilerServices;
using System.Numerics;

namespace Engine.Art;

internal sealed partial class ShapeEvaluator
{
    private void Primitive(in ShapeOp op, ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, Span<float> d)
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

    private static void Circle(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, Span<float> d, float cx, float cy, float r)
    {
        for (int i = CircleQuads(xs, ys, d, cx, cy, r); i < d.Length; i++)
        {
            float x = xs[i], y = ys[i];
            d[i] = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;
        }
    }

    // First-order distance (value over gradient length): exact on the edge, which is all anti-aliasing needs.
    private static void Ellipse(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, Span<float> d, float cx, float cy, float rx, float ry)
    {
        for (int i = EllipseQuads(xs, ys, d, cx, cy, rx, ry); i < d.Length; i++)
        {
            float dx = (xs[i] - cx) / rx, dy = (ys[i] - cy) / ry;
            float k = MathF.Sqrt(dx * dx + dy * dy);
            if (k < 1e-5f) { d[i] = -MathF.Min(rx, ry); continue; }
            float gx = dx / rx, gy = dy / ry;
            d[i] = (k - 1) * k / MathF.Sqrt(gx * gx + gy * gy);
        }
    }

    private static void RoundBox(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, Span<float> d, in ShapeOp op)
    {
        float cx = op.A, cy = op.B, hw = op.C, hh = op.D, r = op.E;
        for (int i = RoundBoxQuads(xs, ys, d, op); i < d.Length; i++)
        {
            float qx = MathF.Abs(xs[i] - cx) - hw + r, qy = MathF.Abs(ys[i] - cy) - hh + r;
            float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
            d[i] = MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        }
    }

    private static void Segment(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, Span<float> d, in ShapeOp op)
    {
        var a = new Vector2(op.A, op.B);
        var ba = new Vector2(op.C, op.D) - a;
        float len2 = MathF.Max(ba.LengthSquared(), 1e-6f), r = op.E;
        for (int i = SegmentQuads(xs, ys, d, a, ba, len2, r); i < d.Length; i++)
        {
            var p = new Vector2(xs[i], ys[i]) - a;
            float h = Math.Clamp(Vector2.Dot(p, ba) / len2, 0, 1);
            d[i] = (p - ba * h).Length() - r;
        }
    }

    private void Polygon(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, Span<float> d, Vector2[] v)
    {
        if (d.Length > 1 && AllEqual(ys)) { PolygonRow(xs, ys[0], d, v); return; }
        for (int k = 0; k < d.Length; k++)
        {
            var p = new Vector2(xs[k], ys[k]);
            float best = Vector2.DistanceSquared(p, v[0]);
            float s = 1;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                best = MathF.Min(best, EdgeDistanceSquared(p, v[i], v[j]));
                if (Crosses(p, v[i], v[j])) s = -s;
            }
            d[k] = s * MathF.Sqrt(best);
        }
    }

    private static bool AllEqual(ReadOnlySpan<float> ys)
    {
        float y = ys[0];
        for (int i = 1; i < ys.Length; i++)
            if (ys[i] != y) return false;
        return true;
    }

    // The same distances for a row of points on one line y (an upright frame): the edges are taken nearest in y
    // first, and an edge whose vertical gap alone is as far as the nearest edge found so far cannot come nearer.
    // Taking the minimum in another order gives the same value, so the picture is the same to the bit. Only the
    // edges that span the row can turn the winding (the others fail the test on y alone, the same for the whole
    // row), and their test is the one Crosses makes, with its part that depends on y alone worked out once.
    private void PolygonRow(ReadOnlySpan<float> xs, float y, Span<float> d, Vector2[] v)
    {
        int n = v.Length;
        if (_edgeGap.Length < n)
        {
            _edgeGap = new float[n];
            _edgeOrder = new int[n];
            _spanning = new int[n];
            _spanningLeft = new float[n];
            _edgeDir = new Vector2[n];
            _edgeLength = new float[n];
        }
        var dir = _edgeDir;
        var length = _edgeLength;
        var gap = _edgeGap.AsSpan(0, n);
        var order = _edgeOrder.AsSpan(0, n);
        int spanning = 0;
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            float lo = MathF.Min(v[i].Y, v[j].Y), hi = MathF.Max(v[i].Y, v[j].Y);
            float g = y < lo ? lo - y : y > hi ? y - hi : 0;
            gap[i] = g * g;
            order[i] = i;
            dir[i] = v[j] - v[i];
            length[i] = MathF.Max(dir[i].LengthSquared(), 1e-6f);
            bool c1 = y >= v[i].Y, c2 = y < v[j].Y;
            if (c1 != c2) continue;
            var e = v[j] - v[i];
            // Crosses: (c1 && c2 && c3) || (!c1 && !c2 && !c3), c3 = e.X * w.Y > e.Y * w.X with w = p - v[i].
            _spanning[spanning] = c1 ? i + 1 : -(i + 1);
            _spanningLeft[spanning++] = e.X * (y - v[i].Y);
        }
        gap.Sort(order);
        // The nearest edge of one point is most often the nearest of the next: taken first, it leaves the fewest
        // edges nearer in y than the nearest found so far.
        int nearest = -1;
        for (int k = PolygonRowQuads(xs, y, d, v, gap, order, spanning); k < d.Length; k++)
        {
            var p = new Vector2(xs[k], y);
            float best = Vector2.DistanceSquared(p, v[0]);
            if (nearest >= 0) best = MathF.Min(best, EdgeDistanceSquared(p, v[nearest], dir[nearest], length[nearest]));
            float s = 1;
            for (int e = 0; e < n; e++)
            {
                if (gap[e] >= best) break;
                int i = order[e];
                float dist = EdgeDistanceSquared(p, v[i], dir[i], length[i]);
                if (dist < best) { best = dist; nearest = i; }
            }
            for (int c = 0; c < spanning; c++)
            {
                int code = _spanning[c];
                int i = (code > 0 ? code : -code) - 1, j = i == 0 ? n - 1 : i - 1;
                bool c3 = _spanningLeft[c] > (v[j].Y - v[i].Y) * (p.X - v[i].X);
                if (c3 == code > 0) s = -s;
            }
            d[k] = s * MathF.Sqrt(best);
        }
    }

    // As below, with the edge's direction and the divisor made once for a row.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float EdgeDistanceSquared(Vector2 p, Vector2 vi, Vector2 e, float length)
    {
        var w = p - vi;
        var b = w - e * Math.Clamp(Vector2.Dot(w, e) / length, 0, 1);
        return b.LengthSquared();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float EdgeDistanceSquared(Vector2 p, Vector2 vi, Vector2 vj)
    {
        var e = vj - vi;
        var w = p - vi;
        var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-6f), 0, 1);
        return b.LengthSquared();
    }

    // Whether the edge from vi to vj turns the winding at p (a ray from p towards +x crosses it).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Crosses(Vector2 p, Vector2 vi, Vector2 vj)
    {
        var e = vj - vi;
        var w = p - vi;
        bool c1 = p.Y >= vi.Y, c2 = p.Y < vj.Y, c3 = e.X * w.Y > e.Y * w.X;
        return (c1 && c2 && c3) || (!c1 && !c2 && !c3);
    }
}
