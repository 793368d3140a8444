using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

public partial class ConsoleUI
{
    /// <summary>The console's own canvas above every panel: the log, the command line, a run button.</summary>
    public static ConsoleUI Build()
    {
        var canvas = UiKit.Canvas("Console", 1000);
        var console = canvas.SceneObject.AddComponent<ConsoleUI>();
        var bg = UiKit.Panel("panelBG", canvas.RectTransform, new Vector2(1040, 900), new Color(0.02f, 0.05f, 0.1f, 0.88f), 24);
        var rt = bg.RectTransform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = new Vector2(0, -40);
        var log = UiKit.Label("txtConsole", rt, "", 26, Color.White, TextAnchor.LowerLeft, new Vector2(1000, 760));
        log.RichText = false;
        log.RectTransform.AnchoredPosition = new Vector2(0, 50);
        var input = UiKit.InputField("inputField", rt, new Vector2(820, 90), "输入命令, help 查看全部");
        input.SceneObject.AddComponent<KeyboardInputFieldSetup>();
        ((RectTransform)input.Transform).AnchorMin = ((RectTransform)input.Transform).AnchorMax = new Vector2(0.5f, 0);
        ((RectTransform)input.Transform).AnchoredPosition = new Vector2(-90, 65);
        var run = UiKit.Button("btnRun", rt, "执行", new Vector2(160, 90), UiPalette.Sea, 38);
        ((RectTransform)run.Transform).AnchorMin = ((RectTransform)run.Transform).AnchorMax = new Vector2(0.5f, 0);
        ((RectTransform)run.Transform).AnchoredPosition = new Vector2(420, 65);
        run.OnClick.AddListener(console.OnClickRun);
        console.txtConsole = log;
        console.inputField = input;
        console.panelBG = bg.SceneObject;
        bg.SceneObject.SetActive(false);
        if (Utils.isEditor())
        {
            // A slim tab on the left edge at mid height: the one strip that every screen leaves empty (menus and the
            // board keep a margin there, the fields only their frame).
            var toggle = UiKit.Button("btnConsole", canvas.RectTransform, "调\n试", new Vector2(58, 132), UiPalette.Ocean.WithAlpha(0.7f), 30);
            var trt = (RectTransform)toggle.Transform;
            trt.AnchorMin = trt.AnchorMax = new Vector2(0, 0.5f);
            trt.Pivot = new Vector2(0, 0.5f);
            // The left rounded corners sit off screen, so the tab seems to grow out of the edge.
            trt.AnchoredPosition = new Vector2(-24, 0);
            var face = toggle.SceneObject.GetComponent<Shape>()!;
            face.ShadowColor = Color.Clear;
            face.Radius = 22;
            var caption = toggle.SceneObject.Transform.FindDeep("Text")!.SceneObject.GetComponent<Label>()!;
            caption.Wrap = true;
            caption.AutoSize = false;
            caption.LineSpacing = 1f;
            caption.RectTransform.Stretch(24, 4, 2, 4);
            toggle.OnClick.AddListener(console.OnClickBtn);
        }
        return console;
    }
}
