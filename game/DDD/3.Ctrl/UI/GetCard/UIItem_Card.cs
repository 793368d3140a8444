/*
 * Draws one card and binds it to a row of data. Build creates the object tree once and stores its
 * parts in the fields; SetData then only rewrites sprites, texts and the held state, so a card can
 * be refilled. Template registers Build as a factory for the list, while the card screen also
 * calls Build directly for its elite card.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A card of the card screen: suit, fish picture, rank and count; a card not held is faded and inert.</summary>
public class UIItem_Card : ListItem<UIVo_GetCardItem>
{
    public const string TemplatePath = "UI/GetCard/UIItem_Card";
    public static readonly Vector2 Size = new(196, 272);

    public Image imgSuit = null!;
    public Image imgTypeIcon = null!;
    public Shape? imgRank;
    public Shape? imgBG;
    public Label? txtRank;
    public Label? txtCount;

    /// <summary>
    /// Build must have filled the two images, which are used unchecked; the labels, button and
    /// canvas group may be missing and are then skipped.
    /// </summary>
    public override void SetData(UIVo_GetCardItem d)
    {
        imgSuit.Sprite = ResImgLoadHelper.GetSuitImg(d.suits);
        imgTypeIcon.Sprite = ResImgLoadHelper.GetSpriteByLvAndFishType(d.suits, d.rank);
        if (txtRank != null) txtRank.Text = d.rank.ToString(CultureInfo.InvariantCulture);
        if (txtCount != null) txtCount.Text = d.count.ToString(CultureInfo.InvariantCulture);
        // A count of 0 still shows the suit, picture and "0", but at 0.2 opacity and with the
        // button disabled; a count of 1 or more gives full opacity and a live button.
        var held = d.count > 0;
        var button = GetComponent<Button>();
        if (button != null) button.Interactable = held;
        var group = GetComponent<CanvasGroup>();
        if (group != null) group.Alpha = held ? 1f : 0.2f;
    }

    public static UIItem_Card Template(Transform parent)
    {
        // The factory has to be registered under the path before Instantiate can ask for it.
        Templates.Register(TemplatePath, p => Build(p!, "UIItem_Card").SceneObject);
        return Templates.Instantiate(TemplatePath, parent).GetComponent<UIItem_Card>()!;
    }

    public static UIItem_Card Build(Transform parent, string name)
    {
        var bg = UiKit.Panel(name, parent, Size, UiPalette.White, 26);
        bg.BorderColor = UiPalette.PanelEdge;
        bg.BorderWidth = 5;
        bg.ShadowOffset = 7;
        var root = bg.SceneObject;
        // SetData finds this group and the button with GetComponent, so both must sit on the same
        // object as the row component.
        root.AddComponent<CanvasGroup>();
        var button = root.AddComponent<Button>();
        button.TargetGraphic = bg;
        var row = root.AddComponent<UIItem_Card>();
        row.imgBG = bg;
        button.OnClick.AddListener(row.OnClick);

        var face = CardFace.Build(bg.RectTransform);
        row.imgTypeIcon = face.TypeIcon;
        row.imgRank = face.Rank;
        row.txtRank = face.RankText;
        row.imgSuit = face.Suit;
        var pill = face.CountPill;
        // "×" and the count meet just left of the pill's middle, so one or two digits sit centred.
        var times = UiKit.Label("txtTimes", pill.RectTransform, "×", 40, UiPalette.White, TextAnchor.MiddleRight);
        times.RectTransform.Stretch(0, 0, 78, 0);
        times.OutlineColor = UiPalette.GoldInk;
        row.txtCount = UiKit.Label("txtCount", pill.RectTransform, "", 46, UiPalette.White, TextAnchor.MiddleLeft);
        row.txtCount.RectTransform.Stretch(74, 0, 8, 0);
        row.txtCount.Wrap = false;
        // With wrapping off, a long count shrinks from 46 towards 26 instead of breaking onto a
        // second line.
        row.txtCount.AutoSize = true;
        row.txtCount.MinFontSize = 26;
        row.txtCount.OutlineColor = UiPalette.GoldInk;
        return row;
    }
}
