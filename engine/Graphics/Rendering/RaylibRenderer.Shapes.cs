using System.Numerics;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Rect = Engine.Rendering.Rect;

namespace Engine.Graphics.Rendering;

// Shapes keep raylib's measures (a rectangle's outline inside it, a rounded one's outside, a circle's centred on
// it) and get their smooth edges from SmoothShapes.
public sealed partial class RaylibRenderer
{
    private readonly SmoothShapes _shapes = new();

    public void FillRect(Rect rect, Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        _shapes.RoundedRect(rect.X, rect.Y, rect.Width, rect.Height, 0);
        _shapes.FillConvex(ToRl(color));
    }

    public void StrokeRect(Rect rect, float thickness, Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        thickness = MathF.Min(thickness, MathF.Min(rect.Width, rect.Height) / 2);
        _shapes.RoundedRect(rect.X, rect.Y, rect.Width, rect.Height, 0);
        _shapes.StrokeClosed(thickness, -thickness / 2, ToRl(color));
    }

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        _shapes.RoundedRect(rect.X, rect.Y, rect.Width, rect.Height, MathF.Max(0, radius));
        _shapes.FillConvex(ToRl(color));
    }

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        _shapes.RoundedRect(rect.X, rect.Y, rect.Width, rect.Height, MathF.Max(0, radius));
        _shapes.StrokeClosed(thickness, thickness / 2, ToRl(color));
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (radius <= 0) return;
        _shapes.Circle(center, radius);
        _shapes.FillConvex(ToRl(color));
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color)
    {
        if (thickness / 2 >= radius) { FillCircle(center, radius + thickness / 2, color); return; }
        _shapes.Circle(center, radius);
        _shapes.StrokeClosed(thickness, 0, ToRl(color));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        _shapes.BeginPath();
        _shapes.Add(from);
        _shapes.Add(to);
        _shapes.StrokeOpen(thickness, ToRl(color));
    }

    public void DrawPolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed = false)
    {
        _shapes.BeginPath();
        foreach (var p in points) _shapes.Add(p);
        if (closed) _shapes.StrokeClosed(thickness, 0, ToRl(color));
        else _shapes.StrokeOpen(thickness, ToRl(color));
    }

    // Triangles stay hard-edged: they are drawn in fans (pie fills), where a fringe on every inner edge would show.
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // raylib culls triangles wound the wrong way; with y down it wants a negative cross product.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, ToRl(color));
    }

    /// <summary>Fills a convex polygon with smooth edges.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        _shapes.BeginPath();
        foreach (var p in points) _shapes.Add(p);
        _shapes.FillConvex(ToRl(color));
    }
}
