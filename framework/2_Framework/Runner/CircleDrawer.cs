/*
 * Redraws a ring of points around the object's own origin on each frame, so a new radius or colour
 * shows at the next Update. Awake must run first: it finds or adds the line renderer and sizes the
 * point buffer, and until then DrawCircle returns at once.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>Draws a flat circle in the object's x-z plane with a line renderer.</summary>
public class CircleDrawer : Component
{
    public float radius = 1f;
    public Color color = Color.White;
    public int segments = 50;
    public LineRenderer? line;
    public Vector3[]? points;
    public int pointCount;

    protected override void Awake()
    {
        line ??= GetComponent<LineRenderer>() ?? SceneObject.AddComponent<LineRenderer>();
        line.Width = 10f;
        line.UseWorldSpace = false;
        points ??= new Vector3[segments + 1];
        // One point more than there are segments: with 50, point 50 lies at 360 degrees, on top of
        // point 0, and closes the ring.
        pointCount = segments + 1;
    }

    protected override void Update() => DrawCircle();

    public void DrawCircle()
    {
        if (line == null || points == null) return;
        if (points.Length < pointCount) points = new Vector3[pointCount];
        line.PositionCount = segments + 1;
        line.Color = color;
        for (var i = 0; i < pointCount; i++)
        {
            var theta = i * 360f / segments * (MathF.PI / 180f);
            points[i] = new Vector3(radius * MathF.Cos(theta), 0f, radius * MathF.Sin(theta));
        }
        line.SetPositions(points.AsSpan(0, pointCount));
    }
}
