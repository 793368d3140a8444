/*
 * Builds the activities dialog in code and wires each button to its card's own method. Build makes
 * the frame, puts the controller on its root and then adds the cards from top to bottom. Reward
 * and Link pass a running y by reference to Card, so the order of these calls is the order on
 * screen. Each card's component sits on the card itself, and its slider, labels and buttons are
 * handed to it afterwards for Refresh to fill.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_GetGActivies
{
    public const float CardWidth = 864;
    private const float RewardHeight = 262;
    private const float LinkHeight = 150;
    private const float Gap = 22;

    /// <summary>The activities dialog: four reward cards (piggy bank, offline reward, video counter, buff) and two link cards.</summary>
    public static UICtrl_GetGActivies Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(960, 1700), "福利活动");
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_GetGActivies>();
        ctrl.hideOnInit = true;
        // The root also carries ctrl, which is how Need2RadPoint finds the panel itself among the
        // children and skips it instead of calling itself without end.
        ctrl.TargetUI = f.Root.SceneObject;
        f.Close!.OnClick.AddListener(ctrl.OnClick_Close);
        var b = f.Body;
        var y = 0f;

        var chuXu = Reward<UICtrl_Item_ChuXu>(b, "Item_ChuXu", "储蓄罐", ref y);
        chuXu.btnGet = ClaimButton(chuXu, "btnGet", "视频领取", 0, chuXu.btnAdAction);

        var lixian = Reward<UICtrl_Item_Lixian>(b, "Item_Lixian", "离线奖励", ref y);
        lixian.btnGet = ClaimButton(lixian, "btnGet", "领取", 58, lixian.btnGetAction);
        // Two buttons 100 high with centres at 58 and -58 leave a gap of 16 and take 216 of the
        // card's 262.
        lixian.btnGet2X = ClaimButton(lixian, "btnGet2X", "双倍领取", -58, lixian.btnAdAction);

        var shiGuang = Reward<UICtrl_Item_ShiGuang>(b, "Item_ShiGuang", "广告达人", ref y);
        shiGuang.btnGet = ClaimButton(shiGuang, "btnGet", "领取", 0, shiGuang.btnAdAction);

        var xiaolv = Reward<UICtrl_Item_Xiaolv>(b, "Item_Xiaolv", "财神附体", ref y);
        xiaolv.btnGet = ClaimButton(xiaolv, "btnGet", "视频开启", 0, xiaolv.btnAdAction);

        var qq = Link<UICtrl_Item_QQ>(b, "Item_QQ", "加入Q群", ref y);
        // The returned button is not kept: btnGet stays null on link cards, so nothing hides their
        // buttons.
        ClaimButton(qq, "btnQQ", "加入", 0, qq.btnQQ);

        var store = Link<UICtrl_Item_Store>(b, "Item_Store", "游戏主页", ref y);
        ClaimButton(store, "btnOpen", "前往", 0, store.btnOpen);
        // Set once here, because this card has no Refresh or Show of its own to fill it.
        store.txtDesc!.Text = "去游戏主页看看最新动态，给我们留下评价吧";
        return ctrl;
    }

    private static T Reward<T>(RectTransform body, string name, string title, ref float y) where T : UICtrl_ActivityItemBase, new()
    {
        var card = Card(body, name, RewardHeight, ref y);
        var item = card.SceneObject.AddComponent<T>();
        Title(card, title);
        // The title ends 74 below the top; this text runs from 78 to 178, and the slider's upper
        // edge follows at 184 (262 - 30 - 48).
        item.txtDesc = Desc(card, new Vector2(560, 100), -78);
        var s = UiKit.Slider("slider", card, new Vector2(560, 48));
        // The slider only displays progress, so it takes no input and hides its handle; SetFill
        // moves it.
        s.Interactable = false;
        s.Handle?.SceneObject.SetActive(false);
        Place((RectTransform)s.Transform, new Vector2(0, 0), new Vector2(28, 30));
        var fill = UiKit.Label("txtFill", s.Transform, "", 30, UiPalette.White);
        fill.RectTransform.Stretch(0, 0, 0, 0);
        fill.Wrap = false;
        fill.OutlineColor = new Color(0.06f, 0.24f, 0.4f);
        item.slider = s;
        item.txtFill = fill;
        return item;
    }

    private static T Link<T>(RectTransform body, string name, string title, ref float y) where T : UICtrl_ActivityItemBase, new()
    {
        var card = Card(body, name, LinkHeight, ref y);
        var item = card.SceneObject.AddComponent<T>();
        Title(card, title);
        item.txtDesc = Desc(card, new Vector2(560, 64), -76);
        return item;
    }

    /// <summary>
    /// Hangs a card from the top centre of the body and moves y on by its height plus the gap. y
    /// counts downwards, hence the minus sign: reward cards land at 0, -284, -568 and -852, link
    /// cards at -1136 and -1308.
    /// </summary>
    private static RectTransform Card(RectTransform body, string name, float height, ref float y)
    {
        var rt = UIRowFrame.Build(body, name, new Vector2(CardWidth, height)).RectTransform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = new Vector2(0, -y);
        y += height + Gap;
        return rt;
    }

    private static void Title(RectTransform card, string text)
    {
        var l = UiKit.Label("txtTitle", card, text, 42, UiPalette.Sea, TextAnchor.MiddleLeft, new Vector2(560, 56));
        Place(l.RectTransform, new Vector2(0, 1), new Vector2(28, -18));
        l.Wrap = false;
    }

    private static Label Desc(RectTransform card, Vector2 size, float y)
    {
        var l = UiKit.Label("txtDesc", card, "", 28, UiPalette.InkSoft, TextAnchor.UpperLeft, size);
        Place(l.RectTransform, new Vector2(0, 1), new Vector2(28, y));
        l.Wrap = true;
        l.AutoSize = true;
        l.MinFontSize = 20;
        return l;
    }

    /// <summary>
    /// Pins the button to the card's right edge, with y measured from the middle. Its left edge is
    /// at 864 - 24 - 220 = 620, clear of the texts and slider, which end at 588; a wider button or
    /// text must keep that gap.
    /// </summary>
    private static Button ClaimButton(UICtrl_ActivityItemBase item, string name, string caption, float y, Action onClick)
    {
        var btn = UiKit.Button(name, item.Transform, caption, new Vector2(220, 100), UiPalette.Gold, 38);
        var rt = (RectTransform)btn.Transform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 0.5f);
        rt.Pivot = new Vector2(1, 0.5f);
        rt.AnchoredPosition = new Vector2(-24, y);
        btn.OnClick.AddListener(onClick);
        return btn;
    }

    /// <summary>
    /// Anchor and pivot are the same point, so pos is the distance from that corner: a negative y
    /// goes down from the top, a positive one up from the bottom.
    /// </summary>
    private static void Place(RectTransform rt, Vector2 anchor, Vector2 pos)
    {
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = pos;
    }
}
