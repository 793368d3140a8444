using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// The transform of a UI node: a rectangle placed inside its parent's rectangle by anchors (fractions of the
/// parent), a pivot (fraction of its own size), an anchored position (pivot relative to the anchor point) and a
/// size delta (size beyond the anchors' span). Local y grows upwards. Values follow the parent at once: when a
/// parent's rectangle changes, children keep their anchored positions and size deltas.
/// </summary>
public partial class RectTransform : Transform, Engine.Tweens.IAnchoredTarget
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Rect _rect = new(-50, -50, 100, 100);
    private Transform? _knownParent;
    private Vector2 _lastLocalXY;
    private bool _settingPosition;

    /// <summary>Bumped whenever the rectangle (size or position of the pivot inside it) changes.</summary>
    public int RectVersion { get; private set; }

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin != value) ChangeFrame(value, _anchorMax, _pivot); } }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax != value) ChangeFrame(_anchorMin, value, _pivot); } }

    /// <summary>The point the rectangle turns and scales about, as a fraction of its own size.</summary>
    public Vector2 Pivot { get => _pivot; set { if (_pivot != value) ChangeFrame(_anchorMin, _anchorMax, value); } }

    /// <summary>Size beyond the span of the anchors (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) { _sizeDelta = value; RecalculateRect(); } } }

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPosition.XY() - AnchorReference(ParentRect(), _anchorMin, _anchorMax, _pivot);
        set
        {
            var r = AnchorReference(ParentRect(), _anchorMin, _anchorMax, _pivot) + value;
            var lp = LocalPosition;
            if (lp.X != r.X || lp.Y != r.Y) SetLocalXY(r);
        }
    }

    /// <summary>The rectangle in local space (relative to the pivot).</summary>
    public Rect Rect { get { SyncParent(); return _rect; } }

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>The nearest ancestor rectangle, or null below a plain transform.</summary>
    public RectTransform? ParentRectTransform => Parent as RectTransform;

    /// <summary>Sets both offsets at once: the rectangle spans from the lower-left to the upper-right offset.</summary>
    public void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        var size = offsetMax - offsetMin;
        var pos = offsetMin + size * _pivot;
        _sizeDelta = size;
        AnchoredPosition = pos;
        RecalculateRect();
    }

    /// <summary>Stretches over the whole parent with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    private Rect ParentRect() => Parent is RectTransform p ? p.Rect : default;

    private static Vector2 AnchorReference(Rect parent, Vector2 aMin, Vector2 aMax, Vector2 pivot) =>
        parent.Min + parent.Size * (aMin + (aMax - aMin) * pivot);

    private void ChangeFrame(Vector2 aMin, Vector2 aMax, Vector2 pivot)
    {
        var anchored = AnchoredPosition;
        _anchorMin = aMin; _anchorMax = aMax; _pivot = pivot;
        var r = AnchorReference(ParentRect(), aMin, aMax, pivot) + anchored;
        SetLocalXY(r);
        RecalculateRect();
    }

    private void SetLocalXY(Vector2 xy)
    {
        _settingPosition = true;
        LocalPosition = new Vector3(xy.X, xy.Y, LocalPosition.Z);
        _settingPosition = false;
        _lastLocalXY = xy;
    }

    private void SyncParent()
    {
        if (_knownParent != Parent) OnParentSwitched();
    }

    // A new parent: local values kept by the re-parenting keep the anchored position; a kept world pose
    // (the local position changed) stays as it is.
    private void OnParentSwitched()
    {
        var oldRect = _knownParent is RectTransform op ? op.Rect : default;
        var anchored = _lastLocalXY - AnchorReference(oldRect, _anchorMin, _anchorMax, _pivot);
        _knownParent = Parent;
        if (LocalPosition.XY() == _lastLocalXY)
            SetLocalXY(AnchorReference(ParentRect(), _anchorMin, _anchorMax, _pivot) + anchored);
        RecalculateRect();
    }

    /// <summary>Recomputes the rectangle from the parent's size; on a change, children follow.</summary>
    private void RecalculateRect()
    {
        if (_knownParent != Parent) { OnParentSwitched(); return; }
        var parentSize = ParentRect().Size;
        var size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        if (rect == _rect) return;
        var old = _rect;
        _rect = rect;
        RectVersion++;
        MarkTreeChanged();
        var children = ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform c) c.OnParentRectChanged(old, rect);
        OnRectChanged();
    }

    private void OnParentRectChanged(Rect oldParent, Rect newParent)
    {
        var oldRef = AnchorReference(oldParent, _anchorMin, _anchorMax, _pivot);
        var newRef = AnchorReference(newParent, _anchorMin, _anchorMax, _pivot);
        if (oldRef != newRef) SetLocalXY(LocalPosition.XY() + newRef - oldRef);
        RecalculateRect();
    }

    /// <summary>Runs after the rectangle changed (size, anchors or pivot).</summary>
    protected virtual void OnRectChanged() { }

    protected override void OnTransformChanged()
    {
        if (_settingPosition) return;
        if (_knownParent != Parent) OnParentSwitched();
        _lastLocalXY = LocalPosition.XY();
    }
}
