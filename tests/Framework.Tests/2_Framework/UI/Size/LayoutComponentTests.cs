/*
 * Checks the components that fit UI to the screen or to its content: safe area anchors, canvas
 * match, pad-dependent visibility, grid and text sizing, and text templates. Each test builds a
 * small node tree with UiKit, sets the component's fields, and mostly runs a frame before reading
 * the resulting rectangle or state. Expected values are literal numbers, so a change in rounding
 * or in the order of padding and minimum shows up here.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.UI.Size;

public class LayoutComponentTests : EngineTest
{
    /// <summary>
    /// Sets the recording renderer and Screen to the same size, so code reading either one sees the
    /// same dimensions.
    /// </summary>
    private void ScreenOf(int w, int h)
    {
        ((RecordingRenderer)Host.Renderer!).Width = w;
        ((RecordingRenderer)Host.Renderer!).Height = h;
        Screen.SetSize(w, h);
    }

    /// <summary>
    /// On each side the larger of the safe area inset and the margin wins; they are not added. In
    /// the third row the bottom inset is 60 and the margin 120, giving 120/1920 = 0.0625, while the
    /// top margin of 96 gives 1824/1920 = 0.95. In the fourth the left inset 40 beats the margin
    /// 20, giving 40/1080.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080, 60, 0, 60, 0, 0.03125f, 0f, 0.96875f, 1f)]
    [InlineData(1080, 1920, 0, 0, 1080, 1830, 0, 0, 0, 0, 0f, 0f, 1f, 0.953125f)]
    [InlineData(1080, 1920, 0, 60, 1080, 1860, 0, 120, 0, 96, 0f, 0.0625f, 1f, 0.95f)]
    [InlineData(1080, 1920, 40, 0, 1040, 1920, 20, 0, 20, 0, 0.037037037f, 0f, 0.9814815f, 1f)]
    public void The_safe_area_inside_the_margins_becomes_the_anchors(int w, int h, float sx, float sy, float sw, float sh,
        float ml, float mb, float mr, float mt, float minX, float minY, float maxX, float maxY)
    {
        UiSystem.Current!.ScreenSizeOverride = new Vector2(w, h);
        UiSystem.Current.SafeAreaOverride = new Rect(sx, sy, sw, sh);
        var canvas = UiKit.Canvas();
        var rt = UiKit.Node("SafeArea", canvas.RectTransform);
        var safe = rt.SceneObject.AddComponent<SafeAreaSet>();
        safe.SetMargin(ml, mb, mr, mt);
        Assert.Equal(minX, rt.AnchorMin.X, 5);
        Assert.Equal(minY, rt.AnchorMin.Y, 5);
        Assert.Equal(maxX, rt.AnchorMax.X, 5);
        Assert.Equal(maxY, rt.AnchorMax.Y, 5);
        // With zero offsets the anchors alone define the rectangle.
        Assert.Equal((Vector2.Zero, Vector2.Zero), (rt.OffsetMin, rt.OffsetMax));
    }

    /// <summary>
    /// The shown cases have ratios of about 1.78 and 2.37, the hidden ones 1.43 and 0.56. IsPad is
    /// the opposite of shown, so a portrait 1080x1920 screen counts as a pad too. The match starts
    /// from the scaler's own value: 1920x1080 leaves 0.5 alone, and 2560x1080 raises 0 to 0.211.
    /// </summary>
    [Theory]
    [InlineData(2388, 1668, 0.5f, 0.296f, false)]
    [InlineData(1920, 1080, 0.5f, 0.5f, true)]
    [InlineData(1080, 1920, 0.5f, 0f, false)]
    [InlineData(2560, 1080, 0f, 0.211f, true)]
    public void Wide_screens_show_HideByPad_objects_and_lean_the_match(int w, int h, float matchInit, float match, bool shown)
    {
        ScreenOf(w, h);
        var canvas = UiKit.Canvas(match: matchInit);
        var pad = canvas.SceneObject.AddComponent<PadAutoSetPix>();
        var hidden = UiKit.Node("goPadOnly", canvas.RectTransform).SceneObject;
        hidden.AddComponent<HideByPad>();
        var btn = UiKit.Button("btnWide", canvas.RectTransform, "宽屏", new Vector2(200, 80));
        btn.SceneObject.AddComponent<HideByPad>();
        Host.Frame();
        Assert.Equal(match, canvas.SceneObject.GetComponent<CanvasScaler>()!.MatchWidthOrHeight, 3);
        Assert.Equal(shown, hidden.ActiveSelf);
        // A button keeps its object active on every screen and only its label is switched off,
        // unlike the plain node, which is deactivated.
        Assert.True(btn.SceneObject.ActiveSelf);
        Assert.Equal(shown, btn.GetComponentInChildren<Label>()!.Enabled);
        Assert.Equal(!shown, HideByPad.IsPad());
        Assert.NotNull(pad);
    }

    [Fact]
    public void Without_a_scaler_the_match_warns_every_frame()
    {
        Utils.DevelopmentMode = true;
        new SceneObject("NoScaler").AddComponent<PadAutoSetPix>();
        Host.Frames(3);
        Assert.Equal(3, Logs.Of(LogType.Warning).Count(l => l == "[PadAutoSetPix]CanvasScaler 未设置！"));
    }

    /// <summary>
    /// The fixed count gives one dimension and the other is rounded up: 7 cells in 3 columns need 3
    /// rows. Flexible grids first fit cells along the start axis: (330 + 10) / 110 gives 3 columns,
    /// while vertically (250 + 10) / 110 gives 2 rows and so 4 columns. No cells gives 0 by 0, even
    /// with a fixed count.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, GridLayoutGroup.Axis.Horizontal, 3, 7, 400f, 3, 3)]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, GridLayoutGroup.Axis.Horizontal, 2, 5, 400f, 3, 2)]
    [InlineData(GridLayoutGroup.Constraint.Flexible, GridLayoutGroup.Axis.Horizontal, 0, 7, 330f, 3, 3)]
    [InlineData(GridLayoutGroup.Constraint.Flexible, GridLayoutGroup.Axis.Vertical, 0, 7, 330f, 4, 2)]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, GridLayoutGroup.Axis.Horizontal, 3, 0, 400f, 0, 0)]
    public void The_grid_counts_its_cells_by_its_constraint(GridLayoutGroup.Constraint kind, GridLayoutGroup.Axis axis, int count,
        int cells, float side, int columns, int rows)
    {
        var grid = UiKit.Node("Grid", null, new Vector2(side, 250)).SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        grid.ConstraintKind = kind;
        grid.ConstraintCount = count;
        grid.StartAxis = axis;
        Assert.Equal((columns, rows), ContentSizeByGrid.Count(grid, cells, new Vector2(side, 250)));
    }

    /// <summary>
    /// Size is the larger of the cells and the minimum, with padding added afterwards. Nine cells
    /// take 3 * 100 + 2 * 10 = 320 each way, so 340 by 330. One cell falls below the 500 by 350
    /// minimum, giving 520 by 360. Height and Width modes leave the other side at its starting 300
    /// or 250.
    /// </summary>
    [Theory]
    [InlineData(AdjustMode.Both, 1, 520f, 360f)]
    [InlineData(AdjustMode.Both, 9, 340f, 330f)]
    [InlineData(AdjustMode.Height, 9, 300f, 330f)]
    [InlineData(AdjustMode.Width, 9, 340f, 250f)]
    public void The_grid_object_takes_the_cells_size_at_least_its_minimum_plus_padding(AdjustMode mode, int children, float w, float h)
    {
        var parent = UiKit.Node("Min", null, new Vector2(500, 350));
        var rt = UiKit.Node("Grid", null, new Vector2(300, 250));
        var grid = rt.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        grid.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        for (var i = 0; i < children; i++) UiKit.Node("c" + i, rt, new Vector2(100, 100));
        var fit = rt.SceneObject.AddComponent<ContentSizeByGrid>();
        fit.padding = new Vector2(20, 10);
        fit.adjustMode = mode;
        // Only the single-child case has a minimum; the others are sized by their cells alone.
        fit._parent = children == 1 ? parent : null;
        Host.Frame(0.05);
        Assert.Equal(new Vector2(w, h), rt.Size);
    }

    [Fact]
    public void A_text_sized_rectangle_follows_its_labels_preferred_size()
    {
        var canvas = UiKit.Canvas();
        var rt = UiKit.Node("Bubble", canvas.RectTransform, new Vector2(10, 10));
        var label = UiKit.Label("txt", rt, "短", 40);
        // Without wrapping the preferred width grows with the text, which is what the width
        // comparison relies on.
        label.Wrap = false;
        var fit = rt.SceneObject.AddComponent<ContentSizeByText>();
        fit.sizeMode = SizeMode.WidthOnly;
        Host.Frame();
        var w1 = rt.Size.X;
        label.Text = "这是一段更长的说明文字";
        Host.Frame();
        Assert.Equal(label.PreferredWidth, rt.Size.X, 3);
        Assert.True(rt.Size.X > w1);
        // WidthOnly leaves the height at its initial 10.
        Assert.Equal(10f, rt.Size.Y);
    }

    [Fact]
    public void A_text_template_formats_its_arguments_and_keeps_them_across_new_templates()
    {
        var label = UiKit.Label("txt", UiKit.Canvas().RectTransform, "原文");
        var t = label.SceneObject.AddComponent<TextTemplate>();
        Host.Frame();
        // With no arguments and no new template the label keeps its own text.
        t.SetText(Array.Empty<string>());
        Assert.Equal("原文", label.Text);
        t.UpdateTemplateTxt("剩余{0}次");
        t.SetText(new[] { "3" });
        Assert.Equal("剩余3次", label.Text);
        // A new template is formatted at once with the arguments from the last SetText, so "3"
        // needs no second call. An empty template changes nothing.
        t.UpdateTemplateTxt("Left: {0}");
        Assert.Equal("Left: 3", label.Text);
        t.UpdateTemplateTxt("");
        Assert.Equal("Left: 3", label.Text);
    }
}
