using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A component beside a graphic that decides, point by point, whether the pointer hits it (for a graphic with
/// a hole that lets touches through).
/// </summary>
public interface IRaycastFilter
{
    /// <summary>Whether <paramref name="screenPoint"/> (pixels, origin bottom left) counts as a hit.</summary>
    bool IsRaycastLocationValid(Vector2 screenPoint, object? eventCamera);
}
