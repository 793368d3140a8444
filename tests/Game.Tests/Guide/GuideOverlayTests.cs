/*
 * Drives the guide overlay through a small world: an event bus, a tour config, a canvas with one
 * button, the panel and the tour manager. A test adds its steps with Tour, begins with Start and
 * moves on with Next, a button press or a tap on a world object. It then reads the panel's
 * windows, the mask and the shade's hole. Frames are stepped by hand, so a test must run enough of
 * them for the overlay to follow the manager before it checks anything.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Storage;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Style;
using Guide;
using TavrixFrameworkV3;

namespace Game.Tests.Guide;

public class GuideOverlayTests : EngineTest
{
    private readonly EventBus _bus;
    private readonly GuideConfig _config;
    private readonly UICtrl_GeneralGuide _panel;
    private readonly Button _target;

    public GuideOverlayTests()
    {
        // The manager stores the key of a started tour in the preferences and refuses it
        // afterwards; a fresh memory store lets each test start "T" again.
        Preferences.Store = new MemoryPreferenceStore();
        var flow = new SceneObject("Flow");
        _bus = flow.AddComponent<EventBus>();
        flow.AddComponent<URIExecor>();
        var screen = UiKit.Canvas("Screen");
        _target = UiKit.Button("btnShip", screen.RectTransform, "船只", new Vector2(200, 100));
        ((RectTransform)_target.Transform).AnchoredPosition = new Vector2(100, -300);
        _config = new SceneObject("GuideConfig").AddComponent<GuideConfig>();
        _panel = GuideOverlay.Build();
        new SceneObject("Guide").AddComponent<TavrixGuideMgr>();
        // Gives the components just added one frame before a test sends its first message.
        Host.Frame();
    }

    /// <summary>
    /// Files the steps under "T", the key Start asks for, so it must be called before Start.
    /// </summary>
    private void Tour(params StepData[] steps) => _config.guideDatas.Add(new GuideData { Key = "T", Des = "测试", steps = new List<StepData>(steps) });

    /// <summary>
    /// A start request takes more than one frame to show the first line, hence the three frames.
    /// </summary>
    private void Start()
    {
        _bus.broadcast(_bus.GetNewMsg(Evts.StartGuide, "T"), EventBus.DefaultTopic);
        Host.Frames(3);
    }

    /// <summary>
    /// Steps no frame: the manager handles the message inside the broadcast, so a tour that ends
    /// here is already hidden when the call returns.
    /// </summary>
    private void Next() => _bus.broadcast(_bus.GetNewMsg(Evts.ToNextGuide), EventBus.DefaultTopic);

    private TavrixGuide Shade => _panel.tavrixGuide!;

    [Fact]
    public void The_overlay_is_hidden_between_tours_and_cuts_the_hole_only_on_the_last_line()
    {
        Assert.False(_panel.IsShow());
        Tour(new StepData { Des = "船", talk = { "一", "二", "三" }, guideTargetArea = (RectTransform)_target.Transform, guideTarget = _target.SceneObject });
        Start();
        Assert.True(_panel.IsShow());
        var states = new List<(bool Hole, bool Mask)>();
        // Next is sent only after the first two lines, so the third is still showing when the
        // target and the pointer are checked below.
        for (var i = 0; i < 3; i++)
        {
            Host.Frame();
            states.Add((Shade.HasHole, _panel.mask!.ActiveSelf));
            if (i < 2) Next();
        }
        // The first two lines keep the full mask and no hole; the last one swaps the mask for the
        // hole, so that the target can be touched.
        Assert.Equal(new[] { (false, true), (false, true), (true, false) }, states);
        var bounds = _target.RectTransform().WorldBounds();
        var pointer = Shade.guideTransform!;
        Assert.True(pointer.SceneObject.ActiveSelf);
        // One decimal place is enough here, as both positions come from float layout sums.
        Assert.Equal(bounds.Center.X, pointer.Position.X, 1);
        Assert.Equal(bounds.Center.Y, pointer.Position.Y, 1);
        Assert.True(_panel.guideTalks[0].SceneObject.ActiveSelf);
        Next();
        Assert.False(_panel.IsShow());
    }

    [Fact]
    public void A_tour_opening_with_a_picture_shows_no_hole_left_by_the_tour_before()
    {
        Tour(new StepData { Des = "船", talk = { "点这里" }, guideTargetArea = (RectTransform)_target.Transform, guideTarget = _target.SceneObject });
        // A second tour under its own key, since "T" is spent once started.
        _config.guideDatas.Add(new GuideData { Key = "T2", Des = "图", steps = { new StepData { Des = "图", stepType = StepType.img, imgs = { new GuideImgData() } } } });
        Start();
        Host.Frame();
        Assert.True(Shade.HasHole);
        Next();
        Assert.False(_panel.IsShow());
        _bus.broadcast(_bus.GetNewMsg(Evts.StartGuide, "T2"), EventBus.DefaultTopic);
        Host.Frames(3);
        Assert.True(_panel.guideImgs[0].SceneObject.ActiveSelf);
        // The picture has no target, so a hole or pointer seen here could only be the one the
        // first tour cut.
        Assert.False(Shade.HasHole);
        Assert.False(Shade.guideTransform!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_touch_in_the_hole_reaches_the_button_below_and_one_outside_is_caught()
    {
        Tour(new StepData { Des = "船", talk = { "点这里" }, guideTargetArea = (RectTransform)_target.Transform, guideTarget = _target.SceneObject });
        Start();
        Host.Frame();
        var centre = _target.RectTransform().WorldBounds().Center;
        var ray = UiSystem.Current!.Raycaster;
        // The ray meets the button's graphic only because the shade lets points inside the hole
        // through; elsewhere the shade itself is hit and keeps the touch from what lies below.
        Assert.Same(_target.TargetGraphic, ray.Raycast(centre));
        Assert.Same(Shade, ray.Raycast(new Vector2(30, 30)));
    }

    [Fact]
    public void Lines_type_letter_by_letter_with_tags_at_once()
    {
        Tour(new StepData { Des = "字", talk = { "<color=red>ab</color>" } });
        Start();
        var label = _panel.guideTalks[0].talk!;
        // The opening tag comes in one piece with the first letter, so the label never shows a
        // half-written tag.
        Assert.Equal("<color=red>a", label.Text);
        // Just over 0.05 seconds brings the next piece: first "b", then the closing tag as a piece
        // of its own.
        Host.Frame(0.051);
        Assert.Equal("<color=red>ab", label.Text);
        Host.Frame(0.051);
        Assert.Equal("<color=red>ab</color>", label.Text);
    }

    [Fact]
    public void An_empty_line_before_the_last_is_logged_and_skipped_and_pictures_hide_the_talk()
    {
        Utils.DevelopmentMode = true;
        Tour(new StepData { Des = "空", talk = { "", "第二句" } },
            new StepData { Des = "图", stepType = StepType.img, imgs = { new GuideImgData() } });
        Start();
        // The message carries the step's Des and the index of the empty line, here 0.
        Assert.Contains("[UICtrl_GeneralGuide]空 第0条对话内为容空或本地化内容为空", Logs.Of(Engine.Logging.LogType.Log));
        // No Next is sent: the tour leaves the empty line by itself, and these frames also give
        // the second line time to type out in full.
        Host.Frames(20);
        Assert.Equal("第二句", _panel.guideTalks[0].talk!.Text);
        Next();
        Assert.True(_panel.guideImgs[0].SceneObject.ActiveSelf);
        Assert.False(_panel.guideTalks[0].SceneObject.ActiveSelf);
        Assert.False(_panel.mask!.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_world_target_counts_only_inside_its_hole_and_only_once()
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        // Ten units in front of the fish, which stays at the origin, so the projected origin is
        // the middle of the fish.
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        var fish = new SceneObject("Fish");
        // 100 pixels at 100 pixels per unit make a sprite one unit wide, the same size as the
        // collider.
        fish.AddComponent<SpriteRenderer>().Sprite = new Sprite(new Texture(100, 100), pixelsPerUnit: 100);
        fish.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
        Shade._targetCamera = cam.GetComponent<Camera>();
        Tour(new StepData { Des = "鱼", talk = { "点鱼" }, targetType = TargetType._3D, guideTarget3DArea = fish.Transform, guideResponseTarget3D = fish },
            new StepData { Des = "完", talk = { "好" } });
        Start();
        Host.Frame();
        // The response component sits on the target only while its step waits for the tap.
        Assert.NotNull(fish.GetComponent<Obj3DGuideResponse>());
        var centre = cam.GetComponent<Camera>()!.WorldToScreenPoint(Vector3.Zero);
        Assert.False(Shade.Try3DTap(new Vector2(5, 5)));
        Assert.True(Shade.Try3DTap(new Vector2(centre.X, centre.Y)));
        // The accepted tap takes the response component off by the next frame, so a second tap on
        // the same point finds nothing to answer it and the tour does not skip a step.
        Host.Frame();
        Assert.Null(fish.GetComponent<Obj3DGuideResponse>());
        Assert.False(Shade.Try3DTap(new Vector2(centre.X, centre.Y)));
        Host.Frames(10);
        Assert.Equal("好", _panel.guideTalks[0].talk!.Text);
    }

    [Fact]
    public void A_picture_after_a_step_that_rang_a_button_rings_nothing_and_shows_its_name_and_line()
    {
        // The handbook's pictures kept the ring of the run editor's start button, over the sea map's ark button.
        Tour(new StepData { Des = "船", talk = { "点这里" }, guideTargetArea = (RectTransform)_target.Transform, guideTarget = _target.SceneObject },
            new StepData { Des = "图", stepType = StepType.img, imgs = { new GuideImgData { title = "凡间鱼 · 1级", text = "第一张卡" } } });
        Start();
        Host.Frame();
        Assert.True(Shade.HasHole);
        // Pressing the pointed-at button moves the tour on, so no Next is needed to reach the
        // picture.
        _target.Press();
        Host.Frame();
        Assert.True(_panel.guideImgs[0].SceneObject.ActiveSelf);
        Assert.False(Shade.HasHole);
        Assert.False(Shade.guideTransform!.SceneObject.ActiveSelf);
        var window = _panel.guideImgs[0];
        Assert.Equal(("凡间鱼 · 1级", "第一张卡"), (window.txtTitle!.Text, window.txtDesc!.Text));
        _bus.broadcast(_bus.GetNewMsg(Evts.ToNextGuide), EventBus.DefaultTopic);
        Assert.False(_panel.IsShow());
        // The end of the tour also clears the shade's target, so the button is not held for a
        // later tour.
        Assert.Null(Shade._target);
    }

    [Fact]
    public void A_world_target_named_by_the_tour_is_found_when_its_step_shows_and_ringed_through_the_main_camera()
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        // An inactive object of the same name is made first, so the search by name must pass over
        // it to reach the visible receiver.
        var hidden = new SceneObject("JieShou");
        hidden.SetActive(false);
        var receiver = new SceneObject("JieShou");
        // The sprite hangs on a child while the collider is on the receiver, so the hole has to be
        // found for an object with no renderer of its own.
        var view = new SceneObject("view", receiver.Transform);
        view.AddComponent<SpriteRenderer>().Sprite = new Sprite(new Texture(100, 100), pixelsPerUnit: 100);
        receiver.AddComponent<CircleCollider2D>().Radius = 0.5f;
        Tour(new StepData { Des = "接收器", talk = { "点接收器" }, targetType = TargetType._3D, targetName = "JieShou" },
            new StepData { Des = "完", talk = { "好" } });
        Start();
        Host.Frame();
        // The step holds only a name, and the shade is given no camera: the object is looked up by
        // name and the camera through its main-camera tag.
        Assert.Same(receiver, Shade._target3D);
        Assert.True(Shade.HasHole);
        Assert.True(Shade.guideTransform!.SceneObject.ActiveSelf);
        var centre = cam.GetComponent<Camera>()!.WorldToScreenPoint(Vector3.Zero);
        Assert.True(Shade.Try3DTap(new Vector2(centre.X, centre.Y)));
        Host.Frames(10);
        Assert.Equal("好", _panel.guideTalks[0].talk!.Text);
    }
}

/// <summary>
/// Shortens the cast from a button's plain transform to its rectangle; it throws if the button was
/// not built with a RectTransform.
/// </summary>
internal static class ButtonRects
{
    public static RectTransform RectTransform(this Button b) => (RectTransform)b.Transform;
}
