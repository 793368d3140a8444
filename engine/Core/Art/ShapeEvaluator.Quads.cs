/*
 * Computes signed distances four points at a time with 128-bit vectors, for polygon rows,
 * ellipses, rounded boxes, circles and segments. Each method fills the front of d in whole groups
 * of four and returns the index where it stopped; the matching scalar loop starts there and
 * finishes the rest. Both loops must therefore keep the same arithmetic in the same order, or
 * pixels would depend on which loop handled them. The polygon method also reads edge tables held
 * in fields, which PolygonRow has to fill for the same polygon and row before calling it.
 */
using System.Numerics;
using System.Runtime.Intrinsics;

namespace Engine.Art;

internal sealed partial class ShapeEvaluator
{
    // PolygonRow four points at a time: each lane does the scalar loop's own operations in the same order (the
    // distance to the first corner, then to each edge nearest in y first), so each distance is the same to the bit.
    // A lane takes the edges until all four are past them; the edges a lane would have stopped before are farther
    // than its nearest, and the minimum is the same. Returns how many points it did (a multiple of four).
    private int PolygonRowQuads(ReadOnlySpan<float> xs, float y, Span<float> d, Vector2[] v, ReadOnlySpan<float> gap, ReadOnlySpan<int> order, int spanning)
    {
        // Zero points done hands the whole row to the caller's scalar loop.
        if (!Vector128.IsHardwareAccelerated) return 0;
        int n = v.Length, k = 0;
        var dir = _edgeDir;
        var length = _edgeLength;
        var firstX = Vector128.Create(v[0].X);
        float firstDy = y - v[0].Y;
        var firstDy2 = Vector128.Create(firstDy) * Vector128.Create(firstDy);
        // Negative zero has only the sign bit set, so masking with it lets the result below be
        // negated by a bit flip.
        var sign = Vector128.Create(-0f);
        // With 10 points this runs at k = 0 and 4 and returns 8, leaving points 8 and 9 to the
        // scalar loop.
        for (; k + 4 <= d.Length; k += 4)
        {
            var px = Vector128.Create(xs.Slice(k, 4));
            var fx = px - firstX;
            var best = fx * fx + firstDy2;
            for (int e = 0; e < n; e++)
            {
                // Gaps are squared and sorted ascending, so no later edge can improve any lane
                // either. With bests of 4, 9, 1 and 16, a gap of 9 continues for the last lane and
                // a gap of 16 stops.
                if (Vector128.GreaterThanOrEqualAll(Vector128.Create(gap[e]), best)) break;
                // gap is indexed by sorted position, but the corner and edge tables by original
                // edge number.
                int i = order[e];
                var wx = px - Vector128.Create(v[i].X);
                var wy = Vector128.Create(y - v[i].Y);
                var ex = Vector128.Create(dir[i].X);
                var ey = Vector128.Create(dir[i].Y);
                var t = Vector128.Min(Vector128.Max((wx * ex + wy * ey) / Vector128.Create(length[i]), Vector128<float>.Zero), Vector128<float>.One);
                var bx = wx - ex * t;
                var by = wy - ey * t;
                best = Vector128.Min(best, bx * bx + by * by);
            }
            // Holds a full-width mask per lane, toggled at each crossing: an odd count leaves it
            // set, which makes the distance negative (inside).
            var flip = Vector128<float>.Zero;
            for (int c = 0; c < spanning; c++)
            {
                // Edge numbers are stored plus one so that edge 0 can carry a sign too: -1 decodes
                // to i = 0, with j wrapping to the last corner.
                int code = _spanning[c];
                int i = (code > 0 ? code : -code) - 1, j = i == 0 ? n - 1 : i - 1;
                var c3 = Vector128.GreaterThan(Vector128.Create(_spanningLeft[c]), Vector128.Create(v[j].Y - v[i].Y) * (px - Vector128.Create(v[i].X)));
                // A positive code crosses when c3 holds, a negative one when it does not.
                flip ^= code > 0 ? c3 : ~c3;
            }
            (Vector128.Sqrt(best) ^ (flip & sign)).CopyTo(d.Slice(k, 4));
        }
        return k;
    }

    // Ellipse and RoundBox four points at a time, each lane the scalar loop's operations in its order.
    private static int EllipseQuads(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, Span<float> d, float cx, float cy, float rx, float ry)
    {
        if (!Vector128.IsHardwareAccelerated) return 0;
        int i = 0;
        var vcx = Vector128.Create(cx);
        var vcy = Vector128.Create(cy);
        var vrx = Vector128.Create(rx);
        var vry = Vector128.Create(ry);
        // Distance used at the middle, where the formula would divide zero by zero; radii 4 and 2
        // give -2.
        var centre = Vector128.Create(-MathF.Min(rx, ry));
        var tiny = Vector128.Create(1e-5f);
        for (; i + 4 <= d.Length; i += 4)
        {
            var dx = (Vector128.Create(xs.Slice(i, 4)) - vcx) / vrx;
            var dy = (Vector128.Create(ys.Slice(i, 4)) - vcy) / vry;
            var k = Vector128.Sqrt(dx * dx + dy * dy);
            var gx = dx / vrx;
            var gy = dy / vry;
            // Computed for all four lanes, even one at the centre, whose NaN the select below
            // discards. With radii 4 and 2, a point 6 right of the centre has k = 1.5 and gx =
            // 0.375, giving 0.5 * 1.5 / 0.375 = 2.
            var edge = (k - Vector128<float>.One) * k / Vector128.Sqrt(gx * gx + gy * gy);
            Vector128.ConditionalSelect(Vector128.LessThan(k, tiny), centre, edge).CopyTo(d.Slice(i, 4));
        }
        return i;
    }

    private static int RoundBoxQuads(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, Span<float> d, in ShapeOp op)
    {
        if (!Vector128.IsHardwareAccelerated) return 0;
        int i = 0;
        var cx = Vector128.Create(op.A);
        var cy = Vector128.Create(op.B);
        var hw = Vector128.Create(op.C);
        var hh = Vector128.Create(op.D);
        var r = Vector128.Create(op.E);
        for (; i + 4 <= d.Length; i += 4)
        {
            // Measured from the inner box whose corners are the centres of the rounding arcs. For
            // hw = 10, hh = 5, r = 2, a point 11 right of the centre has qx = 3 and qy = -3, so
            // its distance is 3 + 0 - 2 = 1.
            var qx = Vector128.Abs(Vector128.Create(xs.Slice(i, 4)) - cx) - hw + r;
            var qy = Vector128.Abs(Vector128.Create(ys.Slice(i, 4)) - cy) - hh + r;
            var ox = Vector128.Max(qx, Vector128<float>.Zero);
            var oy = Vector128.Max(qy, Vector128<float>.Zero);
            (Vector128.Sqrt(ox * ox + oy * oy) + Vector128.Min(Vector128.Max(qx, qy), Vector128<float>.Zero) - r).CopyTo(d.Slice(i, 4));
        }
        return i;
    }

    private static int CircleQuads(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, Span<float> d, float cx, float cy, float r)
    {
        if (!Vector128.IsHardwareAccelerated) return 0;
        int i = 0;
        var vcx = Vector128.Create(cx);
        var vcy = Vector128.Create(cy);
        var vr = Vector128.Create(r);
        for (; i + 4 <= d.Length; i += 4)
        {
            // Reads y per point, because ys need not be constant along a row when the frame is
            // turned.
            var x = Vector128.Create(xs.Slice(i, 4)) - vcx;
            var y = Vector128.Create(ys.Slice(i, 4)) - vcy;
            (Vector128.Sqrt(x * x + y * y) - vr).CopyTo(d.Slice(i, 4));
        }
        return i;
    }

    private static int SegmentQuads(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, Span<float> d, Vector2 a, Vector2 ba, float len2, float r)
    {
        if (!Vector128.IsHardwareAccelerated) return 0;
        int i = 0;
        var ax = Vector128.Create(a.X);
        var ay = Vector128.Create(a.Y);
        var bx = Vector128.Create(ba.X);
        var by = Vector128.Create(ba.Y);
        var vlen2 = Vector128.Create(len2);
        var vr = Vector128.Create(r);
        for (; i + 4 <= d.Length; i += 4)
        {
            var px = Vector128.Create(xs.Slice(i, 4)) - ax;
            var py = Vector128.Create(ys.Slice(i, 4)) - ay;
            // Position of the nearest point along the segment, held between its ends. For a = (0,
            // 0), ba = (10, 0), r = 2 and the point (13, 4), 1.3 becomes 1, leaving the offset (3,
            // 4) and a distance of 5 - 2 = 3. The caller keeps len2 at 1e-6 or more, so a segment
            // of zero length acts as a circle instead of dividing by zero.
            var h = Vector128.Min(Vector128.Max((px * bx + py * by) / vlen2, Vector128<float>.Zero), Vector128<float>.One);
            var qx = px - bx * h;
            var qy = py - by * h;
            (Vector128.Sqrt(qx * qx + qy * qy) - vr).CopyTo(d.Slice(i, 4));
        }
        return i;
    }
}
