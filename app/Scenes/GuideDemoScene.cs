/*
 * Builds a fixed HUD on a canvas and then lets bus messages run a guide over it. Build prepares
 * the UI draw pass, the camera, the EventBus and URIExecor components, the HUD and the guide, and
 * adds TourDriver last. From then on TourDriver counts its own updates and broadcasts StartGuide
 * and ToNextGuide through EventBus.instance, so the tour advances by frame count and not by
 * clicks.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Storage;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Style;
using Guide;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>
/// The first sea-map tour over a sea-map HUD stand-in: it starts by itself and steps on to the line that
/// points at the sea-level button, so the mask's hole and the talk box can be seen.
/// </summary>
public sealed class GuideDemoScene : AppScene
{
    public const string SceneName = "guide-demo";

    public override string Name => SceneName;

    public override void Build(SceneContext context)
    {
        var host = context.Host;
        // The pass list belongs to the host and may already hold a UiDrawPass, so one is added
        // only when none is found.
        if (!host.Loop.DrawPasses.Exists(p => p is UiDrawPass)) host.Loop.DrawPasses.Add(new UiDrawPass());
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().BackgroundColor = UiPalette.Deep;
        var flow = new SceneObject("Flow");
        flow.AddComponent<EventBus>();
        flow.AddComponent<URIExecor>();

        BuildHud();
        GuideSetup.Install();
        // The tour runs once per installation; the demo shows it every time.
        Preferences.Store.DeleteKey(GuideConst.S1);
        flow.AddComponent<TourDriver>();
    }

    private static void BuildHud()
    {
        var canvas = UiKit.Canvas("SeaMap");
        var root = canvas.RectTransform;
        var bg = UiKit.Stretched("Backdrop", root).SceneObject.AddComponent<Image>();
        bg.Sprite = Image.LoadSprite("T/Bg/Sea");
        bg.RaycastTarget = false;
        var hud = UiKit.Stretched(PanelNames.Panel_SeaMap, root);
        var bar = UiKit.Panel("TopBar", hud, new Vector2(0, 150), UiPalette.Ocean.WithAlpha(0.92f), 0);
        // Anchors at (0, 1) and (1, 1) stretch the bar over its parent's width, which is why its
        // size has 0 for x; the pivot on the top edge makes the 150 units of height hang
        // downwards.
        bar.RectTransform.AnchorMin = new Vector2(0, 1);
        bar.RectTransform.AnchorMax = Vector2.One;
        bar.RectTransform.Pivot = new Vector2(0.5f, 1);
        bar.RectTransform.AnchoredPosition = Vector2.Zero;
        var level = UiKit.Label("txtLevel", bar.RectTransform, "等级：3", 48, UiPalette.White, TextAnchor.MiddleLeft, new Vector2(360, 80));
        level.RectTransform.AnchorMin = level.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        level.RectTransform.Pivot = new Vector2(0, 0.5f);
        level.RectTransform.AnchoredPosition = new Vector2(140, 0);
        var help = UiKit.Button("btnLevelSea", bar.RectTransform, "?", new Vector2(96, 96), UiPalette.Sea, 52);
        var hrt = (RectTransform)help.Transform;
        hrt.AnchorMin = hrt.AnchorMax = new Vector2(0, 0.5f);
        // With a centred pivot the 96-wide button spans 22 to 118, which leaves it clear of the
        // label, whose left edge sits at 140.
        hrt.AnchoredPosition = new Vector2(70, 0);
        var boss = UiKit.ProgressBar("imgBossStep", bar.RectTransform, new Vector2(420, 36), 0.4f, UiPalette.Coral);
        var brt = (RectTransform)boss.Transform;
        brt.AnchorMin = brt.AnchorMax = new Vector2(1, 0.5f);
        brt.AnchoredPosition = new Vector2(-260, 0);

        var buttons = UiKit.Node("Buttons", hud, new Vector2(980, 170));
        buttons.AnchorMin = buttons.AnchorMax = new Vector2(0.5f, 0);
        buttons.AnchoredPosition = new Vector2(0, 150);
        // Buttons 300 wide, placed 330 apart, leave gaps of 30 and span -480 to 480, inside the
        // 980-wide row.
        Place(UiKit.Button("btnShip", buttons, "船只", new Vector2(300, 140), UiPalette.Gold, 52), -330);
        Place(UiKit.Button("btnBag_Fish", buttons, "图鉴", new Vector2(300, 140), UiPalette.Leaf, 52), 0);
        Place(UiKit.Button("btnExit", buttons, "返航", new Vector2(300, 140), UiPalette.Coral, 52), 330);
    }

    private static void Place(Button b, float x) => ((RectTransform)b.Transform).AnchoredPosition = new Vector2(x, 0);

    // Asks for the tour on the first frame and steps on to the fourth line a little later.
    private sealed class TourDriver : Component
    {
        private int _frame;

        protected override void Update()
        {
            // Frames are counted even while there is no bus, so a message whose frame passes
            // without one is not sent later.
            _frame++;
            var bus = EventBus.instance;
            if (bus == null) return;
            if (_frame == 1) bus.broadcast(bus.GetNewMsg(Evts.StartGuide, GuideConst.S1), EventBus.DefaultTopic);
            else if (_frame is 10 or 20 or 30) bus.broadcast(bus.GetNewMsg(Evts.ToNextGuide), EventBus.DefaultTopic);
        }
    }
}
