namespace Engine.UI;

/// <summary>How a canvas is placed: over the screen, in front of a camera, or in the world.</summary>
public enum RenderMode
{
    /// <summary>Covers the screen, drawn on top of everything.</summary>
    ScreenSpaceOverlay = 0,
    /// <summary>Covers the screen as seen by a camera (the UI camera); laid out like the overlay.</summary>
    ScreenSpaceCamera = 1,
    /// <summary>A rectangle in the world, drawn through the world camera.</summary>
    WorldSpace = 2,
}
