/*
 * Builds the demo's settings panel and wires its controls to each other through click and change
 * handlers that capture the local controls. Most handlers only rewrite a label; the close button
 * instead shows or hides the task panel by broadcasting an address on the event bus.
 * BuildSettingsPanel therefore needs the task panel to exist under the same parent before it runs.
 * LinkClicks, a separate component, swaps the intro label between two texts.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace App.Scenes;

// The settings panel of the demo: volume slider, gift-code field, toggle and the start and close buttons.
public sealed partial class UiDemoScene
{
    private static void BuildSettingsPanel(RectTransform parent)
    {
        var panel = UiKit.Panel("Panel_Setting", parent, new Vector2(960, 500), UiPalette.Panel.WithAlpha(0.96f));
        // Anchored to the middle of the parent's bottom edge, so the panel keeps its distance from
        // the bottom when the parent's height changes.
        panel.RectTransform.AnchorMin = panel.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        panel.RectTransform.AnchoredPosition = new Vector2(0, 300);
        var prt = panel.RectTransform;

        var vol = UiKit.Label("txtVolume", prt, "音量  <color=#1E6FB8>60</color>", 40, UiPalette.Ink, TextAnchor.MiddleLeft, new Vector2(260, 60));
        Place(vol.RectTransform, new Vector2(50, -40));
        var slider = UiKit.Slider("sliderAll", prt, new Vector2(560, 30), 0.6f);
        Place((RectTransform)slider.Transform, new Vector2(340, -55));
        // The upper limit is set before the value, so that 60 already lies within the range when
        // it is assigned.
        slider.MaxValue = 80;
        slider.WholeNumbers = true;
        // Repeats the markup of the label's initial text; change both together. The invariant
        // culture keeps the number's format independent of the machine's locale.
        slider.OnValueChanged.AddListener(v => vol.Text = "音量  <color=#1E6FB8>" + ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture) + "</color>");
        slider.Value = 60;

        var field = UiKit.InputField("inputFieldCode", prt, new Vector2(560, 90), "输入礼包码");
        Place((RectTransform)field.Transform, new Vector2(50, -150));
        var redeem = UiKit.Button("btnTryGetGift", prt, "兑换", new Vector2(260, 90), UiPalette.Sea, 42);
        Place((RectTransform)redeem.Transform, new Vector2(640, -150));

        var result = UiKit.Label("txtResult", prt, "", 32, UiPalette.InkSoft, TextAnchor.MiddleRight, new Vector2(420, 60));
        Place(result.RectTransform, new Vector2(480, -272));
        // The field is read at click time, not when the handler is added. An empty field gives the
        // red prompt; otherwise the code is echoed in the label.
        redeem.OnClick.AddListener(() => result.Text = field.Text.Length == 0
            ? "<color=red>请输入礼包码</color>"
            : "礼包码 <color=#1E6FB8>" + field.Text + "</color> 已提交");
        // Submitting from the field presses the button, so both routes share the one handler
        // above.
        field.OnSubmit.AddListener(_ => redeem.Press());

        var toggle = UiKit.Toggle("toggleAuto", prt, "自动领取奖励", true, 64);
        Place((RectTransform)toggle.Transform, new Vector2(50, -270));

        var start = UiKit.Button("btnStart", prt, "开始航行", new Vector2(420, 120), UiPalette.Gold, 54);
        Place((RectTransform)start.Transform, new Vector2(50, -360));
        var close = UiKit.Button("btnClose", prt, "关闭", new Vector2(380, 120), UiPalette.Coral, 50);
        Place((RectTransform)close.Transform, new Vector2(530, -360));
        // The button's caption is its child named "Text"; a missing child would throw here, while
        // building, rather than on the first click.
        var startCaption = start.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!;
        start.OnClick.AddListener(() => startCaption.Text = "起航！");
        var closeCaption = close.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!;
        var tasks = parent.Find(PanelNames.Panel_Task)!.SceneObject;
        close.OnClick.AddListener(() =>
        {
            var bus = EventBus.instance!;
            // The panel's current state is read on each click, before the broadcast. If it is
            // showing, open is false, the close address is sent and the caption turns to 打开, ready
            // for the next click.
            var open = !tasks.ActiveSelf;
            var address = open
                ? URIHelper.AddParam(PanelNames.OpenAddress(PanelNames.Panel_Task), new Dictionary<string, string> { ["isOnlyMe"] = "0" })
                : PanelNames.CloseAddress(PanelNames.Panel_Task);
            bus.broadcast(bus.GetNewMsg(Evts.ExecUrl, address), EventBus.DefaultTopic);
            closeCaption.Text = open ? "关闭" : "打开";
        });
    }

    // Shows which link of the intro was tapped.
    private sealed class LinkClicks : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData e)
        {
            var label = GetComponent<Label>()!;
            // Links are matched by their id in the markup: "help" shows the instructions, whose
            // own "back" link restores the intro. A tap elsewhere changes nothing.
            if (label.GetLinkAt(e.Position) == "help")
                label.Text = "拖动列表查看全部任务，完成后点击<color=#46C46E>领取</color>。<link=back><color=#2F80ED>返回</color></link>";
            else if (label.GetLinkAt(e.Position) == "back")
                label.Text = Intro;
        }
    }

    // Top-left corner at (x, -y) from the parent's top-left.
    private static void Place(RectTransform rt, Vector2 topLeft)
    {
        // Both anchors coincide, so the element keeps its own size instead of stretching with the
        // parent.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = topLeft;
    }
}
