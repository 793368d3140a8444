/*
 * Builds the main menu's tab of saved worlds: headings and the daily reward on top, the world list
 * in the middle and two start buttons at the bottom. Build adds the controller first, then fills
 * its fields while creating the nodes, and connects the buttons to its methods. The list stretches
 * with the height of the tab, while the headings and buttons keep fixed distances from its edges.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_Panel_Slot
{
    public const string ObjectName = "Panel_Slot";
    public const string NoDataText = "还没有次元，点「新的旅途」扬帆出海吧！";

    /// <summary>
    /// Lies over the list for the case of no worlds; Build creates it but does not decide when it
    /// is visible.
    /// </summary>
    public Label? txtNoData;

    /// <summary>The world list filling <paramref name="parent"/> (the main menu's tab area).</summary>
    public static UICtrl_Panel_Slot Build(RectTransform parent)
    {
        // Must run before the template is instantiated further down, which refers to it by path.
        UIItem_Slot.RegisterTemplate();
        var rt = UiKit.Stretched(ObjectName, parent);
        var ctrl = rt.SceneObject.AddComponent<UICtrl_Panel_Slot>();

        var title = UiKit.Label("txtTitle", rt, "我的次元", 72, UiPalette.White, TextAnchor.MiddleLeft, new Vector2(560, 100));
        // The position is that of the label's centre: adding half the width of 560 to 60 puts its
        // left edge at 60. The subtitle does the same with 300.
        Top(title.RectTransform, new Vector2(0, 1), new Vector2(60 + 280, -70));
        title.OutlineColor = UiPalette.Deep;
        title.ShadowColor = new Color(0, 0, 0, 0.35f);
        var sub = UiKit.Label("txtSub", rt, "选择一个次元，继续你的远航", 38, UiPalette.Foam, TextAnchor.MiddleLeft, new Vector2(600, 60));
        Top(sub.RectTransform, new Vector2(0, 1), new Vector2(60 + 300, -150));
        sub.OutlineColor = UiPalette.Deep.WithAlpha(0.8f);

        ctrl.mUICtrl_DailyGet = UICtrl_DailyGet.Build(rt);
        Top((RectTransform)ctrl.mUICtrl_DailyGet.Transform, new Vector2(1, 1), new Vector2(-30 - 190, -118));

        var list = UiKit.ScrollList("ScrollView", rt, new Vector2(1000, 100), 20, 20);
        var lrt = (RectTransform)list.Transform;
        lrt.AnchorMin = new Vector2(0.5f, 0);
        lrt.AnchorMax = new Vector2(0.5f, 1);
        // These offsets set the real size: 1000 wide, from 210 above the bottom to 250 below the
        // top. The height of 100 passed earlier has no lasting effect.
        lrt.OffsetMin = new Vector2(-500, 210);
        lrt.OffsetMax = new Vector2(500, -250);
        var bg = list.SceneObject.GetComponent<Shape>()!;
        bg.Color = UiPalette.Foam.WithAlpha(0.88f);
        bg.BorderColor = UiPalette.White;
        bg.BorderWidth = 5;
        bg.ShadowColor = UiPalette.Shadow;
        bg.ShadowOffset = 10;
        ctrl.rectContent = list.Content;
        ctrl.scrollRect = list;
        ctrl.UseContentSizeFitterOnNoComput = true;
        var template = Templates.Instantiate(UIItem_Slot.TemplatePath, list.Content);
        // The template sits inside the list content, so it is switched off to keep it from
        // appearing as a world.
        template.SetActive(false);
        ctrl.ItemObjTemplate = template.GetComponent<UIItem_Slot>();

        // Its parent is the list itself, not the scrolling content, so it stays in place apart
        // from the rows.
        ctrl.txtNoData = UiKit.Label("txtNoData", lrt, NoDataText, 44, UiPalette.InkSoft, TextAnchor.MiddleCenter, new Vector2(860, 200));
        ctrl.txtNoData.Wrap = true;
        ctrl.txtNoData.RaycastTarget = false;

        var newGame = UiKit.Button("btnNewGame", rt, "新的旅途", new Vector2(470, 160), UiPalette.Gold, 58);
        // Centred 110 above the bottom, the 160-high buttons reach 190, leaving 20 below the list.
        // At -250 and 250 with a width of 470, they are 30 apart.
        Top((RectTransform)newGame.Transform, new Vector2(0.5f, 0), new Vector2(-250, 110));
        newGame.OnClick.AddListener(ctrl.btnNewGame);
        var hc = UiKit.Button("btnNewAndContinueGame_HC", rt, "宝藏猎人", new Vector2(470, 160), Color.Hex("#9B6BFF"), 58);
        Top((RectTransform)hc.Transform, new Vector2(0.5f, 0), new Vector2(250, 110));
        hc.OnClick.AddListener(ctrl.btnNewAndContinueGame_HC);
        return ctrl;
    }

    /// <summary>
    /// Pins an element to a single anchor point, which may be at the bottom too, as for the two
    /// buttons.
    /// </summary>
    private static void Top(RectTransform rt, Vector2 anchor, Vector2 pos)
    {
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.AnchoredPosition = pos;
    }
}
