namespace Engine.UI;

/// <summary>
/// Clips everything below it to its rectangle, for drawing and for the pointer (the scroll view's viewport).
/// The graphic on the same object is drawn only when <see cref="ShowMaskGraphic"/> is on.
/// </summary>
public class Mask : RectMask2D
{
    public bool ShowMaskGraphic { get; set; } = true;
}
