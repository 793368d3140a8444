using System.Numerics;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along its
/// rectangle (left to right). The fill image's fill amount and the handle follow the value.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;
    public bool WholeNumbers { get; set; }
    /// <summary>Filled part: its right anchor follows the value (or, for a filled image, its fill amount).</summary>
    public RectTransform? FillRect { get; set; }
    /// <summary>Knob placed at the value along the slider.</summary>
    public RectTransform? Handle { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value { get => _value; set => Set(value, true); }

    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0 : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * MathUtil.Clamp01(value);
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        v = Math.Clamp(v, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect != null)
        {
            if (FillRect.SceneObject.GetComponent<Image>() is { Type: ImageType.Filled } img) img.FillAmount = t;
            else FillRect.AnchorMax = new Vector2(t, FillRect.AnchorMax.Y);
        }
        if (Handle != null)
        {
            Handle.AnchorMin = new Vector2(t, Handle.AnchorMin.Y);
            Handle.AnchorMax = new Vector2(t, Handle.AnchorMax.Y);
            Handle.AnchoredPosition = new Vector2(0, Handle.AnchoredPosition.Y);
        }
    }

    private void SetFromPointer(Vector2 screen)
    {
        var rt = (RectTransform)Transform;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, screen, null, out var local);
        var r = rt.Rect;
        NormalizedValue = r.Width <= 0 ? 0 : (local.X - r.XMin) / r.Width;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) SetFromPointer(e.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e) { if (IsInteractable()) SetFromPointer(e.Position); }
}
