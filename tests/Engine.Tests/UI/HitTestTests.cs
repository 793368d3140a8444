/*
 * Checks which graphic a screen point hits, given drawing order, canvas groups, masks, canvas
 * sorting, custom filters and world-space cameras. The constructor builds one canvas and runs a
 * frame before each test. Most tests then add graphics and ask the raycaster directly with a point
 * taken from a rectangle's centre. Tests that go through the pointer script a move and run a frame
 * before reading the result, since input is taken up by the frame.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Engine.UI.Style;

namespace Engine.Tests.UI;

public sealed class HitTestTests : UiTestBase
{
    private readonly Canvas _canvas;

    public HitTestTests()
    {
        _canvas = NewCanvas();
        // Gives the canvas its screen size and scale before the tests read positions from
        // rectangles under it.
        Host.Frame();
    }

    /// <summary>
    /// Builds a box and puts an Image on the same object, so the box's rectangle becomes something
    /// the raycaster can hit.
    /// </summary>
    private Image Graphic(string name, Engine.Scene.Transform parent, Vector2 size, Vector2 pos)
    {
        var img = Box(name, parent, size, pos).SceneObject.AddComponent<Image>();
        return img;
    }

    [Fact]
    public void TheTopmostGraphicWinsAndNonTargetsLetThePointerThrough()
    {
        var back = Graphic("back", _canvas.Transform, new Vector2(400, 400), Vector2.Zero);
        var front = Graphic("front", _canvas.Transform, new Vector2(100, 100), Vector2.Zero);
        var centre = CenterOf(front.RectTransform);

        Assert.Same(front, Ui.Raycaster.Raycast(centre));
        // Both images are centred on the same point, so taking the later one out of the targets
        // must expose the one behind it, not end the search.
        front.RaycastTarget = false;
        Assert.Same(back, Ui.Raycaster.Raycast(centre));
        // The 400 px square sits in the middle of the screen and does not reach the corner, so a
        // miss gives null.
        Assert.Null(Ui.Raycaster.Raycast(new Vector2(5, 5)));
    }

    [Fact]
    public void CanvasGroupsThatDoNotBlockRaycastsHideTheirSubtree()
    {
        var back = Graphic("back", _canvas.Transform, new Vector2(400, 400), Vector2.Zero);
        var panel = Box("panel", _canvas.Transform, new Vector2(300, 300), Vector2.Zero);
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var button = Graphic("button", panel, new Vector2(100, 100), Vector2.Zero);
        var centre = CenterOf(button.RectTransform);
        Assert.Same(button, Ui.Raycaster.Raycast(centre));

        group.Alpha = 0;                          // invisible but still blocking, as a faded panel is
        Assert.Same(button, Ui.Raycaster.Raycast(centre));
        // The group sits on the button's parent, so the flag has to apply down the tree: the
        // button stops being hit and the ray goes on to the image behind the panel.
        group.BlocksRaycasts = false;
        Assert.Same(back, Ui.Raycaster.Raycast(centre));
    }

    [Fact]
    public void MasksClipHitsToTheirRectangle()
    {
        var viewport = Box("viewport", _canvas.Transform, new Vector2(200, 200), Vector2.Zero);
        viewport.SceneObject.AddComponent<Mask>();
        var inside = Graphic("inside", viewport, new Vector2(50, 50), Vector2.Zero);
        // Its centre lies 300 above the viewport's, while the viewport reaches only 100 up, so the
        // mask must reject a point that is inside the image itself.
        var outside = Graphic("outside", viewport, new Vector2(50, 50), new Vector2(0, 300));

        Assert.Same(inside, Ui.Raycaster.Raycast(CenterOf(inside.RectTransform)));
        Assert.Null(Ui.Raycaster.Raycast(CenterOf(outside.RectTransform)));
    }

    [Fact]
    public void HigherSortingCanvasesAreHitFirstAndAnswerPointerOverUi()
    {
        var low = Graphic("low", _canvas.Transform, new Vector2(200, 200), Vector2.Zero);
        // The higher sorting order is what decides here: both images have the same size and centre
        // but belong to different canvases.
        var top = NewCanvas(5);
        var high = Graphic("high", top.Transform, new Vector2(200, 200), Vector2.Zero);
        Host.Frame();
        var centre = CenterOf(low.RectTransform);

        Assert.Same(high, Ui.Raycaster.Raycast(centre));
        Script.MoveTo(centre);
        // The scripted position takes effect in this frame; asking before it would give the answer
        // for the old pointer position.
        Host.Frame();
        Assert.True(GameInput.IsPointerOverUi());
        Script.MoveTo(new Vector2(3, 3));
        Host.Frame();
        Assert.False(GameInput.IsPointerOverUi());
    }

    private sealed class LeftHalfOnly : Engine.Scene.Component, IRaycastFilter
    {
        /// <summary>
        /// Splits the 1080 px wide screen down the middle, accepting points left of x 540.
        /// </summary>
        public bool IsRaycastLocationValid(Vector2 screenPoint, object? eventCamera) => screenPoint.X < 540;
    }

    [Fact]
    public void RaycastFiltersDecidePointByPoint()
    {
        var full = Graphic("full", _canvas.Transform, new Vector2(400, 100), Vector2.Zero);
        full.SceneObject.AddComponent(new LeftHalfOnly());
        // The image spans x 340 to 740, so 500 and 600 both lie in its rectangle and only the
        // filter tells them apart.
        Assert.Same(full, Ui.Raycaster.Raycast(new Vector2(500, 960)));
        Assert.Null(Ui.Raycaster.Raycast(new Vector2(600, 960)));
    }

    [Fact]
    public void WorldSpaceCanvasesAreHitThroughTheirCameraAndTheirLinksFound()
    {
        var camObj = new Engine.Scene.SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        var cam = camObj.AddComponent<Engine.Rendering.Camera>();
        // The camera stands off the origin in x and y, so code that ignored its position when
        // turning screen points into world points would miss.
        camObj.Transform.Position = new Vector3(3, -2, -10);
        var bar = UiKit.Node("Bar", null, new Vector2(2, 1));
        bar.SceneObject.AddComponent<Canvas>().RenderMode = Engine.UI.RenderMode.WorldSpace;
        // In world units the 2 by 1 bar covers x 3 to 5 and y -2.5 to -1.5. That is why 4.9 hits
        // below and 5.1 does not.
        bar.LocalPosition = new Vector3(4, -2, 0);
        var fill = Graphic("fill", bar, new Vector2(2, 1), Vector2.Zero);
        var label = UiKit.Label("txtName", bar, "<link=fish>鱼</link>", 1, Engine.Rendering.Color.White, TextAnchor.MiddleCenter, new Vector2(2, 1));
        Host.Frame();

        Vector2 Screen(float x, float y) => cam.WorldToScreenPoint(new Vector3(x, y, 0)).XY();
        Assert.Same(fill, Ui.Raycaster.Raycast(Screen(4.9f, -2.4f)));
        Assert.Null(Ui.Raycaster.Raycast(Screen(5.1f, -2f)));
        // One character at font size 1 is one unit wide and centred at x 4, so the link covers
        // about 3.5 to 4.5; 4.9 is on the label but off the link.
        Assert.Equal("fish", label.GetLinkAt(Screen(4, -2)));
        Assert.Null(label.GetLinkAt(Screen(4.9f, -2f)));

        var track = Graphic("slider", bar, new Vector2(2, 0.4f), new Vector2(0, 0.8f));
        var slider = track.SceneObject.AddComponent<Slider>();
        // The track is centred at x 4 and y -1.2 and runs from x 3 to 5, so a press at 4.5 gives
        // (4.5 - 3) / 2 = 0.75.
        Script.MoveTo(Screen(4.5f, -1.2f)).Press();                      // three quarters along the track
        Host.Frame();
        Assert.Equal(0.75f, slider.NormalizedValue, 3);
    }
}
