using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The standard item cell: a rounded tile ("imgLvBG", tinted by quality) holding the item's icon
/// ("imgTypeIcon"), its count in a dark pill at the bottom ("txtCount") and its name below the tile
/// ("txtName"). Rows of the reward pop-up, shops and bags use it; the cell is a button ("btnItem" on the
/// root) so a tap can show the item's description.
/// </summary>
public sealed class UIItemCell
{
    public RectTransform Root = null!;
    public Shape imgLvBG = null!;
    public Image imgTypeIcon = null!;
    public Label txtCount = null!;
    public Label txtName = null!;
    public Button Button = null!;

    /// <summary>A cell <paramref name="tile"/> units square with room for the name below it.</summary>
    public static UIItemCell Build(Transform parent, string name, float tile = 200, bool withName = true)
    {
        var c = new UIItemCell();
        c.Root = UiKit.Node(name, parent, new Vector2(tile, withName ? tile + 70 : tile));
        var hit = c.Root.SceneObject.AddComponent<Shape>();
        hit.Color = Color.Clear;
        c.Button = c.Root.SceneObject.AddComponent<Button>();
        c.Button.TargetGraphic = hit;

        c.imgLvBG = UiKit.Panel("imgLvBG", c.Root, new Vector2(tile, tile), ColorConst.GetColorByLv(0), tile * 0.2f);
        c.imgLvBG.RectTransform.AnchorMin = c.imgLvBG.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        c.imgLvBG.RectTransform.Pivot = new Vector2(0.5f, 1);
        c.imgLvBG.RectTransform.AnchoredPosition = Vector2.Zero;
        c.imgLvBG.BorderColor = UiPalette.White;
        c.imgLvBG.BorderWidth = 5;
        c.imgLvBG.GlossColor = new Color(1, 1, 1, 0.22f);
        c.imgLvBG.ShadowOffset = 6;
        c.imgLvBG.RaycastTarget = false;

        c.imgTypeIcon = UiKit.Node("imgTypeIcon", c.imgLvBG.RectTransform, new Vector2(tile * 0.74f, tile * 0.74f)).SceneObject.AddComponent<Image>();
        c.imgTypeIcon.PreserveAspect = true;
        c.imgTypeIcon.RaycastTarget = false;
        c.imgTypeIcon.RectTransform.AnchoredPosition = new Vector2(0, tile * 0.06f);

        var pill = UiKit.Panel("CountPill", c.imgLvBG.RectTransform, new Vector2(tile * 0.86f, tile * 0.26f), UiPalette.Deep.WithAlpha(0.78f), tile * 0.13f);
        pill.RectTransform.AnchorMin = pill.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        pill.RectTransform.AnchoredPosition = new Vector2(0, tile * 0.14f);
        pill.BorderWidth = 0;
        pill.ShadowColor = Color.Clear;
        pill.RaycastTarget = false;
        c.txtCount = UiKit.Label("txtCount", pill.RectTransform, "", tile * 0.18f, UiPalette.White);
        c.txtCount.RectTransform.Stretch(6, 0, 6, 0);
        c.txtCount.Wrap = false;
        c.txtCount.AutoSize = true;
        c.txtCount.MinFontSize = 16;
        c.txtCount.OutlineColor = UiPalette.Deep;

        c.txtName = UiKit.Label("txtName", c.Root, "", 36, UiPalette.Ink, TextAnchor.MiddleCenter, new Vector2(tile + 40, 60));
        c.txtName.RectTransform.AnchorMin = c.txtName.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        c.txtName.RectTransform.AnchoredPosition = new Vector2(0, 30);
        c.txtName.Wrap = false;
        c.txtName.AutoSize = true;
        c.txtName.MinFontSize = 22;
        c.txtName.SceneObject.SetActive(withName);
        return c;
    }
}
