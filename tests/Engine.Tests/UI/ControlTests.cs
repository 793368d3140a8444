/*
 * Builds controls on one canvas, feeds them scripted pointer and key input, and checks their state
 * or the draw commands that a frame leaves in the renderer. The constructor makes the canvas and
 * runs a frame; each test adds its own elements and runs a frame before reading results that
 * depend on drawing or input. Pointer and layout positions have y going up, while draw commands
 * have y going down, so expected rectangles are given from the top of the 1080 x 1920 window.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;

namespace Engine.Tests.UI;

public sealed class ControlTests : UiTestBase
{
    private readonly Canvas _canvas;

    public ControlTests()
    {
        _canvas = NewCanvas();
        Host.Frame();
    }

    [Fact]
    public void InputFieldTakesFocusTypingPasteAndSubmitsOnEnter()
    {
        var field = UiKit.InputField("inputFieldCode", _canvas.Transform, new Vector2(500, 90), "输入礼包码");
        field.CharacterLimit = 12;
        string? submitted = null;
        field.OnSubmit.AddListener(t => submitted = t);
        // Stands for the system clipboard; the line break inside checks that a paste stays on one
        // line.
        Ui.ClipboardRead = () => "VIP\n888";
        Host.Frame();
        var centre = CenterOf((RectTransform)field.Transform);

        Script.Type("ignored");                                           // not focused yet
        Host.Frame();
        Assert.Equal("", field.Text);

        Click(centre);
        Assert.True(field.IsFocused);
        Script.Type("礼包");
        Host.Frame();
        // Both keys go down before the same frame, so V arrives with Control held and pastes
        // instead of typing.
        Script.KeyDown(KeyCode.LeftControl).KeyDown(KeyCode.V);
        Host.Frame();
        // Takes off the last pasted digit, turning 888 into 88.
        Script.KeyDown(KeyCode.Backspace);
        Host.Frame();
        Assert.Equal("礼包VIP88", field.Text);                            // the pasted line break is dropped
        // Enter submits the text and also ends the editing.
        Script.KeyDown(KeyCode.Return);
        Host.Frame();
        Assert.Equal("礼包VIP88", submitted);
        Assert.False(field.IsFocused);

        Click(centre);
        // Setting the text from code keeps the focus, so the typing below still arrives.
        field.Text = "";
        Script.Type("<b>");
        Host.Frame();
        // The bar at the end is the caret of the focused field, present in the label.
        Assert.Equal("<b>|", field.TextComponent!.PlainText);              // typed tags show as typed
        field.Text = "";
        Script.Type(new string('a', 20));
        Host.Frame();
        // 20 characters are typed at once and cut at the limit of 12.
        Assert.Equal(12, field.Text.Length);
        Click(new Vector2(5, 5));                                         // a click elsewhere ends the editing
        Assert.False(field.IsFocused);

        field.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        Click(centre);
        Assert.False(field.IsFocused);                                    // a locked panel's field takes no focus
    }

    [Fact]
    public void SliderFollowsThePointerAndToggleFlipsOnClick()
    {
        var slider = UiKit.Slider("sliderAll", _canvas.Transform, new Vector2(800, 40));
        slider.MaxValue = 80;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        var toggle = UiKit.Toggle("toggle", _canvas.Transform, "自动", false);
        ((RectTransform)toggle.Transform).AnchoredPosition = new Vector2(0, 300);
        Host.Frame();

        var rt = (RectTransform)slider.Transform;
        // The middle of the left edge in window pixels, from which the pointer offsets are
        // measured.
        var left = rt.TransformPoint(new Vector3(rt.Rect.XMin, 0, 0)).XY();
        // 200 of 800 pixels is a quarter, and a quarter of the maximum 80 is 20; the press alone
        // sets the value, with no drag needed.
        Script.MoveTo(left + new Vector2(200, 0)).Press();               // a quarter along
        Host.Frame();
        Script.MoveTo(left + new Vector2(600, 0));                        // dragged to three quarters
        Host.Frame();
        Script.Release();
        Host.Frame();
        // One event per change: the release at the same place adds none.
        Assert.Equal(new[] { 20f, 60f }, seen);
        // The fill is sized by its right anchor, 60 / 80 = 0.75.
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.X, 3);

        var box = (RectTransform)toggle.Transform.Find("Background")!;
        Click(CenterOf(box));
        Assert.True(toggle.IsOn);
        // The check mark is shown by switching its object on and off with the value.
        Assert.True(toggle.Graphic!.SceneObject.ActiveSelf);
        Click(CenterOf(box));
        Assert.False(toggle.IsOn);
    }

    /// <summary>
    /// The filled side keeps its edge: a quarter of 200 is 50 wide, so from the right it starts at
    /// 640 - 50 = 590. With y down, the lower half starts at 910 + 50 = 960.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.LeftOrBottom, 0.25f, 440, 910, 50, 100)]
    [InlineData(FillMethod.Horizontal, FillOrigin.RightOrTop, 0.25f, 590, 910, 50, 100)]
    [InlineData(FillMethod.Vertical, FillOrigin.LeftOrBottom, 0.5f, 440, 960, 200, 50)]
    [InlineData(FillMethod.Vertical, FillOrigin.RightOrTop, 0.5f, 440, 910, 200, 50)]
    public void FilledImagesDrawTheirShare(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        // 200 x 100 centred on the 1080 x 1920 window: target rectangle (440, 910) to (640, 1010), y down.
        var img = Box("bar", _canvas.Transform, new Vector2(200, 100), Vector2.Zero).SceneObject.AddComponent<Image>();
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        Host.Frame();
        // An image without a sprite is drawn as a plain rectangle, so its filled share can be read
        // from this command.
        var r = Renderer.OfKind(DrawKind.FillRect)[0].Rect;
        Assert.Equal(new Rect(x, y, w, h), r);
    }

    [Fact]
    public void RadialFillSweepsAShareOfTheCircleAndSlicedImagesKeepBorders()
    {
        var img = Box("cd", _canvas.Transform, new Vector2(100, 100), Vector2.Zero).SceneObject.AddComponent<Image>();
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillAmount = 0.5f;
        Host.Frame();
        var tris = Renderer.OfKind(DrawKind.Triangle);
        Assert.Equal(32, tris.Count);
        // Neither point may lie right of the centre at x = 540; the 0.01 allows for rounding.
        foreach (var t in tris) Assert.True(t.Points![1].X <= 540.01f && t.Points[2].X <= 540.01f);  // clockwise from the bottom: the left half

        var sprite = new Sprite(new Texture(30, 30), name: "frame") { Border = new Vector4(10, 10, 10, 10) };
        // The same image changes type: the fill amount of 0.5 no longer counts, and the whole 100
        // x 100 rectangle is drawn.
        img.Type = ImageType.Sliced;
        img.Sprite = sprite;
        Host.Frame();
        var sliced = Renderer.OfKind(DrawKind.SpriteSliced)[0];
        Assert.Equal(new Rect(490, 910, 100, 100), sliced.Rect);
        Assert.Equal(1f, sliced.Thickness);
    }

    /// <summary>
    /// 0.375 of a turn is 135 degrees. Clockwise from the bottom that is the lower-left quadrant
    /// and half of the upper-left, ending on the diagonal to the corner. (500, 925) is 40 left and
    /// 35 up from the centre, so it is inside; (530, 915) is 10 left and 45 up, so it is outside.
    /// </summary>
    [Theory]
    [InlineData(true, 500, 950, true)]      // lower-left quadrant: swept whole
    [InlineData(true, 500, 925, true)]      // upper-left, below the edge of the sweep
    [InlineData(true, 530, 915, false)]     // upper-left, beyond the edge
    [InlineData(true, 560, 990, false)]     // right half: not reached
    [InlineData(false, 580, 990, true)]     // counter-clockwise from the bottom: lower-right first
    [InlineData(false, 500, 990, false)]
    public void RadialFillOfASpriteShowsOnlyTheSweptShare(bool clockwise, float x, float y, bool shown)
    {
        // 100 x 100 centred: target (490, 910) to (590, 1010), y down; 0.375 from the bottom is a quadrant and a half.
        var img = Box("cd", _canvas.Transform, new Vector2(100, 100), Vector2.Zero).SceneObject.AddComponent<Image>();
        img.Sprite = new Sprite(new Texture(16, 16), name: "icon");
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillClockwise = clockwise;
        img.FillAmount = 0.375f;
        Host.Frame();
        var sprites = Renderer.OfKind(DrawKind.Sprite);
        // The sprite is drawn in clipped pieces; one without a clip would show the part that is
        // not swept.
        Assert.All(sprites, s => Assert.NotNull(s.Clip));
        // A point counts as shown when at least one piece's clip contains it.
        Assert.Equal(shown, sprites.Exists(s => s.Clip!.Value.Contains(new Vector2(x, y))));
    }

    [Fact]
    public void RotatedShapesTurnWithTheirRectangle()
    {
        var box = Box("card", _canvas.Transform, new Vector2(100, 100), Vector2.Zero);
        var shape = box.SceneObject.AddComponent<Engine.UI.Style.Shape>();
        shape.Radius = 0;
        box.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        Host.Frame();
        // A turned shape is sent as a polygon whose points already hold the rotation, not as an
        // upright rounded rectangle.
        Assert.Empty(Renderer.OfKind(DrawKind.FillRoundedRect));
        var pts = Renderer.OfKind(DrawKind.Polygon)[0].Points!;
        // With y down the top is the smallest Y, so both searches start from the largest float.
        float top = float.MaxValue, left = float.MaxValue;
        foreach (var p in pts) { top = MathF.Min(top, p.Y); left = MathF.Min(left, p.X); }
        // Half the diagonal is 50 × √2, about 70.71, which puts the top corner near 889.29.
        Assert.Equal(960 - 50 * MathF.Sqrt(2), top, 2);     // a diamond: corners on the axes, not a bigger box
        Assert.Equal(540 - 50 * MathF.Sqrt(2), left, 2);
    }

    [Fact]
    public void MasksClipDrawingAndHiddenGroupsDrawNothing()
    {
        var view = Box("view", _canvas.Transform, new Vector2(300, 300), Vector2.Zero);
        view.SceneObject.AddComponent<RectMask2D>();
        Box("child", view, new Vector2(50, 50), Vector2.Zero).SceneObject.AddComponent<Image>();
        var hidden = Box("hidden", _canvas.Transform, new Vector2(50, 50), Vector2.Zero);
        // Alpha 0 drops the group's drawing altogether instead of drawing it transparent, so its
        // image adds no command below.
        hidden.SceneObject.AddComponent<CanvasGroup>().Alpha = 0;
        hidden.SceneObject.AddComponent<Image>();
        Host.Frame();
        var kinds = Renderer.Commands.ConvertAll(c => c.Kind);
        // The exact list matters: the clip has to be pushed before the child and popped after it,
        // and the view has no graphic of its own.
        Assert.Equal(new[] { DrawKind.PushClip, DrawKind.FillRect, DrawKind.PopClip }, kinds);
        // 300 x 300 around the centre (540, 960) starts at 540 - 150 = 390 and 960 - 150 = 810.
        Assert.Equal(new Rect(390, 810, 300, 300), Renderer.Commands[1].Clip);
    }

    [Fact]
    public void WorldSpaceLabelsDrawWhereTheCameraSeesThem()
    {
        // Found by its tag; nothing here hands the camera to the canvas.
        var camObj = new Engine.Scene.SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camObj.AddComponent<Camera>();
        var world = UiKit.Node("Bar", null, new Vector2(2, 1));
        world.SceneObject.AddComponent<Canvas>().RenderMode = Engine.UI.RenderMode.WorldSpace;
        world.LocalPosition = new Vector3(1, 0, 0);
        var label = UiKit.Label("txtHp", world, "12", 1, Color.White, TextAnchor.MiddleCenter, new Vector2(2, 1));
        Host.Frame();
        var text = Renderer.OfKind(DrawKind.Text)[0];
        var cam = camObj.GetComponent<Camera>()!;
        // The text is 1 wide and 1 high around (1, 0), so its top-left corner is at (0.5, 0.5) in
        // the world before the camera maps it.
        var expected = cam.WorldToTarget(new Vector3(1 - 0.5f, 0.5f, 0));    // two 0.5-wide digits, centred
        Assert.Equal(expected.X, text.Position.X, 2);
        // A font size of 1 is one world unit high, so on the target it equals the pixels per unit.
        Assert.Equal(cam.PixelsPerUnit, text.FontSize, 2);
        Assert.Equal("12", label.PlainText);
    }

    [Fact]
    public void AtlasesFindSpritesByNameOrLowerCasedNameAndSheetsCutRowByRow()
    {
        var sheet = new Texture(64, 32, name: "Fish");
        // Names go to cells from left to right: two columns of a 64-wide sheet are 32 each, so the
        // second name starts at x = 32.
        var atlas = SpriteAtlas.FromSheet(sheet, 2, 1, new[] { "fish_lv1", "Fish_Lv2" });
        Assert.Equal(new Rect(32, 0, 32, 32), atlas.GetSprite("Fish_Lv2")!.Region);
        Assert.Same(atlas.GetSprite("fish_lv1"), atlas.GetSprite("Fish_LV1"));    // the lower-cased name is the second try
        // Lower-casing this name changes nothing, so the stored Fish_Lv2 is not matched by either
        // try.
        Assert.Null(atlas.GetSprite("fish_lv2"));                                  // but names are not folded the other way
        Assert.Null(atlas.GetSprite("Fish_Lv3"));

        var rt = Box("hole", _canvas.Transform, new Vector2(100, 100), Vector2.Zero);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rt, new Vector2(540, 960)));
        // The box reaches from 490 to 590 across, so 600 is just outside.
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rt, new Vector2(600, 960)));
        // No camera is passed, so the point is taken as window pixels; the result is measured from
        // the centre, 560 - 540 = 20 and 950 - 960 = -10.
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, new Vector2(560, 950), null, out var local);
        Assert.Equal(new Vector2(20, -10), local);
    }
}
