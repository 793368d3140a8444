using System.Numerics;
using Engine.Rendering;

namespace Engine.Art;

/// <summary>How a shape is coloured: flat, a linear gradient between two points, or a radial one.</summary>
public readonly struct Brush
{
    private readonly Color _a, _b;
    private readonly Vector2 _p0, _p1;
    private readonly int _kind;

    private Brush(int kind, Color a, Color b, Vector2 p0, Vector2 p1) { _kind = kind; _a = a; _b = b; _p0 = p0; _p1 = p1; }

    public static Brush Solid(Color c) => new(0, c, c, default, default);

    /// <summary>Colour <paramref name="a"/> at <paramref name="from"/> blending to <paramref name="b"/> at <paramref name="to"/>.</summary>
    public static Brush Linear(Color a, Color b, Vector2 from, Vector2 to) => new(1, a, b, from, to);

    /// <summary>Vertical gradient from <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1.</summary>
    public static Brush Vertical(Color top, Color bottom, float y0, float y1) => Linear(top, bottom, new Vector2(0, y0), new Vector2(0, y1));

    /// <summary>Colour <paramref name="inner"/> at <paramref name="center"/> blending to <paramref name="outer"/> at <paramref name="radius"/>.</summary>
    public static Brush Radial(Color inner, Color outer, Vector2 center, float radius) => new(2, inner, outer, center, new Vector2(radius, 0));

    public static implicit operator Brush(Color c) => Solid(c);

    public Color At(float x, float y)
    {
        switch (_kind)
        {
            case 1:
                var d = _p1 - _p0;
                float len2 = d.LengthSquared();
                float t = len2 <= 0 ? 0 : Vector2.Dot(new Vector2(x, y) - _p0, d) / len2;
                return Color.Lerp(_a, _b, t);
            case 2:
                float r = _p1.X <= 0 ? 0 : Vector2.Distance(new Vector2(x, y), _p0) / _p1.X;
                return Color.Lerp(_a, _b, r);
            default:
                return _a;
        }
    }
}
