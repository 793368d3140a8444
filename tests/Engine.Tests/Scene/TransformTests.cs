/*
 * Checks how scene transforms turn local poses into world poses and back, under parents that are
 * rotated, scaled, moved or exchanged. The expected numbers follow one order: a local point is
 * scaled, then rotated, then shifted by its parent's position, and the inverse undoes those steps
 * backwards. Several tests read a world pose before an ancestor changes and again afterwards, so a
 * result remembered from the first read would show as a wrong second one. Vectors are compared
 * through AssertNear, single angles to three decimals.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tests.Hosting;

namespace Engine.Tests.Scene;

public class TransformTests : HostTestBase
{
    /// <summary>
    /// The getter has to give back the same three angles, not merely an equal rotation: 270 may not
    /// return as -90.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(0, 0, 270)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(10, 20, 30)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        Assert.Equal(z, back.Z, 3);
    }

    [Fact]
    public void UnderARotatedScaledParent_WorldAndLocalAgree()
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("c", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);

        // Local (1, 0, 0) is scaled to (2, 0, 0), turned by 90 degrees to (0, 2, 0) and shifted to
        // (10, 2, 0).
        AssertNear(new Vector3(10, 2, 0), child.Position);
        AssertNear(new Vector3(0, 1, 0), child.Right);
        // Going back: (10, 4, 0) less the parent's position is (0, 4, 0), turned back (4, 0, 0),
        // halved (2, 0, 0).
        child.Position = new Vector3(10, 4, 0);
        AssertNear(new Vector3(2, 0, 0), child.LocalPosition);

        // Detaching without a second argument keeps the world pose, so the parent's rotation and
        // scale pass into the child's local values.
        child.SetParent(null);
        AssertNear(new Vector3(10, 4, 0), child.Position);
        Assert.Equal(90, child.EulerAngles.Z, 3);
        AssertNear(new Vector3(2, 2, 1), child.LocalScale);
    }

    [Fact]
    public void AGrandchildAlreadyReadFollowsItsGrandparent()
    {
        var root = new SceneObject("root").Transform;
        var mid = new SceneObject("mid", root).Transform;
        mid.LocalPosition = new Vector3(1, 0, 0);
        var leaf = new SceneObject("leaf", mid).Transform;
        leaf.LocalPosition = new Vector3(0, 2, 0);
        AssertNear(new Vector3(1, 2, 0), leaf.Position);
        AssertNear(new Vector3(-1, -2, 0), leaf.InverseTransformPoint(Vector3.Zero));

        root.Position = new Vector3(10, 0, 0);
        AssertNear(new Vector3(11, 2, 0), leaf.Position);
        root.LocalEulerAngles = new Vector3(0, 0, 90);
        // In root's space the leaf is at (1, 2, 0); turned by 90 degrees that is (-2, 1, 0), and
        // adding 10 gives (8, 1, 0).
        AssertNear(new Vector3(8, 1, 0), leaf.Position);
        AssertNear(new Vector3(8, 1, 0), leaf.TransformPoint(Vector3.Zero));
        AssertNear(new Vector3(1, 0, 0), leaf.InverseTransformPoint(new Vector3(8, 2, 0)));
        AssertNear(new Vector3(10, 1, 0), mid.Position);
    }

    [Fact]
    public void AChildReadBeforeAndAfterItsParentMovesSeesBothPoses()
    {
        var parent = new SceneObject("p").Transform;
        var child = new SceneObject("c", parent).Transform;
        child.LocalPosition = new Vector3(3, 0, 0);
        int before = child.Version;
        AssertNear(new Vector3(3, 0, 0), child.Position);

        parent.LocalPosition = new Vector3(0, 5, 0);
        // Only the parent was touched, yet the child's version must differ, since its world pose
        // did change.
        Assert.NotEqual(before, child.Version);
        AssertNear(new Vector3(3, 5, 0), child.Position);

        // Placing the child in world space goes through the moved parent's inverse.
        parent.LocalScale = new Vector3(2, 2, 1);
        child.Position = new Vector3(4, 5, 0);
        AssertNear(new Vector3(2, 0, 0), child.LocalPosition);
        AssertNear(new Vector3(4, 5, 0), child.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReparentedChildFollowsOnlyItsNewParent(bool worldPositionStays)
    {
        var a = new SceneObject("a").Transform;
        a.Position = new Vector3(1, 0, 0);
        var b = new SceneObject("b").Transform;
        b.Position = new Vector3(0, 1, 0);   // both parents have changed as often, so their versions are alike
        var child = new SceneObject("c", a).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        AssertNear(new Vector3(1, 0, 1), child.Position);

        // Keeping the world position leaves the child at (1, 0, 1); otherwise its local (0, 0, 1)
        // is read under b and gives (0, 1, 1).
        child.SetParent(b, worldPositionStays);
        var placed = worldPositionStays ? new Vector3(1, 0, 1) : new Vector3(0, 1, 1);
        AssertNear(placed, child.Position);

        a.Position = new Vector3(50, 0, 0);
        AssertNear(placed, child.Position);
        b.Position = new Vector3(0, 2, 0);
        AssertNear(placed + new Vector3(0, 1, 0), child.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Turning by 90 degrees in floats leaves tiny remainders where zeros are expected, so
        // exact equality would fail.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
