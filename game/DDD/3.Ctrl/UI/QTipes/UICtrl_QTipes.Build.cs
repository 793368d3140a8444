/*
 * Assembles the story tab: a header with the title and daily gift, a scroll list below it and a
 * message for the empty state. Build adds the controller first and then stores the list, row
 * template, gift control and message in it, where Show and ReflushUI use them.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_QTipes
{
    public const string TitleText = "漂流瓶故事";
    public const string NoDataText = "还没有捞到任何漂流瓶，去大海上看看吧";

    /// <summary>The story tab, stretched over the main menu's tab area.</summary>
    public static UICtrl_QTipes Build(RectTransform area)
    {
        var rt = UiKit.Stretched(UICtrl_MainMenu.TabName(TabType.PanelStory), area);
        var ctrl = rt.SceneObject.AddComponent<UICtrl_QTipes>();
        var head = UiKit.Panel("Header", rt, new Vector2(1000, 250), UiPalette.Panel, 40);
        head.RectTransform.AnchorMin = head.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        head.RectTransform.Pivot = new Vector2(0.5f, 1);
        head.RectTransform.AnchoredPosition = new Vector2(0, -20);
        var title = UiKit.Label("txtTitle", head.RectTransform, TitleText, 60, UiPalette.Ocean, TextAnchor.MiddleLeft, new Vector2(560, 120));
        UIItem_QTipes_StoryItem.Place(title.RectTransform, new Vector2(0, 0.5f), new Vector2(48, 0));
        ctrl.mUICtrl_DailyGet = UICtrl_DailyGet.Build(head.RectTransform);
        UIItem_QTipes_StoryItem.Place((RectTransform)ctrl.mUICtrl_DailyGet.Transform, new Vector2(1, 0.5f), new Vector2(-20, 0));

        // The top inset of 290 is the header's offset 20 plus its height 250 plus a gap of 20;
        // change it together with the header.
        var list = UiKit.ScrollList("ScrollView", rt, Vector2.Zero, 18, 14);
        ((RectTransform)list.Transform).Stretch(40, 20, 40, 290);
        ctrl.scrollRect = list;
        ctrl.rectContent = list.Content;
        ctrl.ItemObjTemplate = UIItem_QTipes.Template(list.Content!);
        var none = UiKit.Label("txtNoData", rt, NoDataText, 44, UiPalette.White, TextAnchor.MiddleCenter, new Vector2(900, 200));
        none.OutlineColor = UiPalette.Deep;
        // Hidden from the start; ReflushUI switches it on when there are no groups.
        none.SceneObject.SetActive(false);
        ctrl.txtNoData = none.SceneObject;
        return ctrl;
    }
}
