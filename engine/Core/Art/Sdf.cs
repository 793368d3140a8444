using System.Numerics;

namespace Engine.Art;

/// <summary>A signed distance in pixels from a point to a shape's edge: negative inside.</summary>
public delegate float Shape(float x, float y);

/// <summary>Signed-distance shapes and how to combine them; the canvas turns them into anti-aliased pixels.</summary>
public static class Sdf
{
    public static Shape Circle(float cx, float cy, float r) => (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    public static Shape Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        // First-order distance (value over gradient length): exact on the edge, which is all anti-aliasing needs.
        float dx = (x - cx) / rx, dy = (y - cy) / ry;
        float k = MathF.Sqrt(dx * dx + dy * dy);
        if (k < 1e-5f) return -MathF.Min(rx, ry);
        float gx = dx / rx, gy = dy / ry;
        return (k - 1) * k / MathF.Sqrt(gx * gx + gy * gy);
    };

    /// <summary>A box centred at (cx, cy) with half sizes hw, hh and corner radius r.</summary>
    public static Shape RoundBox(float cx, float cy, float hw, float hh, float r) => (x, y) =>
    {
        float qx = MathF.Abs(x - cx) - hw + r, qy = MathF.Abs(y - cy) - hh + r;
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    };

    /// <summary>A capsule around the segment a-b with radius r.</summary>
    public static Shape Segment(Vector2 a, Vector2 b, float r) => (x, y) =>
    {
        var p = new Vector2(x, y) - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(p, ba) / MathF.Max(ba.LengthSquared(), 1e-6f), 0, 1);
        return (p - ba * h).Length() - r;
    };

    /// <summary>Any simple polygon (either winding).</summary>
    public static Shape Polygon(params Vector2[] v) => (x, y) =>
    {
        var p = new Vector2(x, y);
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-6f), 0, 1);
            d = MathF.Min(d, b.LengthSquared());
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    };

    /// <summary>A regular star or polygon of <paramref name="points"/> tips.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points, float rotation = -MathF.PI / 2)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float a = rotation + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            v[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(v);
    }

    public static Shape Union(params Shape[] s) => (x, y) =>
    {
        float d = s[0](x, y);
        for (int i = 1; i < s.Length; i++) d = MathF.Min(d, s[i](x, y));
        return d;
    };

    public static Shape Intersect(Shape a, Shape b) => (x, y) => MathF.Max(a(x, y), b(x, y));

    public static Shape Subtract(Shape a, Shape cut) => (x, y) => MathF.Max(a(x, y), -cut(x, y));

    /// <summary>Grows (positive) or shrinks a shape.</summary>
    public static Shape Offset(Shape a, float by) => (x, y) => a(x, y) - by;

    public static Shape Move(Shape a, float dx, float dy) => (x, y) => a(x - dx, y - dy);

    /// <summary>Turns a shape by <paramref name="radians"/> around (cx, cy).</summary>
    public static Shape Rotate(Shape a, float cx, float cy, float radians)
    {
        float c = MathF.Cos(-radians), s = MathF.Sin(-radians);
        return (x, y) => a(cx + (x - cx) * c - (y - cy) * s, cy + (x - cx) * s + (y - cy) * c);
    }
}
