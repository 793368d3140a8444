/*
 * Builds the cell of a chest in the run-end list and registers it as a template that lists copy.
 * Build stacks the tile, glow, picture, hint pill, padlock and magnifier, and stores the parts
 * that change in the row's fields. SetData then fills in the chest and closes it, and SetStatus
 * drives the lock, the pill text and the picture's fading from there.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

public partial class UIItem_TreasureLoot
{
    public const string TemplatePath = "UI/Treasure/UIItem_TreasureLoot";
    public const string MagnifierPath = "T/Search/Magnifier";
    public const float Tile = 196;
    /// <summary>
    /// The cell is 196 by 262, the lower 66 being kept for the name line, which is 54 high.
    /// </summary>
    public static readonly Vector2 Size = new(Tile, Tile + 66);

    public static UIItem_TreasureLoot Template(Transform parent)
    {
        Templates.Register(TemplatePath, p => Build(p!, "UIItem_TreasureLoot").SceneObject);
        return Templates.Instantiate(TemplatePath, parent).GetComponent<UIItem_TreasureLoot>()!;
    }

    public static UIItem_TreasureLoot Build(Transform parent, string name)
    {
        var (root, row) = UITileRowKit.ClickableRow<UIItem_TreasureLoot, UIVO_TreasureLoot>(parent, name, Size);

        // At 212 wide and moved up by 8, half of the extra 16, the frame shows an even rim around
        // the tile, which is created later and covers its middle.
        var select = UITileRowKit.TopTile(root, "goSelect", Tile + 16, UiPalette.Gold);
        select.RectTransform.AnchoredPosition = new Vector2(0, 8);
        row.goSelect = select.SceneObject;
        select.SceneObject.SetActive(false);

        var bg = UITileRowKit.TopTile(root, "imgBG", Tile, UiPalette.Ocean);
        bg.BorderColor = UiPalette.Gold;
        bg.BorderWidth = 5;
        bg.GlossColor = new Color(1, 1, 1, 0.16f);
        bg.ShadowColor = UiPalette.Shadow;
        bg.ShadowOffset = 7;
        // The corner radius of 0.35 tile is half the side of 0.7 tile, about 68.6 of 137.2, so the
        // panel comes out as a disc.
        var glow = UiKit.Panel("imgGlow", bg.RectTransform, new Vector2(Tile * 0.7f, Tile * 0.7f), UiPalette.Sky.WithAlpha(0.35f), Tile * 0.35f);
        glow.Round = true;
        glow.ShadowColor = Color.Clear;
        glow.RaycastTarget = false;
        glow.RectTransform.AnchoredPosition = new Vector2(0, 12);
        var icon = UiKit.Node("imgIcon", bg.RectTransform, new Vector2(Tile * 0.7f, Tile * 0.7f)).SceneObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.AnchoredPosition = new Vector2(0, 14);
        row.imgIcon = icon;

        // This one pill shows the hint to tap, then the searching text, then the price; SetStatus
        // rewrites it at each step.
        row.txtPrice = UITileRowKit.PricePill(bg.RectTransform, new Vector2(Tile * 0.86f, 44), 0.8f, ClosedHint);

        var lockMark = UITileRowKit.Padlock(bg.RectTransform, 64);
        UIHudKit.At(lockMark.RectTransform, 1, 1, 8, 8);
        // Left active, unlike the selection frame and the magnifier, because a chest starts out
        // closed.
        row.goLock = lockMark.SceneObject;

        var glass = UiKit.Node("imgSearch", bg.RectTransform, new Vector2(Tile * 0.56f, Tile * 0.56f)).SceneObject.AddComponent<Image>();
        glass.Sprite = Image.LoadSprite(MagnifierPath);
        glass.PreserveAspect = true;
        glass.RaycastTarget = false;
        glass.RectTransform.AnchoredPosition = new Vector2(Tile * 0.1f, Tile * 0.06f);
        // The animation sits on the magnifier's own object and moves that image. The list stops it
        // through this field when it is disabled.
        row.mAnim_Search = glass.SceneObject.AddComponent<Anim_Search>();
        row.mAnim_Search.magnifyingGlass = glass;
        glass.SceneObject.SetActive(false);

        row.txtName = UITileRowKit.NameLine(root, 32, new Vector2(Tile + 24, 54));
        return row;
    }
}
