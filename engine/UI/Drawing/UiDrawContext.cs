using System.Numerics;
using Engine.Rendering;

namespace Engine.UI.Drawing;

/// <summary>
/// What a graphic needs to draw itself: the renderer, the canvas being drawn, and conversions from the
/// canvas's world space (window pixels, y up) to the render target (pixels, y down).
/// </summary>
public sealed class UiDrawContext
{
    private readonly Vector3[] _corners = new Vector3[4];

    public IRenderer Renderer { get; internal set; } = null!;
    public Canvas Canvas { get; internal set; } = null!;
    public float TargetHeight { get; internal set; }

    /// <summary>The canvas snaps rectangles to whole pixels.</summary>
    public bool PixelPerfect { get; internal set; }

    /// <summary>Target pixel of a world point of the current canvas.</summary>
    public Vector2 ToTarget(Vector3 world)
    {
        if (Canvas.RenderMode == RenderMode.WorldSpace)
        {
            if (Canvas.WorldToScreen != null) return Canvas.WorldToScreen(world);
            var cam = Canvas.WorldCamera ?? Camera.Main;
            if (cam != null) return cam.WorldToTarget(world);
        }
        return new Vector2(world.X, TargetHeight - world.Y);
    }

    /// <summary>The target-space bounds of a rectangle (of a local sub-rectangle when given).</summary>
    public Rect TargetRect(RectTransform rt) => TargetRect(rt, rt.Rect);

    /// <summary>The target-space bounds of <paramref name="local"/> (a rectangle in <paramref name="rt"/>'s local space).</summary>
    public Rect TargetRect(RectTransform rt, Rect local)
    {
        var m = rt.LocalToWorldMatrix;
        _corners[0] = new Vector3(local.XMin, local.YMin, 0);
        _corners[1] = new Vector3(local.XMin, local.YMax, 0);
        _corners[2] = new Vector3(local.XMax, local.YMax, 0);
        _corners[3] = new Vector3(local.XMax, local.YMin, 0);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var p = ToTarget(Vector3.Transform(_corners[i], m));
            if (p.X < x0) x0 = p.X;
            if (p.X > x1) x1 = p.X;
            if (p.Y < y0) y0 = p.Y;
            if (p.Y > y1) y1 = p.Y;
        }
        if (PixelPerfect)
        {
            x0 = MathF.Round(x0); y0 = MathF.Round(y0); x1 = MathF.Round(x1); y1 = MathF.Round(y1);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Target pixels per local unit of <paramref name="rt"/> (the canvas scale times local scales).</summary>
    public float PixelScale(RectTransform rt) => UnitStep(rt).Length();

    /// <summary>Rotation of <paramref name="rt"/> on the target in degrees clockwise (0 for unrotated UI).</summary>
    public float TargetRotation(RectTransform rt) => Rotation(UnitStep(rt));

    /// <summary><see cref="PixelScale"/> and <see cref="TargetRotation"/> from one pass over the transform.</summary>
    internal void ScaleAndRotation(RectTransform rt, out float scale, out float rotation)
    {
        var d = UnitStep(rt);
        scale = d.Length();
        rotation = Rotation(d);
    }

    // Where one local unit along x lands on the target.
    private Vector2 UnitStep(RectTransform rt) => ToTarget(rt.TransformPoint(Vector3.UnitX)) - ToTarget(rt.TransformPoint(Vector3.Zero));

    private static float Rotation(Vector2 d)
    {
        float deg = MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg;
        return MathF.Abs(deg) < 0.01f ? 0 : deg;
    }

    /// <summary>Fills a rectangle given in <paramref name="rt"/>'s local space (a polygon when rotated); for custom graphics.</summary>
    public void FillLocal(RectTransform rt, Rect local, Color color) => Image.FillLocalRect(this, rt, local, color);
}
