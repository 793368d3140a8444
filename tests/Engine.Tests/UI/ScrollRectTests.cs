/*
 * Checks a scroll list of ten rows: its content height, its normalised position, and how it
 * follows, stretches and glides under a scripted pointer. The constructor builds the list and runs
 * a frame, so content and viewport sizes are known before a test starts. Tests then set the
 * position directly or drag from the viewport's centre, running a frame after each pointer change.
 * Normalised 1 is the top and 0 the bottom, while the content's anchored y grows from 0 as it
 * scrolls down.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Style;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests : UiTestBase
{
    private readonly ScrollRect _list;
    /// <summary>
    /// Padding of 16 above and below, ten rows of 100 and nine gaps of 16.
    /// </summary>
    private const float ContentHeight = 16 + 16 + 10 * 100 + 9 * 16;   // 1176
    private const float ViewHeight = 600 - 16;                         // viewport inset by 8 on each side

    public ScrollRectTests()
    {
        var canvas = NewCanvas();
        _list = UiKit.ScrollList("list", canvas.Transform, new Vector2(600, 600));
        for (int i = 0; i < 10; i++)
        {
            var row = UiKit.Node("row" + i, _list.Content!, new Vector2(500, 100));
            // Gives the list's layout the row height to use, which the content height above counts
            // on.
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 100;
        }
        Host.Frame();
    }

    private Vector2 ViewCentre => CenterOf(_list.Viewport!);

    /// <summary>
    /// Presses at the viewport's centre, moves dy in equal steps with a frame for each, and
    /// releases in a frame of its own. A dy of 120 in 3 steps visits 40, 80 and 120; a positive dy
    /// pulls the content up.
    /// </summary>
    private void Drag(float dy, int steps)
    {
        var p = ViewCentre;
        Script.MoveTo(p).Press();
        Host.Frame();
        for (int i = 1; i <= steps; i++) { Script.MoveTo(p + new Vector2(0, dy * i / steps)); Host.Frame(); }
        Script.Release();
        Host.Frame();
    }

    [Fact]
    public void ContentFitsItsRowsAndNormalisedPositionMapsOntoTheScrollRange()
    {
        Assert.Equal(ContentHeight, _list.Content!.Rect.Height, 2);
        Assert.Equal(1f, _list.VerticalNormalizedPosition, 3);           // starts at the top
        _list.VerticalNormalizedPosition = 0.5f;
        // The scroll range is 1176 - 584 = 592, so halfway is an anchored y of 296.
        Assert.Equal((ContentHeight - ViewHeight) * 0.5f, _list.Content.AnchoredPosition.Y, 2);
        _list.VerticalNormalizedPosition = 0f;
        Assert.Equal(ContentHeight - ViewHeight, _list.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void ClampedContentStopsAtItsEnds()
    {
        _list.Movement = ScrollRect.MovementType.Clamped;
        // Without inertia nothing moves after the release, so the position read is where the drag
        // left it.
        _list.Inertia = false;
        // 2000 is far more than the 592 of range, so only clamping can leave the position at
        // exactly 0.
        Drag(2000, 10);                                                  // pull far upwards: towards the bottom end
        Assert.Equal(0f, _list.VerticalNormalizedPosition, 3);
        Drag(-3000, 10);
        Assert.Equal(1f, _list.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ElasticContentStretchesLessThanTheDragAndSpringsBack()
    {
        _list.Inertia = false;
        var p = ViewCentre;
        Script.MoveTo(p).Press();
        Host.Frame();
        for (int i = 1; i <= 4; i++) { Script.MoveTo(p - new Vector2(0, 50 * i)); Host.Frame(); }
        // The list starts at the top, so pulling down makes the anchored y negative; the sign is
        // turned to get the stretch.
        float stretched = -_list.Content!.AnchoredPosition.Y;
        Assert.InRange(stretched, 20f, 199f);                           // a 200 px pull past the top

        Script.Release();
        Host.Frame();
        Host.Frames(60);
        // Inertia is off, so the return to the top within these frames comes from the elastic pull
        // alone.
        Assert.Equal(0f, _list.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void InertiaKeepsTheContentGlidingAndSlowingAfterRelease()
    {
        _list.Movement = ScrollRect.MovementType.Clamped;
        _list.VerticalNormalizedPosition = 1;
        // 120 of the 592 px range leaves room to glide, so the steps measured next are not cut
        // short by the end stop.
        Drag(120, 3);                                                    // a quick flick upwards
        float v0 = _list.Velocity.Y;
        Assert.True(v0 > 100, $"velocity {v0}");
        float y0 = _list.Content!.AnchoredPosition.Y;
        Host.Frame();
        float step1 = _list.Content.AnchoredPosition.Y - y0;
        Host.Frames(10);
        float y1 = _list.Content.AnchoredPosition.Y;
        Host.Frame();
        float step2 = _list.Content.AnchoredPosition.Y - y1;
        // Each step is the movement of a single frame, ten frames apart: the second must be
        // smaller but not yet zero.
        Assert.True(step1 > step2 && step2 > 0, $"{step1} then {step2}");
        Host.Frames(600);
        // The velocity must end at exactly zero, not just shrink towards it.
        Assert.Equal(Vector2.Zero, _list.Velocity);
        Assert.InRange(_list.VerticalNormalizedPosition, 0f, 1f);
    }
}
