/*
 * Lays out and highlights the row of tab buttons, taking its state from the main menu rather than
 * keeping its own. Build creates a button for each entry of Buttons and looks up the menu; Show
 * calls LayOut, which hides the buttons of absent tabs and spaces the others. From then on Update
 * asks the menu for its current tab and repaints when that differs from the one last painted. A
 * click goes straight to the menu's OnClickTab, and the highlight follows through Update.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The main menu's tab bar ("Panel_BottomMenu"): one button per tab the menu has, the current tab raised
/// and gold. Buttons of tabs the menu lacks stay hidden.
/// </summary>
public class UICtrl_BottomMenu : UIIniter
{
    public const string PanelName = "Panel_BottomMenu";

    /// <summary>The tabs in bar order with their captions and icons.</summary>
    public static readonly (TabType Tab, string Name, string Caption, string Icon)[] Buttons =
    {
        (TabType.PanelYou, "btnYou", "船长", "T/Item/Captain"),
        (TabType.PanelSheZhang, "btnSheZhang", "大副", "T/Item/Mate"),
        (TabType.PanelMain, "btnSlot", "次元", "T/Ship/Ship_0_3"),
        (TabType.PanelStory, "btnStory", "漂流瓶", "T/Item/Bottle"),
        (TabType.PanelShip, "btnShip", "船坞", "T/Ship/Ship_3_5"),
        (TabType.PanelBank, "btnBank", "金库", "T/Chest/Bank_4"),
    };

    public UICtrl_MainMenu? menu;
    /// <summary>
    /// Runs parallel to Buttons: index i here belongs to entry i there, and null entries are
    /// skipped.
    /// </summary>
    public readonly Button?[] tabButtons = new Button?[Buttons.Length];
    /// <summary>
    /// The tab last painted as current; null after LayOut, so the next active tab found counts as a
    /// change and is painted.
    /// </summary>
    private TabType? _lit;
    private bool _laidOut;

    public override bool IsMyEvt(Evts evt) => false;

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (isShow) LayOut();
    }

    /// <summary>Shows the buttons of the tabs the menu has, spread evenly over the bar.</summary>
    public void LayOut()
    {
        if (menu == null) return;
        var n = 0;
        // The tabs are counted first because the width of a slot depends on how many will be
        // visible.
        for (var i = 0; i < Buttons.Length; i++) if (menu.HasTab(Buttons[i].Tab)) n++;
        // Shares the 1080 units of the bar: six tabs get 180 each with centres at 90, 270 and so
        // on to 990, while two tabs get 540 each with centres at 270 and 810. The zero case avoids
        // dividing by n.
        var slot = n == 0 ? 0 : 1080f / n;
        var k = 0;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var b = tabButtons[i];
            if (b == null) continue;
            var has = menu.HasTab(Buttons[i].Tab);
            b.SceneObject.SetActive(has);
            if (!has) continue;
            ((RectTransform)b.Transform).AnchoredPosition = new Vector2(slot * (k + 0.5f), 0);
            // Counts only visible buttons, so a hidden tab leaves no gap in the row.
            k++;
        }
        _laidOut = true;
        _lit = null;
    }

    protected override void Update()
    {
        base.Update();
        // Nothing is painted before the first LayOut with a menu.
        if (menu == null || !_laidOut) return;
        var cur = menu.CurrentTab();
        // Keeps the colour and scale work to the frames in which the tab has changed.
        if (cur == _lit) return;
        _lit = cur;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var b = tabButtons[i];
            if (b == null) continue;
            var on = cur == Buttons[i].Tab;
            var face = b.SceneObject.GetComponent<Shape>()!;
            face.Color = on ? UiPalette.Gold : UiPalette.Sea;
            face.BorderColor = on ? UiPalette.GoldDark : UiPalette.Ocean;
            b.Transform.LocalScale = on ? new Vector3(1.08f, 1.08f, 1) : Vector3.One;
        }
    }

    public static UICtrl_BottomMenu Build(RectTransform parent)
    {
        var bar = UiKit.Panel(PanelName, parent, new Vector2(0, UICtrl_MainMenu.BottomSpace), UiPalette.Ocean.WithAlpha(0.95f), 0);
        var rt = bar.RectTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = new Vector2(1, 0);
        rt.Pivot = new Vector2(0.5f, 0);
        rt.AnchoredPosition = Vector2.Zero;
        bar.BorderWidth = 0;
        UICtrl_TopMenu.WindowStrip(bar, new Color(1, 1, 1, 0.1f));
        var ctrl = rt.SceneObject.AddComponent<UICtrl_BottomMenu>();
        ctrl.hideOnInit = true;
        // Found once, at build time, so the main menu must already exist below the same parent.
        // Without it LayOut and Update return early and clicks do nothing.
        ctrl.menu = parent.FindDeep(UICtrl_MainMenu.PanelName)?.SceneObject.GetComponent<UICtrl_MainMenu>();
        for (var i = 0; i < Buttons.Length; i++)
        {
            var (tab, name, caption, icon) = Buttons[i];
            var b = UiKit.Button(name, rt, "", new Vector2(160, 180), UiPalette.Sea, 36);
            var brt = (RectTransform)b.Transform;
            brt.AnchorMin = brt.AnchorMax = new Vector2(0, 0.5f);
            brt.AnchoredPosition = new Vector2(90 + 180 * i, 0);
            b.SceneObject.GetComponent<Shape>()!.Radius = 40;
            var img = UiKit.Node("imgIcon", brt, new Vector2(110, 96)).SceneObject.AddComponent<Image>();
            img.Sprite = Image.LoadSprite(icon);
            img.PreserveAspect = true;
            img.RaycastTarget = false;
            img.RectTransform.AnchoredPosition = new Vector2(0, 22);
            var label = brt.FindDeep("Text")!.SceneObject.GetComponent<Label>()!;
            label.Text = caption;
            // Keeps the caption in a strip at the bottom of the 180-unit button: 6 below and 120
            // above leave 54 units, clear of the icon that was moved up by 22.
            label.RectTransform.Stretch(4, 6, 4, 120);
            var t = tab;
            b.OnClick.AddListener(() => ctrl.menu?.OnClickTab(t, null));
            ctrl.tabButtons[i] = b;
        }
        return ctrl;
    }
}
