/*
 * Lays out the run editor's HUD in code and binds its labels, delete panel and buttons to the
 * controller. Build makes the plain HUD, while BuildHud is generic so that the HardCore editor
 * gets the same layout with its own component type and panel name. BuildCounters adds the row of
 * upgrade cards from the Counters table. The run length written here is a placeholder that the
 * controller's Show replaces, and the hint is filled in there too.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_Editor
{
    public static UICtrl_Editor Build(RectTransform parent) => BuildHud<UICtrl_Editor>(parent, PanelName);

    /// <summary>
    /// The HUD: the run length in a pill and the hint banner at the top, the delete zone's warning below them,
    /// the three upgrade counters above the bottom bar of back, reset, shop and start buttons.
    /// </summary>
    protected static T BuildHud<T>(RectTransform parent, string name) where T : UICtrl_Editor, new()
    {
        var root = UIHudKit.Root(parent, name);
        var ctrl = root.SceneObject.AddComponent<T>();
        ctrl.hideOnInit = true;

        // The top elements stack downwards with gaps of 20: the pill takes 40 to 152, the banner
        // 172 to 292, and the delete warning starts at 312. Changing one height means moving those
        // below it.
        var timer = UIHudKit.At(UIHudKit.Pill(root, "TimerPill", new Vector2(360, 112)).RectTransform, 0.5f, 1, 0, -40);
        var clock = UiKit.Label("txtTimerTitle", timer, "时长", 34, UiPalette.Foam, TextAnchor.MiddleLeft, new Vector2(100, 60));
        UIHudKit.At(clock.RectTransform, 0, 0.5f, 34, 0);
        ctrl.txtTimer = UiKit.Label("txtTimer", timer, "00:30", 62, UiPalette.Gold, TextAnchor.MiddleRight, new Vector2(200, 90));
        UIHudKit.At(ctrl.txtTimer.RectTransform, 1, 0.5f, -38, 0);
        ctrl.txtTimer.OutlineColor = UiPalette.Deep;

        ctrl.txtDesc = UIHudKit.Banner(root, "txtDesc", new Vector2(1000, 120));
        // The banner call returns the label, so its parent is what has to be positioned.
        UIHudKit.At((RectTransform)ctrl.txtDesc.Transform.Parent!, 0.5f, 1, 0, -172);

        var del = UiKit.Panel("panelDel", root, new Vector2(760, 110), UiPalette.Coral.WithAlpha(0.92f), 55);
        UIHudKit.At(del.RectTransform, 0.5f, 1, 0, -312);
        del.BorderColor = UiPalette.White;
        // Keeps the plate itself from catching the pointer while a module is dragged across it.
        del.RaycastTarget = false;
        UIHudKit.Text(del.RectTransform, "txtDel", "拖到边框外，即可移除方块", 42, UiPalette.White);
        ctrl.panelDel = del.SceneObject;
        // Hidden until OnEvt sees a drag of a module that was not placed by the field's own setup
        // (ByInit), and hidden again when the drag ends.
        ctrl.panelDel.SetActive(false);

        BuildCounters(root);

        // The bar ends 260 units up (110 + 150), 30 below the counters at 290. Inside it three
        // buttons of 220 at steps of 240 end at 700, and the start button, 320 wide at the right,
        // begins at 720.
        var bar = UIHudKit.At(UiKit.Node("BottomBar", root, new Vector2(1040, 150)), 0.5f, 0, 0, 110);
        // btnReturn is virtual, so the button calls the override of the actual controller type.
        UIHudKit.At((RectTransform)UIHudKit.Button(bar, "btnReturn", "返回", new Vector2(220, 132), UiPalette.Coral, ctrl.btnReturn).Transform, 0, 0.5f, 0, 0);
        UIHudKit.At((RectTransform)UIHudKit.Button(bar, "btnClearModels", "重置", new Vector2(220, 132), UiPalette.Sky, ctrl.OnClickClearModels).Transform, 0, 0.5f, 240, 0);
        UIHudKit.At((RectTransform)UIHudKit.Button(bar, "btnModel", "方块", new Vector2(220, 132), UiPalette.Sea, ctrl.btnModel).Transform, 0, 0.5f, 480, 0);
        UIHudKit.At((RectTransform)UIHudKit.Button(bar, "btnNext", "出发", new Vector2(320, 150), UiPalette.Gold, ctrl.btnNext, 56).Transform, 1, 0.5f, 0, 0);
        return ctrl;
    }

    /// <summary>
    /// The order matters: BuildCounters picks the component class by index, so a moved entry needs
    /// its switch arm moved too. An entry added at the end would fall to the last arm and get
    /// UIUpdate_MLMax.
    /// </summary>
    private static readonly (string Name, string Title, Color Color)[] Counters =
    {
        ("UIUpdate_Ray", "辅助线", UiPalette.Sky),
        ("UIUpdate_Time", "加时", UiPalette.Leaf),
        ("UIUpdate_MLMax", "能量", UiPalette.Gold),
    };

    /// <summary>Three counters side by side: title, level and a "+" button; the energy one has a "?" help button.</summary>
    private static void BuildCounters(RectTransform root)
    {
        // ControlsHeightInField finds this row by CountersName as a direct child of the HUD and
        // measures its top edge, so its name, parent and height affect the space reserved in the
        // field.
        var row = UIHudKit.At(UiKit.Node(CountersName, root, new Vector2(1040, 150)), 0.5f, 0, 0, 290);
        for (var i = 0; i < Counters.Length; i++)
        {
            var (name, title, color) = Counters[i];
            var card = UIHudKit.Pill(row, name, new Vector2(330, 130));
            card.Radius = 36;
            // Cards of 330 at 0, 355 and 710 fill the row's 1040 exactly.
            UIHudKit.At(card.RectTransform, 0, 0.5f, i * 355, 0);
            UIUpdate_UpdateBase c = i switch
            {
                0 => card.SceneObject.AddComponent<UIUpdate_Ray>(),
                1 => card.SceneObject.AddComponent<UIUpdate_Time>(),
                _ => card.SceneObject.AddComponent<UIUpdate_MLMax>(),
            };
            var t = UiKit.Label("txtTitle", card.RectTransform, title, 34, UiPalette.Foam, TextAnchor.MiddleLeft, new Vector2(130, 50));
            UIHudKit.At(t.RectTransform, 0, 1, 26, -14);
            var lv = UiKit.Label("txtLv", card.RectTransform, "0", 56, color, TextAnchor.MiddleLeft, new Vector2(130, 64));
            UIHudKit.At(lv.RectTransform, 0, 0, 26, 10);
            lv.OutlineColor = UiPalette.Deep;
            c.txtLv = lv;
            var plus = UIHudKit.Button(card.RectTransform, "btnAdd", "+", new Vector2(100, 100), UiPalette.Leaf, c.OnClick, 64);
            UIHudKit.Round(plus);
            UIHudKit.At((RectTransform)plus.Transform, 1, 0.5f, -16, 0);
            if (c is UIUpdate_MLMax ml)
            {
                var help = UIHudKit.Button(card.RectTransform, "btnHelp", "?", new Vector2(56, 56), UiPalette.Sea, ml.OnClickHelp, 36);
                UIHudKit.Round(help);
                // The "+" button covers 16 to 116 units from the right edge, so 124 leaves 8
                // between the two.
                UIHudKit.At((RectTransform)help.Transform, 1, 0.5f, -124, 26);
            }
        }
    }
}
