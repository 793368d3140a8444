/*
 * Drives a ContactFinder directly, over a hand-made collider list, pair set and layer matrix,
 * without stepping the world. Each test places colliders, calls Update and reads the pair set's
 * pending reports as text. Pending reports pile up until ClearPending, so a test clears them
 * before it checks what a later Update adds.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>The contacts the world finds itself: triggers, and colliders that code moves, never two solids the library pairs.</summary>
public class ContactFinderTests : PhysicsTestBase
{
    private readonly ContactPairs _pairs = new();
    private readonly List<Collider2D> _colliders = new();
    /// <summary>
    /// One mask per layer, with a bit for each layer it meets; the start value sets bits 0 to 30.
    /// Tests clear bits before building the finder.
    /// </summary>
    private readonly uint[] _matrix = Enumerable.Repeat(0x7FFFFFFFu, 32).ToArray();

    private ContactFinder Finder(params Collider2D[] colliders)
    {
        _colliders.AddRange(colliders);
        return new ContactFinder(_colliders, _pairs, _matrix);
    }

    private string[] Reports() =>
        Enumerable.Range(0, _pairs.PendingCount).Select(i => $"{_pairs.Pending(i).Phase}:{_pairs.Pending(i).A.Name}-{_pairs.Pending(i).B.Name}:{_pairs.Pending(i).Count}").ToArray();

    [Fact]
    public void CodeMovedSolidsThatOverlapPairWithAManifoldAndEndWhenApart()
    {
        var (slider, a) = Wall("slider", 0, 0, 1, 1);
        var b = Wall("post", 0.9f, 0, 1, 1).col;
        var far = Wall("far", 5, 0, 1, 1).col;
        var finder = Finder(a, b, far);

        finder.Update();
        // The boxes overlap from x = 0.4 to 0.5, and the two-point manifold gives the count of 2;
        // the far box pairs with neither.
        Assert.Equal(new[] { "Enter:slider-post:2" }, Reports());
        // Update takes the moved mark off once it has looked at the collider.
        Assert.False(a.Moved);
        Assert.NotEqual(Vector2.Zero, _pairs.Pending(0).Normal);

        _pairs.ClearPending();
        slider.Transform.Position = new Vector3(-3, 0, 0);
        finder.Update();
        Assert.Equal(new[] { "Exit:slider-post:0" }, Reports());
        Assert.Equal(0, _pairs.Count);
    }

    [Fact]
    public void ATriggerPairsWithoutAManifoldUnlessItsLayersIgnoreEachOtherAndTwoSolidsWithADynamicOneAreLeftToTheLibrary()
    {
        var zone = Wall("zone", 0, 0, 2, 2, layer: 1).col;
        zone.IsTrigger = true;
        var ball = Ball("ball", 0, 0, 0.25f).col;
        var ghost = Wall("ghost", 0.7f, 0, 0.5f, 0.5f, layer: 2).col;
        var rock = Wall("rock", 0, 0.45f, 0.5f, 0.5f).col;
        // Cleared in both rows, so the two layers ignore each other from either side. The ghost
        // does overlap the zone, so only the matrix keeps them apart.
        _matrix[1] &= ~(1u << 2);
        _matrix[2] &= ~(1u << 1);
        var finder = Finder(zone, ball, ghost, rock);

        finder.Update();

        Assert.Equal(new[] { "Enter:zone-ball:0", "Enter:zone-rock:0" }, Reports().Order().ToArray());
        Assert.True(_pairs[0].Trigger);
    }

    [Fact]
    public void ACandidateTouchingOneTriggerStillEntersTheNextOneItReaches()
    {
        var left = Wall("left", 0, 0, 2, 2, layer: 1).col;
        var right = Wall("right", 1.5f, 0, 2, 2, layer: 1).col;
        left.IsTrigger = right.IsTrigger = true;
        // Layer 1 ignores itself, which keeps the two overlapping zones from pairing and leaves
        // the ball's pairs as the only reports.
        _matrix[1] &= ~(1u << 1);
        var (obj, _, ball) = Ball("ball", -0.5f, 0, 0.25f);
        var finder = Finder(left, right, ball);

        finder.Update();
        Assert.Equal(new[] { "Enter:left-ball:0" }, Reports());
        _pairs.ClearPending();

        // Into the overlap of both: right, which the ball is new to, enters it once; left, its partner, not again.
        obj.Transform.Position = new Vector3(0.75f, 0, 0);
        Phys.SyncTransforms();
        finder.Update();
        finder.Update();
        Assert.Equal(new[] { "Enter:right-ball:0" }, Reports());
    }
}
