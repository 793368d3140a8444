using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>The set of touching pairs: found by key from either side, listed on both colliders, exits queued.</summary>
public class ContactPairsTests : PhysicsTestBase
{
    private readonly ContactPairs _pairs = new();

    private Collider2D At(string name, float x) => Wall(name, x, 0, 1, 1).col;

    private void Add(Collider2D a, Collider2D b) => _pairs.Add(ContactPairs.KeyOf(a, b), a, b, null, false);

    [Fact]
    public void AnEndedPairLeavesBothCollidersQueuesItsExitAndItsObjectServesTheNextPair()
    {
        var a = At("a", 0);
        var b = At("b", 10);
        var c = At("c", 20);
        Assert.Equal(ContactPairs.KeyOf(a, b), ContactPairs.KeyOf(b, a));

        Add(a, b);
        Assert.True(_pairs.TryGet(ContactPairs.KeyOf(b, a), out var ab));
        Assert.Same(ab, Assert.Single(a.Pairs));
        Assert.Same(ab, Assert.Single(b.Pairs));

        _pairs.Remove(ab);
        Assert.Equal(0, _pairs.Count);
        Assert.False(_pairs.Contains(ContactPairs.KeyOf(a, b)));
        Assert.Empty(a.Pairs);
        Assert.Empty(b.Pairs);
        var exit = _pairs.Pending(0);
        Assert.Equal((a, b, ContactPhase.Exit), (exit.A, exit.B, exit.Phase));
        Assert.Null(ab.A);

        Add(a, c);
        Assert.Same(ab, _pairs[0]);
        Assert.Equal((a, c, 0, 0), (ab.A, ab.B, ab.Age, ab.Index));
    }

    [Fact]
    public void ACollidersPairsEndFromTheListsEndAndTheOthersKeepTheirPlaces()
    {
        var hub = At("hub", 0);
        var x = At("x", 10);
        var y = At("y", 20);
        var z = At("z", 30);
        Add(hub, x);
        Add(x, y);
        Add(y, hub);
        Add(z, hub);

        _pairs.RemoveAllOf(hub);

        var exits = Enumerable.Range(0, _pairs.PendingCount).Select(i => _pairs.Pending(i).A.Name + _pairs.Pending(i).B.Name);
        Assert.Equal(new[] { "zhub", "yhub", "hubx" }, exits);
        Assert.Equal(1, _pairs.Count);
        Assert.Equal((x, y, 0), (_pairs[0].A, _pairs[0].B, _pairs[0].Index));
        Assert.Empty(hub.Pairs);
        Assert.Same(_pairs[0], Assert.Single(y.Pairs));
    }
}
