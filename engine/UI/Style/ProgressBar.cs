using System.Numerics;
using Engine.Scene;

namespace Engine.UI.Style;

/// <summary>A bar whose fill rectangle spans the share <see cref="Value"/> of the bar (0 to 1).</summary>
public class ProgressBar : Component
{
    private float _value;

    public RectTransform? FillRect { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            _value = MathUtil.Clamp01(value);
            if (FillRect != null)
            {
                FillRect.SceneObject.SetActive(_value > 0);
                FillRect.AnchorMax = new Vector2(_value, FillRect.AnchorMax.Y);
            }
        }
    }
}
