/*
 * Builds the common row that shop and bag items wrap with their own components. Build returns a
 * plain holder of references, not a component; the caller adds its list item to Root, copies the
 * parts it needs and attaches the click handler. Positions are fixed for a row of 900 by 220, so
 * the tile, texts and pill must be changed together.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The row of the shops and the gem bag: a quality-tinted tile with the icon ("imgLevelBG", "imgIcon") on the
/// left, the name ("txtName") and description ("txtDesc") in the middle and a gold price pill ("txtPrice") on
/// the right. The whole row is a button.
/// </summary>
public sealed class UIShopRow
{
    public const float Width = 900;
    public const float Height = 220;

    public RectTransform Root = null!;
    public Shape imgLevelBG = null!;
    public Image imgIcon = null!;
    public Label txtName = null!;
    public Label txtDesc = null!;
    public Label txtPrice = null!;
    public Shape PricePill = null!;
    public Button Button = null!;

    /// <summary>
    /// The texts come back empty and the button without a listener; both are left to the caller.
    /// </summary>
    public static UIShopRow Build(Transform parent, string name, string priceIcon = "T/Item/Heart")
    {
        var r = new UIShopRow();
        var frame = UIRowFrame.Build(parent, name, new Vector2(Width, Height));
        r.Root = frame.RectTransform;
        var layout = r.Root.SceneObject.AddComponent<Engine.UI.Layout.LayoutElement>();
        // Tells the list's layout how high the row should be, matching the size given to the
        // frame.
        layout.PreferredHeight = Height;
        r.Button = r.Root.SceneObject.AddComponent<Button>();
        r.Button.TargetGraphic = frame;

        // Level 0 is a starting colour; the rows' SetData replaces it with that of the actual
        // item.
        r.imgLevelBG = UiKit.Panel("imgLevelBG", r.Root, new Vector2(170, 170), ColorConst.GetColorByLv(0), 34);
        Left(r.imgLevelBG.RectTransform, 24);
        r.imgLevelBG.BorderColor = UiPalette.White;
        r.imgLevelBG.BorderWidth = 4;
        r.imgLevelBG.GlossColor = new Color(1, 1, 1, 0.22f);
        // Tile, icon and pill ignore the pointer, so a press on them reaches the row's button.
        r.imgLevelBG.RaycastTarget = false;
        r.imgIcon = UiKit.Node("imgIcon", r.imgLevelBG.RectTransform, new Vector2(128, 128)).SceneObject.AddComponent<Image>();
        r.imgIcon.PreserveAspect = true;
        r.imgIcon.RaycastTarget = false;

        r.txtName = UiKit.Label("txtName", r.Root, "", 46, UiPalette.Ink, TextAnchor.MiddleLeft, new Vector2(420, 64));
        // The tile spans 24 to 194, so text starts at 220. The name ends at 640, short of the
        // pill, which starts at 900 - 24 - 200 = 676.
        Left(r.txtName.RectTransform, 220, 44);
        r.txtName.Wrap = false;
        r.txtName.AutoSize = true;
        r.txtName.MinFontSize = 28;
        r.txtDesc = UiKit.Label("txtDesc", r.Root, "", 30, UiPalette.InkSoft, TextAnchor.UpperLeft, new Vector2(370, 110));
        // Placed 38 below the middle, under the name at 44 above. Wrapping is not switched off
        // here as it is for the name.
        Left(r.txtDesc.RectTransform, 220, -38);
        r.txtDesc.AutoSize = true;
        r.txtDesc.MinFontSize = 20;

        r.PricePill = UiKit.Panel("PricePill", r.Root, new Vector2(200, 84), UiPalette.Gold, 42);
        var prt = r.PricePill.RectTransform;
        prt.AnchorMin = prt.AnchorMax = new Vector2(1, 0.5f);
        prt.Pivot = new Vector2(1, 0.5f);
        prt.AnchoredPosition = new Vector2(-24, 0);
        r.PricePill.GlossColor = new Color(1, 1, 1, 0.28f);
        r.PricePill.BorderColor = UiPalette.GoldDark;
        r.PricePill.BorderWidth = 4;
        r.PricePill.RaycastTarget = false;
        var icon = UiKit.Node("imgPriceIcon", prt, new Vector2(56, 56)).SceneObject.AddComponent<Image>();
        icon.Sprite = Image.LoadSprite(priceIcon);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        Left(icon.RectTransform, 14);
        r.txtPrice = UiKit.Label("txtPrice", prt, "", 40, UiPalette.White, TextAnchor.MiddleCenter, new Vector2(124, 70));
        // The icon covers 14 to 70 in the pill and the number 70 to 194, which fits the width of
        // 200.
        Left(r.txtPrice.RectTransform, 70);
        r.txtPrice.Wrap = false;
        r.txtPrice.AutoSize = true;
        r.txtPrice.MinFontSize = 22;
        r.txtPrice.OutlineColor = UiPalette.GoldInk;
        return r;
    }

    /// <summary>
    /// Pins an element's left edge x units from its parent's left side; y shifts its centre from
    /// the parent's middle, upward when positive.
    /// </summary>
    private static void Left(RectTransform rt, float x, float y = 0)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
        rt.Pivot = new Vector2(0, 0.5f);
        rt.AnchoredPosition = new Vector2(x, y);
    }
}
