/*
 * Builds the tab of one crew member, either You or the other type, from a profile card above a
 * talent section. Build puts the component on the tab's root, records the type, and fills its
 * fields with the labels, bar, buttons and child lists whose contents are set later. Nearly
 * everything is placed through TopLeft, with x running right and negative y running down. Parts of
 * the card measure from its left edge, while the card and the talent header measure from the
 * parent's centre line, so they stay centred on any width.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

public partial class UICtrl_You
{
    /// <summary>The tab of <paramref name="type"/>, stretched over the main menu's tab area.</summary>
    public static UICtrl_You Build(RectTransform area, PeopleType type)
    {
        // The name comes from the main menu's TabName, so it matches what the menu uses for this
        // tab.
        var rt = UiKit.Stretched(UICtrl_MainMenu.TabName(type == PeopleType.You ? TabType.PanelYou : TabType.PanelSheZhang), area);
        var ctrl = rt.SceneObject.AddComponent<UICtrl_You>();
        ctrl.type = type;

        var card = UiKit.Panel("Card", rt, new Vector2(1000, 660), UiPalette.Panel, 40);
        // An x of 40 becomes 40 - 540 = -500, half the card's width of 1000, which centres the
        // card.
        TopLeft(card.RectTransform, new Vector2(40, -20), true);
        // A radius of 120 on a 240 square makes the portrait frame round.
        var avatar = UiKit.Panel("imgHero", card.RectTransform, new Vector2(240, 240), type == PeopleType.You ? UiPalette.Sky : UiPalette.Coral, 120);
        TopLeft(avatar.RectTransform, new Vector2(40, -36));
        avatar.BorderColor = UiPalette.White;
        avatar.BorderWidth = 8;
                avatar.SceneObject.AddComponent<Anim_Card>();
        var face = UiKit.Stretched("imgFace", avatar.RectTransform, 8, 8, 8, 8).SceneObject.AddComponent<Image>();
        face.Sprite = Image.LoadSprite(PortraitArt.PathOf(type));
        face.PreserveAspect = true;
        face.RaycastTarget = false;
        ctrl.imgFace = face;

        // The name box runs from 320 to 740, leaving 20 before the level pill at 760.
        ctrl.textName = Text(card.RectTransform, "textName", 60, UiPalette.Ink, new Vector2(320, -40), new Vector2(420, 80));
        var lvPill = UiKit.Panel("LvPill", card.RectTransform, new Vector2(200, 72), UiPalette.Gold, 36);
        TopLeft(lvPill.RectTransform, new Vector2(760, -44));
        lvPill.ShadowColor = Color.Clear;
        var lvTag = UiKit.Label("txtLvTag", lvPill.RectTransform, "Lv.", 40, UiPalette.White, TextAnchor.MiddleRight, new Vector2(80, 72));
        TopLeft(lvTag.RectTransform, new Vector2(10, 0));
        ctrl.txtLv = UiKit.Label("txtLv", lvPill.RectTransform, "", 48, UiPalette.White, TextAnchor.MiddleLeft, new Vector2(100, 72));
        TopLeft(ctrl.txtLv.RectTransform, new Vector2(94, 0));
        ctrl.txtLv.OutlineColor = lvTag.OutlineColor = UiPalette.GoldInk;
        // The bubble spans 320 to 960, so its right edge lines up with the level pill above and
        // the experience bar below.
        var bubble = UiKit.Panel("Talk", card.RectTransform, new Vector2(640, 150), UiPalette.Foam, 30);
        TopLeft(bubble.RectTransform, new Vector2(320, -136));
        bubble.ShadowColor = Color.Clear;
        ctrl.txtTalk = UiKit.Label("txtTalk", bubble.RectTransform, "", 40, UiPalette.Ink);
        ctrl.txtTalk.RectTransform.Stretch(24, 10, 24, 10);
        ctrl.txtTalk.Wrap = true;
        // Long lines wrap and then shrink from 40 down to 24 to stay inside the bubble.
        ctrl.txtTalk.AutoSize = true;
        ctrl.txtTalk.MinFontSize = 24;

        var bar = UiKit.Panel("ExpBar", card.RectTransform, new Vector2(920, 64), UiPalette.Deep.WithAlpha(0.6f), 32);
        TopLeft(bar.RectTransform, new Vector2(40, -318));
        bar.ShadowColor = Color.Clear;
        ctrl.sliderExp = UiKit.Stretched("sliderExp", bar.RectTransform, 6, 6, 6, 6).SceneObject.AddComponent<Image>();
        ctrl.sliderExp.Color = UiPalette.Leaf;
        // A filled image is cut off by its fill amount instead of being resized, so progress is
        // shown by changing that amount while the rectangle keeps its 6 inset.
        ctrl.sliderExp.Type = ImageType.Filled;
        ctrl.sliderExp.FillMethod = FillMethod.Horizontal;
        ctrl.sliderExp.RaycastTarget = false;
        ctrl.txtExp = UiKit.Label("txtExp", bar.RectTransform, "", 38, UiPalette.White);
        ctrl.txtExp.RectTransform.Stretch();
        ctrl.txtExp.OutlineColor = UiPalette.Deep;

        var buy = UiKit.Button("btnBuyAndAddExp", card.RectTransform, "", new Vector2(260, 130));
        TopLeft((RectTransform)buy.Transform, new Vector2(40, -420));
        // Relies on the button kit naming its caption child "Text"; under another name the lookup
        // would fail here.
        var cap = buy.SceneObject.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!;
        cap.Text = "升级";
        // The inset of 56 at the bottom lifts the caption, leaving a strip for the coin and cost,
        // which are both anchored to the bottom edge at height 34.
        cap.RectTransform.Stretch(8, 56, 8, 4);
        var coin = UiKit.Node("imgCoin", buy.Transform, new Vector2(48, 48)).SceneObject.AddComponent<Image>();
        coin.Sprite = Image.LoadSprite("T/Item/Gold");
        coin.RaycastTarget = false;
        coin.RectTransform.AnchorMin = coin.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        coin.RectTransform.AnchoredPosition = new Vector2(-44, 34);
        ctrl.costText = UiKit.Label("costText", buy.Transform, "", 38, UiPalette.White, TextAnchor.MiddleLeft, new Vector2(120, 50));
        ctrl.costText.RectTransform.AnchorMin = ctrl.costText.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        ctrl.costText.RectTransform.AnchoredPosition = new Vector2(40, 34);
        ctrl.costText.OutlineColor = UiPalette.GoldInk;
        ctrl.btnBuyAndAddExp = buy;
        // The card's lower row reads left to right: this button covers 320 to 570, after the
        // upgrade button's 40 to 300 and before the daily reward at 604.
        var full = UiKit.Button("btnTryFullExp", card.RectTransform, "一键升级", new Vector2(250, 130), UiPalette.Sea);
        TopLeft((RectTransform)full.Transform, new Vector2(320, -420));
        full.OnClick.AddListener(ctrl.btnTryFullExpClick);
        ctrl.mUICtrl_DailyGet = UICtrl_DailyGet.Build(card.RectTransform);
        TopLeft((RectTransform)ctrl.mUICtrl_DailyGet.Transform, new Vector2(604, -404));

        var head = UiKit.Label("txtTalent", rt, "天赋", 52, UiPalette.White, TextAnchor.MiddleLeft, new Vector2(200, 90));
        TopLeft(head.RectTransform, new Vector2(60, -700), true);
        head.OutlineColor = UiPalette.Deep;
        // Right-aligned and ending at 400, with the left-aligned number starting at 410, so tag
        // and number read as one phrase whatever the number's length.
        var pts = UiKit.Label("txtPointTag", rt, "天赋点", 40, UiPalette.Foam, TextAnchor.MiddleRight, new Vector2(160, 90));
        TopLeft(pts.RectTransform, new Vector2(240, -700), true);
        ctrl.txtPercent = UiKit.Label("txtPercent", rt, "", 48, UiPalette.Gold, TextAnchor.MiddleLeft, new Vector2(220, 90));
        TopLeft(ctrl.txtPercent.RectTransform, new Vector2(410, -700), true);
        ctrl.txtPercent.OutlineColor = UiPalette.Deep;
        var reset = UiKit.Button("btnClearSkillPoint", rt, "重置天赋", new Vector2(260, 96), UiPalette.Coral, 40);
        // Ends at 780 + 260 = 1040, level with the card's right edge. The y of -697 centres its 96
        // height at -745, the same middle as the 90 high labels at -700.
        TopLeft((RectTransform)reset.Transform, new Vector2(780, -697), true);
        reset.OnClick.AddListener(ctrl.btnClearSkillPoint);

        // The list fills the rest of the tab. Its top inset of 810 clears the talent header, which
        // ends at 790, so moving the header means changing this inset too.
        ctrl.mUICtrl_UpdateList = UICtrl_UpdateList.Build(rt);
        ((RectTransform)ctrl.mUICtrl_UpdateList.Transform).Stretch(40, 20, 40, 810);
        return ctrl;
    }

    /// <summary>
    /// Makes a one-line label that shrinks to at most half its size instead of wrapping; the name
    /// at 60 can go down to 30.
    /// </summary>
    private static Label Text(RectTransform parent, string name, float size, Color color, Vector2 pos, Vector2 box)
    {
        var l = UiKit.Label(name, parent, "", size, color, TextAnchor.MiddleLeft, box);
        TopLeft(l.RectTransform, pos);
        l.Wrap = false;
        l.AutoSize = true;
        l.MinFontSize = size * 0.5f;
        return l;
    }

    /// <summary>Places by the top-left corner; <paramref name="centred"/> measures x from the parent's centre line instead of its left edge.</summary>
    private static void TopLeft(RectTransform rt, Vector2 pos, bool centred = false)
    {
        // Both anchors meet in one point, so the size does not follow the parent. When centred, x
        // = 540 falls on the parent's centre line.
        rt.AnchorMin = rt.AnchorMax = centred ? new Vector2(0.5f, 1) : new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = centred ? new Vector2(pos.X - 540, pos.Y) : pos;
    }
}
