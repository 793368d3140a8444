/*
 * Checks that layout work is done only where something changed, and that the game's canvas scales
 * to fit any window. The first test reads the LayoutPasses counter before and after quiet frames,
 * a text change and a screen change. The second sets a screen size, runs a frame and checks the
 * scale and the corners of a full-width top bar.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Style;

namespace Engine.Tests.UI;

public sealed class LayoutOncePerChangeTests : UiTestBase
{
    [Fact]
    public void OnlyTheCanvasWhoseTreeChangedIsLaidOutAgain()
    {
        var labels = new Label[3];
        for (int i = 0; i < 3; i++)
        {
            // Three canvases with the same content, so a pass count shows how many of them were
            // laid out.
            var canvas = UiKit.Canvas("Panel" + i, i);
            var column = UiKit.Node("column", canvas.Transform, new Vector2(200, 600));
            var v = column.SceneObject.AddComponent<VerticalLayoutGroup>();
            v.ChildControlWidth = v.ChildControlHeight = true;
            labels[i] = UiKit.Label("tip", column, "一行字", 40);
            labels[i].LineSpacing = 1;
        }
        // Lets the first layouts finish, so that the count taken next is a stable base to compare
        // with.
        Host.Frames(3);
        int settled = Ui.LayoutPasses;
        Host.Frames(5);
        Assert.Equal(settled, Ui.LayoutPasses); // nothing changed: no tree is walked

        labels[1].Text = "这是两行的文字"; // wraps to two lines in 200
        Host.Frame();
        // Seven characters at 40 px need 280, so the text takes two lines in 200 and the label
        // grows from 40 to 80.
        Assert.Equal(new Vector2(200, 80), labels[1].RectTransform.Rect.Size);
        Assert.Equal(new Vector2(200, 40), labels[0].RectTransform.Rect.Size);
        int afterChange = Ui.LayoutPasses;
        Assert.InRange(afterChange - settled, 1, 2); // that canvas alone, plus the pass that finds it settled
        Host.Frames(3);
        Assert.Equal(afterChange, Ui.LayoutPasses);

        Ui.ScreenSizeOverride = new Vector2(900, 600); // every canvas fits the new screen
        Host.Frame();
        // At least one more pass for each of the three canvases, as the screen size affects them
        // all.
        Assert.True(Ui.LayoutPasses >= afterChange + 3);
    }

    /// <summary>
    /// The scale is the smaller of w / 1080 and h / 1920. For 720 x 990 these are 0.667 and
    /// 0.515625, so the height wins; for 540 x 1200 they are 0.5 and 0.625, so the width does.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(720, 990, 0.515625f)]  // wider than 9:16: the height decides
    [InlineData(900, 600, 0.3125f)]
    [InlineData(540, 1200, 0.5f)]      // narrower: the width decides
    public void TheGamesCanvasFitsTheWholeReferenceScreenIntoAnyWindow(int w, int h, float scale)
    {
        var canvas = UiKit.Canvas("Game");
        var topBar = UiKit.Node("topBar", canvas.Transform, new Vector2(1080, 120));
        topBar.AnchorMin = topBar.AnchorMax = new Vector2(0.5f, 1);
        // The bar is 120 high, so its centre 60 below the top anchor puts its upper edge right on
        // the screen's.
        topBar.AnchoredPosition = new Vector2(0, -60);
        Ui.ScreenSizeOverride = new Vector2(w, h);
        Host.Frame();
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        var c = topBar.GetWorldCorners();
        // As wide as the reference screen, the bar would stick out at the sides if the scale
        // followed the height in a narrow window. The small margin allows for float rounding.
        Assert.True(c[0].X >= -0.01f && c[2].X <= w + 0.01f, "the top bar is cut at the sides");
        Assert.True(c[2].Y <= h + 0.01f && c[0].Y >= 0, "the top bar is cut at the top");
    }
}
