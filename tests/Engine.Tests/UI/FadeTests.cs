/*
 * Checks that alpha and position tweens reach both the component values and the drawn rectangle,
 * running 70 frames to outlast the one-second tweens.
 */
using System.Numerics;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Style;

namespace Engine.Tests.UI;

public sealed class FadeTests : UiTestBase
{
    [Fact]
    public void TweensFadeCanvasGroupsAndMoveAnchoredPositionsAndGroupsFadeTheirGraphics()
    {
        Engine.Tweens.Tweens.Install(Host);
        var canvas = NewCanvas();
        var panel = UiKit.Panel("panel", canvas.Transform, new Vector2(200, 200));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.TweenFade(0.5f, 1f);
        panel.RectTransform.TweenAnchorPos(new Vector2(100, 0), 1f);

        Host.Frames(70);

        Assert.Equal(0.5f, group.Alpha, 3);
        Assert.Equal(new Vector2(100, 0), panel.RectTransform.AnchoredPosition);
        var body = Renderer.OfKind(Engine.Rendering.DrawKind.FillRoundedRect)[1];   // after the shadow
        Assert.Equal(0.5f * panel.Color.A, body.Color.A, 3);
        // The canvas centre is at x 540; the tween adds 100 and half the 200 px width is taken
        // off, so the left edge is back at 540.
        Assert.Equal(540 + 100 - 100, body.Rect.X, 2);
    }
}
