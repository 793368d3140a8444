using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Conversions between screen points (pixels, origin bottom left) and UI rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The point of <paramref name="rect"/>'s local space under a screen point. Screen-space canvases (overlay or
    /// camera) map screen pixels directly, so <paramref name="camera"/> only matters for world-space canvases.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        var canvas = rect.SceneObject.GetComponentInParent<Canvas>();
        Vector3 world;
        if (canvas != null && canvas.RenderMode == RenderMode.WorldSpace && (camera ?? canvas.WorldCamera ?? Camera.Main) is { } cam)
        {
            // Intersect with the canvas plane at the rectangle's depth.
            var w = cam.ScreenToWorldPoint(new Vector3(screenPoint, 0));
            world = new Vector3(w.X, w.Y, rect.Position.Z);
        }
        else world = new Vector3(screenPoint, 0);
        local = rect.InverseTransformPoint(world).XY();
        return true;
    }

    /// <summary>Whether a screen point lies inside <paramref name="rect"/> (edges included).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
    {
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var p);
        return rect.Rect.ContainsWithEdges(p);
    }

    /// <summary>The screen point (pixels, origin bottom left) of a world point of a UI element.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world) =>
        camera != null ? camera.WorldToScreenPoint(world).XY() : world.XY();
}
