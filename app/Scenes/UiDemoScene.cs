using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.Graphics.Hosting;
using Engine.UI.Drawing;
using Engine.UI.Layout;
using Engine.UI.Style;

namespace App.Scenes;

/// <summary>
/// A showcase of the interface toolkit on the 1080 x 1920 reference: a resource bar, a task list in a scroll
/// view, buttons, a volume slider, a gift-code field, a toggle and rich Chinese text.
/// </summary>
public sealed partial class UiDemoScene : AppScene
{
    public const string SceneName = "ui-demo";

    public override string Name => SceneName;

    private const string Intro =
        "欢迎来到<color=#1E6FB8>捕鱼远航</color>！完成任务可领取<color=#C9821B><b>金币</b></color>和<color=red>钻石</color>，点击<link=help><color=#2F80ED>帮助</color></link>了解<size=48>更多</size>玩法。";

    private static readonly (string Icon, string Title, string Reward, float Progress)[] Tasks =
    {
        ("T/Item/Gold", "捕获 <color=#1E6FB8>20</color> 条小鱼", "金币 ×500", 1f),
        ("T/Item/Heart", "完成 3 次航行", "钻石 ×20", 0.66f),
        ("T/Chest/Gold", "打开一个<color=#C9821B>黄金宝箱</color>", "宝箱钥匙 ×1", 0.3f),
        ("T/Item/Power", "收集魔力云 ×50", "魔力云 ×10", 0.8f),
        ("T/Gem/Ruby", "镶嵌一颗宝石", "金币 ×800", 0f),
        ("T/Item/Gold", "升级船只到 3 级", "金币 ×1200", 0.5f),
        ("T/Item/Heart", "连续登录 7 天", "钻石 ×100", 0.42f),
        ("T/Chest/Silver", "击败 5 条精英鱼", "白银宝箱 ×1", 0.2f),
    };

    public override void Build(SceneContext context)
    {
        var host = context.Host;
        var ui = UiSystem.Current ?? UiSystem.Install(host.Loop);
        if (host is WindowedHost)
        {
            ui.ClipboardRead ??= Raylib_cs.Raylib.GetClipboardText_;
            ui.ControlHeld ??= static () => Raylib_cs.Raylib.IsKeyDown(Raylib_cs.KeyboardKey.LeftControl) || Raylib_cs.Raylib.IsKeyDown(Raylib_cs.KeyboardKey.RightControl);
        }
        if (!host.Loop.DrawPasses.Exists(p => p is UiDrawPass)) host.Loop.DrawPasses.Add(new UiDrawPass());

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().BackgroundColor = UiPalette.Deep;

        var canvas = UiKit.Canvas("UiDemo");
        var root = canvas.RectTransform;
        var bg = UiKit.Stretched("Backdrop", root).SceneObject.AddComponent<Image>();
        bg.Sprite = Image.LoadSprite("T/Bg/Sea");
        bg.Color = new Color(0.75f, 0.85f, 1f);
        bg.RaycastTarget = false;

        var safe = UiKit.Stretched("SafeArea", root);
        safe.SceneObject.AddComponent<SafeAreaFitter>();
        BuildTopBar(safe);
        BuildTaskPanel(safe);
        BuildSettingsPanel(safe);
    }

    private static void BuildTopBar(RectTransform parent)
    {
        var bar = UiKit.Panel("Panel_TopMenu", parent, new Vector2(0, 130), UiPalette.Ocean.WithAlpha(0.92f), 0);
        var rt = bar.RectTransform;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = Vector2.Zero;
        bar.BorderColor = UiPalette.Sky;
        var row = UiKit.Stretched("Counters", rt, 30, 20, 30, 20);
        var h = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        h.Spacing = 24;
        h.ChildAlignment = TextAnchor.MiddleLeft;
        Counter(row, "Gold", "T/Item/Gold", "12345");
        Counter(row, "Heart", "T/Item/Heart", "<color=#FFC23D>860</color>");
        var mail = UiKit.Button("btnMail", rt, "邮件", new Vector2(150, 86), UiPalette.Sea, 36);
        var mrt = (RectTransform)mail.Transform;
        mrt.AnchorMin = mrt.AnchorMax = new Vector2(1, 0.5f);
        mrt.AnchoredPosition = new Vector2(-110, 0);
        UiKit.Badge("RedDot", mrt, "3", 44);
    }

    private static void Counter(RectTransform parent, string name, string icon, string text)
    {
        var pill = UiKit.Panel("Res_" + name, parent, new Vector2(300, 86), UiPalette.Deep.WithAlpha(0.7f), 43);
        pill.BorderColor = UiPalette.Sky.WithAlpha(0.8f);
        pill.ShadowColor = Color.Clear;
        var img = UiKit.Node("imgRes", pill.RectTransform, new Vector2(84, 84)).SceneObject.AddComponent<Image>();
        img.Sprite = Image.LoadSprite(icon);
        img.PreserveAspect = true;
        img.RectTransform.AnchorMin = img.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        img.RectTransform.AnchoredPosition = new Vector2(44, 0);
        var l = UiKit.Label("txtRes", pill.RectTransform, text, 44, UiPalette.White, TextAnchor.MiddleLeft);
        l.RectTransform.Stretch(96, 0, 16, 0);
        l.Wrap = false;
        l.AutoSize = true;
    }

    private static void BuildTaskPanel(RectTransform parent)
    {
        var panel = UiKit.Panel("Panel_Task", parent, new Vector2(960, 1040));
        panel.RectTransform.AnchoredPosition = new Vector2(0, 215);
        var header = UiKit.Panel("Header", panel.RectTransform, new Vector2(520, 104), UiPalette.Sea, 52);
        header.RectTransform.AnchorMin = header.RectTransform.AnchorMax = new Vector2(0.5f, 1);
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
        intro.RectTransform.AnchoredPosition = new Vector2(0, -130 - 55);
        intro.RaycastTarget = true;
        intro.SceneObject.AddComponent<LinkClicks>();

        var list = UiKit.ScrollList("ScrollView", panel.RectTransform, new Vector2(900, 760), 14, 14);
        ((RectTransform)list.Transform).AnchoredPosition = new Vector2(0, -115);
        for (int i = 0; i < Tasks.Length; i++) TaskRow(list.Content!, i);
    }

    private static void TaskRow(RectTransform content, int i)
    {
        var (icon, title, reward, progress) = Tasks[i];
        var row = UiKit.Panel("Item_" + i, content, new Vector2(860, 150), UiPalette.White, 26);
        row.ShadowOffset = 5;
        row.ShadowColor = new Color(0, 0.1f, 0.3f, 0.18f);
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 150;
        var rt = row.RectTransform;
        var iconBg = UiKit.Node("IconBg", rt, new Vector2(118, 118)).SceneObject.AddComponent<Shape>();
        iconBg.Color = UiPalette.Foam;
        iconBg.Radius = 24;
        iconBg.RectTransform.AnchorMin = iconBg.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        iconBg.RectTransform.AnchoredPosition = new Vector2(76, 0);
        var img = UiKit.Node("imgIcon", iconBg.RectTransform, new Vector2(96, 96)).SceneObject.AddComponent<Image>();
        img.Sprite = Image.LoadSprite(icon);
        img.PreserveAspect = true;
        img.RaycastTarget = false;

        var name = UiKit.Label("txtName", rt, title, 38, UiPalette.Ink, TextAnchor.UpperLeft, new Vector2(470, 50));
        name.Wrap = false;
        name.AutoSize = true;
        name.RectTransform.AnchorMin = name.RectTransform.AnchorMax = new Vector2(0, 1);
        name.RectTransform.Pivot = new Vector2(0, 1);
        name.RectTransform.AnchoredPosition = new Vector2(156, -22);
        var rw = UiKit.Label("txtReward", rt, "奖励：" + reward, 30, UiPalette.InkSoft, TextAnchor.UpperLeft, new Vector2(470, 40));
        rw.RectTransform.AnchorMin = rw.RectTransform.AnchorMax = new Vector2(0, 1);
        rw.RectTransform.Pivot = new Vector2(0, 1);
        rw.RectTransform.AnchoredPosition = new Vector2(156, -72);
        var bar = UiKit.ProgressBar("sliderExp", rt, new Vector2(420, 24), progress, progress >= 1 ? UiPalette.Leaf : UiPalette.Gold);
        var brt = (RectTransform)bar.Transform;
        brt.AnchorMin = brt.AnchorMax = new Vector2(0, 0);
        brt.Pivot = new Vector2(0, 0);
        brt.AnchoredPosition = new Vector2(156, 20);

        bool done = progress >= 1;
        var btn = UiKit.Button("btnGet", rt, done ? "领取" : "前往", new Vector2(170, 84), done ? UiPalette.Leaf : UiPalette.Gold, 38);
        var btnRt = (RectTransform)btn.Transform;
        btnRt.AnchorMin = btnRt.AnchorMax = new Vector2(1, 0.5f);
        btnRt.AnchoredPosition = new Vector2(-105, 0);
        var dot = done ? UiKit.Badge("RedDot", btnRt, "", 30) : null;
        var caption = btn.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!;
        btn.OnClick.AddListener(() =>
        {
            if (done)
            {
                caption.Text = "已领取";
                btn.Interactable = false;
                dot?.SceneObject.SetActive(false);
            }
            else caption.Text = "出发";
        });
    }
}
