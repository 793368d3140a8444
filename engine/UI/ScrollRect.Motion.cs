/*
 * Measures and moves the scroll content: converts its place to and from 0..1, and animates it
 * while nobody is dragging. Measurements go through ContentInView, which brings the content into
 * the view's local space. The drag handlers place the content and set _dragging; LateUpdate then
 * turns that movement into _velocity, and after release uses it to glide or spring back.
 * CalculateOffset supplies the correction to both the handlers and LateUpdate.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

public partial class ScrollRect
{
    /// <summary>Position of the content: (0, 0) shows its lower-left end, (1, 1) its upper-right end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        // The axes move one after the other, so a diagonal change invokes OnValueChanged twice,
        // first with the vertical axis still at its old place.
        set { HorizontalNormalizedPosition = value.X; VerticalNormalizedPosition = value.Y; }
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    // The content's rectangle in the viewport's local space.
    private Rect ContentInView()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        Content!.GetWorldCorners(c);
        var inv = ViewRect.WorldToLocalMatrix;
        // Two corners are enough; Min and Max below keep the size positive even if a mirrored
        // scale swaps them.
        var a = Vector3.Transform(c[0], inv).XY();
        var b = Vector3.Transform(c[2], inv).XY();
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    // The content's and the view's start and length along one axis (0 across, 1 up), in the view's space.
    private void Extents(int axis, out float cMin, out float cSize, out float vMin, out float vSize)
    {
        var content = ContentInView();
        var view = ViewRect.Rect;
        cMin = axis == 0 ? content.XMin : content.YMin; cSize = axis == 0 ? content.Width : content.Height;
        vMin = axis == 0 ? view.XMin : view.YMin; vSize = axis == 0 ? view.Width : view.Height;
    }

    /// <summary>
    /// With a view from 0 to 100 and content 300 long starting at -50, the result is 50 / 200 =
    /// 0.25.
    /// </summary>
    private float GetNormalized(int axis)
    {
        if (Content == null) return 0;
        Extents(axis, out float cMin, out float cSize, out float vMin, out float vSize);
        // Content that fits has no range to divide by, so the answer is only 0 or 1; resting at
        // the left or top edge gives 0.
        if (cSize <= vSize)
        {
            float vMax = vMin + vSize;
            return (axis == 0 ? vMin > cMin : vMax > cMin + cSize) ? 1 : 0;
        }
        return (vMin - cMin) / (cSize - vSize);
    }

    /// <summary>
    /// Inverts GetNormalized: 0.25 with 200 units of excess puts the content's start 50 before the
    /// view's. The value is not clamped, and Movement, Horizontal and Vertical are not consulted.
    /// </summary>
    private void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        Extents(axis, out float cMin, out float cSize, out float vMin, out float vSize);
        float targetMin = vMin - value * (cSize - vSize);
        float delta = targetMin - cMin;
        if (MathF.Abs(delta) < 0.001f) return;
        var pos = Content.AnchoredPosition;
        if (axis == 0) pos.X += delta; else pos.Y += delta;
        Content.AnchoredPosition = pos;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>How far the content would have to move back to sit inside the viewport after moving by <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (Movement == MovementType.Unrestricted || Content == null) return Vector2.Zero;
        var content = ContentInView();
        var view = ViewRect.Rect;
        var min = content.Min + delta;
        var max = content.Max + delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            // Content narrower than the view sticks to the view's left edge.
            if (content.Width <= view.Width) offset.X = view.XMin - min.X;
            else if (min.X > view.XMin) offset.X = view.XMin - min.X;
            else if (max.X < view.XMax) offset.X = view.XMax - max.X;
        }
        if (Vertical)
        {
            // Content shorter than the view sticks to the view's top edge.
            if (content.Height <= view.Height) offset.Y = view.YMax - max.Y;
            else if (max.Y < view.YMax) offset.Y = view.YMax - max.Y;
            else if (min.Y > view.YMin) offset.Y = view.YMin - min.Y;
        }
        return offset;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        float dt = Clock.UnscaledDeltaTime;
        // Keeps the division by dt below valid.
        if (dt <= 0) return;
        var pos = Content.AnchoredPosition;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            // Axes are independent: one can spring back while the other glides.
            for (int axis = 0; axis < 2; axis++)
            {
                float o = axis == 0 ? offset.X : offset.Y;
                float p = axis == 0 ? pos.X : pos.Y;
                float v = axis == 0 ? _velocity.X : _velocity.Y;
                if (Movement == MovementType.Elastic && o != 0)
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                else if (Inertia)
                {
                    // The power makes decay independent of frame rate: two half-second steps at
                    // 0.135 leave 0.367 * 0.367, about 0.135.
                    v *= MathF.Pow(DecelerationRate, dt);
                    // Decay alone would never reach zero.
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { pos.X = p; _velocity.X = v; } else { pos.Y = p; _velocity.Y = v; }
            }
            if (Movement == MovementType.Clamped)
            {
                // The content has not moved yet, so the pending step is passed as the delta; a
                // corrected axis loses its speed.
                var back = CalculateOffset(pos - Content.AnchoredPosition);
                pos += back;
                if (back.X != 0) _velocity.X = 0;
                if (back.Y != 0) _velocity.Y = 0;
            }
            SetContentPosition(pos);
        }
        if (_dragging && Inertia)
        {
            var speed = (Content.AnchoredPosition - _prevPosition) / dt;
            // Blending evens out jerky pointer movement: a 0.02 s frame takes 20% of the new
            // speed.
            _velocity = Vector2.Lerp(_velocity, speed, MathF.Min(1, dt * 10));
        }
        // Recorded outside drags too, so a new drag's first speed spans one update.
        _prevPosition = Content.AnchoredPosition;
    }

    /// <summary>
    /// Damped spring step; exp approximates e^-x. From 0 to 20 at rest, with smoothTime 0.1 and dt
    /// 0.02, it moves to about 1.23.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // Reaching or passing the target ends the motion there, preventing oscillation.
        if ((target - current > 0) == (result > target)) { result = target; velocity = 0; }
        return result;
    }
}
