using System.Numerics;

namespace Engine.Art;

/// <summary>Signed-distance shapes and how to combine them; the canvas turns them into anti-aliased pixels.</summary>
public static class Sdf
{
    public static Shape Circle(float cx, float cy, float r) => Shape.Leaf(new ShapeOp(ShapeOpKind.Circle, cx, cy, r));

    /// <summary>An ellipse; its distance is first-order (exact on the edge, which is all anti-aliasing needs).</summary>
    public static Shape Ellipse(float cx, float cy, float rx, float ry) => Shape.Leaf(new ShapeOp(ShapeOpKind.Ellipse, cx, cy, rx, ry));

    /// <summary>A box centred at (cx, cy) with half sizes hw, hh and corner radius r.</summary>
    public static Shape RoundBox(float cx, float cy, float hw, float hh, float r) => Shape.Leaf(new ShapeOp(ShapeOpKind.RoundBox, cx, cy, hw, hh, r));

    /// <summary>A capsule around the segment a-b with radius r.</summary>
    public static Shape Segment(Vector2 a, Vector2 b, float r) => Shape.Leaf(new ShapeOp(ShapeOpKind.Segment, a.X, a.Y, b.X, b.Y, r));

    /// <summary>Any simple polygon (either winding).</summary>
    public static Shape Polygon(params Vector2[] v)
    {
        if (v.Length == 0) throw new ArgumentException("A polygon needs corners.", nameof(v));
        return Shape.Leaf(new ShapeOp(ShapeOpKind.Polygon, points: (Vector2[])v.Clone()));
    }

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
        return Shape.Leaf(new ShapeOp(ShapeOpKind.Polygon, points: v));
    }

    /// <summary>The whole plane (a distance of -1 everywhere): fills a canvas.</summary>
    public static Shape Everywhere() => Shape.Leaf(new ShapeOp(ShapeOpKind.Constant, -1f));

    /// <summary>Everything above the row <paramref name="y"/> (y below it on the canvas is outside).</summary>
    public static Shape Above(float y) => Shape.Leaf(new ShapeOp(ShapeOpKind.LinearY, 1f, y));

    /// <summary>Everything below the row <paramref name="y"/>.</summary>
    public static Shape Below(float y) => Shape.Leaf(new ShapeOp(ShapeOpKind.LinearY, -1f, y));

    /// <summary>A band <paramref name="halfWidth"/> either side of the wave y = y0 + amplitude sin(x k + phase).</summary>
    public static Shape WaveBand(float y0, float amplitude, float k, float phase, float halfWidth) =>
        Shape.Leaf(new ShapeOp(ShapeOpKind.WaveBand, y0, amplitude, k, phase, halfWidth));

    /// <summary>Everything below the wave y = y0 + amplitude sin(x k + phase).</summary>
    public static Shape BelowWave(float y0, float amplitude, float k, float phase = 0) =>
        Shape.Leaf(new ShapeOp(ShapeOpKind.WaveBelow, y0, amplitude, k, phase));

    /// <summary>A shape of its own distance function (called once per pixel: prefer the shapes above).</summary>
    public static Shape Custom(ShapeFunction distance)
    {
        ArgumentNullException.ThrowIfNull(distance);
        return Shape.Leaf(new ShapeOp(ShapeOpKind.Custom, function: distance));
    }

    public static Shape Union(params Shape[] s) => Shape.Combine(ShapeOpKind.Min, s);

    public static Shape Intersect(Shape a, Shape b) => Shape.Combine(ShapeOpKind.Max, a, b);

    public static Shape Subtract(Shape a, Shape cut) => Shape.Combine(ShapeOpKind.MaxNegated, a, cut);

    /// <summary>Grows (positive) or shrinks a shape.</summary>
    public static Shape Offset(Shape a, float by) => Shape.Then(a, new ShapeOp(ShapeOpKind.Offset, by));

    /// <summary>The band of width 2 x <paramref name="halfWidth"/> centred on a shape's edge.</summary>
    public static Shape Outline(Shape a, float halfWidth) => Offset(Shape.Then(a, new ShapeOp(ShapeOpKind.Abs)), halfWidth);

    public static Shape Move(Shape a, float dx, float dy) => Shape.InFrame(new ShapeOp(ShapeOpKind.Move, dx, dy), a);

    /// <summary>Turns a shape by <paramref name="radians"/> around (cx, cy).</summary>
    public static Shape Rotate(Shape a, float cx, float cy, float radians)
    {
        float c = MathF.Cos(-radians), s = MathF.Sin(-radians);
        return Shape.InFrame(new ShapeOp(ShapeOpKind.Rotate, cx, cy, c, s), a);
    }
}
