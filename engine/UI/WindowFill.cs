using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Stretches a background over the whole window while its root canvas keeps a framed layout (see
/// <see cref="Canvas.FrameSize"/>): anchors fill the parent, and the offsets reach out past the frame to the
/// window's edges, on the axes asked for. Meant for a backdrop whose parent spans the root canvas on those axes
/// (a panel stretched over it, a bar across it). Applied in each UI layout step.
/// </summary>
public class WindowFill : Component
{
    /// <summary>Reach the window's left and right edges.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Reach the window's top and bottom edges.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Fits the rectangle to a window of <paramref name="screen"/> pixels.</summary>
    public void Apply(Vector2 screen)
    {
        var rt = (RectTransform)Transform;
        var root = SceneObject.GetComponentInParent<Canvas>()?.RootCanvas;
        var margin = Vector2.Zero;
        if (root != null && root.ScaleFactor > 0)
            margin = Vector2.Max(Vector2.Zero, (screen / root.ScaleFactor - root.RectTransform.SizeDelta) * 0.5f);
        if (!Horizontal) margin.X = 0;
        if (!Vertical) margin.Y = 0;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SetOffsets(-margin, margin);
    }
}
