using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Style;

namespace Game;

/// <summary>
/// A vertical scroll view whose "Content" lays its children out in a centred grid of fixed cells, a given
/// number of columns wide, and grows to fit them. Reward grids, bags and card lists use it.
/// </summary>
public static class UIGridView
{
    public static ScrollRect Build(Transform parent, string name, Vector2 size, Vector2 cell, int columns, Vector2 spacing, bool background = true)
    {
        var rt = UiKit.Node(name, parent, size);
        if (background)
        {
            var bg = rt.SceneObject.AddComponent<Shape>();
            bg.Color = UiPalette.Foam;
            bg.Radius = 28;
        }
        var viewport = UiKit.Stretched("Viewport", rt, 8, 8, 8, 8);
        viewport.SceneObject.AddComponent<Mask>();
        var hit = viewport.SceneObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var content = UiKit.Node("Content", viewport);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new RectOffset(12, 12, 16, 16);
        var fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var sr = rt.SceneObject.AddComponent<ScrollRect>();
        sr.Viewport = viewport;
        sr.Content = content;
        sr.Horizontal = false;
        return sr;
    }
}
