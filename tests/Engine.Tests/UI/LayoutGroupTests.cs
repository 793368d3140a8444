/*
 * Checks where the grid, row and column layout groups put their children and what sizes they
 * report or impose. Each test builds a group under a fresh canvas, runs frames so that layout
 * happens, then compares child positions through TopLeft, which measures right and down from the
 * parent's top-left corner. The Grid helper fixes cell size, spacing and padding, so the expected
 * numbers in the grid tests share one step of 110 across and 100 down.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Style;

namespace Engine.Tests.UI;

public sealed class LayoutGroupTests : UiTestBase
{
    private readonly Canvas _canvas;

    public LayoutGroupTests() => _canvas = NewCanvas();

    // Top-left corner of a child relative to the top-left of its parent (x right, y down).
    private static Vector2 TopLeft(RectTransform child)
    {
        // The cast needs a parent that is a RectTransform; a child at the root would fail here.
        var p = (RectTransform)child.Parent!;
        // Corner 1 is the upper left one. World y grows upwards, so the child's y is subtracted
        // from the parent's to count downwards.
        var c = child.GetWorldCorners()[1];
        var pc = p.GetWorldCorners()[1];
        return new Vector2(c.X - pc.X, pc.Y - c.Y);
    }

    private GridLayoutGroup Grid(int cells, Action<GridLayoutGroup> setup)
    {
        var rt = UiKit.Node("grid", _canvas.Transform, new Vector2(1000, 1000));
        var g = rt.SceneObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 80);
        g.Spacing = new Vector2(10, 20);
        g.Padding = new RectOffset(5, 5, 7, 7);
        // The test's own settings go in before the cells are added and the frame is run, so the
        // first layout already uses them.
        setup(g);
        for (int i = 0; i < cells; i++) UiKit.Node("cell" + i, rt);
        Host.Frame();
        return g;
    }

    [Fact]
    public void FixedColumnCountFillsRowsLeftToRight()
    {
        var g = Grid(7, x => { x.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount; x.ConstraintCount = 3; });
        // Seven cells in three columns need three rows, the last holding one cell; the pair is
        // columns, then rows.
        Assert.Equal((3, 3), g.GridShape(7));
        var cells = g.RectTransform.Children;
        Assert.Equal(new Vector2(5, 7), TopLeft((RectTransform)cells[0]));
        Assert.Equal(new Vector2(5 + 2 * 110, 7), TopLeft((RectTransform)cells[2]));
        // Index 4 is the second cell of the second row: one step of 100 + 10 across and one of 80
        // + 20 down from the padding.
        Assert.Equal(new Vector2(5 + 110, 7 + 100), TopLeft((RectTransform)cells[4]));
        Assert.Equal(new Vector2(5, 7 + 200), TopLeft((RectTransform)cells[6]));
        Assert.Equal(new Vector2(100, 80), ((RectTransform)cells[6]).Rect.Size);
        // Cells, the gaps between them and the padding on both sides: 330 wide and 294 high. The
        // empty places in the last row still count.
        Assert.Equal(new Vector2(3 * 100 + 2 * 10 + 10, 3 * 80 + 2 * 20 + 14), g.PreferredSize());
    }

    [Fact]
    public void VerticalStartAxisFillsColumnsFirstAndInactiveCellsAreSkipped()
    {
        var g = Grid(5, x => { x.ConstraintKind = GridLayoutGroup.Constraint.FixedRowCount; x.ConstraintCount = 2; x.StartAxis = GridLayoutGroup.Axis.Vertical; });
        // With cell 1 gone, cells 0 and 2 fill the first column of two and cell 3 opens the
        // second. Had the hole been kept, cell 2 would be in the second column.
        g.RectTransform.GetChild(1).SceneObject.SetActive(false);
        Host.Frame();
        var cells = g.RectTransform.Children;
        Assert.Equal(new Vector2(5, 7), TopLeft((RectTransform)cells[0]));
        Assert.Equal(new Vector2(5, 7 + 100), TopLeft((RectTransform)cells[2]));
        Assert.Equal(new Vector2(5 + 110, 7), TopLeft((RectTransform)cells[3]));
    }

    [Fact]
    public void FlexibleGridFitsAsManyColumnsAsTheWidthHolds()
    {
        var g = Grid(10, _ => { });
        // 1000 less 10 of padding leaves 990. Adding one spacing lets the last column do without
        // its gap: 1000 / 110 rounds down to 9, and ten cells then need two rows.
        Assert.Equal((9, 2), g.GridShape(10));                            // (990 + 10) / 110
    }

    [Fact]
    public void HorizontalGroupWithFitterSizesToItsChildren()
    {
        var rt = UiKit.Node("row", _canvas.Transform, new Vector2(10, 10));
        var h = rt.SceneObject.AddComponent<HorizontalLayoutGroup>();
        h.Spacing = 12;
        h.Padding = new RectOffset(4, 6, 2, 2);
        var fit = rt.SceneObject.AddComponent<ContentSizeFitter>();
        // The row starts at 10 by 10, so the size read later can only come from the fitter
        // applying the group's preferred size.
        fit.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fit.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var a = UiKit.Node("a", rt, new Vector2(50, 30));
        var b = UiKit.Node("b", rt, new Vector2(70, 40));
        Host.Frame();
        // The width adds up children, spacing and padding to 142; the height is the tallest child,
        // 40, plus 2 above and 2 below.
        Assert.Equal(new Vector2(4 + 50 + 12 + 70 + 6, 44), rt.Rect.Size);
        Assert.Equal(new Vector2(4 + 62, 2), TopLeft(b));
        Assert.Equal(new Vector2(4, 2), TopLeft(a));
    }

    [Fact]
    public void VerticalGroupControllingHeightsGivesWrappedLabelsTheirTextHeight()
    {
        var rt = UiKit.Node("tips", _canvas.Transform, new Vector2(200, 600));
        var v = rt.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Widths must be controlled as well as heights: the label's wrapped height depends on the
        // 200 px the column gives it.
        v.ChildControlWidth = v.ChildControlHeight = true;
        v.Spacing = 10;
        var one = UiKit.Label("one", rt, "一行字", 40);
        var two = UiKit.Label("two", rt, "这是两行的文字", 40);                // 7 em in 200: wraps to 2 lines
        // With a line spacing of 1 a line is exactly the font size high, which makes the expected
        // heights 40 and 80.
        one.LineSpacing = two.LineSpacing = 1;
        Host.Frames(2);
        Assert.Equal(new Vector2(200, 40), one.RectTransform.Rect.Size);
        Assert.Equal(new Vector2(200, 80), two.RectTransform.Rect.Size);
        // The first label's 40 px and the spacing of 10 put the second at 50, so the positions
        // follow the heights just set.
        Assert.Equal(new Vector2(0, 50), TopLeft(two.RectTransform));
    }
}
