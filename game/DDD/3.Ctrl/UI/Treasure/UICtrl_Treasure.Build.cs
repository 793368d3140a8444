/*
 * Lays out the run-end screen in code and wires its controller. Build stacks the chest list, a
 * hint line and the treasure bag from the top of the dialog body down, with the Next button at the
 * bottom, and stores the parts in the controller's fields. Show and FixedUpdate use those fields
 * without null checks, so Build must fill them before the screen is shown. Header and Hint make
 * the repeated titles and hint cards.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_Treasure
{
    public const string TitleText = "宝藏收获";
    public const string ChestsTitle = "本次获得的宝箱";
    public const string BagTitle = "宝物背包";
    public const string DescText = "点击<color=yellow>宝箱</color>开启，开出的宝物会放进<color=yellow>背包</color>";
    public const string GoOnText = "宝箱都开完了，点击<color=yellow>继续</color>出发吧";

    public static UICtrl_Treasure Build(RectTransform parent)
    {
        // Without a close button the screen is left through Next, which sends the event that moves
        // the game on.
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(1010, 1780), TitleText, closeButton: false);
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_Treasure>();
        ctrl.hideOnInit = true;
        var body = f.Body;

        Header(body, "txtChestsTitle", ChestsTitle, 0);
        var chests = UICtrl_TreasureFishingGeted.Build(body, new Vector2(914, 560));
        // The offsets stack downward: 64 plus the list's height of 560 gives 624, which leaves 16
        // before the hint at 640.
        UIHudKit.At((RectTransform)chests.Transform, 0.5f, 1, 0, -64);
        ctrl.mUICtrl_TreasureFishingGeted = chests;

        // Both hints share one spot, so only one may be active; FixedUpdate swaps them by whether
        // chests are left.
        ctrl.objDesc = Hint(body, "objDesc", DescText, -640);
        ctrl.objGoOn = Hint(body, "objGoOn", GoOnText, -640);
        ctrl.objGoOn.SetActive(false);

        Header(body, "txtBagTitle", BagTitle, -760);
        var count = UiKit.Label("txtBagCount", body, "", 40, UiPalette.InkSoft, TextAnchor.MiddleRight, new Vector2(300, 60));
        // Sits at the same height as the bag's title but on the right edge; ShowBagCount fills in
        // the text.
        UIHudKit.At(count.RectTransform, 1, 1, -10, -760);
        count.Wrap = false;
        ctrl.txtBagCount = count;
        var bag = UICtrl_TreasureList.Build(body, "TreasureList", new Vector2(914, 640), 5);
        UIHudKit.At((RectTransform)bag.Transform, 0.5f, 1, 0, -824);
        ctrl.mUICtrl_TreasureList = bag;

        var next = UIHudKit.Button(body, "btnNext", "继续", new Vector2(460, 128), UiPalette.Gold, ctrl.btnNext, 54);
        UIHudKit.At((RectTransform)next.Transform, 0.5f, 0, 0, 6);
        return ctrl;
    }

    private static void Header(RectTransform body, string name, string text, float y)
    {
        var l = UiKit.Label(name, body, text, 44, UiPalette.Ocean, TextAnchor.MiddleLeft, new Vector2(900, 60));
        UIHudKit.At(l.RectTransform, 0.5f, 1, 0, y);
        l.Wrap = false;
        l.AutoSize = true;
        l.MinFontSize = 28;
    }

    /// <summary>
    /// Returns the whole card rather than its label, so switching it off hides the background
    /// together with the text.
    /// </summary>
    private static SceneObject Hint(RectTransform body, string name, string text, float y)
    {
        var card = UiKit.Panel(name, body, new Vector2(900, 100), UiPalette.Deep.WithAlpha(0.72f), 50);
        UIHudKit.At(card.RectTransform, 0.5f, 1, 0, y);
        card.BorderColor = UiPalette.Gold.WithAlpha(0.8f);
        card.BorderWidth = 3;
        card.ShadowColor = Color.Clear;
        card.RaycastTarget = false;
        var l = UiKit.Label("txtHint", card.RectTransform, text, 38, UiPalette.White);
        l.RectTransform.Stretch(24, 6, 24, 6);
        // One line only: longer text shrinks from 38 down to 24 to fit the card.
        l.Wrap = false;
        l.AutoSize = true;
        l.MinFontSize = 24;
        l.OutlineColor = UiPalette.Deep;
        return card.SceneObject;
    }
}
