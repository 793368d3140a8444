/*
 * Shows a gift chest with a line of status text, but keeps no time and pays nothing itself. The
 * owning tab writes the remaining time through SetCD, switches readiness through SetCanGet and
 * supplies the payout in OnClick4Gift. Build wires both buttons and attaches a red dot to the
 * chest, handing it this component, whose Need2RadPoint answers with canGet.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The gift box of a tab: a chest that pays the tab's timed gift (the tab installs <see cref="OnClick4Gift"/>),
/// the time left or "可领取" below it, and a task button.
/// </summary>
public class UICtrl_DailyGet : UIIniter
{
    public const string CanGetText = "可领取";

    public Label? txtCD;
    public Action? OnClick4Gift;
    public bool canGet;

    /// <summary>
    /// Runs the handler on a click whatever canGet says, so the handler has to decide what an early
    /// click means; with no handler the click does nothing.
    /// </summary>
    public void btnGetBox() => OnClick4Gift?.Invoke();

    public void btnTask() => MsgHelperFunc.OpenUI(UICtrl_Task.PanelName);

    public void SetCD(string text)
    {
        if (txtCD != null) txtCD.Text = text;
    }

    /// <summary>
    /// Passing true also replaces the timer text with the ready caption. Passing false leaves the
    /// text as it is, so the caption stays until the owner calls SetCD.
    /// </summary>
    public void SetCanGet(bool v)
    {
        if (v && txtCD != null) txtCD.Text = CanGetText;
        canGet = v;
    }

    public override bool Need2RadPoint() => canGet;

    public override bool IsMyEvt(Evts evt) => false;

    /// <summary>The widget: a gold tile with a chest ("btnGetBox"), its timer ("txtCD") and a task button ("btnTask").</summary>
    public static UICtrl_DailyGet Build(Transform parent, string name = "UICtrl_DailyGet")
    {
        var root = UiKit.Node(name, parent, new Vector2(380, 230));
        var ctrl = root.SceneObject.AddComponent<UICtrl_DailyGet>();

        var box = UiKit.Button("btnGetBox", root, "", new Vector2(200, 200), UiPalette.Gold);
        var brt = (RectTransform)box.Transform;
        brt.AnchorMin = brt.AnchorMax = new Vector2(1, 0.5f);
        brt.AnchoredPosition = new Vector2(-100, 14);
        box.SceneObject.GetComponent<Shape>()!.Radius = 48;
        var chest = UiKit.Node("imgBox", brt, new Vector2(150, 150)).SceneObject.AddComponent<Image>();
        chest.Sprite = Image.LoadSprite("T/Chest/Gift");
        chest.PreserveAspect = true;
        // The picture and the pill below take no taps of their own, so the whole tile acts as one
        // button.
        chest.RaycastTarget = false;
        chest.RectTransform.AnchoredPosition = new Vector2(0, 16);
        var pill = UiKit.Panel("CDPill", brt, new Vector2(210, 58), UiPalette.Deep.WithAlpha(0.85f), 29);
        pill.RectTransform.AnchorMin = pill.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        pill.RectTransform.AnchoredPosition = new Vector2(0, 0);
        pill.BorderColor = UiPalette.Gold;
        pill.ShadowColor = Color.Clear;
        pill.RaycastTarget = false;
        ctrl.txtCD = UiKit.Label("txtCD", pill.RectTransform, "", 34, UiPalette.White);
        ctrl.txtCD.RectTransform.Stretch(8, 0, 8, 0);
        ctrl.txtCD.Wrap = false;
        // The text is kept on one line, so a long one is shrunk to fit the pill, down to the
        // minimum size set next.
        ctrl.txtCD.AutoSize = true;
        ctrl.txtCD.MinFontSize = 20;
        box.OnClick.AddListener(ctrl.btnGetBox);
        UICtrl_RadPointCtrl.Build(brt, ctrl, 48);

        var task = UiKit.Button("btnTask", root, "任务", new Vector2(130, 90), UiPalette.Sky, 38);
        var trt = (RectTransform)task.Transform;
        trt.AnchorMin = trt.AnchorMax = new Vector2(0, 0.5f);
        trt.AnchoredPosition = new Vector2(70, 14);
        task.OnClick.AddListener(ctrl.btnTask);
        return ctrl;
    }
}
