/*
 * Checks where a collider's fixture sits while its Rigidbody2D is off, through rb.Parked,
 * col.ParkedOn and the body that holds the fixture. The first test switches off a ball whose
 * single collider goes off with it, and expects the same fixture to wait on the disabled body. The
 * theory runs other arrangements through the same off and on. Both end with the collider attached
 * again and its fixture on the enabled body.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Which fixture is parked on its switched-off body, and how it takes its place again.</summary>
public class ParkedFixturesTests : PhysicsTestBase
{
    [Fact]
    public void AnOnlyColliderGoingOffWithItsBodyStaysOnItAndComesBackAtTheNewPose()
    {
        var (ball, rb, col) = Ball("ball", 0, 0);
        // This trigger gives the ball one contact pair, so the later count of 0 shows that
        // switching off ends pairs without a step.
        Wall("zone", 0, 0, 2, 2).col.IsTrigger = true;
        Phys.Step(0.02f);
        Assert.Equal(1, Phys.ContactPairCount);
        var fixture = col.Fixture!;

        ball.SetActive(false);
        Assert.Same(col, rb.Parked);
        Assert.Same(rb, col.ParkedOn);
        Assert.Same(rb.Body, fixture.Body);
        Assert.False(rb.Body!.Enabled);
        Assert.Empty(rb.Attached);
        Assert.Equal(0, Phys.ContactPairCount);

        ball.Transform.Position = new Vector3(5, 0, 0);
        ball.SetActive(true);
        Assert.Null(rb.Parked);
        Assert.Null(col.ParkedOn);
        Assert.Same(fixture, col.Fixture);
        Assert.Same(rb.Body, fixture.Body);
        Assert.Equal(new Collider2D[] { col }, rb.Attached);
        Assert.True(rb.Body.Enabled);
        Assert.Equal(5f, rb.Body.Position.X);
    }

    public enum Kept { SecondCollider, ColliderOnAChild, ColliderStaysOn, SpinningOffCentre }

    [Theory]
    [InlineData(Kept.SecondCollider)]
    [InlineData(Kept.ColliderOnAChild)]
    [InlineData(Kept.ColliderStaysOn)]
    [InlineData(Kept.SpinningOffCentre)]
    public void AnyOtherBodyGoingOffTakesItsFixturesOffAndGetsThemBack(Kept kept)
    {
        var (ball, rb, circle) = Ball("ball", 0, 0);
        Collider2D col = circle;
        var goesOff = ball;
        if (kept == Kept.SecondCollider) ball.AddComponent<BoxCollider2D>();
        if (kept == Kept.ColliderOnAChild)
        {
            var (child, _) = Wall("child", 0, 0, 1, 1);
            child.Transform.SetParent(ball.Transform);
            // With the circle destroyed, the child's box is the body's one collider, and col
            // follows it for the checks below.
            Engine.Scene.SceneObject.Destroy(col);
            Host.Frame();
            col = child.GetComponent<BoxCollider2D>()!;
        }
        if (kept == Kept.SpinningOffCentre) col.Offset = new Vector2(0.5f, 0);
        Phys.Step(0.02f);
        // Set after the last step, so the 3 must come back exactly.
        if (kept == Kept.SpinningOffCentre) rb.AngularVelocity = 3;

        if (kept == Kept.ColliderStaysOn) rb.Enabled = false; else goesOff.SetActive(false);
        if (kept != Kept.SpinningOffCentre) Assert.Null(rb.Parked);
        if (kept == Kept.ColliderStaysOn) Assert.NotSame(rb.Body, col.Fixture!.Body);

        if (kept == Kept.ColliderStaysOn) rb.Enabled = true; else goesOff.SetActive(true);
        Assert.Null(rb.Parked);
        Assert.Null(col.ParkedOn);
        Assert.Contains(col, rb.Attached);
        Assert.Same(rb.Body, col.Fixture!.Body);
        Assert.True(rb.Body!.Enabled);
        if (kept == Kept.SpinningOffCentre) Assert.Equal(3f, rb.AngularVelocity);
    }
}
