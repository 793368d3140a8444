using System.Numerics;
using Engine.UI;
using Engine.UI.Style;

namespace Engine.Tests.UI;

public sealed class CanvasScalerTests : UiTestBase
{
    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(1920, 1080, 0.5f, 1f)]       // wider and shorter: the blend in log space cancels out
    [InlineData(1920, 1080, 0f, 1.7777778f)]
    [InlineData(720, 1600, 1f, 0.8333333f)]
    public void ScaleFactorMatchesWidthOrHeight(int w, int h, float match, float expected)
    {
        var canvas = NewCanvas();
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.MatchWidthOrHeight = match;
        Ui.ScreenSizeOverride = new Vector2(w, h);

        Host.Frame();

        Assert.Equal(expected, canvas.ScaleFactor, 4);
        // The canvas covers the window in reference units; its world space is window pixels.
        Assert.Equal(new Vector2(w, h) / expected, canvas.RectTransform.Rect.Size);
        var c = canvas.RectTransform.GetWorldCorners();
        Assert.Equal(new Vector3(0, 0, 0), c[0]);
        Assert.Equal(w, c[2].X, 2);
        Assert.Equal(h, c[2].Y, 2);
    }

    [Fact]
    public void ElementsAnchoredToCornersStayThereWhenTheWindowChanges()
    {
        var canvas = NewCanvas();
        var badge = Box("badge", canvas.Transform, new Vector2(100, 100), Vector2.Zero);
        badge.AnchorMin = badge.AnchorMax = Vector2.One;
        badge.AnchoredPosition = new Vector2(-50, -50);

        foreach (var (w, h) in new[] { (540, 960), (1080, 1920), (800, 1000) })
        {
            Ui.ScreenSizeOverride = new Vector2(w, h);
            Host.Frame();
            var c = badge.GetWorldCorners();
            Assert.Equal(w, c[2].X, 2);
            Assert.Equal(h, c[2].Y, 2);
            Assert.Equal(100 * canvas.ScaleFactor, c[2].X - c[0].X, 2);
        }
    }

    [Fact]
    public void SafeAreaFitterAnchorsToTheSafeArea()
    {
        var canvas = NewCanvas();
        var area = Box("safe", canvas.Transform, new Vector2(10, 10), Vector2.Zero);
        area.SceneObject.AddComponent<SafeAreaFitter>();
        Ui.ScreenSizeOverride = new Vector2(1080, 1920);
        Ui.SafeAreaOverride = new Engine.Rendering.Rect(0, 60, 1080, 1780);

        Host.Frame();

        Assert.Equal(new Vector2(0, 60f / 1920), area.AnchorMin);
        Assert.Equal(new Vector2(1, 1840f / 1920), area.AnchorMax);
        Assert.Equal(new Vector2(1080, 1780), area.Rect.Size);
    }

    [Theory]
    [InlineData(1280, 800)]   // wide: the frame stands in the middle, full height
    [InlineData(540, 1200)]   // tall: full width, in the middle
    [InlineData(540, 960)]    // the reference's own shape: the frame is the window
    public void A_framed_canvas_keeps_its_layout_centred_and_a_window_fill_reaches_the_windows_edges(int w, int h)
    {
        var canvas = UiKit.Canvas("Framed");
        canvas.FrameSize = UiKit.ReferenceResolution;
        var panel = UiKit.Stretched("panel", canvas.Transform);
        var corner = Box("corner", panel, new Vector2(100, 100), Vector2.Zero);
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.AnchoredPosition = new Vector2(-50, -50);
        var back = UiKit.WindowBackdrop("back", panel);
        var strip = UiKit.WindowBackdrop("strip", panel, vertical: false);
        Ui.ScreenSizeOverride = new Vector2(w, h);

        Host.Frame();

        var s = canvas.ScaleFactor;
        var frame = UiKit.ReferenceResolution * s;
        var left = (w - frame.X) / 2;
        var bottom = (h - frame.Y) / 2;
        // The corner element sits in the frame's corner, not the window's.
        var c = corner.GetWorldCorners();
        Assert.Equal(left + frame.X, c[2].X, 1);
        Assert.Equal(bottom + frame.Y, c[2].Y, 1);
        // The backdrop covers the window; the strip spans it across and keeps the frame's height.
        var b = back.GetWorldCorners();
        Assert.Equal((0f, 0f, (float)w, (float)h), (MathF.Round(b[0].X, 1), MathF.Round(b[0].Y, 1), MathF.Round(b[2].X, 1), MathF.Round(b[2].Y, 1)));
        var st = strip.GetWorldCorners();
        Assert.Equal((0f, (float)w), (MathF.Round(st[0].X, 1), MathF.Round(st[2].X, 1)));
        Assert.Equal(bottom + frame.Y, st[2].Y, 1);
        // Backdrops go behind what the panel holds.
        Assert.Equal(0, strip.GetSiblingIndex());
    }
}
