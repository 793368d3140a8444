/*
 * Runs the static Physics2D queries, and the colliders' own OverlapPoint and Bounds, against small
 * scenes whose answers can be worked out by hand. The walls and balls come from helpers inherited
 * from PhysicsTestBase; a wall is given its centre, its full size and then its layer. Many queries
 * run with no step after the scene was changed, so they also check that changes made by code reach
 * a query unaided. The two tests of moved triggers do step the world, and read a ContactRecorder
 * beside the queries.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scene;

namespace Engine.Tests.Physics;

public class QueryTests : PhysicsTestBase
{
    [Fact]
    public void RayHitsTheNearestColliderOnTheMask()
    {
        // Both walls are 1 wide, so their near faces lie at x = 2.5 and x = 5.5.
        Wall("near", 3, 0, 1, 4, PhysicsLayers.G2);
        Wall("far", 6, 0, 1, 4, PhysicsLayers.Obstacles);

        // The direction has length 2, yet the distance expected is 5.5: distances are in world
        // units whatever the length of the direction. The mask leaves out the nearer wall, which
        // is on G2.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(2, 0), 100, 1 << PhysicsLayers.Obstacles);
        Assert.True(hit);
        Assert.Equal("far", hit.Collider!.Name);
        Assert.Equal(5.5f, hit.Point.X, 2);
        Assert.Equal(-1f, hit.Normal.X, 3);
        Assert.Equal(5.5f, hit.Distance, 2);

        Assert.Equal("near", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).Collider!.Name);
        // The nearest face is at 2.5, so a ray of length 2 stops short of it. A hit converts to
        // false when nothing was struck.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 2f));
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX));
    }

    /// <summary>
    /// The ray starts at the centre of "inner", which spans -1 to 1. With the setting on, that
    /// collider is hit at distance 0; with it off, it is skipped and the ray reaches the face of
    /// "outer" at 5 - 0.5 = 4.5.
    /// </summary>
    [Theory]
    [InlineData(true, "inner", 0f)]
    [InlineData(false, "outer", 4.5f)]
    public void RayStartingInsideAColliderFollowsTheSetting(bool startInColliders, string expected, float distance)
    {
        Wall("inner", 0, 0, 2, 2);
        Wall("outer", 5, 0, 1, 4);
        Physics2D.QueriesStartInColliders = startInColliders;
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX);
        Assert.Equal(expected, hit.Collider?.Name);
        Assert.Equal(distance, hit.Distance, 2);
    }

    [Fact]
    public void PointQueryPrefersTheColliderNearestTheViewer()
    {
        // Along x, "back" covers -2 to 2, "front" -0.5 to 1.5 and "later" -1.5 to 1.5, so the
        // points queried below lie in three, two or one of them.
        var back = Wall("back", 0, 0, 4, 4).obj;
        var front = Wall("front", 0.5f, 0, 2, 2).obj;
        // A smaller z is nearer the viewer, so "front" wins at the origin although "later" was
        // enabled after it.
        front.Transform.Position = new Vector3(0.5f, 0, -1);
        Wall("later", 0, 0, 3, 3);

        Assert.Equal("front", Physics2D.OverlapPoint(Vector2.Zero)!.Name);
        Assert.Equal("later", Physics2D.OverlapPoint(new Vector2(-1.2f, 0))!.Name); // same z: the last enabled
        Assert.Equal("back", Physics2D.OverlapPoint(new Vector2(-1.8f, 0))!.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(9, 9)));
        // The new layer has to count in the very next query, with no step between.
        back.Layer = PhysicsLayers.Box;
        Assert.Equal("back", Physics2D.OverlapPoint(new Vector2(-1.8f, 0), 1 << PhysicsLayers.Box)!.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-1.2f, 0), 1 << PhysicsLayers.G1));
    }

    [Fact]
    public void ColliderContainsPointFollowsRotationScaleAndOffset()
    {
        var (o, box) = Wall("box", 1, 1, 2, 1);
        // Turned by 90 degrees, the 2 by 1 box reaches 0.5 to the sides and 1 up and down from (1,
        // 1), so (1, 1.9) is inside and (1.9, 1) is not.
        o.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.True(box.OverlapPoint(new Vector2(1, 1.9f)));
        Assert.False(box.OverlapPoint(new Vector2(1.9f, 1)));

        var c = Obj("c", 0, 0).AddComponent<CircleCollider2D>();
        c.Offset = new Vector2(1, 0);
        // The scale moves the offset from 1 to 2 along x. The circle stays round under the uneven
        // scale: its radius follows the larger axis, as the equal extents below show.
        c.Transform.LocalScale = new Vector3(2, 1, 1);
        Assert.True(c.OverlapPoint(new Vector2(2.9f, 0)));   // centre (2, 0), radius 1
        Assert.False(c.OverlapPoint(new Vector2(0.9f, 0)));
        var b = c.Bounds;
        Assert.Equal(new Vector2(2, 0), b.Center);
        Assert.Equal(new Vector2(1, 1), b.Extents);
        Assert.Equal(0.5f, box.Bounds.Extents.X, 4);
        Assert.Equal(1f, box.Bounds.Extents.Y, 4);
    }

    [Fact]
    public void OverlapCircleFillsTheCallersBufferAndReturnsTheCount()
    {
        // The fish stand at x = 0 to 4 with radius 0.25. A circle of radius 1 at the origin
        // reaches the first two; the third begins at 1.75.
        for (int i = 0; i < 5; i++) Ball("fish" + i, i * 1.0f, 0, 0.25f, PhysicsLayers.G2);
        Ball("atom", 0.5f, 0.5f, 0.1f, PhysicsLayers.G1);
        var buffer = new Collider2D[3];

        // The atom is in range too, about 0.71 away, but it is on G1 and the mask drops it.
        Assert.Equal(2, Physics2D.OverlapCircle(Vector2.Zero, 1.0f, buffer, 1 << PhysicsLayers.G2));
        Assert.All(buffer.Take(2), c => Assert.StartsWith("fish", c.Name));
        // Five fish are in range but the buffer holds three: the count stops at the buffer's
        // length.
        Assert.Equal(3, Physics2D.OverlapCircle(new Vector2(2, 0), 10f, buffer, 1 << PhysicsLayers.G2));
        Assert.Equal(0, Physics2D.OverlapCircle(new Vector2(0, 5), 1f, buffer));
        // Without a buffer the call returns a collider. The centres are 0.12 apart, less than the
        // radii's sum of 0.1 + 0.05.
        Assert.Equal("atom", Physics2D.OverlapCircle(new Vector2(0.5f, 0.62f), 0.05f)!.Name);
    }

    [Fact]
    public void QueriesSeeObjectsMovedByCodeAtOnce()
    {
        var (o, _) = Wall("block", 0, 0, 1, 1);
        // No step follows the move, so the query itself must bring the collider's pose up to date.
        o.Transform.Position = new Vector3(10, 0, 0);
        Assert.Equal("block", Physics2D.OverlapPoint(new Vector2(10, 0))!.Name);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        o.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(10, 0)));
    }

    [Fact]
    public void TriggersMovedByCodeBetweenStepsAreQueriedAndTouchedWhereTheyAre()
    {
        var (zone, col) = Wall("zone", 0, 0, 1, 1, PhysicsLayers.G2);
        col.IsTrigger = true;
        var rec = zone.AddComponent<ContactRecorder>();
        Wall("reef", 8, 0, 1, 4, PhysicsLayers.Obstacles);
        // The zone ends at x = 5, spanning 4.5 to 5.5, and no query runs between the moves.
        for (int i = 1; i <= 5; i++)
        {
            zone.Transform.Position = new Vector3(i, 0, 0);
            Phys.Step(0.02f);
        }

        // This mask leaves out the zone's layer, so the ray passes it and finds the reef. The next
        // ray must still find the zone at its new place.
        Assert.Equal("reef", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100, 1 << PhysicsLayers.Obstacles).Collider!.Name);
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100, 1 << PhysicsLayers.G2);
        Assert.Equal("zone", hit.Collider!.Name);
        Assert.Equal(4.5f, hit.Point.X, 2);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Equal("zone", Physics2D.OverlapPoint(new Vector2(5, 0))!.Name);

        zone.Transform.Position = new Vector3(-3, 0, 0);
        Phys.Step(0.02f);
        // The ball is put inside the zone only after the zone has been moved and stepped, so the
        // contact must be made where the zone now is.
        Ball("ball", -3, 0.3f, 0.25f);
        Phys.Step(0.02f);
        Assert.Equal(new[] { "T:Enter:ball" }, rec.Events);
        // The ball reaches down only to y = 0.05, so at y = -0.4 the zone is the one collider to
        // find.
        Assert.Equal("zone", Physics2D.OverlapPoint(new Vector2(-3, -0.4f))!.Name);
    }

    // A trigger moved by code is out of the library's broadphase until a query needs it; switching it off and
    // on, or its kind, while it is out must not leave it unseen.
    [Theory]
    [InlineData("object")]
    [InlineData("collider")]
    [InlineData("kind")]
    [InlineData("body")]
    public void AMovedTriggerSwitchedWhileOutOfTheLibraryIsStillQueriedAndTouched(string change)
    {
        var (zone, col) = Wall("zone", 0, 0, 1, 1, PhysicsLayers.G2);
        col.IsTrigger = true;
        var rec = zone.AddComponent<ContactRecorder>();
        zone.Transform.Position = new Vector3(2, 0, 0);
        Phys.Step(0.02f);
        // The first three cases switch something off, step while it is off and switch it on again.
        // The last gives the zone a kinematic body, queries it there, then disables that body so
        // that the trigger has to do without it.
        switch (change)
        {
            case "object": zone.SetActive(false); Phys.Step(0.02f); zone.SetActive(true); break;
            case "collider": col.Enabled = false; Phys.Step(0.02f); col.Enabled = true; break;
            case "kind": col.IsTrigger = false; Phys.Step(0.02f); col.IsTrigger = true; break;
            case "body":
                var rb = zone.AddComponent<Rigidbody2D>();
                rb.BodyType = RigidbodyType2D.Kinematic;
                Phys.Step(0.02f);
                Assert.Equal("zone", Physics2D.OverlapPoint(new Vector2(2, 0))!.Name);
                rb.Enabled = false;
                break;
        }
        Phys.Step(0.02f);
        Assert.Equal("zone", Physics2D.OverlapPoint(new Vector2(2, 0))!.Name);
        // After the switch the zone must still follow a further move: its near face is then at 4 -
        // 0.5 = 3.5.
        zone.Transform.Position = new Vector3(4, 0, 0);
        Phys.Step(0.02f);

        Assert.Equal("zone", Physics2D.OverlapPoint(new Vector2(4, 0))!.Name);
        Assert.Equal(3.5f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100, 1 << PhysicsLayers.G2).Point.X, 2);
        zone.Transform.Position = new Vector3(-3, 0, 0);
        Phys.Step(0.02f);
        // Clearing leaves only the ball's contact to compare.
        rec.Events.Clear();
        Ball("ball", -3, 0.3f, 0.25f);
        Phys.Step(0.02f);
        Assert.Equal(new[] { "T:Enter:ball" }, rec.Events);
    }

    [Fact]
    public void LayerNamesHaveFixedIndices()
    {
        Assert.Equal(11, PhysicsLayers.NameToLayer("G1"));
        Assert.Equal(14, PhysicsLayers.NameToLayer("G4"));
        Assert.Equal(0, PhysicsLayers.NameToLayer("default"));
        // An unknown name gives -1 instead of throwing.
        Assert.Equal(-1, PhysicsLayers.NameToLayer("nope"));
        Assert.Equal("Obstacles", PhysicsLayers.LayerToName(PhysicsLayers.Obstacles));
        // The mask has one bit per name, here bits 12 and 13.
        Assert.Equal((1 << 12) | (1 << 13), PhysicsLayers.GetMask("G2", "G3"));
    }
}
