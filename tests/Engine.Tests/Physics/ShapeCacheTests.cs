using System.Numerics;
using Engine.Physics;
using Engine.Scene;

namespace Engine.Tests.Physics;

/// <summary>
/// A collider's world shape and box are worked out once per change and kept: every way a trigger's place in the
/// world can change must still make and end its contacts, and the kept box must follow.
/// </summary>
public class ShapeCacheTests : PhysicsTestBase
{
    // A zone on a child of "holder" is brought over a ball by a change above it or of its own shape, without
    // its own transform being set; it leaves when the holder goes far away.
    [Theory]
    [InlineData("move the parent", 0f, 0.6f)]
    [InlineData("scale the parent", 0f, 0.6f)]
    [InlineData("turn the parent", 0f, 2.8f)]     // the bar left lying would miss the ball
    [InlineData("turn a circle's offset", 0f, 2f)]
    public void EveryChangeAboveAZoneMakesAndEndsItsContact(string change, float ballX, float ballY)
    {
        var holder = Obj("holder", 0, 0);
        var zoneObj = new SceneObject("zone", holder.Transform);
        Collider2D zone;
        if (change == "turn a circle's offset")
        {
            var circle = zoneObj.AddComponent<CircleCollider2D>();
            circle.Radius = 0.25f;
            circle.Offset = new Vector2(2, 0);
            zone = circle;
        }
        else
        {
            // A thin bar from x = 1 to x = 3.
            zoneObj.Transform.LocalPosition = new Vector3(2, 0, 0);
            var box = zoneObj.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2, 0.2f);
            zone = box;
        }
        zone.IsTrigger = true;
        var rec = zoneObj.AddComponent<ContactRecorder>();
        Ball("ball", ballX, ballY, 0.2f);
        Steps(1);
        Assert.Empty(rec.Events);
        var before = zone.Bounds;

        switch (change)
        {
            case "move the parent": holder.Transform.Position = new Vector3(-2, 0.6f, 0); break;
            case "scale the parent": holder.Transform.LocalScale = new Vector3(0.1f, 8, 1); break;
            default: holder.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2); break;
        }
        Steps(1);
        Assert.Equal(new[] { "T:Enter:ball" }, rec.Events);
        Assert.NotEqual(before, zone.Bounds);

        holder.Transform.Position = new Vector3(20, 0, 0);
        Steps(1);
        Assert.Equal(new[] { "T:Enter:ball", "T:Exit:ball" }, rec.Events);
    }

    [Fact]
    public void TurnedBoxesMeetOnlyWhereTheirShapesDo()
    {
        // A unit square turned by 45 degrees: its corner reaches x = 0.707, an unturned side only x = 0.5.
        var (zone, col) = Wall("zone", 0, 0, 1, 1);
        col.IsTrigger = true;
        zone.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        var rec = zone.AddComponent<ContactRecorder>();
        var (_, rb, _) = Ball("ball", 0.8f, 0, 0.05f);
        Steps(1);
        Assert.Empty(rec.Events);
        rb.Position = new Vector2(0.68f, 0);
        Steps(1);
        Assert.Equal(new[] { "T:Enter:ball" }, rec.Events);
        Assert.Equal(0.707f, col.Bounds.Max.X, 3);
        Assert.Equal(0.707f, col.ClosestPoint(new Vector2(2, 0)).X, 3);

        // A bar turned the other way, up and to the right of it: their boxes overlap long before the shapes
        // do, which only the turned edges tell (its near face lies on x + y = 2c - 0.283).
        var (bar, bc) = Wall("bar", 1, 1, 2, 0.4f);
        bc.IsTrigger = true;
        bar.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 4);
        Steps(1);
        bar.Transform.Position = new Vector3(0.55f, 0.55f, 0);
        Steps(1);
        Assert.DoesNotContain("T:Enter:bar", rec.Events);
        bar.Transform.Position = new Vector3(0.45f, 0.45f, 0);
        Steps(1);
        Assert.Contains("T:Enter:bar", rec.Events);
    }

    // Turning a point back by an angle uses the cosine and sine kept for the angle; that holds only while
    // cos(-a) = cos(a) and sin(-a) = -sin(a) exactly.
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.7853982f)]
    [InlineData(1.5707964f)]
    [InlineData(2.9f)]
    [InlineData(3.1415927f)]
    [InlineData(100.3f)]
    [InlineData(1e-20f)]
    public void CosineAndSineAreExactlySymmetric(float a)
    {
        Assert.Equal(BitConverter.SingleToInt32Bits(MathF.Cos(a)), BitConverter.SingleToInt32Bits(MathF.Cos(-a)));
        Assert.Equal(BitConverter.SingleToInt32Bits(-MathF.Sin(a)), BitConverter.SingleToInt32Bits(MathF.Sin(-a)));
    }
}
