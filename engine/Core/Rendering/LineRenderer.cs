/*
 * Keeps a line's points in a buffer that can be longer than the line, with _count marking how many
 * slots belong to it. Bounds and Draw both read points through WorldPoint, so they agree on local
 * or world placement. Draw then maps them to target pixels in a second reused buffer and submits
 * one polyline.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Draws connected segments through its points: world positions by default, or positions local to the
/// transform when <see cref="UseWorldSpace"/> is false. The width is in world units.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _points = Array.Empty<Vector3>();
    private Vector2[] _screen = Array.Empty<Vector2>();
    private int _count;

    public Color Color { get; set; } = Color.White;
    public float Width { get; set; } = 0.1f;
    public bool UseWorldSpace { get; set; } = true;
    public bool Loop { get; set; }

    /// <summary>Number of points; growing keeps the old ones, new ones start at the origin.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            // Capacity at least doubles, so adding points one by one rarely reallocates: going
            // from 4 to 5 makes room for 8. Shrinking keeps the array.
            if (value > _points.Length) Array.Resize(ref _points, Math.Max(value, _points.Length * 2));
            // Slots beyond the old count may hold points from before a shrink: going from 5 to 2
            // and then to 4 must zero slots 2 and 3.
            for (int i = _count; i < value; i++) _points[i] = Vector3.Zero;
            _count = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        // The cast turns a negative index into a huge one, so one comparison rejects both ends. It
        // tests _count because the array may have spare slots.
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        _points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _points[index];
    }

    /// <summary>Replaces all points.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_points);
    }

    private Vector3 WorldPoint(int i) => UseWorldSpace ? _points[i] : Transform.TransformPoint(_points[i]);

    public override Rect Bounds
    {
        get
        {
            if (_count == 0) return new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            for (int i = 0; i < _count; i++)
            {
                var p = WorldPoint(i);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
            // The box around the points is widened by half the line width, so a horizontal line
            // still has height.
            var half = new Vector2(Width / 2);
            return Rect.FromMinMax(min - half, max + half);
        }
    }

    public override void Draw(IRenderer renderer, Camera camera)
    {
        if (_count < 2 || Color.A <= 0) return;
        if (_screen.Length < _count) _screen = new Vector2[_points.Length];
        for (int i = 0; i < _count; i++) _screen[i] = camera.WorldToTarget(WorldPoint(i));
        // Thin lines stay at least one pixel thick: width 0.1 at 5 pixels per unit gives 0.5,
        // drawn as 1.
        renderer.DrawPolyline(_screen.AsSpan(0, _count), MathF.Max(1f, Width * camera.PixelsPerUnit), Color, Loop);
    }
}
