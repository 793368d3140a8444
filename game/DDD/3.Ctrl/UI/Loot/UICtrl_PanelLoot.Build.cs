/*
 * Builds the chest panel's node tree and connects it to the controller half of the class. Build
 * creates the dialog frame first, adds the controller to its root, and then fills the controller's
 * fields as the labels, grid, reward tile and buttons are made. The fields have to be filled
 * before Init or Show runs, since those methods skip whatever is null. Top and Bottom place the
 * pieces relative to the edges of the dialog body.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_PanelLoot
{
    public const float Spacing = 26;

    /// <summary>The chest panel: title, the 3 x 3 grid on a sea-blue tray, the reward tile and the buttons.</summary>
    public static UICtrl_PanelLoot Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(960, 1460), "神秘宝箱");
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_PanelLoot>();
        ctrl.hideOnInit = true;
        ctrl.btnClose = f.Close;
        f.Close!.OnClick.AddListener(ctrl.OnClick_Close);

        // The number in this hint is plain text, separate from maxClicks, so the two have to be
        // changed together.
        var hint = UiKit.Label("txtHint", f.Body, "点亮 4 个格子，开启宝箱", 42, UiPalette.Ink, TextAnchor.MiddleCenter, new Vector2(840, 60));
        Top(hint.RectTransform, -10);
        var caption = UiKit.Label("txtRemainingCaption", f.Body, "还可点亮：", 40, UiPalette.Ink, TextAnchor.MiddleRight, new Vector2(300, 64));
        Top(caption.RectTransform, -80);
        // Top centres the node, so the position is set again to move it left. The caption then
        // spans -265 to 35 and the pill, centred at 100, spans 45 to 155.
        caption.RectTransform.AnchoredPosition = new Vector2(-115, -80);
        var pill = UiKit.Panel("imgRemaining", f.Body, new Vector2(110, 72), UiPalette.Sea, 36);
        Top(pill.RectTransform, -76);
        pill.RectTransform.AnchoredPosition = new Vector2(100, -76);
        ctrl.txtRemainingClicks = UiKit.Label("txtRemainingClicks", pill.RectTransform, "4", 46, White, TextAnchor.MiddleCenter);
        ctrl.txtRemainingClicks.RectTransform.Stretch(0, 0, 0, 0);
        ctrl.txtRemainingClicks.OutlineColor = new Color(0.06f, 0.24f, 0.4f);

        // Three cells and the two gaps between them: 3 * 230 + 2 * 26 = 742. The tray adds 30 on
        // each side, which makes 802.
        var side = 3 * UICtrl_LootGrid.CellSize + 2 * Spacing;
        var tray = UiKit.Panel("imgTray", f.Body, new Vector2(side + 60, side + 60), UiPalette.Deep.WithAlpha(0.85f), 40);
        Top(tray.RectTransform, -170);
        var grid = UiKit.Node("lootGrid", tray.RectTransform, new Vector2(side, side));
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(UICtrl_LootGrid.CellSize, UICtrl_LootGrid.CellSize);
        layout.Spacing = new Vector2(Spacing, Spacing);
        layout.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
        // Three columns match the row-by-row cell index that the grid uses: 0 to 2 in the first
        // row, 3 to 5 in the second.
        layout.ConstraintCount = 3;
        ctrl.lootGrid = grid.SceneObject.AddComponent<UICtrl_LootGrid>();
        ctrl.lootGrid.gridContainer = grid;
        // CreateGrid makes no cells while prefab is null, so it is set here, before the grid is
        // initialised. The template is inactive and each copy is activated by CreateGrid.
        ctrl.lootGrid.prefab = UIItem_LootBlock.Template(f.Root);

        var reward = UiKit.Panel("imgRewardBG", f.Body, new Vector2(380, 150), UiPalette.White, 30);
        reward.BorderColor = UiPalette.Gold;
        reward.BorderWidth = 5;
        // The tray ends at -170 - 802 = -972 and this tile starts at -170 - 742 - 90 = -1002, so
        // 30 stays free between them.
        Top(reward.RectTransform, -170 - side - 90);
        ctrl.imgReward = UiKit.Node("imgReward", reward.RectTransform, new Vector2(120, 120)).SceneObject.AddComponent<Image>();
        ctrl.imgReward.Sprite = Image.LoadSprite("T/Chest/GoldLoot");
        ctrl.imgReward.PreserveAspect = true;
        ctrl.imgReward.RectTransform.AnchoredPosition = new Vector2(-90, 0);
        ctrl.txtRewardCount = UiKit.Label("txtRewardCount", reward.RectTransform, "??", 56, UiPalette.Gold, TextAnchor.MiddleLeft, new Vector2(200, 100));
        ctrl.txtRewardCount.RectTransform.AnchoredPosition = new Vector2(80, 0);
        ctrl.txtRewardCount.OutlineColor = new Color(0.45f, 0.28f, 0.02f);

        ctrl.btnReset = UiKit.Button("btnReset", f.Body, "重置", new Vector2(320, 124), UiPalette.Sea);
        Bottom((RectTransform)ctrl.btnReset.Transform, -200);
        ctrl.btnReset.OnClick.AddListener(ctrl.OnResetButtonClick);
        ctrl.btnCraft = UiKit.Button("btnCraft", f.Body, "合成", new Vector2(320, 124));
        Bottom((RectTransform)ctrl.btnCraft.Transform, 200);
        ctrl.btnCraft.OnClick.AddListener(ctrl.OnCraftButtonClick);
        return ctrl;
    }

    /// <summary>
    /// Anchor and pivot sit at the top centre, so y is the upper edge and a negative value moves it
    /// down.
    /// </summary>
    private static void Top(RectTransform rt, float y)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = new Vector2(0, y);
    }

    /// <summary>
    /// Anchor and pivot sit at the bottom centre, so the node stands on the parent's lower edge and
    /// x moves its centre sideways.
    /// </summary>
    private static void Bottom(RectTransform rt, float x)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0);
        rt.Pivot = new Vector2(0.5f, 0);
        rt.AnchoredPosition = new Vector2(x, 0);
    }
}
