/*
 * Tests the bookkeeping of ContactPairs: the lookup by key, the indexed list, the Pairs list on
 * each collider and the queue of exits, which must all agree after each removal. Most pairs are
 * added by hand between boxes that lie apart, so no simulation is involved; one test steps the
 * world to get real library contacts. Removed pair objects are used again, so a reference kept
 * past a removal may later describe another pair.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>The set of touching pairs: found by key from either side, listed on both colliders, exits queued.</summary>
public class ContactPairsTests : PhysicsTestBase
{
    private readonly ContactPairs _pairs = new();

    private Collider2D At(string name, float x) => Wall(name, x, 0, 1, 1).col;

    /// <summary>
    /// Adds a plain pair, with no library contact and not a trigger. It goes through Add, which
    /// throws on a key already listed, where TryAdd returns false.
    /// </summary>
    private void Add(Collider2D a, Collider2D b) => _pairs.Add(ContactPairs.KeyOf(a, b), a, b, null, false);

    [Fact]
    public void AnEndedPairLeavesBothCollidersQueuesItsExitAndItsObjectServesTheNextPair()
    {
        var a = At("a", 0);
        var b = At("b", 10);
        var c = At("c", 20);
        // The key does not depend on the order of the colliders, so one lookup serves whichever
        // side asks.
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
        // The pair object is emptied on removal, while the queued exit still names a and b: the
        // report holds its own references.
        Assert.Null(ab.A);

        Add(a, c);
        Assert.Same(ab, _pairs[0]);
        // The reused object must carry nothing over: its colliders are the new ones, and age and
        // index start again from 0.
        Assert.Equal((a, c, 0, 0), (ab.A, ab.B, ab.Age, ab.Index));
    }

    [Fact]
    public void ALibraryContactThatEndsEndsOnlyThePairItMadeAndAKeyIsListedOnce()
    {
        // Two touching couples, each with the library's own contact.
        var a = Ball("a", 0, 0, 0.5f).col;
        var b = Ball("b", 0.8f, 0, 0.5f).col;
        var c = Ball("c", 10, 0, 0.5f).col;
        var d = Ball("d", 10.8f, 0, 0.5f).col;
        Phys.Step(0.02f);
        var contacts = new List<nkast.Aether.Physics2D.Dynamics.Contacts.Contact>();
        // The library's list can also hold contacts whose shapes do not touch yet, so only the
        // touching ones are taken.
        foreach (var contact in Phys.Aether.ContactList) if (contact.IsTouching) contacts.Add(contact);
        Assert.Equal(2, contacts.Count);
        var ofAb = contacts.Single(k => k.FixtureA.Tag == a || k.FixtureB.Tag == a);
        var ofCd = contacts.Single(k => k.FixtureA.Tag == c || k.FixtureB.Tag == c);
        long ab = ContactPairs.KeyOf(a, b);

        Assert.True(_pairs.TryAdd(ab, a, b, ofAb, false));
        // Swapped colliders give the same key, so nothing is added, and the pair keeps its first
        // order, contact and trigger flag.
        Assert.False(_pairs.TryAdd(ab, b, a, null, true));
        Assert.Throws<ArgumentException>(() => Add(a, b));
        Assert.Equal(1, _pairs.Count);

        // Another contact ending under the key (or one under a key nobody lists) leaves the pair as it was.
        _pairs.RemoveMadeBy(ab, ofCd);
        _pairs.RemoveMadeBy(ContactPairs.KeyOf(c, d), ofCd);
        Assert.True(_pairs.TryGet(ab, out var pair));
        Assert.Equal((a, b, ofAb), (pair.A, pair.B, pair.Contact));
        Assert.Contains(pair, a.Pairs);
        Assert.Equal(0, _pairs.PendingCount);

        // Now both the key and the contact match, so this call ends the pair and queues its exit.
        _pairs.RemoveMadeBy(ab, ofAb);
        Assert.Equal(0, _pairs.Count);
        Assert.False(_pairs.Contains(ab));
        // The world's own pair of a and b stays listed on them beside this set's.
        Assert.DoesNotContain(pair, a.Pairs);
        Assert.DoesNotContain(pair, b.Pairs);
        Assert.Equal((a, b, ContactPhase.Exit), (_pairs.Pending(0).A, _pairs.Pending(0).B, _pairs.Pending(0).Phase));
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

        // The pairs stand as hub-x, x-y, y-hub, z-hub. Ending from the back removes places 3, 2
        // and 0, which gives the exit order below and leaves x-y to take index 0.
        _pairs.RemoveAllOf(hub);

        var exits = Enumerable.Range(0, _pairs.PendingCount).Select(i => _pairs.Pending(i).A.Name + _pairs.Pending(i).B.Name);
        Assert.Equal(new[] { "zhub", "yhub", "hubx" }, exits);
        Assert.Equal(1, _pairs.Count);
        Assert.Equal((x, y, 0), (_pairs[0].A, _pairs[0].B, _pairs[0].Index));
        Assert.Empty(hub.Pairs);
        Assert.Same(_pairs[0], Assert.Single(y.Pairs));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EndingAnyOfAColliders3PairsLeavesTheOtherTwoListedOnBothSides(int ended)
    {
        var hub = At("hub", 0);
        var others = new[] { At("x", 10), At("y", 20), At("z", 30) };
        // The hub is the first collider of one pair and the second of the others.
        Add(hub, others[0]);
        Add(others[1], hub);
        Add(others[2], hub);
        // Copied before the removal, because ending a pair can change the index of those that
        // remain.
        var pairs = Enumerable.Range(0, 3).Select(i => _pairs[i]).ToArray();

        _pairs.Remove(pairs[ended]);

        var kept = pairs.Where((_, i) => i != ended).ToArray();
        // Compared in key order, since a removal may reorder the hub's list; only its content is
        // fixed here.
        Assert.Equal(kept.OrderBy(p => p.Key), hub.Pairs.OrderBy(p => p.Key));
        Assert.Empty(others[ended].Pairs);
        for (int i = 0; i < 3; i++)
            if (i != ended) Assert.Same(pairs[i], Assert.Single(others[i].Pairs));
        // Ending the rest goes through the places the first removal left behind, so a stale one
        // would show up here.
        _pairs.RemoveAllOf(hub);
        Assert.Empty(hub.Pairs);
        Assert.All(others, o => Assert.Empty(o.Pairs));
        Assert.Equal(0, _pairs.Count);
    }
}
