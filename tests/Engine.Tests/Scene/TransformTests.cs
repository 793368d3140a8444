using System.Numerics;
using Engine.Scene;
using Engine.Tests.Hosting;

namespace Engine.Tests.Scene;

public class TransformTests : HostTestBase
{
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

        AssertNear(new Vector3(10, 2, 0), child.Position);
        AssertNear(new Vector3(0, 1, 0), child.Right);
        child.Position = new Vector3(10, 4, 0);
        AssertNear(new Vector3(2, 0, 0), child.LocalPosition);

        child.SetParent(null);
        AssertNear(new Vector3(10, 4, 0), child.Position);
        Assert.Equal(90, child.EulerAngles.Z, 3);
        AssertNear(new Vector3(2, 2, 1), child.LocalScale);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
