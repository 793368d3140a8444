using System.Numerics;
using Engine.UI;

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
}
