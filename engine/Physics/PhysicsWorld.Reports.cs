using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics;

// What is reported after a step and when: the library's contacts become pairs as it begins and ends them, and
// after the step the queued enters and exits go out, then a stay for each pair older than this step.
public sealed partial class PhysicsWorld
{
    private readonly struct StayEntry(ActivePair pair, long key)
    {
        public readonly ActivePair Pair = pair;
        public readonly long Key = key;
    }

    private readonly ContactPairs _pairs = new();
    // The pairs that stay this step, each with its key: a report before it may end the pair (and hand its
    // object to another pair), and then the key finds what touches under it now, if anything.
    private readonly List<StayEntry> _stays = new();
    private readonly ContactDelivery _delivery = new();
    private bool _dispatching;

    /// <summary>Number of touching collider pairs.</summary>
    public int ContactPairCount => _pairs.Count;

    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        bool trigger = a.IsTrigger || b.IsTrigger;
        if (!_pairs.TryAdd(ContactPairs.KeyOf(a, b), a, b, contact, trigger)) return true;
        var e = new ContactEvent { A = a, B = b, Phase = ContactPhase.Enter, Trigger = trigger };
        if (!trigger) ReadManifold(contact, ref e);
        _pairs.Queue(e);
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA?.Tag is not Collider2D a || contact.FixtureB?.Tag is not Collider2D b) return;
        _pairs.RemoveMadeBy(ContactPairs.KeyOf(a, b), contact);
    }

    private static void ReadManifold(Contact contact, ref ContactEvent e)
    {
        contact.GetWorldManifold(out var n, out var pts);
        e.Count = Math.Clamp(contact.Manifold.PointCount, 0, 2);
        e.Normal = new Vector2(n.X, n.Y);
        e.P0 = new Vector2(pts[0].X, pts[0].Y);
        e.P1 = e.Count > 1 ? new Vector2(pts[1].X, pts[1].Y) : e.P0;
    }

    /// <summary>Reports queued events at once unless a step or a report is under way.</summary>
    private void FlushIfIdle()
    {
        if (_stepping || _dispatching || _pairs.PendingCount == 0) return;
        _dispatching = true;
        try { DeliverQueued(); }
        finally { _dispatching = false; }
    }

    private void Dispatch()
    {
        _dispatching = true;
        try
        {
            DeliverQueued();
            _stays.Clear();
            // Until the first stay goes out nothing can change who wants one: the pairs before the first wanted
            // one are passed over here already, as the delivery below would pass them over.
            bool wanted = false;
            for (int i = 0; i < _pairs.Count; i++)
            {
                var p = _pairs[i];
                if (p.Age > 0 && (wanted || (wanted = ContactDelivery.WantsStay(p.A, p.Trigger) || ContactDelivery.WantsStay(p.B, p.Trigger))))
                    _stays.Add(new StayEntry(p, p.Key));
                p.Age++;
            }
            for (int i = 0; i < _stays.Count; i++)
            {
                var s = _stays[i];
                var p = s.Pair;
                // A live pair object under the same key is the one the world holds for it.
                if ((p.A == null || p.Key != s.Key) && !_pairs.TryGet(s.Key, out p)) continue;
                if (!ContactDelivery.WantsStay(p.A, p.Trigger) && !ContactDelivery.WantsStay(p.B, p.Trigger)) continue;
                var e = new ContactEvent { A = p.A, B = p.B, Phase = ContactPhase.Stay, Trigger = p.Trigger };
                if (!p.Trigger)
                {
                    if (p.Contact != null) ReadManifold(p.Contact, ref e);
                    else ContactFinder.Manifold(p.A, p.B, ref e);
                }
                _delivery.Deliver(e);
            }
            _stays.Clear();
            DeliverQueued();
        }
        finally { _dispatching = false; }
    }

    private void DeliverQueued()
    {
        for (int i = 0; i < _pairs.PendingCount; i++) _delivery.Deliver(_pairs.Pending(i));
        _pairs.ClearPending();
    }
}
