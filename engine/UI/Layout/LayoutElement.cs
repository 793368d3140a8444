using Engine.Scene;

namespace Engine.UI.Layout;

/// <summary>Overrides the sizes a layout group reads from an object; negative values are unset.</summary>
public class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
}
