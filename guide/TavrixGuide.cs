using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Drawing;

namespace Guide;

/// <summary>
/// The overlay's dark mask with a rectangular hole around the tour's target (a UI element or a world object),
/// following it every frame. Touches inside a UI target's hole reach the target; a tap inside a world
/// target's hole that hits the marked object advances the tour.
/// </summary>
public partial class TavrixGuide : Graphic, IRaycastFilter
{
    public const string TAG = "TavrixGuide";

    public RectTransform? _target;
    public Transform? _target3DArea;
    public SceneObject? _target3D;
    public Camera? _targetCamera;
    public Camera? _canvasCamera;
    public Canvas? _canvas;
    /// <summary>A pointer placed at the hole's centre.</summary>
    public RectTransform? guideTransform;
    public Vector3 _targetMin, _targetMax;
    public bool _canRefresh = true;
    public RectTransform? _cacheTrans;
    /// <summary>The line drawn around the hole.</summary>
    public Color frameColor = new(1f, 0.84f, 0.3f, 1f);

    /// <summary>Whether a hole is cut (both corners zero means none).</summary>
    public bool HasHole => _targetMin != Vector3.Zero || _targetMax != Vector3.Zero;

    protected override void Awake()
    {
        _cacheTrans = RectTransform;
        guideTransform?.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        _canRefresh = true;
        _RefreshView();
        Check3DTap();
    }

    public void SetTarget(RectTransform? target)
    {
        _target = target;
        _target3DArea = null;
        _target3D = null;
        _canRefresh = true;
        _RefreshView();
    }

    public void SetTarget3D(Transform? area, SceneObject? target)
    {
        _target = null;
        _target3DArea = area;
        _target3D = target;
        _canRefresh = true;
        _RefreshView();
    }

    public void CleanTarget()
    {
        _target = null;
        _target3DArea = null;
        _target3D = null;
        _canRefresh = true;
        _RefreshView();
    }

    public void ToNextGuide()
    {
        var bus = TavrixFrameworkV3.EventBus.instance;
        bus?.broadcast(bus.GetNewMsg(TavrixFrameworkV3.Evts.ToNextGuide), TavrixFrameworkV3.EventBus.DefaultTopic);
    }

    /// <summary>Recomputes the hole from the target (once per frame and after each new target).</summary>
    public void _RefreshView()
    {
        if (!_canRefresh) return;
        _canRefresh = false;
        _cacheTrans ??= RectTransform;
        if (_target != null && !_target.SceneObject.IsDestroyed && _target.SceneObject.ActiveInHierarchy)
        {
            Span<Vector3> c = stackalloc Vector3[4];
            _target.GetWorldCorners(c);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < 4; i++)
            {
                var p = _cacheTrans.InverseTransformPoint(c[i]);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            ApplyHole(min, max);
        }
        else if (_target3DArea != null && !_target3DArea.SceneObject.IsDestroyed && _target3DArea.SceneObject.ActiveInHierarchy
            && (_targetCamera ?? Camera.Main) is { } cam && _target3DArea.SceneObject.GetComponentInChildren<Renderer>(true) is { } r)
        {
            var b = r.Bounds;
            Span<Vector2> pts = stackalloc Vector2[4];
            pts[0] = new Vector2(b.XMin, b.YMin); pts[1] = new Vector2(b.XMax, b.YMin);
            pts[2] = new Vector2(b.XMin, b.YMax); pts[3] = new Vector2(b.XMax, b.YMax);
            var min = new Vector3(float.MaxValue, float.MaxValue, 0);
            var max = new Vector3(float.MinValue, float.MinValue, 0);
            for (var i = 0; i < 4; i++)
            {
                var local = ScreenToLocal(cam.WorldToScreenPoint(new Vector3(pts[i], 0)));
                min = new Vector3(MathF.Min(min.X, local.X), MathF.Min(min.Y, local.Y), 0);
                max = new Vector3(MathF.Max(max.X, local.X), MathF.Max(max.Y, local.Y), 0);
            }
            ApplyHole(min, max);
        }
        else ApplyHole(Vector3.Zero, Vector3.Zero);
    }

    private void ApplyHole(Vector3 min, Vector3 max)
    {
        if ((min - _targetMin).LengthSquared() < 1e-10f && (max - _targetMax).LengthSquared() < 1e-10f) return;
        _targetMin = min;
        _targetMax = max;
        if (guideTransform == null) return;
        var show = (_target != null || _target3D != null) && HasHole;
        guideTransform.SceneObject.SetActive(show);
        if (show) guideTransform.AnchoredPosition = new Vector2((min.X + max.X) * 0.5f, (min.Y + max.Y) * 0.5f);
    }

    // Screen canvases draw in window pixels, so a screen point is a point of the canvas's world space.
    private Vector3 ScreenToLocal(Vector3 screen) => (_cacheTrans ?? RectTransform).InverseTransformPoint(new Vector3(screen.X, screen.Y, 0));
}
