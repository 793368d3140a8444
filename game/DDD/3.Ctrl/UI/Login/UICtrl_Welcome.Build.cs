/*
 * Builds the first scene in code and returns the gate component that decides whether the player
 * goes on. BuildScene creates the canvas, backdrop and dialog, hands the dialog's root and the
 * policy notice to the gate, and wires the three buttons to its click handlers. The gate's Start
 * hides the dialog and shows it again only if no acceptance is stored, so gate.panel has to be set
 * before Start runs.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_Welcome
{
    public const string SceneName = "Welcome";
    public const string Title = "用户协议与隐私政策";
    /// <summary>
    /// Editing this text doesn't bring the dialog back for a player who has accepted, because Start
    /// checks only the flag stored under PrefKey.
    /// </summary>
    public const string ConsentText =
        "欢迎来到《捕鱼远航》！开始前请花一分钟了解：\n"
        + "· 存档只保存在这台设备上，删除游戏数据后无法找回。\n"
        + "· 为区分存档，游戏会在本机生成一个设备标识。\n"
        + "· 游戏会把设备标识和游戏事件（如开始、结束一局）发送到我们的统计服务，只用于改进游戏。\n"
        + "· 我们不会收集你的姓名、电话、通讯录或位置。\n"
        + "点「同意」即表示你已阅读并同意《隐私政策》。";

    /// <summary>The first scene: the sea backdrop and the consent dialog over it, with the gate that decides.</summary>
    public static UICtrl_Welcome BuildScene()
    {
        if (Camera.Main == null)
        {
            var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().BackgroundColor = UiPalette.Deep;
        }
        var canvas = UiKit.Canvas("WelcomeCanvas");
        var root = canvas.RectTransform;
        var bg = UiKit.Stretched("Backdrop", root);
        bg.SceneObject.AddComponent<Image>().Sprite = Image.LoadSprite("T/Bg/Sea");
        LoginArt.Title(bg);
        var gate = canvas.SceneObject.AddComponent<UICtrl_Welcome>();

        var f = UIDialogFrame.Build(root, "panel", new Vector2(960, 1000), Title, closeButton: false);
        f.Card.RectTransform.AnchoredPosition = new Vector2(0, -170);
        gate.panel = f.Root.SceneObject;
        var text = UiKit.Label("txtConsent", f.Body, ConsentText, 42, UiPalette.Ink, TextAnchor.UpperLeft);
        text.RectTransform.Stretch(0, 320, 0, 10);
        text.Wrap = true;
        text.AutoSize = true;
        text.MinFontSize = 28;
        text.LineSpacing = 1.3f;
        var none = UiKit.Label("txtPPNone", f.Body, "《隐私政策》" + LinkButtons.NotOpenText, 34, UiPalette.Coral, TextAnchor.MiddleCenter, new Vector2(900, 48));
        Bottom(none.RectTransform, 0, 276);
        none.Wrap = false;
        none.AutoSize = true;
        none.MinFontSize = 24;
        // Stays hidden until OnClickPP finds no policy address or can't open it.
        none.SceneObject.SetActive(false);
        gate.txtPPNone = none;
        var pp = UiKit.Button("btnPP", f.Body, "查看《隐私政策》", new Vector2(520, 90), UiPalette.Sky, 40);
        Bottom((RectTransform)pp.Transform, 0, 180);
        pp.OnClick.AddListener(gate.OnClickPP);
        var no = UiKit.Button("btnCancel", f.Body, "不同意并退出", new Vector2(380, 124), Color.Hex("#A3ACB9"), 42);
        // With a width of 380, centres at -210 and 210 leave a gap of 40 between the two buttons.
        Bottom((RectTransform)no.Transform, -210, 0);
        no.OnClick.AddListener(gate.OnClickCancel);
        var ok = UiKit.Button("btnOK", f.Body, "同意", new Vector2(380, 124), UiPalette.Gold, 50);
        Bottom((RectTransform)ok.Transform, 210, 0);
        ok.OnClick.AddListener(gate.OnClickOK);
        return gate;
    }

    /// <summary>
    /// Anchor and pivot both sit at the bottom centre, so y is the height of the lower edge above
    /// the parent's bottom and x moves the centre sideways.
    /// </summary>
    private static void Bottom(RectTransform rt, float x, float y)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0);
        rt.Pivot = new Vector2(0.5f, 0);
        rt.AnchoredPosition = new Vector2(x, y);
    }
}
