using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Pieces shared by the list rows drawn as a square tile with a name under it (treasures, chests): the row's
/// clickable root, tiles hung from the top edge, the dark price pill at a tile's foot, the name line and the
/// padlock of a shut tile.
/// </summary>
public static class UITileRowKit
{
    /// <summary>The row's root of <paramref name="size"/>: a clear hit area whose button runs the row's click.</summary>
    public static (RectTransform Root, TRow Row) ClickableRow<TRow, TData>(Transform parent, string name, Vector2 size)
        where TRow : ListItem<TData>, new()
    {
        var root = UiKit.Node(name, parent, size);
        var hit = root.SceneObject.AddComponent<Shape>();
        hit.Color = Color.Clear;
        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        var row = root.SceneObject.AddComponent<TRow>();
        button.OnClick.AddListener(row.OnClick);
        return (root, row);
    }

    /// <summary>A rounded square tile hung from the middle of the parent's top edge, without shadow or hits.</summary>
    public static Shape TopTile(RectTransform parent, string name, float size, Color color)
    {
        var s = UiKit.Panel(name, parent, new Vector2(size, size), color, size * 0.2f);
        s.RectTransform.AnchorMin = s.RectTransform.AnchorMax = s.RectTransform.Pivot = new Vector2(0.5f, 1);
        s.RectTransform.AnchoredPosition = Vector2.Zero;
        s.ShadowColor = Color.Clear;
        s.RaycastTarget = false;
        return s;
    }

    /// <summary>The dark pill at the foot of a tile holding the gold price text ("txtPrice").</summary>
    public static Label PricePill(RectTransform tile, Vector2 size, float alpha, string text)
    {
        var pill = UiKit.Panel("PricePill", tile, size, UiPalette.Deep.WithAlpha(alpha), size.Y / 2);
        UIHudKit.At(pill.RectTransform, 0.5f, 0, 0, 10);
        pill.ShadowColor = Color.Clear;
        pill.RaycastTarget = false;
        return UIHudKit.Text(pill.RectTransform, "txtPrice", text, 30, UiPalette.Gold, TextAnchor.MiddleCenter, 6, 6);
    }

    /// <summary>The one-line name ("txtName") under the tile, shrinking to fit.</summary>
    public static Label NameLine(RectTransform parent, float fontSize, Vector2 size)
    {
        var n = UiKit.Label("txtName", parent, "", fontSize, UiPalette.Ink, TextAnchor.MiddleCenter, size);
        UIHudKit.At(n.RectTransform, 0.5f, 0, 0, 4);
        n.Wrap = false;
        n.AutoSize = true;
        n.MinFontSize = 18;
        return n;
    }

    /// <summary>The padlock ("goLock") of <paramref name="size"/> marking a shut tile; place it with <see cref="UIHudKit.At"/>.</summary>
    public static Image Padlock(RectTransform tile, float size)
    {
        var img = UiKit.Node("goLock", tile, new Vector2(size, size)).SceneObject.AddComponent<Image>();
        img.Sprite = Image.LoadSprite(LockArt.Padlock);
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return img;
    }
}
