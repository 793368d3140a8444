/*
 * Builds the cell of a treasure list and registers it as a template that lists copy. Build lays a
 * selection frame, a held view and an empty view under one root and stores the parts in the row's
 * fields; SetData later shows one of the two views and fills in the texts, icon and colour. The
 * description label is left null here, which SetData allows for.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

public partial class UIItem_Treasure
{
    public const string TemplatePath = "UI/Treasure/UIItem_Treasure";
    public const float Tile = 164;
    /// <summary>
    /// The cell is 164 by 230: a square tile, with the extra 66 at the bottom leaving room for the
    /// 52 high name line.
    /// </summary>
    public static readonly Vector2 Size = new(Tile, Tile + 66);

    /// <summary>The template row under <paramref name="parent"/> (inactive until a list copies it).</summary>
    public static UIItem_Treasure Template(Transform parent)
    {
        // The factory has to be registered under the path before Instantiate asks for that path on
        // the next line.
        Templates.Register(TemplatePath, p => Build(p!, "UIItem_Treasure").SceneObject);
        return Templates.Instantiate(TemplatePath, parent).GetComponent<UIItem_Treasure>()!;
    }

    public static UIItem_Treasure Build(Transform parent, string name)
    {
        var (root, row) = UITileRowKit.ClickableRow<UIItem_Treasure, UIVO_Treasure>(parent, name, Size);

        // Created before the two views so that it lies behind them. It is 18 larger than the tile
        // and moved up by half of that, 9, so an even rim shows around the tile.
        var select = UITileRowKit.TopTile(root, "goSelect", Tile + 18, UiPalette.Gold);
        select.GlossColor = new Color(1, 1, 1, 0.3f);
        select.RectTransform.AnchoredPosition = new Vector2(0, 9);
        row.goSelect = select.SceneObject;
        select.SceneObject.SetActive(false);

        var had = UiKit.Stretched("Panel_Had", root);
        row.Panel_Had = had.SceneObject;
        // Level 1 is only a starting colour; SetData recolours the tile from the row's level.
        var bg = UITileRowKit.TopTile(had, "imgLevelBG", Tile, ColorConst.GetColorByLv(1));
        bg.BorderColor = UiPalette.White;
        bg.BorderWidth = 5;
        bg.GlossColor = new Color(1, 1, 1, 0.22f);
        bg.ShadowOffset = 6;
        row.imgLevelBG = bg;
        var icon = UiKit.Node("imgIcon", bg.RectTransform, new Vector2(Tile * 0.52f, Tile * 0.52f)).SceneObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        // The icon takes no touches, so a tap on it is left to the clickable row.
        icon.RaycastTarget = false;
        icon.RectTransform.AnchoredPosition = new Vector2(0, -6);
        row.imgIcon = icon;
        // The level and stars on a dark pill of their own at the top, the price's twin, so they read on every tile colour.
        var grade = UiKit.Panel("PZPill", bg.RectTransform, new Vector2(Tile * 0.8f, 40), UiPalette.Deep.WithAlpha(0.6f), 20);
        UIHudKit.At(grade.RectTransform, 0.5f, 1, 0, -8);
        grade.ShadowColor = Color.Clear;
        grade.RaycastTarget = false;
        row.txtDescPZ = UIHudKit.Text(grade.RectTransform, "txtDescPZ", "", 30, UiPalette.White, TextAnchor.MiddleCenter, 6, 2);
        row.txtDescPZ.MinFontSize = 18;
        row.txtPrice = UITileRowKit.PricePill(bg.RectTransform, new Vector2(Tile * 0.84f, 40), 0.78f, "");
        row.txtName = UITileRowKit.NameLine(had, 30, new Vector2(Tile + 20, 52));

        var empty = UiKit.Stretched("Panel_Empty", root);
        row.Panel_Empty = empty.SceneObject;
        var slot = UITileRowKit.TopTile(empty, "imgEmpty", Tile, UiPalette.Sky.WithAlpha(0.22f));
        slot.BorderColor = UiPalette.PanelEdge.WithAlpha(0.9f);
        slot.BorderWidth = 4;
        var plus = UiKit.Label("txtEmpty", slot.RectTransform, "空位", 32, UiPalette.InkSoft.WithAlpha(0.7f));
        plus.RectTransform.Stretch();
        // A new cell starts in the held view. SetData switches both panels together, so exactly
        // one of them shows after each call.
        empty.SceneObject.SetActive(false);

        // The padlock hangs on the level tile inside Panel_Had, so it disappears with that panel
        // when the slot is empty.
        var lockMark = UITileRowKit.Padlock(bg.RectTransform, 46);
        UIHudKit.At(lockMark.RectTransform, 1, 1, 6, 6);
        row.goLock = lockMark.SceneObject;
        lockMark.SceneObject.SetActive(false);
        return row;
    }
}
