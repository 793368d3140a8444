/*
 * Builds the details card from the size it is given: a square tile with icon and price pill at the
 * left, three text lines at the right. The tile's parts scale with the card's height, while the
 * text column takes the width that is left and uses fixed offsets from the top. Texts start empty.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_TreasureInfo
{
    public const string ObjName = "UICtrl_TreasureInfo";

    /// <summary>
    /// A white card of <paramref name="size"/>: the treasure on a glossy tile with its price in a pill at the
    /// left, its name, price line and story at the right. Hidden until a treasure is chosen.
    /// </summary>
    public static UICtrl_TreasureInfo Build(RectTransform parent, Vector2 size)
    {
        var card = UIRowFrame.Build(parent, ObjName, size);
        card.ShadowOffset = 8;
        // The card and its tile, icon and pill are display only, so they are kept out of pointer
        // hits.
        card.RaycastTarget = false;
        var ctrl = card.SceneObject.AddComponent<UICtrl_TreasureInfo>();
        ctrl.hideOnInit = true;
        // A height of 380 gives a tile of 332, with 24 free above and below once it is centred
        // vertically.
        var tileSize = size.Y - 48;

        var tile = UiKit.Panel("imgIconBG", card.RectTransform, new Vector2(tileSize, tileSize), UiPalette.Sky, tileSize * 0.18f);
        Place(tile.RectTransform, new Vector2(0, 0.5f), new Vector2(24, 0));
        tile.BorderColor = UiPalette.White;
        tile.BorderWidth = 5;
        tile.GlossColor = new Color(1, 1, 1, 0.22f);
        tile.ShadowOffset = 6;
        tile.RaycastTarget = false;
        ctrl.imgIcon = UiKit.Node("imgIcon", tile.RectTransform, new Vector2(tileSize * 0.74f, tileSize * 0.74f)).SceneObject.AddComponent<Image>();
        ctrl.imgIcon.PreserveAspect = true;
        ctrl.imgIcon.RaycastTarget = false;
        // The icon sits slightly above the tile's centre, about 23 for a 332 tile, to make room
        // for the pill at the bottom.
        ctrl.imgIcon.RectTransform.AnchoredPosition = new Vector2(0, tileSize * 0.07f);
        // The radius is half the pill's height (0.12 against 0.24), which makes the ends fully
        // round at any tile size.
        var pill = UiKit.Panel("PricePill", tile.RectTransform, new Vector2(tileSize * 0.84f, tileSize * 0.24f), UiPalette.Deep.WithAlpha(0.8f), tileSize * 0.12f);
        pill.RectTransform.AnchorMin = pill.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        pill.RectTransform.AnchoredPosition = new Vector2(0, tileSize * 0.14f);
        pill.BorderWidth = 0;
        pill.ShadowColor = Color.Clear;
        pill.RaycastTarget = false;
        ctrl.txtPrice = UiKit.Label("txtPrice", pill.RectTransform, "", tileSize * 0.15f, UiPalette.Gold);
        ctrl.txtPrice.RectTransform.Stretch(8, 0, 8, 0);
        ctrl.txtPrice.Wrap = false;
        ctrl.txtPrice.AutoSize = true;
        ctrl.txtPrice.MinFontSize = 16;
        ctrl.txtPrice.OutlineColor = UiPalette.Deep;

        // For a 904 by 380 card, left is 332 + 56 = 388. The tile ends at 24 + 332 = 356, so the
        // gap is 32, and the text width is 904 - 388 - 28 = 488.
        var left = tileSize + 56;
        var width = size.X - left - 28;
        ctrl.txtName = UiKit.Label("txtName", card.RectTransform, "", 54, UiPalette.Ink, TextAnchor.MiddleLeft, new Vector2(width, 72));
        Place(ctrl.txtName.RectTransform, new Vector2(0, 1), new Vector2(left, -24));
        ctrl.txtName.Wrap = false;
        ctrl.txtName.AutoSize = true;
        ctrl.txtName.MinFontSize = 30;
        ctrl.txtPriceDesc = UiKit.Label("txtPriceDesc", card.RectTransform, "", 40, UiPalette.GoldDark, TextAnchor.MiddleLeft, new Vector2(width, 56));
        Place(ctrl.txtPriceDesc.RectTransform, new Vector2(0, 1), new Vector2(left, -100));
        ctrl.txtPriceDesc.Wrap = false;
        ctrl.txtPriceDesc.AutoSize = true;
        ctrl.txtPriceDesc.MinFontSize = 24;
        // The story gets the height that remains: at 380 it is 196, running from 164 to 360 below
        // the top. A card of 184 or less would leave it no height.
        ctrl.txtDesc = UiKit.Label("txtDesc", card.RectTransform, "", 36, UiPalette.InkSoft, TextAnchor.UpperLeft, new Vector2(width, size.Y - 184));
        Place(ctrl.txtDesc.RectTransform, new Vector2(0, 1), new Vector2(left, -164));
        ctrl.txtDesc.Wrap = true;
        ctrl.txtDesc.AutoSize = true;
        ctrl.txtDesc.MinFontSize = 22;
        ctrl.txtDesc.LineSpacing = 1.15f;
        return ctrl;
    }

    /// <summary>
    /// Using the anchor as the pivot too makes the offset run from the parent's corner or edge to
    /// the same point of the child. With anchor (0, 1) and offset (388, -24), the child's top-left
    /// corner lies 388 right of and 24 below the card's.
    /// </summary>
    private static void Place(RectTransform rt, Vector2 anchor, Vector2 pos)
    {
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = pos;
    }
}
