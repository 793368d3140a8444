/*
 * Holds per-object layout settings and places nothing itself. LayoutGroup reads them only while
 * the component is active and enabled: IgnoreLayout drops the object from the group's children,
 * and the preferred sizes replace what PreferredOf found from a nested group, label or current
 * rectangle.
 */
using Engine.Scene;

namespace Engine.UI.Layout;

/// <summary>Overrides the sizes a layout group reads from an object; negative values are unset.</summary>
public class LayoutElement : Component
{
    private bool _ignoreLayout;
    public bool IgnoreLayout { get => _ignoreLayout; set { if (_ignoreLayout == value) return; _ignoreLayout = value; MarkLayoutChanged(); } }
    /// <summary>
    /// Zero counts as set, and width and height are overridden independently.
    /// </summary>
    private float _preferredWidth = -1;
    public float PreferredWidth { get => _preferredWidth; set { if (_preferredWidth == value) return; _preferredWidth = value; MarkLayoutChanged(); } }
    private float _preferredHeight = -1;
    public float PreferredHeight { get => _preferredHeight; set { if (_preferredHeight == value) return; _preferredHeight = value; MarkLayoutChanged(); } }
    private float _minWidth = -1;
    public float MinWidth { get => _minWidth; set { if (_minWidth == value) return; _minWidth = value; MarkLayoutChanged(); } }
    private float _minHeight = -1;
    public float MinHeight { get => _minHeight; set { if (_minHeight == value) return; _minHeight = value; MarkLayoutChanged(); } }
}
