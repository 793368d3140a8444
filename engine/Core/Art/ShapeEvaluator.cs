using System.Numerics;

namespace Engine.Art;

/// <summary>
/// Runs a <see cref="Shape"/>'s steps over a row of points at once: each step is one tight loop over the row,
/// on buffers kept between calls. Not shared between threads.
/// </summary>
internal sealed partial class ShapeEvaluator
{
    private float[][] _d = Array.Empty<float[]>();
    private float[][] _fx = Array.Empty<float[]>(), _fy = Array.Empty<float[]>();
    private int _width;
    // The polygon's per-row edge gaps and their order.
    private float[] _edgeGap = Array.Empty<float>();
    private int[] _edgeOrder = Array.Empty<int>();
    // The edges that span the row (their index plus one, negated where the winding turns on the test failing) and
    // the part of their test that depends on y alone.
    private int[] _spanning = Array.Empty<int>();
    private float[] _spanningLeft = Array.Empty<float>();
    // Each edge's direction and its squared length (at least a tiny one).
    private Vector2[] _edgeDir = Array.Empty<Vector2>();
    private float[] _edgeLength = Array.Empty<float>();

    public ShapeEvaluator(int width) => _width = Math.Max(1, width);

    /// <summary>Distances of <paramref name="shape"/> at the points (<paramref name="xs"/>[i], <paramref name="y"/>) into <paramref name="result"/>.</summary>
    public void Evaluate(Shape shape, ReadOnlySpan<float> xs, float y, Span<float> result)
    {
        int n = xs.Length;
        Reserve(shape, n);
        xs.CopyTo(_fx[0]);
        _fy[0].AsSpan(0, n).Fill(y);
        int sp = -1, fp = 0;
        var ops = shape.Ops;
        for (int i = 0; i < ops.Length; i++)
        {
            ref readonly var op = ref ops[i];
            switch (op.Kind)
            {
                case ShapeOpKind.Min:
                    Min(_d[sp - 1].AsSpan(0, n), _d[sp].AsSpan(0, n));
                    sp--;
                    break;
                case ShapeOpKind.Max:
                    Max(_d[sp - 1].AsSpan(0, n), _d[sp].AsSpan(0, n));
                    sp--;
                    break;
                case ShapeOpKind.MaxNegated:
                    MaxNegated(_d[sp - 1].AsSpan(0, n), _d[sp].AsSpan(0, n));
                    sp--;
                    break;
                case ShapeOpKind.Offset:
                    Offset(_d[sp].AsSpan(0, n), op.A);
                    break;
                case ShapeOpKind.Abs:
                    Abs(_d[sp].AsSpan(0, n));
                    break;
                case ShapeOpKind.Move:
                    Move(_fx[fp].AsSpan(0, n), _fy[fp].AsSpan(0, n), _fx[fp + 1].AsSpan(0, n), _fy[fp + 1].AsSpan(0, n), op.A, op.B);
                    fp++;
                    break;
                case ShapeOpKind.Rotate:
                    Rotate(_fx[fp].AsSpan(0, n), _fy[fp].AsSpan(0, n), _fx[fp + 1].AsSpan(0, n), _fy[fp + 1].AsSpan(0, n), op);
                    fp++;
                    break;
                case ShapeOpKind.EndFrame:
                    fp--;
                    break;
                default:
                    sp++;
                    Primitive(op, _fx[fp].AsSpan(0, n), _fy[fp].AsSpan(0, n), _d[sp].AsSpan(0, n));
                    break;
            }
        }
        _d[0].AsSpan(0, n).CopyTo(result);
    }

    private void Reserve(Shape shape, int n)
    {
        if (n > _width) { _width = n; _d = Array.Empty<float[]>(); _fx = _fy = Array.Empty<float[]>(); }
        if (_d.Length < shape.Depth) _d = Grow(_d, shape.Depth);
        if (_fx.Length < shape.Frames) { _fx = Grow(_fx, shape.Frames); _fy = Grow(_fy, shape.Frames); }
    }

    private float[][] Grow(float[][] old, int count)
    {
        var grown = new float[count][];
        for (int i = 0; i < count; i++) grown[i] = i < old.Length ? old[i] : new float[_width];
        return grown;
    }

    private static void Min(Span<float> a, ReadOnlySpan<float> b)
    {
        for (int i = 0; i < a.Length; i++) a[i] = MathF.Min(a[i], b[i]);
    }

    private static void Max(Span<float> a, ReadOnlySpan<float> b)
    {
        for (int i = 0; i < a.Length; i++) a[i] = MathF.Max(a[i], b[i]);
    }

    private static void MaxNegated(Span<float> a, ReadOnlySpan<float> b)
    {
        for (int i = 0; i < a.Length; i++) a[i] = MathF.Max(a[i], -b[i]);
    }

    private static void Offset(Span<float> a, float by)
    {
        for (int i = 0; i < a.Length; i++) a[i] -= by;
    }

    private static void Abs(Span<float> a)
    {
        for (int i = 0; i < a.Length; i++) a[i] = MathF.Abs(a[i]);
    }

    private static void Move(ReadOnlySpan<float> x, ReadOnlySpan<float> y, Span<float> tx, Span<float> ty, float dx, float dy)
    {
        for (int i = 0; i < x.Length; i++)
        {
            tx[i] = x[i] - dx;
            ty[i] = y[i] - dy;
        }
    }

    // Turns the points around (cx, cy) = (A, B) by the angle whose cosine and sine are C and D.
    private static void Rotate(ReadOnlySpan<float> x, ReadOnlySpan<float> y, Span<float> tx, Span<float> ty, in ShapeOp op)
    {
        float cx = op.A, cy = op.B, c = op.C, s = op.D;
        for (int i = 0; i < x.Length; i++)
        {
            tx[i] = cx + (x[i] - cx) * c - (y[i] - cy) * s;
            ty[i] = cy + (x[i] - cx) * s + (y[i] - cy) * c;
        }
    }
}
