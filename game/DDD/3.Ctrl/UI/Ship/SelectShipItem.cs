/*
 * Build makes the tile once as a template, and Template registers that builder under TemplatePath
 * and hands out an instance of it. The list gives each instance its ship through SetData, while
 * UICtrl_SelectShip.Select drives the gold mark.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A ship of the ship list: its picture on a tile, with a gold mark while selected.</summary>
public class SelectShipItem : ListItem<UIVo_SelectShip>
{
    public const float Tile = 190;

    public Image iconImg = null!;
    public Engine.UI.Graphic selected = null!;

    public override void SetData(UIVo_SelectShip d)
    {
        model = d;
        iconImg.Sprite = d.icon;
    }

    /// <summary>
    /// Changes this tile's mark only; the caller has to clear the mark on the other tiles.
    /// </summary>
    public void Select(bool isSelect) => selected.SceneObject.SetActive(isSelect);

    public const string TemplatePath = "UI/Ship/SelectShipItem";

    public static SelectShipItem Template(Transform parent)
    {
        // Registered before Instantiate, which looks the builder up by the same path.
        Templates.Register(TemplatePath, p => Build(p!).SceneObject);
        return Templates.Instantiate(TemplatePath, parent).GetComponent<SelectShipItem>()!;
    }

    public static SelectShipItem Build(Transform parent)
    {
        var tile = UiKit.Panel("SelectShipItem", parent, new Vector2(Tile, Tile), UiPalette.White, 32);
        tile.BorderColor = UiPalette.PanelEdge;
        tile.BorderWidth = 4;
        tile.ShadowOffset = 5;
        var row = tile.SceneObject.AddComponent<SelectShipItem>();
        var b = tile.SceneObject.AddComponent<Button>();
        b.TargetGraphic = tile;
        var mark = UISelectMark.Build(tile.RectTransform, "selected", 32, 8);
        row.selected = mark;
        // The picture is 0.8 of the tile, 190 * 0.8 = 152 units a side, which leaves a 19 unit
        // margin for the border and the mark.
        row.iconImg = UiKit.Node("iconImg", tile.RectTransform, new Vector2(Tile * 0.8f, Tile * 0.8f)).SceneObject.AddComponent<Image>();
        row.iconImg.PreserveAspect = true;
        // The picture is no tap target, so the tile behind it takes the press.
        row.iconImg.RaycastTarget = false;
        b.OnClick.AddListener(row.OnClick);
        return row;
    }
}
