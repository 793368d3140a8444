using System.Numerics;
using Engine.Rendering;

namespace Engine.UI.Style;

public partial class Shape
{
    private const int GlossCornerSteps = 8;
    private const int GlossPoints = 4 * (GlossCornerSteps + 1) + 2;

    /// <summary>
    /// The outline of the gloss band: the rounded rectangle <paramref name="r"/> cut by the horizontal line at
    /// <paramref name="cut"/>, keeping the side towards <paramref name="top"/> (the smaller y when it is below
    /// the cut, else the larger). Following the body's own rounded ends keeps the shine of a pill or a circle
    /// inside it. Returns the number of points written into <paramref name="band"/> (0 when nothing is left).
    /// </summary>
    internal static int GlossBand(Rect r, float radius, float cut, float top, Span<Vector2> band)
    {
        Span<Vector2> outline = stackalloc Vector2[4 * (GlossCornerSteps + 1)];
        RoundedOutline(r, radius, GlossCornerSteps, outline);
        float side = top < cut ? -1 : 1;
        int n = 0;
        var prev = outline[^1];
        bool prevIn = side * (prev.Y - cut) >= 0;
        for (int i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            bool pIn = side * (p.Y - cut) >= 0;
            if (pIn != prevIn)
            {
                float t = (cut - prev.Y) / (p.Y - prev.Y);
                band[n++] = new Vector2(prev.X + (p.X - prev.X) * t, cut);
            }
            if (pIn) band[n++] = p;
            prev = p;
            prevIn = pIn;
        }
        return n < 3 ? 0 : n;
    }

    /// <summary>A convex rounded rectangle as points in order; <paramref name="radius"/> is clamped to half the smaller side.</summary>
    internal static void RoundedOutline(Rect r, float radius, int steps, Span<Vector2> pts)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(r.Width, r.Height) * 0.5f);
        int k = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            // Corners counter-clockwise from the larger x and y; each arc turns a quarter.
            float cx = corner is 0 or 3 ? r.XMax - radius : r.XMin + radius;
            float cy = corner is 0 or 1 ? r.YMax - radius : r.YMin + radius;
            for (int i = 0; i <= steps; i++)
            {
                float a = (corner * 90f + 90f * i / steps) * MathUtil.Deg2Rad;
                pts[k++] = new Vector2(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
            }
        }
    }
}
