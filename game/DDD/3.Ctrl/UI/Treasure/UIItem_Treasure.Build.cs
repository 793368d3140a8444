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
    public static readonly Vector2 Size = new(Tile, Tile + 66);

    /// <summary>The template row under <paramref name="parent"/> (inactive until a list copies it).</summary>
    public static UIItem_Treasure Template(Transform parent)
    {
        Templates.Register(TemplatePath, p => Build(p!, "UIItem_Treasure").SceneObject);
        return Templates.Instantiate(TemplatePath, parent).GetComponent<UIItem_Treasure>()!;
    }

    public static UIItem_Treasure Build(Transform parent, string name)
    {
        var (root, row) = UITileRowKit.ClickableRow<UIItem_Treasure, UIVO_Treasure>(parent, name, Size);

        var select = UITileRowKit.TopTile(root, "goSelect", Tile + 18, UiPalette.Gold);
        select.GlossColor = new Color(1, 1, 1, 0.3f);
        select.RectTransform.AnchoredPosition = new Vector2(0, 9);
        row.goSelect = select.SceneObject;
        select.SceneObject.SetActive(false);

        var had = UiKit.Stretched("Panel_Had", root);
        row.Panel_Had = had.SceneObject;
        var bg = UITileRowKit.TopTile(had, "imgLevelBG", Tile, ColorConst.GetColorByLv(1));
        bg.BorderColor = UiPalette.White;
        bg.BorderWidth = 5;
        bg.GlossColor = new Color(1, 1, 1, 0.22f);
        bg.ShadowOffset = 6;
        row.imgLevelBG = bg;
        var icon = UiKit.Node("imgIcon", bg.RectTransform, new Vector2(Tile * 0.56f, Tile * 0.56f)).SceneObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.AnchoredPosition = new Vector2(0, -2);
        row.imgIcon = icon;
        row.txtDescPZ = CornerText(bg.RectTransform, "txtDescPZ", 0.5f, 1, -10, 26);
        row.txtPrice = UITileRowKit.PricePill(bg.RectTransform, new Vector2(Tile * 0.84f, 40), 0.78f, "");
        row.txtName = UITileRowKit.NameLine(had, 30, new Vector2(Tile + 20, 52));

        var empty = UiKit.Stretched("Panel_Empty", root);
        row.Panel_Empty = empty.SceneObject;
        var slot = UITileRowKit.TopTile(empty, "imgEmpty", Tile, UiPalette.Sky.WithAlpha(0.22f));
        slot.BorderColor = UiPalette.PanelEdge.WithAlpha(0.9f);
        slot.BorderWidth = 4;
        var plus = UiKit.Label("txtEmpty", slot.RectTransform, "空位", 32, UiPalette.InkSoft.WithAlpha(0.7f));
        plus.RectTransform.Stretch();
        empty.SceneObject.SetActive(false);

        var lockMark = UiKit.Badge("goLock", bg.RectTransform, "锁", 46);
        UIHudKit.At((RectTransform)lockMark.Transform, 1, 1, 6, 6);
        row.goLock = lockMark.SceneObject;
        lockMark.SceneObject.SetActive(false);
        return row;
    }

    private static Label CornerText(RectTransform parent, string name, float ax, float ay, float y, float size)
    {
        var l = UiKit.Label(name, parent, "", size, UiPalette.White, TextAnchor.MiddleCenter, new Vector2(Tile - 20, 36));
        UIHudKit.At(l.RectTransform, ax, ay, 0, y);
        l.Wrap = false;
        l.AutoSize = true;
        l.MinFontSize = 16;
        l.OutlineColor = UiPalette.Deep;
        return l;
    }
}
