namespace Engine.Art;

/// <summary>
/// A signed-distance shape (negative inside, in pixels) kept as a flat list of steps: the primitives, the
/// ways of combining them and the moves and turns of the coordinates, in the order an evaluator runs them.
/// <see cref="Sdf"/> builds shapes; a <see cref="PixelCanvas"/> evaluates one along whole rows of pixels, so a
/// shape made of many parts costs one pass over its steps per row instead of a chain of calls per pixel.
/// </summary>
public sealed class Shape
{
    internal readonly ShapeOp[] Ops;

    /// <summary>The most distances the steps hold at once, and the most coordinate frames.</summary>
    internal readonly int Depth, Frames;

    internal Shape(ShapeOp[] ops)
    {
        Ops = ops;
        int depth = 0, frames = 1;
        foreach (var op in ops)
        {
            depth += op.Kind switch { < ShapeOpKind.FirstCombine => 1, ShapeOpKind.Min or ShapeOpKind.Max or ShapeOpKind.MaxNegated => -1, _ => 0 };
            frames += op.Kind switch { ShapeOpKind.Move or ShapeOpKind.Rotate => 1, ShapeOpKind.EndFrame => -1, _ => 0 };
            Depth = Math.Max(Depth, depth);
            Frames = Math.Max(Frames, frames);
        }
    }

    /// <summary>The distance at one point (tests and one-off checks; the canvas evaluates rows).</summary>
    public float DistanceAt(float x, float y)
    {
        Span<float> xs = stackalloc float[] { x };
        Span<float> d = stackalloc float[1];
        new ShapeEvaluator(1).Evaluate(this, xs, y, d);
        return d[0];
    }

    internal static Shape Leaf(in ShapeOp op) => new(new[] { op });

    /// <summary>The steps of <paramref name="parts"/> one after another, each but the first followed by <paramref name="combine"/>.</summary>
    internal static Shape Combine(ShapeOpKind combine, params Shape[] parts)
    {
        if (parts.Length == 0) throw new ArgumentException("A shape needs at least one part.", nameof(parts));
        int n = parts.Length - 1;
        foreach (var p in parts) n += p.Ops.Length;
        var ops = new ShapeOp[n];
        int at = 0;
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i].Ops.CopyTo(ops, at);
            at += parts[i].Ops.Length;
            if (i > 0) ops[at++] = new ShapeOp(combine);
        }
        return new Shape(ops);
    }

    /// <summary><paramref name="inner"/>'s steps followed by <paramref name="after"/>.</summary>
    internal static Shape Then(Shape inner, in ShapeOp after)
    {
        var ops = new ShapeOp[inner.Ops.Length + 1];
        inner.Ops.CopyTo(ops, 0);
        ops[^1] = after;
        return new Shape(ops);
    }

    /// <summary><paramref name="inner"/> evaluated in the coordinate frame <paramref name="frame"/> opens.</summary>
    internal static Shape InFrame(in ShapeOp frame, Shape inner)
    {
        var ops = new ShapeOp[inner.Ops.Length + 2];
        ops[0] = frame;
        inner.Ops.CopyTo(ops, 1);
        ops[^1] = new ShapeOp(ShapeOpKind.EndFrame);
        return new Shape(ops);
    }
}
