using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>How a <see cref="CanvasScaler"/> chooses the canvas's scale factor.</summary>
public enum ScaleMode
{
    /// <summary>A fixed <see cref="CanvasScaler.ScaleFactor"/>.</summary>
    ConstantPixelSize = 0,
    /// <summary>Scale from the reference resolution to the window.</summary>
    ScaleWithScreenSize = 1,
}

/// <summary>How width and height are weighed when the window's aspect differs from the reference.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend between matching width (0) and height (1) by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight = 0,
    /// <summary>The whole reference fits inside the window.</summary>
    Expand = 1,
    /// <summary>The window is covered by the reference.</summary>
    Shrink = 2,
}

/// <summary>
/// Sets the scale factor of the canvas on its object so that the reference resolution (portrait 1080 x 1920)
/// maps onto the window. With match 0 the widths agree, with 1 the heights; values between blend the two
/// in logarithmic space.
/// </summary>
public class CanvasScaler : Component
{
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);
    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Scale factor used by <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The scale factor for a window of <paramref name="screen"/> pixels.</summary>
    public float ComputeScaleFactor(Vector2 screen)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize) return ScaleFactor;
        var reference = ReferenceResolution;
        if (reference.X <= 0 || reference.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1f;
        float w = screen.X / reference.X, h = screen.Y / reference.Y;
        switch (ScreenMatchMode)
        {
            case ScreenMatchMode.Expand: return MathF.Min(w, h);
            case ScreenMatchMode.Shrink: return MathF.Max(w, h);
            default:
                float m = MathUtil.Clamp01(MatchWidthOrHeight);
                float log = MathUtil.LerpUnclamped(MathF.Log2(w), MathF.Log2(h), m);
                return MathF.Pow(2, log);
        }
    }

    /// <summary>Applies the scale factor to the canvas on this object.</summary>
    public void Apply(Vector2 screen)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.ScaleFactor = ComputeScaleFactor(screen);
    }
}
