using System.Numerics;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Rect = Engine.Rendering.Rect;

namespace Engine.Graphics.Rendering;

public sealed partial class RaylibRenderer
{
    private static Rectangle R(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    private static float Roundness(Rect r, float radius)
    {
        float m = MathF.Min(r.Width, r.Height);
        return m <= 0 ? 0 : Math.Clamp(radius * 2 / m, 0, 1);
    }

    private static int Segments(float radius) => Math.Clamp((int)(radius / 2), 6, 32);

    public void FillRect(Rect rect, Color color) => Raylib.DrawRectangleRec(R(rect), ToRl(color));

    public void StrokeRect(Rect rect, float thickness, Color color) => Raylib.DrawRectangleLinesEx(R(rect), thickness, ToRl(color));

    public void FillRoundedRect(Rect rect, float radius, Color color) =>
        Raylib.DrawRectangleRounded(R(rect), Roundness(rect, radius), Segments(radius), ToRl(color));

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) =>
        Raylib.DrawRectangleRoundedLinesEx(R(rect), Roundness(rect, radius), Segments(radius), thickness, ToRl(color));

    public void FillCircle(Vector2 center, float radius, Color color) => Raylib.DrawCircleV(center, radius, ToRl(color));

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) =>
        Raylib.DrawRing(center, MathF.Max(0, radius - thickness / 2), radius + thickness / 2, 0, 360, Math.Clamp((int)radius, 16, 96), ToRl(color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Raylib.DrawLineEx(from, to, thickness, ToRl(color));

    public void DrawPolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed = false)
    {
        var c = ToRl(color);
        int n = points.Length;
        for (int i = 0; i + 1 < n; i++) Raylib.DrawLineEx(points[i], points[i + 1], thickness, c);
        if (closed && n > 2) Raylib.DrawLineEx(points[n - 1], points[0], thickness, c);
        // Round joints hide the gaps between thick segments.
        if (thickness > 3f)
            for (int i = closed ? 0 : 1; i < (closed ? n : n - 1); i++) Raylib.DrawCircleV(points[i], thickness / 2, c);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // raylib culls triangles wound the wrong way; with y down it wants a negative cross product.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, ToRl(color));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        for (int i = 1; i + 1 < points.Length; i++) FillTriangle(points[0], points[i], points[i + 1], color);
    }
}
