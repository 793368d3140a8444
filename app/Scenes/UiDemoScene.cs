/*
 * Builds a demo screen entirely in code, with no scene asset behind it. Build prepares the UI
 * system and its draw pass, then the camera, canvas and backdrop, and hands one safe-area
 * rectangle to the builders, which hang their panels under it. The manager on the canvas is
 * initialised only after the top bar, task and settings panels exist; the effects come next, and
 * last a component that carries the address for opening the task panel. Sizes and offsets are in
 * canvas units and depend on one another, so changing one panel height usually means recomputing
 * its neighbours.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.Graphics.Hosting;
using Engine.UI.Drawing;
using Engine.UI.Layout;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>
/// A showcase of the interface toolkit on the 1080 x 1920 reference: a resource bar, a task list in a scroll
/// view, buttons, a volume slider, a gift-code field, a toggle and rich Chinese text.
/// </summary>
public sealed partial class UiDemoScene : AppScene
{
    public const string SceneName = "ui-demo";

    public override string Name => SceneName;

    /// <summary>
    /// The link tag's id, help, only matters because BuildTaskPanel makes this label a raycast
    /// target and adds LinkClicks to it.
    /// </summary>
    private const string Intro =
        "欢迎来到<color=#1E6FB8>捕鱼远航</color>！完成任务可领取<color=#C9821B><b>金币</b></color>和<color=red>钻石</color>，点击<link=help><color=#2F80ED>帮助</color></link>了解<size=48>更多</size>玩法。";

    /// <summary>
    /// Each row holds a sprite address, the task text (colour markup allowed), the reward text and
    /// a number from 0 to 1; both ends, 0 and 1, occur in the data.
    /// </summary>
    private static readonly DemoTask[] Tasks =
    {
        new("T/Item/Gold", "捕获 <color=#1E6FB8>20</color> 条小鱼", "金币 ×500", 1f),
        new("T/Item/Heart", "完成 3 次航行", "钻石 ×20", 0.66f),
        new("T/Chest/Gold", "打开一个<color=#C9821B>黄金宝箱</color>", "宝箱钥匙 ×1", 0.3f),
        new("T/Item/Power", "收集魔力云 ×50", "魔力云 ×10", 0.8f),
        new("T/Gem/Ruby", "镶嵌一颗宝石", "金币 ×800", 0f),
        new("T/Item/Gold", "升级船只到 3 级", "金币 ×1200", 0.5f),
        new("T/Item/Heart", "连续登录 7 天", "钻石 ×100", 0.42f),
        new("T/Chest/Silver", "击败 5 条精英鱼", "白银宝箱 ×1", 0.2f),
        new("T/Item/Power", "合成 10 次方块", "魔力云 ×20", 0.9f),
        new("T/Gem/Ruby", "收集 3 颗红宝石", "金币 ×600", 1f),
        new("T/Chest/Gold", "击败一名海盗", "黄金宝箱 ×1", 0.1f),
        new("T/Item/Gold", "累计获得 5000 金币", "钻石 ×30", 0.75f),
        new("T/Item/Heart", "捕获一条 Boss 鱼", "钻石 ×50", 0f),
        new("T/Chest/Silver", "打开 5 个漂流瓶", "白银宝箱 ×2", 0.6f),
        new("T/Item/Power", "部署 6 个捕鱼模块", "魔力云 ×15", 0.33f),
        new("T/Item/Gold", "完成一次困难航行", "金币 ×2000", 0.05f),
    };

    public override void Build(SceneContext context)
    {
        var host = context.Host;
        var ui = UiSystem.Current;
        if (host is WindowedHost)
        {
            // Raylib's clipboard and keyboard belong to its window, so a host without one skips
            // this. The ??= keeps a handler that is already installed.
            ui.ClipboardRead ??= Raylib_cs.Raylib.GetClipboardText_;
            ui.ControlHeld ??= static () => Raylib_cs.Raylib.IsKeyDown(Raylib_cs.KeyboardKey.LeftControl) || Raylib_cs.Raylib.IsKeyDown(Raylib_cs.KeyboardKey.RightControl);
        }
        // The pass list belongs to the host, not the scene, so building on a host that already has
        // a UI pass must not add a second one.
        if (!host.Loop.DrawPasses.Exists(p => p is UiDrawPass)) host.Loop.DrawPasses.Add(new UiDrawPass());

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var mainCamera = cameraObject.AddComponent<Camera>();
        mainCamera.BackgroundColor = UiPalette.Deep;

        var canvas = UiKit.Canvas("UiDemo");
        var root = canvas.RectTransform;
        // Parented to the canvas root rather than the safe area, so it is not confined by the
        // safe-area fitting.
        var bg = UiKit.Stretched("Backdrop", root).SceneObject.AddComponent<Image>();
        bg.Sprite = Image.LoadSprite("T/Bg/Sea");
        bg.Color = new Color(0.75f, 0.85f, 1f);
        // The image spans the whole canvas and is only decoration, so it stays out of pointer hit
        // tests.
        bg.RaycastTarget = false;

        var safe = UiKit.Stretched("SafeArea", root);
        safe.SceneObject.AddComponent<SafeAreaFitter>();
        var flow = new SceneObject("Flow");
        flow.AddComponent<EventBus>();
        flow.AddComponent<URIExecor>();
        flow.AddComponent<UIUpdateRuner>();
        var mgr = canvas.SceneObject.AddComponent<UIMgr>();
        BuildTopBar(safe);
        BuildTaskPanel(safe);
        BuildSettingsPanel(safe);
        mgr.Init();
        BuildEffects(host, mainCamera, safe);
        // BuildTaskPanel leaves its panel inactive; this address, with isOnlyMe set to 0, is the
        // request to open it.
        flow.AddComponent<OpenOnStart>().Address = URIHelper.AddParam(PanelNames.OpenAddress(PanelNames.Panel_Task),
            new Dictionary<string, string> { ["isOnlyMe"] = "0" });
    }

    private static void BuildTopBar(RectTransform parent)
    {
        // Width 0 is relative to the anchors: they span the parent from 0 to 1, so the bar is as
        // wide as the parent. The top pivot makes its 130 units hang down from the upper edge.
        var bar = UiKit.Panel("Panel_TopMenu", parent, new Vector2(0, 130), UiPalette.Ocean.WithAlpha(0.92f), 0);
        var rt = bar.RectTransform;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = Vector2.Zero;
        bar.BorderColor = UiPalette.Sky;
        // Margins of 20 above and below leave 130 - 40 = 90 units, just enough for the 86-unit
        // counters.
        var row = UiKit.Stretched("Counters", rt, 30, 20, 30, 20);
        var h = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        h.Spacing = 24;
        h.ChildAlignment = TextAnchor.MiddleLeft;
        Counter(row, "Gold", "T/Item/Gold", "12345");
        Counter(row, "Heart", "T/Item/Heart", "<color=#FFC23D>860</color>");
        var mail = UiKit.Button("btnMail", rt, "邮件", new Vector2(150, 86), UiPalette.Sea, 36);
        var mrt = (RectTransform)mail.Transform;
        mrt.AnchorMin = mrt.AnchorMax = new Vector2(1, 0.5f);
        // The button hangs on the bar, not in the row, so the layout group does not move it. Its
        // centre is 110 from the right edge and its half width 75, which leaves a gap of 35.
        mrt.AnchoredPosition = new Vector2(-110, 0);
        UiKit.Badge("RedDot", mrt, "3", 44);
    }

    private static void Counter(RectTransform parent, string name, string icon, string text)
    {
        // The last argument, 43, is half the height of 86, which gives the pill fully round ends.
        var pill = UiKit.Panel("Res_" + name, parent, new Vector2(300, 86), UiPalette.Deep.WithAlpha(0.7f), 43);
        pill.BorderColor = UiPalette.Sky.WithAlpha(0.8f);
        pill.ShadowColor = Color.Clear;
        var img = UiKit.Node("imgRes", pill.RectTransform, new Vector2(84, 84)).SceneObject.AddComponent<Image>();
        img.Sprite = Image.LoadSprite(icon);
        img.PreserveAspect = true;
        img.RectTransform.AnchorMin = img.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        // An 84-unit icon centred at 44 covers 2 to 86 from the left edge; the label's left margin
        // of 96 clears it by 10.
        img.RectTransform.AnchoredPosition = new Vector2(44, 0);
        var l = UiKit.Label("txtRes", pill.RectTransform, text, 44, UiPalette.White, TextAnchor.MiddleLeft);
        l.RectTransform.Stretch(96, 0, 16, 0);
        l.Wrap = false;
        l.AutoSize = true;
    }

    private static void BuildTaskPanel(RectTransform parent)
    {
        var panel = UiKit.Panel(PanelNames.Panel_Task, parent, new Vector2(960, 1040));
        panel.RectTransform.AnchoredPosition = new Vector2(0, 215);
        panel.SceneObject.AddComponent<CanvasGroup>();
        var header = UiKit.Panel("Header", panel.RectTransform, new Vector2(520, 104), UiPalette.Sea, 52);
        header.RectTransform.AnchorMin = header.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        // The header straddles the panel's top edge: 104 high and centred 8 below it, it reaches
        // 44 above and 60 below.
        header.RectTransform.AnchoredPosition = new Vector2(0, -8);
        header.GlossColor = new Color(1, 1, 1, 0.22f);
        header.BorderColor = UiPalette.White;
        var title = UiKit.Label("txtTitle", header.RectTransform, "每日任务", 56, UiPalette.White);
        title.RectTransform.Stretch();
        title.ShadowColor = new Color(0, 0, 0, 0.35f);

        var intro = UiKit.Label("txtIntro", panel.RectTransform,
            Intro,
            38, UiPalette.Ink, TextAnchor.UpperLeft, new Vector2(880, 110));
        intro.RectTransform.AnchorMin = intro.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        // Offsets go to the label's centre: 130 down to its top plus half its height of 110, so it
        // fills 130 to 240 below the panel's top.
        intro.RectTransform.AnchoredPosition = new Vector2(0, -130 - 55);
        intro.RaycastTarget = true;
        intro.SceneObject.AddComponent<LinkClicks>();

        // With its centre 115 below the panel's, the 760-unit list starts 520 - 265 = 255 below
        // the top, 15 under the intro, and ends 25 above the bottom.
        var list = UiKit.ScrollList("ScrollView", panel.RectTransform, new Vector2(900, 760), 14, 14);
        ((RectTransform)list.Transform).AnchoredPosition = new Vector2(0, -115);
        // The row must be registered under its path before Instantiate can ask for it. The
        // instance made here sits in the list's content and gives TaskListPanel its item template.
        Templates.Register(TaskRowPath, TaskRow);
        var template = Templates.Instantiate(TaskRowPath, list.Content!);
        var tasks = panel.SceneObject.AddComponent<TaskListPanel>();
        tasks.ItemObjTemplate = template.GetComponent<TaskRowItem>();
        tasks.isAnimShow = true;
        panel.SceneObject.SetActive(false);
    }

}
