using System.Numerics;

namespace Engine.Input;

/// <summary>Answered by the UI toolkit: whether a screen point lies over a UI element that takes pointer input.</summary>
public interface IPointerOverUi
{
    /// <summary>True when <paramref name="screenPosition"/> (pixels, origin bottom left) is over the UI.</summary>
    bool IsPointerOverUi(Vector2 screenPosition);
}
