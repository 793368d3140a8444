using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree. In the screen-space modes its rectangle covers the window: the canvas's world
/// space is window pixels with y up (origin at the lower-left corner), and its children are laid out in
/// reference units (window pixels divided by <see cref="ScaleFactor"/>). Canvases are drawn in order of
/// <see cref="SortingOrder"/> and then hierarchy order, after the world.
/// </summary>
public class Canvas : Component
{
    private static readonly List<Canvas> EnabledCanvases = new();
    private float _scaleFactor = 1f;

    // What the last layout pass saw: the tree's version after it, and the screen it fitted.
    internal int LaidOutVersion = -1;
    internal System.Numerics.Vector2 LaidOutScreen;

    static Canvas() => Statics.Register(static () => EnabledCanvases.Clear());

    /// <summary>Placement of the canvas.</summary>
    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of a screen-space-camera or world-space canvas (informational for screen space).</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Distance of a screen-space-camera canvas in front of its camera.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Snap drawn rectangles to whole window pixels.</summary>
    public bool PixelPerfect { get; set; }

    /// <summary>Draw order among canvases: higher draws later (on top); ties go by hierarchy order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Window pixels per reference unit; set by a <see cref="CanvasScaler"/>.</summary>
    public float ScaleFactor { get => _scaleFactor; set => _scaleFactor = value > 0 ? value : 1f; }

    /// <summary>Sprite pixels per world unit, used by world-space canvases.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>
    /// The largest rectangle, in reference units, a screen-space root canvas lays its children out in; a window
    /// wider or taller than it gets it centred, so a layout keeps its grouping in any window shape. Zero (the
    /// default) on an axis: that axis spans the whole window. Backgrounds reach the window's edges with a
    /// <see cref="WindowFill"/>.
    /// </summary>
    public Vector2 FrameSize { get; set; }

    /// <summary>Maps world points of a world-space canvas to window pixels (y down); null maps them as they are.</summary>
    public Func<Vector3, Vector2>? WorldToScreen { get; set; }

    /// <summary>The canvas's own rectangle.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRootCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() == null;

    /// <summary>The root canvas above (or this one).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    /// <summary>Every enabled canvas, in enabling order.</summary>
    internal static List<Canvas> All => EnabledCanvases;

    protected internal override void OnEnable()
    {
        if (SceneObject.Transform is not UI.RectTransform)
            throw new InvalidOperationException($"Canvas '{Name}' needs a RectTransform.");
        if (!EnabledCanvases.Contains(this)) EnabledCanvases.Add(this);
    }

    protected internal override void OnDisable() => EnabledCanvases.Remove(this);

    /// <summary>Fits a screen-space root canvas to a window of <paramref name="screen"/> pixels.</summary>
    public void FitToScreen(Vector2 screen)
    {
        if (RenderMode == RenderMode.WorldSpace || !IsRootCanvas) return;
        var rt = RectTransform;
        float s = _scaleFactor;
        var scale = new Vector3(s, s, 1);
        if (rt.LocalScale != scale) rt.LocalScale = scale;
        if (rt.LocalRotation != Quaternion.Identity) rt.LocalRotation = Quaternion.Identity;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        var size = screen / s;
        if (FrameSize.X > 0) size.X = MathF.Min(size.X, FrameSize.X);
        if (FrameSize.Y > 0) size.Y = MathF.Min(size.Y, FrameSize.Y);
        rt.SizeDelta = size;
        var pos = new Vector3(screen.X * 0.5f, screen.Y * 0.5f, 0);
        if (rt.LocalPosition != pos) rt.LocalPosition = pos;
    }
}
