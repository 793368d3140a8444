using System.Numerics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// An orthographic world camera looking along +z from its transform. World units: one unit is 100 pixels of
/// the 1080 x 1920 reference screen, so the default <see cref="OrthographicSize"/> of 9.6 (half the visible
/// height) shows the whole reference height. Screen points are pixels with the origin at the bottom left and
/// y up; their z is the distance in front of the camera. Enabled cameras register themselves;
/// <see cref="Main"/> is the first enabled one tagged "MainCamera".
/// </summary>
public sealed partial class Camera : Component
{
    public const string MainCameraTag = "MainCamera";
    public const string UiCameraTag = "UICamera";

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = Screen.ReferenceHeight / 200f;

    /// <summary>Closest distance in front of the camera, for screen/world conversions at the near plane (drawing is not clipped by depth).</summary>
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>The part of the screen drawn into, in 0..1 of the screen, origin bottom left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth { get; set; }

    public Color BackgroundColor { get; set; } = Color.FromBytes(25, 60, 110);

    /// <summary>Whether the camera clears to <see cref="BackgroundColor"/> before drawing.</summary>
    public bool ClearsBackground { get; set; } = true;

    /// <summary>Bit mask of the object layers this camera draws (all by default).</summary>
    public int CullingMask { get; set; } = -1;

    public float PixelWidth => Screen.Width * Viewport.Width;
    public float PixelHeight => Screen.Height * Viewport.Height;
    public float Aspect => PixelHeight <= 0 ? 1 : PixelWidth / PixelHeight;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => PixelHeight / (2f * OrthographicSize);

    /// <summary>World point to screen point (pixels, origin bottom left; z = distance in front of the camera).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth + Viewport.X * Screen.Width, v.Y * PixelHeight + Viewport.Y * Screen.Height, v.Z);
    }

    /// <summary>Screen point (z = distance in front of the camera) to world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(new Vector3(
        (screen.X - Viewport.X * Screen.Width) / PixelWidth, (screen.Y - Viewport.Y * Screen.Height) / PixelHeight, screen.Z));

    /// <summary>World point to viewport point (0..1 across the camera's rectangle).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = ToView(world);
        return new Vector3(v.X / (OrthographicSize * Aspect) * 0.5f + 0.5f, v.Y / OrthographicSize * 0.5f + 0.5f, v.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        FromView(new Vector3((viewport.X - 0.5f) * 2f * OrthographicSize * Aspect, (viewport.Y - 0.5f) * 2f * OrthographicSize, viewport.Z));

    /// <summary>Screen point to the pixel position of the render target (origin top left, y down).</summary>
    public static Vector2 ScreenToTarget(Vector3 screen) => new(screen.X, Screen.Height - screen.Y);

    /// <summary>World point straight to render-target pixels.</summary>
    public Vector2 WorldToTarget(Vector3 world) => ScreenToTarget(WorldToScreenPoint(world));

    /// <summary>The world rectangle the camera sees (at its own depth).</summary>
    public Rect WorldView
    {
        get
        {
            var p = Transform.Position;
            float h = OrthographicSize, w = OrthographicSize * Aspect;
            return new Rect(p.X - w, p.Y - h, 2 * w, 2 * h);
        }
    }

    /// <summary>Whether this camera draws objects of <paramref name="layer"/>.</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    private Vector3 ToView(Vector3 world)
    {
        var d = world - Transform.Position;
        return Vector3.Transform(d, Quaternion.Conjugate(Transform.Rotation));
    }

    private Vector3 FromView(Vector3 view) => Transform.Position + Vector3.Transform(view, Transform.Rotation);

    protected internal override void OnEnable() => Register(this);
    protected internal override void OnDisable() => Unregister(this);
    protected internal override void OnDestroy() => Unregister(this);
}
