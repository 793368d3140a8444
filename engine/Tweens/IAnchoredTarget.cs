using System.Numerics;

namespace Engine.Tweens;

/// <summary>A UI rectangle whose anchored position tweens can drive.</summary>
public interface IAnchoredTarget
{
    /// <summary>Position of the pivot relative to the anchors, in reference pixels.</summary>
    Vector2 AnchoredPosition { get; set; }
}
