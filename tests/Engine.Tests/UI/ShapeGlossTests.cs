/*
 * Draws one button shape in several sizes and rotations and checks, from the recorded draw calls,
 * that its gloss polygon lies within the body and has the expected depth. The test builds the
 * shape through UiKit, runs one host frame and reads the result back from Renderer. An unturned
 * body is recorded as a rounded rectangle and a turned one as a polygon, so each case has its own
 * containment helper, while Height measures the depth for both.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI.Style;

namespace Engine.Tests.UI;

/// <summary>The gloss band of a rounded shape stays inside the shape, however round it is and however it is turned.</summary>
public sealed class ShapeGlossTests : UiTestBase
{
    [Theory]
    [InlineData(400, 100, true, 0)]     // pill
    [InlineData(120, 120, true, 0)]     // round button
    [InlineData(300, 120, false, 0)]    // box with rounded corners
    [InlineData(400, 100, true, 30)]    // turned pill
    [InlineData(120, 120, true, 45)]    // turned circle
    public void GlossStaysInsideTheBodyAndCoversItsTopShare(float w, float h, bool round, float degrees)
    {
        var shape = UiKit.Button("b", NewCanvas().Transform, "", new Vector2(w, h)).GetComponent<Shape>()!;
        shape.Round = round;
        // The first rounded rectangle or polygon is read as the body below, so the shadow must not
        // supply one ahead of it.
        shape.ShadowColor = Color.Clear;
        shape.RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathUtil.Deg2Rad);

        Host.Frame();

        var polygons = Renderer.OfKind(DrawKind.Polygon);
        var gloss = polygons[^1].Points!;
        Assert.True(gloss.Length >= 3);
        float depth;
        if (degrees == 0)
        {
            var body = Renderer.OfKind(DrawKind.FillRoundedRect)[0];
            foreach (var p in gloss) Assert.True(InsideRounded(body.Rect, body.Radius, p), $"gloss point {p} outside the body {body.Rect}");
            depth = Height(gloss, Vector2.UnitY) / body.Rect.Height;
        }
        else
        {
            var body = polygons[0].Points!;
            foreach (var p in gloss) Assert.True(InsideConvex(body, p), $"gloss point {p} outside the turned body");
            // At 30 degrees this is (0.5, 0.866), the shape's own vertical where y grows
            // downwards. Height takes max minus min, so the opposite direction would give the same
            // extent.
            var up = new Vector2(MathF.Sin(degrees * MathUtil.Deg2Rad), MathF.Cos(degrees * MathUtil.Deg2Rad));
            depth = Height(gloss, up) / Height(body, up);
        }
        Assert.InRange(depth, shape.GlossHeight * 0.9f, shape.GlossHeight);
    }

    private static bool InsideRounded(Rect r, float radius, Vector2 p)
    {
        // A radius above half the shorter side is cut to it: at 400 x 100 the limit is 50. A point
        // 180 right of and 30 above the centre then has q = (30, 30), length 42.4, and is inside.
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2);
        float qx = MathF.Max(MathF.Abs(p.X - r.Center.X) - (r.Width / 2 - radius), 0);
        float qy = MathF.Max(MathF.Abs(p.Y - r.Center.Y) - (r.Height / 2 - radius), 0);
        return MathF.Sqrt(qx * qx + qy * qy) <= radius + 0.5f;
    }

    private static bool InsideConvex(Vector2[] poly, Vector2 p)
    {
        float sign = 0;
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            var edge = b - a;
            float len = edge.Length();
            if (len < 1e-4f) continue;
            // Dividing by the edge length turns the cross product into a distance from the edge
            // line, so the half-unit tolerance means the same on short and long edges. Only a
            // change of sign fails, so either winding works.
            float cross = (edge.X * (p.Y - a.Y) - edge.Y * (p.X - a.X)) / len;
            if (MathF.Abs(cross) <= 0.5f) continue;
            if (sign == 0) sign = MathF.Sign(cross);
            else if (MathF.Sign(cross) != sign) return false;
        }
        return true;
    }

    private static float Height(Vector2[] pts, Vector2 axis)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (var p in pts) { float d = Vector2.Dot(p, axis); min = MathF.Min(min, d); max = MathF.Max(max, d); }
        return max - min;
    }
}
