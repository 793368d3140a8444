/*
 * Plays out contacts in the simulated world and checks what ContactRecorder components on the
 * touching objects hear. Each test places objects, advances with Phys.Step or Steps, then changes
 * something such as a position, size, layer or enabled state and compares the recorded strings.
 * Those read T or C for trigger or collision, then the phase, then the other object's name. Events
 * pile up over a test, so later checks read the last entry or the whole history.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scene;

namespace Engine.Tests.Physics;

public class ContactTests : PhysicsTestBase
{
    [Fact]
    public void CollisionNormalsPointTowardEachReceiverAndPointsLieOnTheSurface()
    {
        var (ballObj, rb, _) = Ball("ball", 0, 0, 0.5f);
        var (wallObj, _) = Wall("wall", 2, 0, 1, 4);
        var ballRec = ballObj.AddComponent<ContactRecorder>();
        var wallRec = wallObj.AddComponent<ContactRecorder>();
        rb.Velocity = new Vector2(5, 0);

        // The ball moves 0.1 per step and has 1.0 to go to the wall's face, so about ten steps
        // suffice. The loop stops at the first report, which leaves the enter's values as the last
        // ones recorded.
        for (int i = 0; i < 30 && ballRec.Events.Count == 0; i++) Phys.Step(0.02f);

        Assert.Equal("C:Enter:wall", ballRec.Events[0]);
        Assert.Equal("C:Enter:ball", wallRec.Events[0]);
        // The normal points toward the receiver: to the left for the ball, which is left of the
        // wall, and to the right for the wall.
        Assert.Equal(-1f, ballRec.LastNormal.X, 2);
        Assert.Equal(0f, ballRec.LastNormal.Y, 2);
        Assert.Equal(1f, wallRec.LastNormal.X, 2);
        // The wall is 1 wide and centred on x = 2, so its near face lies at 1.5. One decimal
        // leaves room for the solver's small overlap.
        Assert.Equal(1.5f, ballRec.LastPoint.X, 1);
        Assert.Equal(0f, ballRec.LastPoint.Y, 1);
        Assert.Equal(ballRec.LastPoint, wallRec.LastPoint);
    }

    [Fact]
    public void ContactsBeginStayAndEnd()
    {
        var (zone, col) = Wall("zone", 0, 0, 1, 1);
        col.IsTrigger = true;
        var zoneRec = zone.AddComponent<ContactRecorder>();
        var (ballObj, rb, _) = Ball("ball", -2, 0, 0.25f);
        rb.Velocity = new Vector2(10, 0); // 0.2 per step: inside for several steps

        // Forty steps carry the ball 8 units, from x = -2 to 6. It touches the zone only between
        // -0.75 and 0.75, so the exit is well behind it at the end.
        Steps(40);

        var ev = zoneRec.Events;
        Assert.Equal("T:Enter:ball", ev[0]);
        Assert.Equal("T:Exit:ball", ev[^1]);
        // Between the first and last event only stays may occur, and a count above 3 asks for at
        // least two of them.
        Assert.True(ev.Skip(1).Take(ev.Count - 2).All(e => e == "T:Stay:ball") && ev.Count > 3);
        Assert.DoesNotContain(ballObj.GetComponent<Rigidbody2D>() == null ? "" : "C:", string.Join(",", ev));
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("destroy object")]
    [InlineData("disable body")]
    public void EndIsReportedAtOnceWhenTheOtherSideGoesAway(string how)
    {
        // The zone ends at y = 0.3 and the wall begins at 0.5, so these two do not touch: the ball
        // is a party to both pairs, and its going must leave none.
        var (zone, col) = Wall("zone", 0, 0, 0.6f, 0.6f);
        col.IsTrigger = true;
        var zoneRec = zone.AddComponent<ContactRecorder>();
        var (ball, rb, ballCol) = Ball("ball", 0, 0);
        var (wall, _) = Wall("wall", 0, 1.0f, 4, 1); // the ball also touches a wall
        var wallRec = wall.AddComponent<ContactRecorder>();
        Phys.Step(0.02f);
        Assert.Equal(new[] { "T:Enter:ball" }, zoneRec.Events);
        Assert.Equal(new[] { "C:Enter:ball" }, wallRec.Events);

        switch (how)
        {
            case "disable collider": ballCol.Enabled = false; break;
            case "deactivate object": ball.SetActive(false); break;
            case "destroy object": SceneObject.DestroyImmediate(ball); break;
            // Switches the collider off along with the body, so this case covers both going
            // together and not the body alone.
            case "disable body": rb.Enabled = false; ballCol.Enabled = false; break;
        }

        // No step has run since the switch, so the exit must have been delivered by the change
        // itself.
        Assert.Equal("T:Exit:ball", zoneRec.Events[^1]);
        Assert.Equal("C:Exit:ball", wallRec.Events[^1]);
        Assert.Equal(0, Phys.ContactPairCount);
        Steps(3);
        // The enter and the exit only: the later steps must not report the end a second time.
        Assert.Equal(2, zoneRec.Events.Count);
    }

    [Fact]
    public void PooledObjectReportsAgainWhenActivatedElsewhere()
    {
        var (zone, col) = Wall("zone", 0, 0, 2, 2);
        col.IsTrigger = true;
        var rec = zone.AddComponent<ContactRecorder>();
        var ball = Ball("ball", 0, 0).obj;
        Phys.Step(0.02f);
        ball.SetActive(false);
        ball.Transform.Position = new Vector3(10, 0, 0);
        ball.SetActive(true);
        Phys.Step(0.02f);
        // By now the ball is far away and has no pair with the zone, so this second deactivation
        // adds no exit. That is why the history holds three events and not four.
        ball.SetActive(false);
        ball.Transform.Position = Vector3.Zero;
        ball.SetActive(true);
        Phys.Step(0.02f);
        Assert.Equal(new[] { "T:Enter:ball", "T:Exit:ball", "T:Enter:ball" }, rec.Events);
    }

    [Fact]
    public void CollidersMovedByCodeReportAgainstStaticOnes()
    {
        var (post, _) = Wall("post", 0, 0, 1, 1);
        var postRec = post.AddComponent<ContactRecorder>();
        var (mover, moverCol) = Wall("mover", 5, 0, 1, 1);
        moverCol.IsTrigger = true;
        var moverRec = mover.AddComponent<ContactRecorder>();
        Phys.Step(0.02f);
        Assert.Empty(postRec.Events);

        mover.Transform.Position = new Vector3(0.5f, 0, 0);
        Phys.Step(0.02f);
        // Only the mover is a trigger, yet both sides hear a trigger report: one trigger is enough
        // to make the pair one.
        Assert.Equal(new[] { "T:Enter:mover" }, postRec.Events);
        Assert.Equal(new[] { "T:Enter:post" }, moverRec.Events);

        mover.Transform.Position = new Vector3(5, 0, 0);
        Phys.Step(0.02f);
        Assert.Equal("T:Exit:mover", postRec.Events[^1]);

        // A kinematic body driven into a static collider reports a collision with points.
        var (kin, kinRb, _) = Ball("kin", -5, 0, 0.5f);
        kinRb.BodyType = RigidbodyType2D.Kinematic;
        var kinRec = kin.AddComponent<ContactRecorder>();
        // With radius 0.5 the ball's right edge comes to x = -0.4, which is 0.1 inside the post's
        // face at -0.5.
        kinRb.MovePosition(new Vector2(-0.9f, 0));
        Phys.Step(0.02f);
        Assert.Equal("C:Enter:post", kinRec.Events[^1]);
        Assert.Equal(-1f, kinRec.LastNormal.X, 2);
        Assert.Equal("C:Enter:kin", postRec.Events[^1]);
        Assert.Equal(1f, postRec.LastNormal.X, 2);
        Assert.Equal(kinRec.LastPoint, postRec.LastPoint);
    }

    [Fact]
    public void TriggersMovedByCodeMeetEachOther()
    {
        var (a, ac) = Wall("a", 0, 0, 1, 1);
        ac.IsTrigger = true;
        var aRec = a.AddComponent<ContactRecorder>();
        var (b, bc) = Wall("b", 5, 0, 1, 1);
        bc.IsTrigger = true;
        // The centres go from -1 and 4 to -3 and 2, always 5 apart, so moving alone must not bring
        // a report.
        for (int i = 1; i <= 3; i++)
        {
            a.Transform.Position = new Vector3(-i, 0, 0);
            b.Transform.Position = new Vector3(5 - i, 0, 0);
            Phys.Step(0.02f);
        }
        Assert.Empty(aRec.Events);
        // The other box spans -3.5 to -2.5 and this one now -3 to -2, so they overlap by 0.5.
        b.Transform.Position = new Vector3(-2.5f, 0, 0);
        Phys.Step(0.02f);
        Assert.Equal(new[] { "T:Enter:b" }, aRec.Events);
    }

    [Fact]
    public void LayerMatrixDecidesWhichLayersMeet()
    {
        Phys.IgnoreLayerCollision(PhysicsLayers.G1, PhysicsLayers.G2);
        var a = Ball("a", 0, 0, 0.5f, PhysicsLayers.G1).obj;
        var b = Ball("b", 0.5f, 0, 0.5f, PhysicsLayers.G2).obj;
        b.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        var rec = a.AddComponent<ContactRecorder>();
        Steps(2);
        Assert.Empty(rec.Events);
        // Asked with the layers swapped: the setting holds in both directions.
        Assert.True(Physics2D.GetIgnoreLayerCollision(PhysicsLayers.G2, PhysicsLayers.G1));

        // The two already overlap and neither moves, so the layer change alone has to bring the
        // enter.
        b.Layer = PhysicsLayers.G3;
        Steps(2);
        Assert.Equal("T:Enter:b", rec.Events[0]);

        // The matrix also acts on pairs that exist: the next step ends this one though the shapes
        // still overlap.
        Phys.IgnoreLayerCollision(PhysicsLayers.G1, PhysicsLayers.G3);
        Steps(1);
        Assert.Equal("T:Exit:b", rec.Events[^1]);
    }

    [Fact]
    public void RunTimeSizeChangeMakesAndEndsContacts()
    {
        var (zone, col) = Wall("zone", 0, 0, 1, 1);
        col.IsTrigger = true;
        var rec = zone.AddComponent<ContactRecorder>();
        var ball = Ball("ball", 3, 0, 0.5f);
        Steps(1);
        Assert.Empty(rec.Events);
        // The zone's right edge moves to x = 2.5, exactly the ball's left edge, so this also pins
        // that touching counts.
        col.Size = new Vector2(5, 1);
        Steps(1);
        Assert.Equal(new[] { "T:Enter:ball" }, rec.Events);
        ball.col.Radius = 0.1f;
        col.Size = new Vector2(1, 1);
        Steps(1);
        Assert.Equal("T:Exit:ball", rec.Events[^1]);
    }

    [Fact]
    public void ChildColliderMovesWithItsParentsBodyAndReportsToBothObjects()
    {
        var (parent, rb, _) = Ball("ship", 0, 0, 0.2f);
        var child = new SceneObject("hull", parent.Transform);
        child.Transform.LocalPosition = new Vector3(2, 0, 0);
        var hull = child.AddComponent<CircleCollider2D>();
        hull.Radius = 0.5f;
        Assert.Same(rb, hull.AttachedRigidbody);
        var parentRec = parent.AddComponent<ContactRecorder>();
        var childRec = child.AddComponent<ContactRecorder>();
        var (zone, zc) = Wall("zone", 4, 0, 1, 1);
        zc.IsTrigger = true;

        // At 0.1 per step the hull's centre ends at x = 4, inside the zone, while the ship's own
        // circle reaches only 2.2 and the zone starts at 3.5. The parent's report can therefore
        // come only through the hull.
        rb.Velocity = new Vector2(5, 0);
        Steps(20); // 2 units: the hull reaches the zone, the ship's own circle does not
        Assert.Equal(2f, parent.Transform.Position.X, 2);
        Assert.True(hull.OverlapPoint(new Vector2(4, 0)));
        Assert.Contains("T:Enter:zone", childRec.Events);
        Assert.Contains("T:Enter:zone", parentRec.Events);
        // Mass is the summed area of both circles, 0.2 squared plus 0.5 squared times pi, so the
        // child's collider counts toward the parent's body.
        Assert.Equal(MathF.PI * (0.04f + 0.25f), rb.Mass, 3);
    }

    // Trigger and code-moved contacts are looked up in a grid of 1-unit cells: pin the places where a grid
    // goes wrong (negative cells, cell edges, boxes too big for the cells, far-off coordinates, touching).
    [Theory]
    [InlineData(0f, 0f, 1f, 0.5f)]
    [InlineData(-1f, -1f, 0.5f, 0.3f)]      // both sides of a cell edge below zero
    [InlineData(0f, 0f, 40f, 19.9f)]        // a zone far bigger than the cells it would cover
    [InlineData(2500f, -3100f, 1f, 0.5f)]   // far from the origin
    [InlineData(0.5f, 7.25f, 2f, 1.25f)]    // exactly touching counts
    public void TriggersFindBallsWhereverTheyAre(float x, float y, float size, float ballOffset)
    {
        var (zone, col) = Wall("zone", x, y, size, size);
        col.IsTrigger = true;
        var zoneRec = zone.AddComponent<ContactRecorder>();
        var (ball, rb, _) = Ball("ball", x + ballOffset, y, 0.25f);
        var ballRec = ball.AddComponent<ContactRecorder>();
        var (post, _) = Wall("post", x - size / 4, y + size, 0.2f, 0.2f); // code moves it into the zone below
        var postRec = post.AddComponent<ContactRecorder>();

        Steps(1);
        Assert.Equal(new[] { "T:Enter:ball" }, zoneRec.Events);
        Assert.Equal(new[] { "T:Enter:zone" }, ballRec.Events);
        post.Transform.Position = new Vector3(x - size / 4, y, 0);
        Steps(1);
        Assert.Equal(new[] { "T:Enter:zone" }, postRec.Events);

        rb.Velocity = new Vector2(0, 40);
        // The ball rises 0.8 per step and has to clear half the zone plus its radius. For size 40
        // that is 20.25 units, and 52 steps give 41.6; the 2 extra steps cover the small zones.
        Steps(2 + (int)(size / 0.8f));
        Assert.Equal("T:Exit:zone", ballRec.Events[^1]);
        Assert.Equal(1, Phys.ContactPairCount); // the post stays inside
    }
}
