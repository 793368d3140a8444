/*
 * Switches a ball off, alters it, switches it on and checks what the physics world then makes of
 * it. A post, wall or zone with a ContactRecorder shows which contacts were reported, while point
 * queries show where shapes can be found. The tests cover changed settings, repeated reuse,
 * destroyed parts and a collider on a child object. Distances are chosen so that the ball overlaps
 * its neighbour only if it has the expected size, place and layer.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scene;

namespace Engine.Tests.Physics;

/// <summary>
/// Objects with a rigid body and its collider switched off and on as a whole, the way pools hand them out and
/// take them back: whatever happened while they were off, they come back as a freshly enabled one would.
/// </summary>
public class PooledBodyTests : PhysicsTestBase
{
    /// <summary>
    /// What is done to the ball while it is off. Moved adds nothing to the new position that every
    /// case gets, so it is the plain case to compare the others with.
    /// </summary>
    public enum Change { Moved, Radius, Trigger, Layer, Velocity, Static, Mass, Density, ColliderOff, BodyOff }

    [Theory]
    [InlineData(Change.Moved)]
    [InlineData(Change.Radius)]
    [InlineData(Change.Trigger)]
    [InlineData(Change.Layer)]
    [InlineData(Change.Velocity)]
    [InlineData(Change.Static)]
    [InlineData(Change.Mass)]
    [InlineData(Change.Density)]
    [InlineData(Change.ColliderOff)]
    [InlineData(Change.BodyOff)]
    public void A_body_switched_off_with_its_collider_comes_back_with_what_changed_meanwhile(Change change)
    {
        // Needed by the Layer case: the post is on layer 0, so a ball put on layer 3 must come
        // back without meeting it.
        Phys.IgnoreLayerCollision(0, 3);
        var (post, _) = Wall("post", 5, 0, 1, 1);
        var postRec = post.AddComponent<ContactRecorder>();
        var (ball, rb, col) = Ball("ball", 0, 0, 0.5f);
        Steps(2);
        ball.SetActive(false);
        // Back overlapping the post, which every case but the collider switched off or on another layer reports.
        ball.Transform.Position = new Vector3(4.2f, 0, 0);
        switch (change)
        {
            // At x = 4.2 the usual radius of 0.5 reaches 4.7, past the post's face at 4.5; a
            // radius of 0.2 ends at 4.4, short of it.
            case Change.Radius: col.Radius = 0.2f; break;
            case Change.Trigger: col.IsTrigger = true; break;
            case Change.Layer: ball.Layer = 3; break;
            case Change.Velocity: rb.Velocity = new Vector2(0, 5); break;
            case Change.Static: rb.BodyType = RigidbodyType2D.Static; rb.Velocity = new Vector2(0, 5); break;
            case Change.Mass: rb.Mass = 3; break;
            case Change.Density: col.Density = 4; break;
            case Change.ColliderOff: col.Enabled = false; break;
            case Change.BodyOff: rb.Enabled = false; break;
        }
        ball.SetActive(true);
        // Asked before any step: the place the ball left must be empty as soon as it is switched
        // on.
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Phys.Step(0.02f);

        var at = new Vector2(4.2f, 0);
        switch (change)
        {
            case Change.Radius:
                // Too small to reach the post now; found only within its new size.
                Assert.Empty(postRec.Events);
                Assert.Null(Physics2D.OverlapPoint(at + new Vector2(0, 0.3f)));
                Assert.Equal("ball", Physics2D.OverlapPoint(at + new Vector2(0, 0.15f))!.Name);
                Assert.Equal(MathF.PI * 0.04f, rb.Mass, 3);
                break;
            case Change.Trigger:
                Assert.Equal(new[] { "T:Enter:ball" }, postRec.Events);
                Assert.Equal(4.2f, rb.Position.X, 3); // not pushed out
                break;
            case Change.Layer:
                Assert.Empty(postRec.Events);
                Assert.Null(Physics2D.OverlapPoint(at, 1 << 0));
                Assert.Equal("ball", Physics2D.OverlapPoint(at, 1 << 3)!.Name);
                break;
            case Change.ColliderOff:
                Assert.Empty(postRec.Events);
                Assert.Null(Physics2D.OverlapPoint(at));
                Assert.Null(col.AttachedRigidbody);
                // With no collider to take a mass from, the body reads 1 instead of the ball's
                // usual 0.785.
                Assert.Equal(1f, rb.Mass);
                break;
            case Change.BodyOff:
                // A static collider of its own now, where the object stands.
                Assert.Null(col.AttachedRigidbody);
                Assert.Same(col, Physics2D.OverlapPoint(at - new Vector2(0.3f, 0)));
                col.Enabled = false;
                Assert.Null(Physics2D.OverlapPoint(at - new Vector2(0.3f, 0)));
                // Nothing of it stays in the way either.
                var (_, probe, _) = Ball("probe", 4.0f, -3, 0.2f);
                // Its path covers x from 3.8 to 4.2, through where the ball stood but clear of the
                // post at 4.5. Unhindered it gets from y = -3 to 3 in 30 steps.
                probe.Velocity = new Vector2(0, 10);
                Steps(30);
                Assert.True(probe.Position.Y > 2, "the probe was stopped at " + probe.Position);
                break;
            default:
                // Met in the first step back, like a collider added where it stands.
                Assert.Equal(new[] { "C:Enter:ball" }, postRec.Events);
                Assert.Equal("ball", Physics2D.OverlapPoint(new Vector2(rb.Position.X, rb.Position.Y))!.Name);
                Assert.Same(rb, col.AttachedRigidbody);
                break;
        }
        switch (change)
        {
            // One step of 0.02 at speed 5 is 0.1. The Static case sets the same velocity and must
            // stay at 0.
            case Change.Velocity: Assert.Equal(0.1f, rb.Position.Y, 3); break;
            case Change.Static: Assert.Equal(0f, rb.Position.Y, 3); break;
            case Change.Mass: Assert.Equal(3f, rb.Mass, 3); break;
            // Mass is area times density: π * 0.5² * 4 here, and the same with a density of 1 in
            // the Moved case.
            case Change.Density: Assert.Equal(MathF.PI * 0.25f * 4, rb.Mass, 3); break;
            case Change.Moved: Assert.Equal(MathF.PI * 0.25f, rb.Mass, 3); break;
        }
    }

    [Fact]
    public void Contacts_of_a_pooled_object_end_once_and_nothing_is_met_where_it_was()
    {
        var (zone, zoneCol) = Wall("zone", 0, 0, 0.6f, 0.6f);
        zoneCol.IsTrigger = true;
        var zoneRec = zone.AddComponent<ContactRecorder>();
        // The wall's lower face is at 1.0 - 0.5 = 0.5, just where the ball's top is, so the first
        // step reports both this contact and the zone's.
        var (wall, _) = Wall("wall", 0, 1.0f, 4, 1);
        var wallRec = wall.AddComponent<ContactRecorder>();
        var (ball, rb, _) = Ball("ball", 0, 0);
        var ballRec = ball.AddComponent<ContactRecorder>();
        var hits = new Collider2D[4];
        Phys.Step(0.02f);

        for (int round = 0; round < 3; round++)
        {
            ball.SetActive(false);
            ball.Transform.Position = new Vector3(10 + round, 0, 0);
            ball.SetActive(true);
            rb.Velocity = Vector2.Zero;
            Steps(3);
            int n = Physics2D.OverlapPoint(Vector2.Zero, hits);
            // Only the first n entries are results of this query; the array is reused over the
            // rounds.
            Assert.DoesNotContain(hits.Take(n), h => h.Name == "ball");
        }

        // The lists are compared whole: three rounds of off and on must add a single exit and no
        // second enter.
        Assert.Equal(new[] { "T:Enter:ball", "T:Exit:ball" }, zoneRec.Events);
        Assert.Equal(new[] { "C:Enter:ball", "C:Exit:ball" }, wallRec.Events);
        Assert.Equal(1, ballRec.CountOf("C:Exit:wall"));
        Assert.Equal(1, ballRec.CountOf("T:Exit:zone"));
        Assert.Equal(0, Phys.ContactPairCount);
    }

    /// <summary>
    /// Both destroys the collider and then the body with no frame between them; BodyThenCollider
    /// reverses the order and runs a frame after each.
    /// </summary>
    public enum Gone { Collider, Body, Both, BodyThenCollider }

    [Theory]
    [InlineData(Gone.Collider)]
    [InlineData(Gone.Body)]
    [InlineData(Gone.Both)]
    [InlineData(Gone.BodyThenCollider)]
    public void Parts_destroyed_while_switched_off_leave_nothing_behind(Gone gone)
    {
        var (post, _) = Wall("post", 3, 0, 1, 1);
        var postRec = post.AddComponent<ContactRecorder>();
        var (ball, rb, col) = Ball("ball", 0, 0);
        Steps(2);
        ball.SetActive(false);
        ball.Transform.Position = new Vector3(2.2f, 0, 0);
        if (gone is Gone.Collider or Gone.Both) SceneObject.Destroy(col);
        if (gone != Gone.Collider) SceneObject.Destroy(rb);
        Host.Frames(1);
        if (gone == Gone.BodyThenCollider) { SceneObject.Destroy(col); Host.Frames(1); }
        ball.SetActive(true);
        Steps(2);

        // The point is inside a ball at 2.2, which covers 1.7 to 2.7, and outside the post, which
        // starts at 2.5.
        var found = Physics2D.OverlapPoint(new Vector2(2.0f, 0));
        if (gone == Gone.Body)
        {
            // The collider stays, now a static one of its own.
            Assert.Same(col, found);
            Assert.Null(col.AttachedRigidbody);
            // Only the first entry is checked, since two steps have run and a stay may follow the
            // enter.
            Assert.Equal("C:Enter:ball", postRec.Events[0]);
        }
        else
        {
            Assert.Null(found);
            Assert.Empty(postRec.Events);
        }
        // Nothing of the collider is left to push the body out of the post.
        if (gone == Gone.Collider) Assert.Equal(2.2f, rb.Position.X, 3);
        // The post is always counted; the ball's collider is left only where the body alone was
        // destroyed.
        Assert.Equal(gone == Gone.Body ? 2 : 1, Phys.ColliderCount);
        Assert.DoesNotContain(Logs, l => l.Type is Engine.Logging.LogType.Error or Engine.Logging.LogType.Exception);
    }

    [Fact]
    public void A_body_on_its_own_comes_back_for_a_collider_of_a_parent_or_child()
    {
        // Only the body goes off: its collider on a child moves to a static body of its own and back.
        var (ball, rb, _) = Ball("ball", 0, 0);
        var child = new SceneObject("child", ball.Transform);
        child.Transform.LocalPosition = new Vector3(0, 2, 0);
        var childCol = child.AddComponent<CircleCollider2D>();
        childCol.Radius = 0.25f;
        Steps(1);
        Assert.Same(rb, childCol.AttachedRigidbody);
        ball.SetActive(false);
        ball.Transform.Position = new Vector3(5, 0, 0);
        ball.SetActive(true);
        Steps(1);
        Assert.Same(rb, childCol.AttachedRigidbody);
        Assert.Equal("child", Physics2D.OverlapPoint(new Vector2(5, 2))!.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 2)));
        // Both circles count towards the mass, 0.5² + 0.25² times π, so the child's collider must
        // have rejoined the body and not just be found beside it.
        Assert.Equal(MathF.PI * (0.25f + 0.0625f), rb.Mass, 3);
    }
}
