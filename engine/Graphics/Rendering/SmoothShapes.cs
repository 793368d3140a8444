using System.Numerics;
using Raylib_cs;

namespace Engine.Graphics.Rendering;

/// <summary>
/// Shapes with anti-aliased edges drawn without multisampling: every outline gets a one-pixel fringe whose
/// colour fades to clear outwards, so a pixel's alpha follows how much of it the shape covers (the window has
/// no multisampling: 4x samples made a software GL draw every pixel four times). Convex fills and closed
/// strokes; outlines are built in a buffer kept between calls. Not shared between threads.
/// </summary>
internal sealed class SmoothShapes
{
    // The largest distance, in pixels, between a curve and the straight segments that stand for it.
    private const float CurveError = 0.25f;
    private const int MaxArcSegments = 64;
    private Vector2[] _path = new Vector2[128];
    private Vector2[] _normals = new Vector2[128];
    private int _count;

    /// <summary>Points drawn for an arc of <paramref name="angle"/> radians on a circle of <paramref name="radius"/>.</summary>
    public static int ArcSegments(float radius, float angle)
    {
        if (radius <= CurveError) return 1;
        float step = 2 * MathF.Acos(1 - CurveError / radius);
        return Math.Clamp((int)MathF.Ceiling(angle / step), 1, MaxArcSegments);
    }

    public void BeginPath() => _count = 0;

    public void Add(Vector2 p)
    {
        if (_count > 0 && Vector2.DistanceSquared(_path[_count - 1], p) < 1e-6f) return;
        if (_count == _path.Length)
        {
            Array.Resize(ref _path, _count * 2);
            Array.Resize(ref _normals, _count * 2);
        }
        _path[_count++] = p;
    }

    /// <summary>Adds an arc around <paramref name="center"/> from angle <paramref name="from"/> to <paramref name="to"/> (radians, y down).</summary>
    public void Arc(Vector2 center, float radius, float from, float to)
    {
        int n = ArcSegments(radius, MathF.Abs(to - from));
        for (int i = 0; i <= n; i++)
        {
            float a = from + (to - from) * i / n;
            Add(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    /// <summary>A rectangle with corners of <paramref name="radius"/> (0 for square corners), clockwise on screen.</summary>
    public void RoundedRect(float x, float y, float w, float h, float radius)
    {
        BeginPath();
        radius = MathF.Min(radius, MathF.Min(w, h) / 2);
        if (radius <= 0)
        {
            Add(new(x, y)); Add(new(x + w, y)); Add(new(x + w, y + h)); Add(new(x, y + h));
            return;
        }
        const float Quarter = MathF.PI / 2;
        Arc(new(x + w - radius, y + radius), radius, -Quarter, 0);
        Arc(new(x + w - radius, y + h - radius), radius, 0, Quarter);
        Arc(new(x + radius, y + h - radius), radius, Quarter, 2 * Quarter);
        Arc(new(x + radius, y + radius), radius, 2 * Quarter, 3 * Quarter);
    }

    public void Circle(Vector2 center, float radius)
    {
        BeginPath();
        int n = ArcSegments(radius, 2 * MathF.PI);
        n = Math.Max(n, 8);
        for (int i = 0; i < n; i++)
        {
            float a = 2 * MathF.PI * i / n;
            Add(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    /// <summary>Fills the path, which must be convex (in either turning direction).</summary>
    public void FillConvex(Color color)
    {
        DropClosingPoint();
        int n = _count;
        if (n < 3) return;
        float o = Normals(closed: true);
        var clear = color with { A = 0 };
        Rlgl.CheckRenderBatchLimit(3 * (n - 2) + 6 * n);
        Begin();
        // The body stops half a pixel inside the outline and the fringe reaches half a pixel beyond it.
        var first = Out(0, -0.5f * o);
        var prev = Out(1, -0.5f * o);
        for (int i = 2; i < n; i++)
        {
            var p = Out(i, -0.5f * o);
            Triangle(first, color, prev, color, p, color);
            prev = p;
        }
        for (int i = 0; i < n; i++)
        {
            int j = i + 1 == n ? 0 : i + 1;
            Quad(Out(i, -0.5f * o), color, Out(j, -0.5f * o), color, Out(j, 0.5f * o), clear, Out(i, 0.5f * o), clear);
        }
        End();
    }

    /// <summary>
    /// Strokes the closed path with a line <paramref name="thickness"/> wide, its middle <paramref name="shift"/>
    /// pixels outside the path (negative: inside).
    /// </summary>
    public void StrokeClosed(float thickness, float shift, Color color) => Stroke(thickness, shift, color, closed: true);

    /// <summary>Strokes the open path (butt ends) with a line <paramref name="thickness"/> wide, centred on it.</summary>
    public void StrokeOpen(float thickness, Color color) => Stroke(thickness, 0, color, closed: false);

    private void Stroke(float thickness, float shift, Color color, bool closed)
    {
        if (closed) DropClosingPoint();
        int n = _count;
        if (n < 2 || thickness <= 0) return;
        float o = Normals(closed);
        var clear = color with { A = 0 };
        // A line thinner than a pixel is a pixel-wide line faded by its thickness.
        float core = MathF.Max(0, thickness - 1) / 2;
        if (thickness < 1) color = color with { A = (byte)(color.A * thickness + 0.5f) };
        int segments = closed ? n : n - 1;
        Rlgl.CheckRenderBatchLimit(18 * segments);
        Begin();
        float s = shift;
        for (int i = 0; i < segments; i++)
        {
            int j = i + 1 == n ? 0 : i + 1;
            Vector2 a0 = Out(i, (s + core + 1) * o), a1 = Out(i, (s + core) * o), a2 = Out(i, (s - core) * o), a3 = Out(i, (s - core - 1) * o);
            Vector2 b0 = Out(j, (s + core + 1) * o), b1 = Out(j, (s + core) * o), b2 = Out(j, (s - core) * o), b3 = Out(j, (s - core - 1) * o);
            Quad(a0, clear, b0, clear, b1, color, a1, color);
            if (core > 0) Quad(a1, color, b1, color, b2, color, a2, color);
            Quad(a2, color, b2, color, b3, clear, a3, clear);
        }
        End();
    }

    // A closed outline handed with its first point repeated at the end.
    private void DropClosingPoint()
    {
        if (_count > 2 && Vector2.DistanceSquared(_path[0], _path[_count - 1]) < 1e-6f) _count--;
    }

    // Vertex normals (mitred) and the sign that makes them point out of the shape.
    private float Normals(bool closed)
    {
        int n = _count;
        float area = 0;
        for (int i = 0; i < n; i++)
        {
            var a = _path[i];
            var b = _path[i + 1 == n ? 0 : i + 1];
            area += a.X * b.Y - b.X * a.Y;
        }
        for (int i = 0; i < n; i++)
        {
            bool hasPrev = closed || i > 0, hasNext = closed || i + 1 < n;
            var e0 = hasPrev ? EdgeNormal(_path[i == 0 ? n - 1 : i - 1], _path[i]) : EdgeNormal(_path[i], _path[i + 1]);
            var e1 = hasNext ? EdgeNormal(_path[i], _path[i + 1 == n ? 0 : i + 1]) : e0;
            var m = (e0 + e1) * 0.5f;
            float len2 = m.LengthSquared();
            // A mitre as long as it must be, but never beyond four times the offset at sharp corners.
            _normals[i] = len2 > 1e-6f ? m / MathF.Max(len2, 1f / 16) : e0;
        }
        // With y down a positive area turns clockwise on screen, where the edge normals (dy, -dx) point outwards.
        return area >= 0 ? 1 : -1;
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len = d.Length();
        return len > 1e-6f ? new Vector2(d.Y, -d.X) / len : Vector2.Zero;
    }

    // The path's point i moved by `by` pixels along its normal.
    private Vector2 Out(int i, float by) => _path[i] + _normals[i] * by;

    private static void Begin()
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Quad(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc, Vector2 d, Color cd)
    {
        Triangle(a, ca, b, cb, c, cc);
        Triangle(a, ca, c, cc, d, cd);
    }

    // raylib culls triangles wound the wrong way; with y down it wants a negative cross product.
    private static void Triangle(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) { (b, c) = (c, b); (cb, cc) = (cc, cb); }
        Vertex(a, ca);
        Vertex(b, cb);
        Vertex(c, cc);
    }

    private static void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
