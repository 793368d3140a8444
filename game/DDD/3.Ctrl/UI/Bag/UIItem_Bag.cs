/*
 * Draws one card of the card list and builds its parts in code. Template registers Build under a
 * path and instantiates the row that UICtrl_BagList uses as its item template. Build lays a front
 * and a back over each other and fills the fields; SetData then needs those fields to show one
 * side and set the pictures and numbers.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A card of the card list: face up with suit, fish and count when held, face down otherwise.</summary>
public class UIItem_Bag : ListItem<UIVo_BagItem>
{
    public const string TemplatePath = "UI/Bag/UIItem_Bag";
    /// <summary>
    /// Also the cell size of the list's grid: four cards and three gaps of 20 take 844 across.
    /// </summary>
    public static readonly Vector2 Size = new(196, 272);

    public Shape? imgRank;
    public Image imgSuit = null!;
    public Shape? imgBG;
    public Image imgTypeIcon = null!;
    public Label txtCount = null!;
    public Label? txtRank;
    public SceneObject CardFront = null!;
    public SceneObject CardBack = null!;

    public override void SetData(UIVo_BagItem d)
    {
        imgSuit.Sprite = ResImgLoadHelper.GetSuitImg(d.suits);
        imgTypeIcon.Sprite = ResImgLoadHelper.GetSpriteByLvAndFishType(d.infoVo.suits, d.infoVo.rank);
        txtCount.Text = d.count.ToString(CultureInfo.InvariantCulture);
        if (txtRank != null) txtRank.Text = d.rank.ToString(CultureInfo.InvariantCulture);
        // A count of 0 turns the card face down, stops its floating and blocks clicks. Exactly one
        // side is active after this, and both are set each time because a row can be given new
        // data, as RefreshItem does.
        var held = d.count > 0;
        TryPlayAnim(held);
        CardFront.SetActive(held);
        CardBack.SetActive(!held);
        var button = GetComponent<Button>();
        if (button != null) button.Interactable = held;
    }

    public void TryPlayAnim(bool play)
    {
        // The search includes inactive objects, so the animation is found even while the front is
        // hidden; a card without one is left alone.
        var anim = SceneObject.GetComponentInChildren<Anim_Card>(true);
        if (anim == null) return;
        anim.init();
        if (play) anim.IdleFloatAnimation(true);
        else anim.StopFloatAnimation(true);
    }

    public static UIItem_Bag Template(Transform parent)
    {
        // The path must be registered before Instantiate asks for it.
        Templates.Register(TemplatePath, p => Build(p!, "UIItem_Bag").SceneObject);
        return Templates.Instantiate(TemplatePath, parent).GetComponent<UIItem_Bag>()!;
    }

    public static UIItem_Bag Build(Transform parent, string name)
    {
        var root = UiKit.Node(name, parent, Size);
        var button = root.SceneObject.AddComponent<Button>();
        var row = root.SceneObject.AddComponent<UIItem_Bag>();
        // Clicks go to the row's OnClick, so the list hears of them through the row and not from
        // the button.
        button.OnClick.AddListener(row.OnClick);

        var bg = UiKit.Panel("CardFront", root, Size, UiPalette.White, 26);
        bg.RectTransform.Stretch();
        bg.BorderColor = UiPalette.PanelEdge;
        bg.BorderWidth = 5;
        bg.ShadowOffset = 7;
        button.TargetGraphic = bg;
        row.imgBG = bg;
        row.CardFront = bg.SceneObject;
        // CardFace makes the pill but no count label, so the label is added here; SetData writes
        // to txtCount without a null check.
        var face = CardFace.Build(bg.RectTransform);
        row.imgTypeIcon = face.TypeIcon;
        row.imgRank = face.Rank;
        row.txtRank = face.RankText;
        row.imgSuit = face.Suit;
        var pill = face.CountPill;
        row.txtCount = UiKit.Label("txtCount", pill.RectTransform, "", 44, UiPalette.White);
        row.txtCount.RectTransform.Stretch(8, 0, 8, 0);
        // The count stays on one line and shrinks to fit the pill instead of wrapping.
        row.txtCount.Wrap = false;
        row.txtCount.AutoSize = true;
        row.txtCount.OutlineColor = UiPalette.GoldInk;

        var back = UiKit.Panel("CardBack", root, Size, UiPalette.Ocean, 26);
        back.RectTransform.Stretch();
        back.BorderColor = UiPalette.Gold;
        back.BorderWidth = 5;
        back.ShadowOffset = 7;
        // The back takes no pointer hits; the button's target graphic is the front.
        back.RaycastTarget = false;
        var mark = UiKit.Label("txtBack", back.RectTransform, "?", 96, UiPalette.Gold);
        mark.RectTransform.Stretch();
        mark.OutlineColor = UiPalette.Deep;
        row.CardBack = back.SceneObject;
        return row;
    }
}
