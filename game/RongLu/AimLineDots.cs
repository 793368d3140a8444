/*
 * Walks the points of a LineRenderer and places a filled circle at even distances along the whole
 * path, carrying the remainder over each corner. It only reads the line, so whoever sets its
 * points decides the shape.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game;

/// <summary>Draws the launcher's aim line as a row of dots that shrink and fade toward its end.</summary>
public class AimLineDots : Renderer
{
    public LineRenderer? line;
    public float spacing = 0.42f;
    public float radius = 0.09f;
    public Color color = new(1f, 0.97f, 0.82f, 0.95f);
    private const int MaxDots = 90;

    public override Rect Bounds => line?.Bounds ?? new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);

    public override void Draw(IRenderer renderer, Camera camera)
    {
        if (line == null || line.PositionCount < 2) return;
        var ppu = camera.PixelsPerUnit;
        // With spacing 0.42 the first dot sits at 0.252. A segment of length 1 gets dots at 0.252
        // and 0.672, and the next segment starts at 0.092.
        var carry = spacing * 0.6f;
        var drawn = 0;
        for (var i = 0; i + 1 < line.PositionCount && drawn < MaxDots; i++)
        {
            var a = line.GetPosition(i);
            var b = line.GetPosition(i + 1);
            var seg = Vector3.Distance(a, b);
            var t = carry;
            while (t <= seg && drawn < MaxDots)
            {
                var p = Vector3.Lerp(a, b, seg > 0 ? t / seg : 0);
                // The fade follows the dot's index, not the line's length: dot 45 of 90 has k =
                // 0.5.
                var k = 1f - drawn / (float)MaxDots;
                renderer.FillCircle(camera.WorldToTarget(p), MathF.Max(1.5f, radius * ppu * (0.55f + 0.45f * k)), color.WithAlpha(color.A * k));
                drawn++;
                t += spacing;
            }
            carry = t - seg;
        }
    }
}
