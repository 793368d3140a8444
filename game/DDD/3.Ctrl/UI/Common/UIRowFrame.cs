using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

/// <summary>
/// The standard list row: a white rounded card with a light blue border and a soft shadow, sized for a
/// vertical list on the 1080-wide screen. Rows put their own widgets inside the returned shape.
/// </summary>
public static class UIRowFrame
{
    public static Shape Build(Transform parent, string name, Vector2 size)
    {
        var s = UiKit.Panel(name, parent, size, UiPalette.White, 30);
        s.BorderColor = UiPalette.PanelEdge;
        s.BorderWidth = 4;
        s.ShadowOffset = 6;
        s.GlossColor = new Color(1, 1, 1, 0.0f);
        return s;
    }
}
