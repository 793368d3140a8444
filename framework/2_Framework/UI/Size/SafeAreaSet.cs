using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>
/// Fits its rectangle to the screen's safe area, kept at least <see cref="minMargin"/> pixels (left, bottom,
/// right, top) from the screen's edges. Measured at start, on enabling and on request; later screen changes
/// are not followed.
/// </summary>
public class SafeAreaSet : Component
{
    public const string TAG = "SafeAreaSet";

    public Vector4 minMargin;
    public bool showDebugInfo = true;
    public RectTransform? rectTransform;
    public Rect safeArea;
    public Vector2 minAnchor, maxAnchor;

    protected override void Start() => ApplySafeArea();

    protected override void OnEnable() => ApplySafeArea();

    public void SetUniformMargin(float margin) => SetMargin(margin, margin, margin, margin);

    public void SetMargin(float horizontal, float vertical) => SetMargin(horizontal, vertical, horizontal, vertical);

    public void SetMargin(float left, float bottom, float right, float top)
    {
        minMargin = new Vector4(left, bottom, right, top);
        ApplySafeArea();
    }

    public void ManualApplySafeArea() => ApplySafeArea();

    public void ApplySafeArea()
    {
        rectTransform ??= Transform as RectTransform;
        var ui = UiSystem.CurrentOrNull; // without a UI system: the whole screen
        var screen = ui?.ScreenSize ?? new Vector2(Screen.Width, Screen.Height);
        safeArea = ui?.SafeArea ?? new Rect(0, 0, screen.X, screen.Y);
        var adjusted = Fit(safeArea, screen, minMargin, out minAnchor, out maxAnchor);
        if (rectTransform != null)
        {
            rectTransform.AnchorMin = minAnchor;
            rectTransform.AnchorMax = maxAnchor;
            rectTransform.SetOffsets(Vector2.Zero, Vector2.Zero);
        }
        if (showDebugInfo)
            LogUtils.Log(TAG, string.Format(CultureInfo.InvariantCulture, "Safe Area applied: Original={0}, Adjusted={1}, Anchors: {2} - {3}",
                Show(safeArea), Show(adjusted), minAnchor, maxAnchor));
    }

    /// <summary>The safe area inside the margins, and its anchors as fractions of the screen.</summary>
    public static Rect Fit(Rect safe, Vector2 screen, Vector4 margin, out Vector2 aMin, out Vector2 aMax)
    {
        var left = MathF.Max(safe.XMin, margin.X);
        var bottom = MathF.Max(safe.YMin, margin.Y);
        var right = MathF.Min(safe.XMax, screen.X - margin.Z);
        var top = MathF.Min(safe.YMax, screen.Y - margin.W);
        var adjusted = new Rect(left, bottom, MathF.Max(0, right - left), MathF.Max(0, top - bottom));
        var w = MathF.Max(1, screen.X);
        var h = MathF.Max(1, screen.Y);
        aMin = Vector2.Max(Vector2.Zero, new Vector2(adjusted.XMin / w, adjusted.YMin / h));
        aMax = Vector2.Min(Vector2.One, new Vector2(adjusted.XMax / w, adjusted.YMax / h));
        return adjusted;
    }

    private static string Show(Rect r) => string.Format(CultureInfo.InvariantCulture,
        "(x:{0:0.00}, y:{1:0.00}, width:{2:0.00}, height:{3:0.00})", r.X, r.Y, r.Width, r.Height);
}
