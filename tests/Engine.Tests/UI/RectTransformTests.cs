/*
 * Checks the arithmetic of anchors, pivot, offsets and scale, and what survives when a parent is
 * resized, moved or replaced. No UI modules or frames are needed: the tests set properties and
 * read sizes and world corners straight back. Most hang a child on the rectangle from Parent,
 * which covers x 800 to 1200 and y 400 to 600, with y growing upwards. World corner 0 is the lower
 * left and corner 2 the upper right.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : Engine.Testing.EngineTest
{
    public RectTransformTests() : base(NoModules) { }

    // Parent: 400 x 200 with its pivot at its centre, placed at (1000, 500).
    private static RectTransform Parent()
    {
        var p = UiKit.Node("parent", null, new Vector2(400, 200));
        p.LocalPosition = new Vector3(1000, 500, 0);
        return p;
    }

    /// <summary>
    /// The fourth row stretches over the parent: sizeDelta is added to the anchored span, so 400 -
    /// 20 = 380 and 200 - 40 = 160. The sixth spans the middle half, 200 wide; its left pivot sits
    /// at 800 + 100 + 5 = 905. With anchors together, as in the first row, sizeDelta is the size
    /// itself.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> rect size, world lower-left corner
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 0, 0, 100, 50, 950, 475)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 100, 50, 10, 20, 100, 50, 810, 420)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 100, 50, -10, -20, 100, 50, 1090, 530)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -20, -40, 0, 0, 380, 160, 810, 420)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0, 30, 0, 0, 400, 30, 800, 570)]
    [InlineData(0.25f, 0f, 0.75f, 1f, 0f, 0f, 0, 0, 5, 0, 200, 200, 905, 400)]
    [InlineData(0.5f, 0f, 0.5f, 0f, 0.5f, 0f, 60, 60, 0, 10, 60, 60, 970, 410)]
    public void AnchorsPivotAndOffsetsPlaceTheRectangle(float aMinX, float aMinY, float aMaxX, float aMaxY, float px, float py,
        float sdX, float sdY, float apX, float apY, float w, float h, float cornerX, float cornerY)
    {
        var child = UiKit.Node("child", Parent());
        child.AnchorMin = new Vector2(aMinX, aMinY);
        child.AnchorMax = new Vector2(aMaxX, aMaxY);
        child.Pivot = new Vector2(px, py);
        child.SizeDelta = new Vector2(sdX, sdY);
        child.AnchoredPosition = new Vector2(apX, apY);

        Assert.Equal(new Vector2(w, h), child.Rect.Size);
        var corners = child.GetWorldCorners();
        Assert.Equal(cornerX, corners[0].X, 3);
        Assert.Equal(cornerY, corners[0].Y, 3);
        Assert.Equal(cornerX + w, corners[2].X, 3);
        Assert.Equal(cornerY + h, corners[2].Y, 3);
        // Reading back must give what was set, though the position is held relative to anchors
        // that were changed just before.
        Assert.Equal(new Vector2(apX, apY), child.AnchoredPosition);
    }

    [Fact]
    public void ChildrenFollowAParentThatResizesKeepingTheirAnchoredPositions()
    {
        var parent = Parent();
        var corner = UiKit.Node("corner", parent, new Vector2(40, 40));
        // Anchors on the parent's upper right corner, so the child has to travel with that corner
        // when the parent grows.
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.AnchoredPosition = new Vector2(-30, -30);
        var fill = UiKit.Stretched("fill", parent, 10, 10, 10, 10);

        parent.SizeDelta = new Vector2(600, 300);

        Assert.Equal(new Vector2(-30, -30), corner.AnchoredPosition);
        // The parent's centre stays at (1000, 500) while its half size becomes 300 by 150; the
        // anchored offset of -30 is then taken off that corner.
        Assert.Equal(new Vector3(1000 + 300 - 30, 500 + 150 - 30, 0), corner.Position);
        // The stretched child keeps its margins of 10, not its size: 600 - 20 by 300 - 20.
        Assert.Equal(new Vector2(580, 280), fill.Rect.Size);
        Assert.Equal(new Vector2(10, 10), fill.OffsetMin);
        Assert.Equal(new Vector2(-10, -10), fill.OffsetMax);
    }

    [Fact]
    public void OffsetsPivotAndScaleChangeWorldCornersAsExpected()
    {
        var child = UiKit.Node("child", Parent(), new Vector2(100, 100));
        // Both anchors are at the parent's centre, so the two offsets are corners measured from
        // it, and their difference is the new size.
        child.OffsetMin = new Vector2(-100, -50);
        child.OffsetMax = new Vector2(100, 50);
        Assert.Equal(new Vector2(200, 100), child.Rect.Size);

        // The pivot point stays at the parent's centre, so the lower left corner moves there.
        // Scaling by 2 works around that point, which leaves corner 0 in place and puts corner 2
        // at 1000 + 400 and 500 + 200.
        child.Pivot = new Vector2(0, 0);     // the pivot moves; the anchored position stays
        child.LocalScale = new Vector3(2, 2, 1);
        var c = child.GetWorldCorners();
        Assert.Equal(new Vector3(1000, 500, 0), c[0]);
        Assert.Equal(new Vector3(1400, 700, 0), c[2]);
    }

    [Fact]
    public void ReparentingWithLocalValuesKeepsTheAnchoredPosition()
    {
        var a = Parent();
        var b = UiKit.Node("b", null, new Vector2(800, 800));
        var child = UiKit.Node("child", a, new Vector2(10, 10));
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        child.AnchoredPosition = new Vector2(15, 25);

        // Passing false keeps the local layout, not the world position: the child moves to the
        // same offset from the new parent's corner.
        child.SetParent(b, false);

        Assert.Equal(new Vector2(15, 25), child.AnchoredPosition);
        // The new parent is 800 square and centred on the origin, so its lower left corner is at
        // (-400, -400).
        Assert.Equal(new Vector3(-400 + 15, -400 + 25, 0), child.Position);
    }

    [Fact]
    public void ALocalPositionSetDirectlyIsTheAnchoredPositionAReparentingKeeps()
    {
        var a = Parent();
        var b = UiKit.Node("b", null, new Vector2(800, 800));
        var child = UiKit.Node("child", a, new Vector2(10, 10));
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        // The old parent's lower left corner is at (-200, -100) from its pivot, so this local
        // position amounts to an anchored position of (15, 25). Both ways of setting a position
        // must stay in step, or the reparenting would restore an old one.
        child.LocalPosition = new Vector3(-200 + 15, -100 + 25, 0);

        child.SetParent(b, false);

        Assert.Equal(new Vector2(15, 25), child.AnchoredPosition);
        Assert.Equal(new Vector3(-400 + 15, -400 + 25, 0), child.Position);
    }

    [Fact]
    public void AMovingAncestorLeavesTheLocalLayoutAlone()
    {
        var top = UiKit.Node("top", null, new Vector2(1000, 1000));
        var parent = UiKit.Node("parent", top, new Vector2(400, 200));
        var child = UiKit.Node("child", parent, new Vector2(10, 10));
        child.AnchorMin = child.AnchorMax = Vector2.One;
        child.AnchoredPosition = new Vector2(-5, -5);
        Assert.Equal(new Vector3(195, 95, 0), child.Position);
        // Taken after the first position read, so the layout is already worked out and a later
        // rise could only come from moving the ancestor.
        int rectVersion = child.RectVersion;

        top.LocalPosition = new Vector3(100, 50, 0);
        top.LocalScale = new Vector3(2, 2, 1);

        Assert.Equal(new Vector2(-5, -5), child.AnchoredPosition);
        Assert.Equal(new Vector3(195, 95, 0), child.LocalPosition);
        // Moving and scaling an ancestor must not count as a change of this rectangle, while its
        // world position must still be renewed.
        Assert.Equal(rectVersion, child.RectVersion);
        // The local offset (195, 95) is doubled by the ancestor's scale and then shifted by (100,
        // 50).
        Assert.Equal(new Vector3(100 + 390, 50 + 190, 0), child.Position);
        child.SetParent(top, false);
        Assert.Equal(new Vector2(-5, -5), child.AnchoredPosition);
    }

    [Fact]
    public void SizeFromAParentEdgeAnchorsToThatEdge()
    {
        var child = UiKit.Node("child", Parent());
        // The inset is measured inwards from the edge: the top is at 600 - 20 = 580 and the bottom
        // 50 lower. The second call sets x from 830 to 900 and must leave these y values alone.
        child.SetInsetAndSizeFromParentEdge(Edge.Top, 20, 50);
        child.SetInsetAndSizeFromParentEdge(Edge.Left, 30, 70);
        var c = child.GetWorldCorners();
        Assert.Equal(new Vector3(830, 530, 0), c[0]);
        Assert.Equal(new Vector3(900, 580, 0), c[2]);
    }
}
