using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

/// <summary>
/// The chosen state of a tile or a row: a warm cream face with a solid gold rim, laid inside the tile's own
/// bounds (so a list's edge never cuts it) and behind the tile's icon and texts. Starts hidden.
/// </summary>
public static class UISelectMark
{
    public static readonly Color Face = Color.Hex("#FFF1C2");

    public static Shape Build(Transform tile, string name, float radius, float rim = 8)
    {
        var mark = UiKit.Stretched(name, tile).SceneObject.AddComponent<Shape>();
        mark.Color = Face;
        mark.BorderColor = UiPalette.Gold;
        mark.BorderWidth = rim;
        mark.Radius = radius;
        mark.RaycastTarget = false;
        mark.Transform.SetAsFirstSibling();
        mark.SceneObject.SetActive(false);
        return mark;
    }
}
