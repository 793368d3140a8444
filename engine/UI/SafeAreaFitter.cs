using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Keeps its rectangle on the screen's safe area (away from notches and rounded corners): anchors are the safe
/// area as fractions of the screen, offsets zero. Applied in each UI layout step.
/// </summary>
public class SafeAreaFitter : Component
{
    /// <summary>Fits the rectangle to <paramref name="safe"/> (pixels, origin bottom left) on a screen of <paramref name="screen"/>.</summary>
    public void Apply(Engine.Rendering.Rect safe, Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0) return;
        var rt = (RectTransform)Transform;
        rt.AnchorMin = Vector2.Max(Vector2.Zero, new Vector2(safe.XMin / screen.X, safe.YMin / screen.Y));
        rt.AnchorMax = Vector2.Min(Vector2.One, new Vector2(safe.XMax / screen.X, safe.YMax / screen.Y));
        rt.SetOffsets(Vector2.Zero, Vector2.Zero);
    }
}
