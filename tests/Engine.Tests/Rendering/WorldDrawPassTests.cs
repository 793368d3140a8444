/*
 * Checks what the world draw pass sends to the renderer: which renderers are drawn, in what order,
 * and where they land in target pixels. The constructor connects a recording renderer and one pass
 * to the frame loop; a test then builds a camera and scene objects, runs a frame and reads the
 * recorded commands. Most order tests go through DrawnNames, which runs the frame itself, so scene
 * changes must come before that call. The last test drives the recorder directly to check its clip
 * handling.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tests.Hosting;

namespace Engine.Tests.Rendering;

public class WorldDrawPassTests : HostTestBase
{
    private readonly RecordingRenderer _renderer = new(540, 960);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the recorder and the pass are new
    /// each time. This pass names no camera and draws through the main one, which the test has to
    /// create.
    /// </summary>
    public WorldDrawPassTests()
    {
        Host.Loop.Renderer = _renderer;
        Host.Loop.DrawPasses.Add(new WorldDrawPass(World));
    }

    private static readonly Texture Pixel = new(4, 4, name: "pixel");

    private static Camera MainCamera()
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        // From z = -10 the camera sees greater z as farther away, which the depth order test
        // depends on.
        o.Transform.Position = new Vector3(0, 0, -10);
        var cam = o.AddComponent<Camera>();
        cam.BackgroundColor = Color.Blue;
        return cam;
    }

    /// <summary>
    /// Sprites made with the same order, layer and z differ only in when they were enabled, so the
    /// order of calls to this helper decides ties.
    /// </summary>
    private static SpriteRenderer Sprite(string name, int order, string layer = SortingLayers.Default, float z = 0, int objectLayer = 0)
    {
        var o = new SceneObject(name) { Layer = objectLayer };
        o.Transform.Position = new Vector3(0, 0, z);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(Pixel, name: name);
        r.SortingOrder = order;
        r.SortingLayerName = layer;
        return r;
    }

    /// <summary>
    /// Runs one frame and lists its sprites in drawing order. Repeated calls each expect only their
    /// own frame's names, so the recorder must start afresh every frame. Lines, text and clears are
    /// left out.
    /// </summary>
    private List<string?> DrawnNames()
    {
        Host.Frame();
        var names = new List<string?>();
        foreach (var c in _renderer.Commands)
            if (c.Kind is DrawKind.Sprite or DrawKind.SpriteSliced) names.Add(c.Sprite!.Name);
        return names;
    }

    [Fact]
    public void DrawsByLayerThenOrderThenFartherZThenEnableOrder()
    {
        MainCamera();
        // The default layer comes first, then the defined ones as listed. The layer outweighs the
        // order within it: back with order 100 is still drawn before front with -5.
        SortingLayers.Define("Back", "Front");
        Sprite("front", -5, "Front");
        Sprite("order2", 2);
        Sprite("order1-near", 1, z: 0);
        Sprite("order1-far", 1, z: 5);
        Sprite("tie-first", 3);
        Sprite("tie-second", 3);
        Sprite("back", 100, "Back");
        Assert.Equal(new[] { "order1-far", "order1-near", "order2", "tie-first", "tie-second", "back", "front" }, DrawnNames());
        Assert.Equal(DrawKind.Clear, _renderer.Commands[0].Kind);
        Assert.Equal(Color.Blue, _renderer.Commands[0].Color);
    }

    [Fact]
    public void AGroupDrawsItsGroupedRenderersTogetherInTheirOwnOrderAtItsPlace()
    {
        MainCamera();
        var group = new SceneObject("group").AddComponent<GroupRenderer>();
        // The members' orders 3 and 5 count only inside the group; towards the rest of the scene
        // they stand at the group's order 0. The loose child is not grouped, so its own order 4
        // puts it after the sprite of order 1.
        group.SortingOrder = 0;
        var top = Sprite("member-top", 5);
        var bottom = Sprite("member-bottom", 3);
        var loose = Sprite("loose-child", 4);
        var hidden = Sprite("member-hidden", 6);
        foreach (var member in new[] { top, bottom, hidden }) member.Grouped = true;
        hidden.Visible = false;
        foreach (var child in new[] { top, bottom, loose, hidden }) child.Transform.SetParent(group.Transform, false);
        Sprite("between", 1);
        // The members come where the group's order puts it, before a sprite of order 1 that lies between theirs.
        Assert.Equal(new[] { "member-bottom", "member-top", "between", "loose-child" }, DrawnNames());
        // Taking out one member must leave the other at the group's place.
        top.SceneObject.SetActive(false);
        Assert.Equal(new[] { "member-bottom", "between", "loose-child" }, DrawnNames());
    }

    [Fact]
    public void SkipsInactiveHiddenAndCulledRenderersAndReordersWhenOrderChanges()
    {
        var cam = MainCamera();
        // Clears bit 5 of the mask, so objects on layer 5 are not drawn by this camera.
        cam.CullingMask = ~(1 << 5);
        var a = Sprite("a", 0);
        var b = Sprite("b", 1);
        Sprite("culled", 2, objectLayer: 5);
        var hidden = Sprite("hidden", 3);
        hidden.Visible = false;
        var inactive = Sprite("inactive", 4);
        inactive.SceneObject.SetActive(false);
        Assert.Equal(new[] { "a", "b" }, DrawnNames());

        // The order changes after a frame has been drawn, so an order kept from that frame would
        // be wrong. The new one is b 1, inactive 4, a 9.
        a.SortingOrder = 9;
        inactive.SceneObject.SetActive(true);
        Assert.Equal(new[] { "b", "inactive", "a" }, DrawnNames());
        b.Enabled = false;
        Assert.Equal(new[] { "inactive", "a" }, DrawnNames());
    }

    [Fact]
    public void A_pass_through_its_own_camera_draws_only_that_cameras_layers_over_what_came_before()
    {
        var main = MainCamera();
        main.CullingMask = ~(1 << 29);
        var overlay = new SceneObject("Fx Camera").AddComponent<Camera>();
        // The two masks are complements on layer 29, so neither sprite is drawn twice. The effect
        // has the lower order, 0 against 5, and still comes last because its pass was added after
        // the main one.
        overlay.CullingMask = 1 << 29;
        overlay.ClearsBackground = false;
        Host.Loop.DrawPasses.Add(new WorldDrawPass(World, overlay));
        Sprite("world", 5);
        Sprite("effect", 0, objectLayer: 29);

        Assert.Equal(new[] { "world", "effect" }, DrawnNames());
        // Two passes ran but only the main camera clears; a second clear would wipe out the world
        // drawn before it.
        Assert.Single(_renderer.OfKind(DrawKind.Clear));

        // A disabled camera silences its own pass and leaves the main one alone.
        overlay.Enabled = false;
        Assert.Equal(new[] { "world" }, DrawnNames());
    }

    [Fact]
    public void WithoutMainCameraOnlyTheBackgroundIsCleared()
    {
        Sprite("a", 0);
        Assert.Empty(DrawnNames());
        Assert.Equal(DrawKind.Clear, Assert.Single(_renderer.Commands).Kind);
    }

    [Fact]
    public void SpriteLandsAtItsPivotScaledAndTurnedByItsTransform()
    {
        MainCamera(); // 540 x 960 target: 50 pixels per unit
        var r = Sprite("s", 0);
        r.Transform.Position = new Vector3(1, 2, 0);
        r.Transform.LocalScale = new Vector3(-2, 3, 1);
        r.Transform.EulerAngles = new Vector3(0, 0, 90);
        Host.Frame();
        var cmd = Assert.Single(_renderer.OfKind(DrawKind.Sprite));
        // The target's centre is (270, 480). One unit right adds 50 pixels, and two units up
        // subtract 100 because screen y grows downward.
        Assert.Equal(new Vector2(270 + 50, 480 - 100), cmd.Position);
        // The size is positive although the x scale is -2; the mirroring is reported by the flip
        // instead. Four texture pixels give 4 across at scale 2 and 6 down at scale 3.
        Assert.Equal(4f, cmd.Size.X, 3);
        Assert.Equal(6f, cmd.Size.Y, 3);
        Assert.Equal(-90f, cmd.Rotation, 3); // counter-clockwise in the world is clockwise-negative on screen
        Assert.Equal(SpriteFlip.X, cmd.Flip);
    }

    [Fact]
    public void LineAndTextRenderersDrawInTargetPixels()
    {
        MainCamera();
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.PositionCount = 3;
        line.SetPosition(0, new Vector3(0, 0, 0));
        line.SetPosition(1, new Vector3(1, 0, 0));
        line.SetPosition(2, new Vector3(1, 1, 0));
        line.Width = 0.2f;
        var label = new SceneObject("label").AddComponent<TextLabel>();
        label.Text = "捕鱼";
        label.FontSize = 100; // one world unit tall
        label.SortingOrder = 1;
        Host.Frame();
        var poly = Assert.Single(_renderer.OfKind(DrawKind.Polyline));
        // At 50 pixels per unit the corner (1, 1) becomes (270 + 50, 480 - 50), and the width of
        // 0.2 becomes 10 pixels.
        Assert.Equal(new[] { new Vector2(270, 480), new Vector2(320, 480), new Vector2(320, 430) }, poly.Points);
        Assert.Equal(10f, poly.Thickness, 3);
        var text = Assert.Single(_renderer.OfKind(DrawKind.Text));
        Assert.Equal(50f, text.FontSize, 3);
        Assert.Equal(new Vector2(270 - 50, 480 - 25), text.Position); // centred: two wide characters of 50 px
        // Three positions allow the indices 0 to 2, so 3 is the first one refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.Zero));
    }

    [Fact]
    public void AnOutlinedTextIsItsEightCopiesAroundItThenTheTextOnTop()
    {
        MainCamera();
        var label = new SceneObject("label").AddComponent<TextLabel>();
        label.Text = "3";
        label.FontSize = 72; // 36 px: the outline lies 2 px away
        label.OutlineColor = Color.Black;
        Host.Frame();
        var texts = _renderer.OfKind(DrawKind.Text);
        Assert.Equal(9, texts.Count);
        // The text itself is the last of the nine commands, which puts it on top, and its position
        // is the centre the copies are measured from.
        var at = texts[8].Position;
        Assert.Equal(Color.White, texts[8].Color);
        for (int i = 0; i < 8; i++)
        {
            // The copies go round in steps of 45 degrees, starting to the right. For i = 1 the
            // offset is about 1.41 pixels on both axes.
            float a = i * MathF.PI / 4;
            Assert.Equal(Color.Black, texts[i].Color);
            Assert.Equal(at.X + 2 * MathF.Cos(a), texts[i].Position.X, 3);
            Assert.Equal(at.Y + 2 * MathF.Sin(a), texts[i].Position.Y, 3);
        }
    }

    [Fact]
    public void RecordedClipsIntersectAndUnbalancedPopFails()
    {
        _renderer.BeginFrame();
        _renderer.PushClip(new Rect(0, 0, 100, 100));
        _renderer.PushClip(new Rect(50, 50, 100, 100));
        _renderer.FillRect(new Rect(0, 0, 10, 10), Color.Red);
        _renderer.PopClip();
        _renderer.PopClip();
        _renderer.FillRect(new Rect(0, 0, 10, 10), Color.Red);
        var fills = _renderer.OfKind(DrawKind.FillRect);
        // The clips span 0 to 100 and 50 to 150 on both axes, so their overlap starts at 50 and is
        // 50 wide and high.
        Assert.Equal(new Rect(50, 50, 50, 50), fills[0].Clip);
        Assert.Null(fills[1].Clip);
        Assert.Throws<InvalidOperationException>(() => _renderer.PopClip());
    }
}
