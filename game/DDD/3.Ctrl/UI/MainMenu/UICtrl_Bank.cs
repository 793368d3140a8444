/*
 * Puts together a static page: a stretched root holding one bordered card with a title, a vault
 * picture and the Message text. Build adds the component to the root and returns it, and
 * UICtrl_MainMenu.Build then renames the root so that the menu's lookup by tab name finds it. No
 * balance is read and no message is handled here, so the page stays as built.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The bank tab: the vault where the account's gold is kept; it has no actions of its own yet.</summary>
public class UICtrl_Bank : UIIniter
{
    public const string Message = "金库正在修建中。\n在次元里赚到的<color=#C9821B>金币</color>都会存放在这里，\n敬请期待！";

    public override bool IsMyEvt(Evts evt) => false;

    public static UICtrl_Bank Build(RectTransform parent)
    {
        var rt = UiKit.Stretched("Bank", parent);
        var ctrl = rt.SceneObject.AddComponent<UICtrl_Bank>();
        var card = UiKit.Panel("Card", rt, new Vector2(900, 900), UiPalette.Panel, 44);
        card.BorderColor = UiPalette.White;
        card.BorderWidth = 6;
        card.ShadowOffset = 14;
        var title = UiKit.Label("txtTitle", card.RectTransform, "金库", 76, UiPalette.Ocean, TextAnchor.MiddleCenter, new Vector2(600, 110));
        // Anchored to the card's top edge, so the negative y below moves the title down into the
        // card.
        title.RectTransform.AnchorMin = title.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        title.RectTransform.AnchoredPosition = new Vector2(0, -100);
        var chest = UiKit.Node("imgVault", card.RectTransform, new Vector2(380, 380)).SceneObject.AddComponent<Image>();
        chest.Sprite = Image.LoadSprite("T/Chest/Vault_5");
        chest.PreserveAspect = true;
        chest.RectTransform.AnchoredPosition = new Vector2(0, 70);
        var text = UiKit.Label("txtDesc", card.RectTransform, Message, 44, UiPalette.Ink, TextAnchor.MiddleCenter, new Vector2(780, 200));
        // Anchored to the bottom edge, so here a positive y moves the text up.
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        text.RectTransform.AnchoredPosition = new Vector2(0, 170);
        text.Wrap = true;
        text.LineSpacing = 1.25f;
        return ctrl;
    }
}
