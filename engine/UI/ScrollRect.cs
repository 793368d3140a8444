using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// A scroll view: the <see cref="Content"/> rectangle moves inside the <see cref="Viewport"/> when dragged, keeps
/// gliding after release (inertia), and is held inside the viewport (clamped) or pulled back (elastic).
/// Runs on unscaled time, so it scrolls while the game is paused.
/// </summary>
public partial class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted = 0, Elastic = 1, Clamped = 2 }

    private Vector2 _pointerStart, _contentStart, _prevPosition;
    private bool _dragging;
    private Vector2 _velocity;

    public RectTransform? Content { get; set; }
    /// <summary>The visible area; the scroll view's own rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType Movement { get; set; } = MovementType.Elastic;
    /// <summary>Time in seconds the elastic pull-back takes, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Share of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Reference units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Runs with the normalised position whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>The content's speed in reference units per second.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    public bool IsDragging => _dragging;

    private RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    /// <summary>Stops the gliding.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData e) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        _pointerStart = LocalPointer(e.Position);
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || Content == null) return;
        var pos = _contentStart + (LocalPointer(e.Position) - _pointerStart);
        var offset = CalculateOffset(pos - Content.AnchoredPosition);
        pos += offset;
        if (Movement == MovementType.Elastic)
        {
            var view = ViewRect.Rect.Size;
            if (offset.X != 0) pos.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) pos.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(pos);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (Content == null) return;
        var delta = new Vector2(0, -e.ScrollDelta * ScrollSensitivity);
        if (!Vertical) delta = new Vector2(-delta.Y, 0);
        var pos = Content.AnchoredPosition + delta;
        if (Movement == MovementType.Clamped) pos += CalculateOffset(pos - Content.AnchoredPosition);
        SetContentPosition(pos);
    }

    private Vector2 LocalPointer(Vector2 screen)
    {
        var space = Content?.Parent ?? Transform;
        if (space is RectTransform rt && RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, screen, null, out var local)) return local;
        return space.InverseTransformPoint(new Vector3(screen, 0)).XY();
    }

    private static float RubberDelta(float overStretch, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretch) * 0.55f / MathF.Max(1, viewSize) + 1)) * viewSize * MathF.Sign(overStretch);

    private void SetContentPosition(Vector2 pos)
    {
        var c = Content!;
        var cur = c.AnchoredPosition;
        if (!Horizontal) pos.X = cur.X;
        if (!Vertical) pos.Y = cur.Y;
        if (pos == cur) return;
        c.AnchoredPosition = pos;
        OnValueChanged.Invoke(NormalizedPosition);
    }
}
