using Engine.Scene;

namespace Engine.UI.Layout;

/// <summary>Sizes its object to the preferred size of its layout group or label, per axis.</summary>
public class ContentSizeFitter : Component
{
    public enum FitMode { Unconstrained = 0, PreferredSize = 2 }

    private FitMode _horizontalFit;

    public FitMode HorizontalFit { get => _horizontalFit; set { if (_horizontalFit == value) return; _horizontalFit = value; MarkLayoutChanged(); } }
    private FitMode _verticalFit;
    public FitMode VerticalFit { get => _verticalFit; set { if (_verticalFit == value) return; _verticalFit = value; MarkLayoutChanged(); } }
    /// <summary>Applies the preferred size; runs in the UI layout step before the object's own layout group.</summary>
    public void Fit()
    {
        var rt = (RectTransform)Transform;
        var group = GetComponent<LayoutGroup>();
        if (HorizontalFit == FitMode.PreferredSize)
        {
            float w = group != null ? group.PreferredSize().X : GetComponent<Label>()?.PreferredWidth ?? rt.Rect.Width;
            rt.SetSizeWithCurrentAnchors(UI.Axis.Horizontal, w);
        }
        if (VerticalFit == FitMode.PreferredSize)
        {
            float h = group != null ? group.PreferredSize().Y : GetComponent<Label>()?.PreferredHeight ?? rt.Rect.Height;
            rt.SetSizeWithCurrentAnchors(UI.Axis.Vertical, h);
        }
    }
}
