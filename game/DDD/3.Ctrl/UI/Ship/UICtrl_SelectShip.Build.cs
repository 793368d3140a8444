using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_SelectShip
{
    // The list reads top down: picture, name, description, the one row of ship tiles, then the price and the
    // button right under it; the dialog is as tall as that.
    private const float PicHeight = 500, NameTop = 516, DescTop = 600, GridTop = 760, BarTop = 1036, BarHeight = 130;
    private const float GridHeight = SelectShipItem.Tile + 56;
    private const float DialogHeight = BarTop + BarHeight + 12 + 44 + UIDialogFrame.RibbonHeight / 2 + 36;

    /// <summary>The list a new world starts from: a dialog with the use button.</summary>
    public static UICtrl_SelectShip Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(1000, DialogHeight), "选择船只");
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_SelectShip>();
        ctrl.hideOnInit = true;
        Fill(ctrl, f.Body, true);
        f.Close!.OnClick.AddListener(ctrl.OnClick_Close);
        return ctrl;
    }

    /// <summary>The ship tab of the main menu: the same list with the buy button, under the menu's tab area.</summary>
    public static UICtrl_SelectShip BuildTab(Transform uiRoot)
    {
        var area = UICtrl_MainMenu.FindTabArea(uiRoot);
        var rt = UiKit.Stretched(UICtrl_MainMenu.TabName(TabType.PanelShip), area, 40, 20, 40, 20);
        var bg = rt.SceneObject.AddComponent<Shape>();
        bg.Color = UiPalette.Panel.WithAlpha(0.94f);
        bg.Radius = 44;
        bg.ShadowOffset = 10;
        // Like the other tabs it does not hide itself at start: the menu shows and hides its tabs, and a tab that
        // hid itself on its first start would vanish the frame after the menu first switched to it.
        var ctrl = rt.SceneObject.AddComponent<UICtrl_SelectShip>();
        Fill(ctrl, UiKit.Stretched("Body", rt, 40, 36, 40, 36), false);
        return ctrl;
    }

    private static void Fill(UICtrl_SelectShip ctrl, RectTransform area, bool forWorld)
    {
        // One block of the content's height, centred in the dialog's body or the taller tab.
        var body = UiKit.Node("Layout", area, new Vector2(900, BarTop + BarHeight));
        var pic = UiKit.Panel("iconBg", body, new Vector2(760, PicHeight), ctrl.suitColors.defaultColor, 40);
        Top(pic.RectTransform, 0);
        pic.BorderColor = UiPalette.White;
        pic.BorderWidth = 6;
        ctrl.iconBg = pic;
        ctrl.icon = UiKit.Node("icon", pic.RectTransform, new Vector2(470, 470)).SceneObject.AddComponent<Image>();
        ctrl.icon.PreserveAspect = true;
        ctrl.shipName = UiKit.Label("shipName", body, "", 56, UiPalette.Ink, TextAnchor.MiddleCenter, new Vector2(800, 80));
        Top(ctrl.shipName.RectTransform, NameTop);
        ctrl.shipName.Wrap = false;
        ctrl.shipName.AutoSize = true;
        ctrl.shipDesc = UiKit.Label("shipDesc", body, "", 34, UiPalette.InkSoft, TextAnchor.UpperCenter, new Vector2(820, GridTop - DescTop - 16));
        Top(ctrl.shipDesc.RectTransform, DescTop);
        ctrl.shipDesc.AutoSize = true;
        ctrl.shipDesc.MinFontSize = 22;

        var grid = UIGridView.Build(body, "ScrollView", new Vector2(860, GridHeight), new Vector2(SelectShipItem.Tile, SelectShipItem.Tile), 4, new Vector2(20, 20));
        Top((RectTransform)grid.Transform, GridTop);
        ctrl.scrollRect = grid;
        ctrl.rectContent = grid.Content;
        ctrl.ItemObjTemplate = SelectShipItem.Template(grid.Content!);

        var bar = UiKit.Node("BuyBar", body, new Vector2(860, BarHeight));
        Top(bar, BarTop);
        var pill = UIResPill.Build(bar, "PricePill", "T/Item/Gold", "", 320);
        ((RectTransform)pill.Root.Transform).AnchoredPosition = new Vector2(-230, 0);
        ctrl.price = pill.txtCount;
        ctrl.price.SceneObject.Name = "price";
        if (forWorld)
        {
            var use = UiKit.Button("btnUse", bar, "出航", new Vector2(360, 124), UiPalette.Leaf);
            ((RectTransform)use.Transform).AnchoredPosition = new Vector2(220, 0);
            use.OnClick.AddListener(ctrl.Use);
            var toBuy = UiKit.Button("btnNoHad", bar, "去购买", new Vector2(360, 124), UiPalette.Sea);
            ((RectTransform)toBuy.Transform).AnchoredPosition = new Vector2(220, 0);
            toBuy.OnClick.AddListener(ctrl.btnToBuy);
            ctrl.btnUse = use.SceneObject;
            ctrl.btnNoHad = toBuy.SceneObject;
        }
        else
        {
            var buy = UiKit.Button("btnBuy", bar, "购买", new Vector2(360, 124));
            ((RectTransform)buy.Transform).AnchoredPosition = new Vector2(220, 0);
            buy.OnClick.AddListener(ctrl.Buy);
            var had = UiKit.Panel("btnBuyHad", bar, new Vector2(360, 124), UiPalette.InkSoft, 40);
            had.RectTransform.AnchoredPosition = new Vector2(220, 0);
            var l = UiKit.Label("Text", had.RectTransform, "已拥有", 44, UiPalette.White);
            l.RectTransform.Stretch();
            ctrl.btnBuy = buy.SceneObject;
            ctrl.btnBuyHad = had.SceneObject;
        }
    }

    private static void Top(RectTransform rt, float y)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = new Vector2(0, -y);
    }
}
