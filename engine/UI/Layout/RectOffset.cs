namespace Engine.UI.Layout;

/// <summary>Padding inside a layout group: left, right, top, bottom.</summary>
public struct RectOffset
{
    public float Left, Right, Top, Bottom;

    public RectOffset(float left, float right, float top, float bottom) { Left = left; Right = right; Top = top; Bottom = bottom; }

    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;
}
