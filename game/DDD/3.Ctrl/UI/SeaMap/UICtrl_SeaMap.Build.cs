/*
 * Lays out the sea-map HUD in code and wires it to its controller. BuildHud is generic so that
 * UICtrl_SeaMap_HC can reuse the layout with its own type, panel name and bar title, then add to
 * it. The controller is added to the root before the widgets, because the buttons take its methods
 * as handlers and the labels and bars are stored in its fields. Those fields are what the
 * controller's Update writes to later.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

public partial class UICtrl_SeaMap
{
    public static UICtrl_SeaMap Build(RectTransform parent) => BuildHud<UICtrl_SeaMap>(parent, PanelName, "吞噬者");

    /// <summary>
    /// The HUD: a top card with the sea level (a tap explains it), the collection bar and the progress bar, the
    /// tip banner below it, a column of round buttons on the right, the exit button low on the left and the
    /// buff badge under the top card.
    /// </summary>
    protected static T BuildHud<T>(RectTransform parent, string name, string barTitle) where T : UICtrl_SeaMap, new()
    {
        var root = UIHudKit.Root(parent, name);
        var ctrl = root.SceneObject.AddComponent<T>();
        ctrl.hideOnInit = true;

        var top = UiKit.Panel("TopCard", root, new Vector2(1020, 250), UIHudKit.Glass, 40);
        UIHudKit.At(top.RectTransform, 0.5f, 1, 0, -30);
        top.BorderColor = UiPalette.Sky.WithAlpha(0.85f);

        var level = UIHudKit.Button(top.RectTransform, "btnLevelSea", "", new Vector2(300, 100), UiPalette.Sea, ctrl.btnLevelSea, 44);
        UIHudKit.At((RectTransform)level.Transform, 0, 1, 24, -22);
        // The button's own caption serves as the level label. It has to be found under the name
        // "Text" before the next line renames it.
        ctrl.txtLevel = level.SceneObject.Transform.FindDeep("Text")!.SceneObject.GetComponent<Label>();
        ctrl.txtLevel!.SceneObject.Name = "txtLevel";
        ctrl.txtLevel.Text = "等级：1";

        var shouji = UiKit.Node("FishGetedInfoMini", top.RectTransform, new Vector2(640, 100));
        UIHudKit.At(shouji, 1, 1, -24, -22);
        ctrl.imgPercent = UIHudKit.Bar(shouji, "imgPercent", new Vector2(640, 100), UiPalette.Leaf);
        var mini = shouji.SceneObject.AddComponent<UICtrl_FishGetedInfoMini>();
        // The text hangs on the bar's parent, beside the fill image rather than inside it.
        mini.txtShouji = UIHudKit.Text(ctrl.imgPercent.Transform.Parent!, "txtShouji", "收集度:0%", 42, UiPalette.White);

        var title = UiKit.Label("txtBarTitle", top.RectTransform, barTitle, 38, UiPalette.Foam, TextAnchor.MiddleLeft, new Vector2(180, 90));
        UIHudKit.At(title.RectTransform, 0, 0, 34, 22);
        // In the 1020-wide card the title ends at 34 + 180 = 214 and this bar starts at 1020 - 24
        // - 780 = 216, so a wider title or bar would make them overlap.
        ctrl.imgBossStep = UIHudKit.Bar(top.RectTransform, "imgBossStep", new Vector2(780, 90), UiPalette.Coral);
        // The field holds the fill image, so its parent is what must be moved to place the whole
        // bar. The tip banner below is handled the same way through its label.
        UIHudKit.At((RectTransform)ctrl.imgBossStep.Transform.Parent!, 1, 0, -24, 22);
        ctrl.txtBossStep = UIHudKit.Text(ctrl.imgBossStep.Transform.Parent!, "txtBossStep", "", 40, UiPalette.White);

        ctrl.txtDesc = UIHudKit.Banner(root, "txtDesc", new Vector2(1000, 120));
        // The top card ends at 30 + 250 = 280, which leaves 20 above the banner.
        UIHudKit.At((RectTransform)ctrl.txtDesc.Transform.Parent!, 0.5f, 1, 0, -300);

        UIBuff_Eff.Build(root);
        UICtrl_ADBtnsPantl4SeaMap.Build(root);

        // UICtrl_SeaMap_HC.Build looks this node up by the name "BottomButtons" to add a button of
        // its own; rename both together.
        var column = UiKit.Node("BottomButtons", root, new Vector2(1040, 170));
        UIHudKit.At(column, 0.5f, 0, 0, 110);
        RoundButton(column, "btnShip", "方舟", UiPalette.Gold, ctrl.btnShip, 0);
        RoundButton(column, "btnBag_Fish", "图鉴", UiPalette.Sea, ctrl.btnBag_Fish, 1);
        RoundButton(column, "btnReView", "好评", UiPalette.Leaf, ctrl.btnReView, 2);
        RoundButton(column, "btnQQ", "社群", UiPalette.Sky, ctrl.btnQQ, 3);

        // The exit takes the left 200 of the 1040-wide row. A button in slot 4 reaches 4 * 168 +
        // 150 = 822 from the right end, 18 short of it, so there is no room for a slot 5.
        var exit = UIHudKit.Button(column, "btnExit", "退出", new Vector2(200, 120), UiPalette.Coral, ctrl.btnExit, 46);
        UIHudKit.At((RectTransform)exit.Transform, 0, 0.5f, 0, 0);

        // The running world's gold and hearts: what the board pays flies into them.
        var counters = UiKit.Node("ResCounters", root, new Vector2(720, 80));
        UIHudKit.At(counters, 0.5f, 0, 0, 18);
        // Two counters of 340 in a 720-wide node leave 40 between them.
        var gold = UICtrl_Res.Build(counters, "Res_Gold", ItemID.Gold, inSlot: true, width: 340);
        UIHudKit.At((RectTransform)gold.Transform, 0, 0.5f, 0, 0);
        var hearts = UICtrl_Res.Build(counters, "Res_Heart", ItemID.Heart, inSlot: true, width: 340);
        UIHudKit.At((RectTransform)hearts.Transform, 1, 0.5f, 0, 0);
        return ctrl;
    }

    /// <summary>A round button of the bottom row, <paramref name="slot"/> places from the right end.</summary>
    protected static Button RoundButton(RectTransform row, string name, string caption, Color color, Action onClick, int slot)
    {
        var b = UIHudKit.Button(row, name, caption, new Vector2(150, 150), color, onClick, 40);
        UIHudKit.Round(b);
        // Steps of 168 for buttons 150 wide leave gaps of 18; slot 3 sits at -504.
        UIHudKit.At((RectTransform)b.Transform, 1, 0.5f, -slot * 168, 0);
        return b;
    }
}
