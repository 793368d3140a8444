/*
 * Fills a standard dialog frame with an icon, a fixed message and a confirm button.
 * UICtrl_DailyGet opens it by PanelName, which Build also gives to the frame. Both the confirm
 * button and the frame's close button lead to OnClick_Close, so the two ways out behave alike.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The task panel ("Panel_Task") opened from a tab's gift box; it has no tasks of its own yet.</summary>
public class UICtrl_Task : UIIniter
{
    public const string PanelName = "Panel_Task";
    public const string Message = "每日任务正在筹备中，\n先去次元里捕鱼、开宝箱吧！";

    public override bool IsMyEvt(Evts evt) => false;

    public override void Show(bool isShow)
    {
        // Raised before it is shown, so that it opens above its siblings; hiding leaves the order
        // alone.
        if (isShow) UIDialogFrame.ToFront(SceneObject);
        base.Show(isShow);
    }

    public static UICtrl_Task Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(880, 640), "每日任务");
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_Task>();
        // The panel is built ahead of use and should not appear until it is opened.
        ctrl.hideOnInit = true;
        var icon = UiKit.Node("imgIcon", f.Body, new Vector2(170, 170)).SceneObject.AddComponent<Image>();
        icon.Sprite = Image.LoadSprite("T/Chest/Task_2");
        icon.PreserveAspect = true;
        icon.RectTransform.AnchorMin = icon.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        icon.RectTransform.AnchoredPosition = new Vector2(0, -95);
        var text = UiKit.Label("txtDesc", f.Body, Message, 44, UiPalette.Ink, TextAnchor.MiddleCenter, new Vector2(760, 150));
        text.RectTransform.AnchoredPosition = new Vector2(0, -30);
        text.Wrap = true;
        text.LineSpacing = 1.2f;
        var ok = UiKit.Button("btnOK", f.Body, "知道了", new Vector2(340, 124));
        var ort = (RectTransform)ok.Transform;
        ort.AnchorMin = ort.AnchorMax = new Vector2(0.5f, 0);
        // With the pivot on its lower edge, a zero offset rests the button exactly on the bottom
        // of the body.
        ort.Pivot = new Vector2(0.5f, 0);
        ort.AnchoredPosition = Vector2.Zero;
        ok.OnClick.AddListener(ctrl.OnClick_Close);
        f.Close!.OnClick.AddListener(ctrl.OnClick_Close);
        return ctrl;
    }
}
