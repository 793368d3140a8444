/*
 * Turns shape calls into FrameCommands and plays those commands as geometry. A shape with a fixed
 * number of values fits in the command itself; polylines and polygons can have any number of
 * points, so while recording these go into the shared _points list and the command keeps only
 * their range. ExecuteShape picks the drawing by the command's Op, and all but the triangle lay a
 * path in _shapes first and then fill or stroke it. The path must therefore be laid directly
 * before the call that draws it.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Rect = Engine.Rendering.Rect;

namespace Engine.Graphics.Rendering;

// Shapes keep raylib's measures (a rectangle's outline inside it, a rounded one's outside, a circle's centred on
// it) and get their smooth edges from SmoothShapes.
public sealed partial class RaylibRenderer
{
    /// <summary>
    /// One path builder shared by all the shapes here: whatever outline was laid last is what the
    /// next fill or stroke draws.
    /// </summary>
    private readonly SmoothShapes _shapes = new();

    public void FillRect(Rect rect, Color color) => Submit(new FrameCommand { Op = FrameOp.FillRect, Rect = rect, Color = color });

    public void StrokeRect(Rect rect, float thickness, Color color) =>
        Submit(new FrameCommand { Op = FrameOp.StrokeRect, Rect = rect, F0 = thickness, Color = color });

    public void FillRoundedRect(Rect rect, float radius, Color color) =>
        Submit(new FrameCommand { Op = FrameOp.FillRoundedRect, Rect = rect, F0 = radius, Color = color });

    /// <summary>
    /// F0 carries the radius and F1 the thickness, whereas StrokeRect has its thickness in F0;
    /// ExecuteShape must read them the same way.
    /// </summary>
    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) =>
        Submit(new FrameCommand { Op = FrameOp.StrokeRoundedRect, Rect = rect, F0 = radius, F1 = thickness, Color = color });

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Submit(new FrameCommand { Op = FrameOp.FillCircle, P0 = center, F0 = radius, Color = color });

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) =>
        Submit(new FrameCommand { Op = FrameOp.StrokeCircle, P0 = center, F0 = radius, F1 = thickness, Color = color });

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Submit(new FrameCommand { Op = FrameOp.Line, P0 = from, P1 = to, F0 = thickness, Color = color });

    public void DrawPolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed = false)
    {
        // With no recording running, the points are drawn straight from the caller's span and need
        // no copy.
        if (!_recording) { ExecutePolyline(points, thickness, ToRl(color), closed); return; }
        Record(new FrameCommand { Op = FrameOp.Polyline, F0 = thickness, Color = color, Closed = closed }, points);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Submit(new FrameCommand { Op = FrameOp.Triangle, P0 = a, P1 = b, P2 = c, Color = color });

    /// <summary>Fills a convex polygon with smooth edges.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (!_recording) { ExecutePolygon(points, ToRl(color)); return; }
        Record(new FrameCommand { Op = FrameOp.Polygon, Color = color }, points);
    }

    /// <summary>
    /// The caller's span is only good during the call, so its points are copied. The start is taken
    /// before adding: with 10 points already stored, a line of 4 gets start 10 and count 4, and
    /// PointsOf gives back entries 10 to 13.
    /// </summary>
    private void Record(FrameCommand command, ReadOnlySpan<Vector2> points)
    {
        command.PointStart = _points.Count;
        command.PointCount = points.Length;
        foreach (var p in points) _points.Add(p);
        _commands.Add(command);
    }

    /// <summary>
    /// This is a view of the list's own array, not a copy, so nothing may be added to _points while
    /// it is in use.
    /// </summary>
    private ReadOnlySpan<Vector2> PointsOf(in FrameCommand c) => CollectionsMarshal.AsSpan(_points).Slice(c.PointStart, c.PointCount);

    private void ExecuteShape(in FrameCommand c)
    {
        var r = c.Rect;
        var color = ToRl(c.Color);
        switch (c.Op)
        {
            case FrameOp.FillRect:
                if (r.Width <= 0 || r.Height <= 0) return;
                _shapes.RoundedRect(r.X, r.Y, r.Width, r.Height, 0);
                _shapes.FillConvex(color);
                break;
            case FrameOp.StrokeRect:
                if (r.Width <= 0 || r.Height <= 0) return;
                // Capped at half the shorter side, so that opposite edges meet but do not cross: a
                // 10 by 4 rectangle asked for 6 gets min(6, 2) = 2. The offset of minus half the
                // thickness below then moves the stroke inwards, leaving its outer edge on the
                // rectangle.
                float thickness = MathF.Min(c.F0, MathF.Min(r.Width, r.Height) / 2);
                _shapes.RoundedRect(r.X, r.Y, r.Width, r.Height, 0);
                _shapes.StrokeClosed(thickness, -thickness / 2, color);
                break;
            case FrameOp.FillRoundedRect:
                if (r.Width <= 0 || r.Height <= 0) return;
                _shapes.RoundedRect(r.X, r.Y, r.Width, r.Height, MathF.Max(0, c.F0));
                _shapes.FillConvex(color);
                break;
            case FrameOp.StrokeRoundedRect:
                if (r.Width <= 0 || r.Height <= 0) return;
                _shapes.RoundedRect(r.X, r.Y, r.Width, r.Height, MathF.Max(0, c.F0));
                // The positive offset moves the stroke outwards by half its thickness, so its
                // inner edge lies on the rectangle; no cap is needed, as it cannot grow over the
                // middle.
                _shapes.StrokeClosed(c.F1, c.F1 / 2, color);
                break;
            case FrameOp.FillCircle:
                FillCircleNow(c.P0, c.F0, color);
                break;
            case FrameOp.StrokeCircle:
                // Once half the thickness reaches the centre there is no hole left, so a full disc
                // out to the stroke's outer edge is drawn instead: radius 3 with thickness 8 gives
                // a disc of radius 7.
                if (c.F1 / 2 >= c.F0) { FillCircleNow(c.P0, c.F0 + c.F1 / 2, color); return; }
                _shapes.Circle(c.P0, c.F0);
                _shapes.StrokeClosed(c.F1, 0, color);
                break;
            case FrameOp.Line:
                _shapes.BeginPath();
                _shapes.Add(c.P0);
                _shapes.Add(c.P1);
                _shapes.StrokeOpen(c.F0, color);
                break;
            case FrameOp.Polyline:
                ExecutePolyline(PointsOf(c), c.F0, color, c.Closed);
                break;
            case FrameOp.Polygon:
                ExecutePolygon(PointsOf(c), color);
                break;
            case FrameOp.Triangle:
                // Triangles stay hard-edged: they are drawn in fans (pie fills), where a fringe on every inner edge would show.
                // raylib culls triangles wound the wrong way; with y down it wants a negative cross product.
                Vector2 a = c.P0, b = c.P1, d = c.P2;
                float cross = (b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X);
                // For (0,0), (1,0), (0,1) the product is 1, so the last two corners are swapped
                // and it becomes -1; callers may pass corners in either order.
                if (cross > 0) (b, d) = (d, b);
                Raylib.DrawTriangle(a, b, d, color);
                break;
        }
    }

    private void FillCircleNow(Vector2 center, float radius, Raylib_cs.Color color)
    {
        if (radius <= 0) return;
        _shapes.Circle(center, radius);
        _shapes.FillConvex(color);
    }

    private void ExecutePolyline(ReadOnlySpan<Vector2> points, float thickness, Raylib_cs.Color color, bool closed)
    {
        _shapes.BeginPath();
        foreach (var p in points) _shapes.Add(p);
        // An offset of 0 centres the closed stroke on the points, as the open one is.
        if (closed) _shapes.StrokeClosed(thickness, 0, color);
        else _shapes.StrokeOpen(thickness, color);
    }

    private void ExecutePolygon(ReadOnlySpan<Vector2> points, Raylib_cs.Color color)
    {
        _shapes.BeginPath();
        foreach (var p in points) _shapes.Add(p);
        _shapes.FillConvex(color);
    }
}
