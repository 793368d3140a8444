/*
 * Shows one revealed story as a card and passes taps on its two buttons to whoever owns it.
 * Register makes the card available by path; UIItem_QTipes then instantiates one as a hidden
 * source, copies it per story and sets the callbacks and data on each copy. Build wires the
 * buttons to OnClick and OnClickGold, which forward the card and its storyId.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

/// <summary>One revealed story: its title and text, with the loot and gold buttons the data allows.</summary>
public class UIItem_QTipes_StoryItem : Component
{
    public const string TemplatePath = "UI/QTipes/UIItem_QTipes_StoryItem";
    /// <summary>
    /// The vertical step from one card to the next, not the card's own height. Build makes the card
    /// 16 units shorter, 184, and the rest becomes the gap between cards.
    /// </summary>
    public const float Height = 200;

    public Label title = null!;
    public Label content = null!;
    public Image? imgHero;
    /// <summary>
    /// Sent along with each tap; empty until SetData has run.
    /// </summary>
    public string storyId = "";
    public Button? btnLoot;
    public Button? btnGold;
    /// <summary>
    /// Raised by the loot button, and OnClickGEvent by the gold button; a tap without a subscriber
    /// is ignored.
    /// </summary>
    public Action<UIItem_QTipes_StoryItem, string>? OnClickEvent;
    public Action<UIItem_QTipes_StoryItem, string>? OnClickGEvent;

    public void SetData(QTipesItemListVo vo)
    {
        storyId = vo.storyId;
        title.Text = vo.title;
        content.Text = vo.content;
        // The two flags work in opposite directions: loot already taken hides its button, while
        // gold available today shows the other. A value object with both left false therefore
        // shows loot and hides gold.
        btnLoot?.SceneObject.SetActive(!vo.isLootGeted);
        btnGold?.SceneObject.SetActive(vo.hasTodayGold);
    }

    public void OnClick() => OnClickEvent?.Invoke(this, storyId);

    public void OnClickGold() => OnClickGEvent?.Invoke(this, storyId);

    public static void Register() => Templates.Register(TemplatePath, p => Build(p!).SceneObject);

    private static UIItem_QTipes_StoryItem Build(Transform parent)
    {
        var card = UiKit.Panel("UIItem_QTipes_StoryItem", parent, new Vector2(920, Height - 16), UiPalette.Foam, 24);
        card.ShadowColor = Color.Clear;
        card.BorderColor = UiPalette.PanelEdge.WithAlpha(0.6f);
        var item = card.SceneObject.AddComponent<UIItem_QTipes_StoryItem>();
        item.title = UiKit.Label("title", card.RectTransform, "", 40, UiPalette.Ocean, TextAnchor.MiddleLeft, new Vector2(700, 56));
        Place(item.title.RectTransform, new Vector2(0, 1), new Vector2(30, -14));
        item.title.Wrap = false;
        item.title.AutoSize = true;
        item.title.MinFontSize = 24;
        // The text begins 72 units down, just below the title (14 + 56 = 70), and ends at 176
        // inside the 184-unit card. Its right edge at 770 stops short of the loot button, which
        // starts at 920 - 24 - 120 = 776.
        item.content = UiKit.Label("content", card.RectTransform, "", 34, UiPalette.Ink, TextAnchor.UpperLeft, new Vector2(740, 104));
        Place(item.content.RectTransform, new Vector2(0, 1), new Vector2(30, -72));
        item.content.Wrap = true;
        item.content.AutoSize = true;
        item.content.MinFontSize = 20;
        item.btnLoot = UiKit.Button("btnLoot", card.RectTransform, "", new Vector2(120, 120), UiPalette.Gold);
        Place((RectTransform)item.btnLoot.Transform, new Vector2(1, 0.5f), new Vector2(-24, 0));
        var chest = UiKit.Node("imgLoot", item.btnLoot.Transform, new Vector2(90, 90)).SceneObject.AddComponent<Image>();
        chest.Sprite = Image.LoadSprite("T/Item/Bottle");
        chest.PreserveAspect = true;
        // Keeps the picture from catching taps meant for the button beneath it.
        chest.RaycastTarget = false;
        item.btnLoot.OnClick.AddListener(item.OnClick);
        item.btnGold = UiKit.Button("btnGold", card.RectTransform, "G", new Vector2(100, 100), UiPalette.Leaf);
        // The loot button takes up 24 to 144 units from the right edge, so 160 leaves a gap of 16
        // between the two.
        Place((RectTransform)item.btnGold.Transform, new Vector2(1, 0.5f), new Vector2(-160, 0));
        item.btnGold.OnClick.AddListener(item.OnClickGold);
        item.btnGold.SceneObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// Anchors and pivot share one point, so pos is measured between matching points of parent and
    /// element. The story tab and the chain row call it too, so a change here shifts their layout
    /// as well.
    /// </summary>
    internal static void Place(RectTransform rt, Vector2 anchor, Vector2 pos)
    {
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = pos;
    }
}
