/*
 * Shows one gem slot as a rounded tile with a name under it. Template registers Build under
 * TemplatePath and instantiates a copy, and Build creates the nodes and stores them in the
 * component's fields. SetData then switches the slot between its filled and empty look, while
 * Select turns the mark on or off independently of the data.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>One gem slot of the ship: the gem's icon and name, or the slot's icon and "无" when empty.</summary>
public class UIItem_Eiq : Component
{
    public const float Tile = 200;

    public Image imgIcon = null!;
    public Label txtName = null!;
    public SceneObject select = null!;
    public ItemID eiqItem;
    public EiqType eiqType;

    /// <summary>
    /// Stores the item and type even for an empty slot, so eiqItem alone does not tell whether a
    /// gem is fitted; count decides that.
    /// </summary>
    public void SetData(string name, EiqType eiqType, ItemID eiqItem, int count)
    {
        this.eiqItem = eiqItem;
        this.eiqType = eiqType;
        // With count 0 or below, name is ignored and the icon comes from the slot type; with count
        // 1 it comes from the item.
        if (count <= 0)
        {
            txtName.Text = "无";
            imgIcon.Sprite = ResImgLoadHelper.GetEiqTypeIcon(eiqType);
        }
        else
        {
            txtName.Text = name;
            imgIcon.Sprite = ResImgLoadHelper.GetItemIcon(eiqItem);
        }
    }

    public void Select(bool isSelect) => select.SetActive(isSelect);

    public const string TemplatePath = "UI/Ship/UIItem_Eiq";

    public static UIItem_Eiq Template(Transform parent)
    {
        // Registration comes first because Instantiate refers to the template by this path.
        Templates.Register(TemplatePath, p => Build(p!).SceneObject);
        return Templates.Instantiate(TemplatePath, parent).GetComponent<UIItem_Eiq>()!;
    }

    /// <summary>A slot (no button: the slots panel adds one).</summary>
    public static UIItem_Eiq Build(Transform parent)
    {
        // The root is 200 by 264: the tile takes the top 200 and the 56-high name sits at the
        // bottom, leaving a gap of 8.
        var root = UiKit.Node("UIItem_Eiq", parent, new Vector2(Tile, Tile + 64));
        var tile = UiKit.Panel("imgBG", root, new Vector2(Tile, Tile), UiPalette.Foam, 40);
        tile.RectTransform.AnchorMin = tile.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        tile.RectTransform.Pivot = new Vector2(0.5f, 1);
        tile.RectTransform.AnchoredPosition = Vector2.Zero;
        tile.BorderColor = UiPalette.PanelEdge;
        tile.BorderWidth = 5;
        tile.ShadowOffset = 6;
        var item = root.SceneObject.AddComponent<UIItem_Eiq>();
        var mark = UISelectMark.Build(tile.RectTransform, "select", 40, 9);
        item.select = mark.SceneObject;
        item.imgIcon = UiKit.Node("imgIcon", tile.RectTransform, new Vector2(Tile * 0.7f, Tile * 0.7f)).SceneObject.AddComponent<Image>();
        item.imgIcon.PreserveAspect = true;
        item.imgIcon.RaycastTarget = false;
        item.txtName = UiKit.Label("txtName", root, "", 32, UiPalette.Ink, TextAnchor.MiddleCenter, new Vector2(Tile + 20, 56));
        item.txtName.RectTransform.AnchorMin = item.txtName.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        item.txtName.RectTransform.Pivot = new Vector2(0.5f, 0);
        item.txtName.RectTransform.AnchoredPosition = Vector2.Zero;
        // With wrapping off, a long name shrinks from 32 down to 18 instead of breaking into a
        // second line.
        item.txtName.Wrap = false;
        item.txtName.AutoSize = true;
        item.txtName.MinFontSize = 18;
        return item;
    }
}
