using System.Numerics;
using Engine.Logging;
using Engine.Scene;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal sealed class ActivePair
    {
        public long Key;
        public Collider2D A = null!, B = null!;
        public Contact? Contact;
        public bool Trigger;
        public int Age;
        public int Index;
    }

    private readonly struct StayEntry(ActivePair pair, long key)
    {
        public readonly ActivePair Pair = pair;
        public readonly long Key = key;
    }

    private readonly Dictionary<long, ActivePair> _pairs = new();
    private readonly List<ActivePair> _pairList = new();
    private readonly List<ActivePair> _pairScratch = new();
    private readonly Stack<ActivePair> _pairPool = new();
    private readonly List<ContactEvent> _events = new();
    // The pairs that stay this step, each with its key: a report before it may end the pair (and hand its
    // object to another pair), and then the key finds what touches under it now, if anything.
    private readonly List<StayEntry> _stays = new();
    private readonly ContactDelivery _delivery = new();
    private bool _dispatching;

    /// <summary>Number of touching collider pairs.</summary>
    public int ContactPairCount => _pairList.Count;

    private static long PairKey(Collider2D a, Collider2D b)
    {
        int lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        long key = PairKey(a, b);
        if (_pairs.ContainsKey(key)) return true;
        bool trigger = a.IsTrigger || b.IsTrigger;
        AddPair(key, a, b, contact, trigger);
        var e = new ContactEvent { A = a, B = b, Phase = ContactPhase.Enter, Trigger = trigger };
        if (!trigger) ReadManifold(contact, ref e);
        _events.Add(e);
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA?.Tag is not Collider2D a || contact.FixtureB?.Tag is not Collider2D b) return;
        if (!_pairs.TryGetValue(PairKey(a, b), out var pair) || pair.Contact != contact) return;
        RemovePair(pair);
    }

    private void AddPair(long key, Collider2D a, Collider2D b, Contact? contact, bool trigger)
    {
        var pair = _pairPool.Count > 0 ? _pairPool.Pop() : new ActivePair();
        pair.Key = key; pair.A = a; pair.B = b; pair.Contact = contact; pair.Trigger = trigger; pair.Age = 0;
        pair.Index = _pairList.Count;
        _pairList.Add(pair);
        a.Pairs.Add(pair);
        b.Pairs.Add(pair);
        _pairs.Add(key, pair);
    }

    /// <summary>Ends a pair and queues its exit reports.</summary>
    private void RemovePair(ActivePair pair)
    {
        _events.Add(new ContactEvent { A = pair.A, B = pair.B, Phase = ContactPhase.Exit, Trigger = pair.Trigger });
        _pairs.Remove(pair.Key);
        int i = pair.Index, last = _pairList.Count - 1;
        _pairList[i] = _pairList[last];
        _pairList[i].Index = i;
        _pairList.RemoveAt(last);
        Unlist(pair.A.Pairs, pair);
        Unlist(pair.B.Pairs, pair);
        pair.A = pair.B = null!;
        pair.Contact = null;
        _pairPool.Push(pair);
    }

    // By reference: the list's own search asks each pair's Equals.
    private static void Unlist(List<ActivePair> list, ActivePair pair)
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], pair)) { list.RemoveAt(i); return; }
    }

    /// <summary>Ends every pair of a collider that leaves the world (the library reports only touching ones).</summary>
    private void RemovePairsOf(Collider2D c)
    {
        var own = c.Pairs;
        if (own.Count == 0) return;
        // In the order of the world's pair list from its end, as the exits have always been queued.
        _pairScratch.Clear();
        _pairScratch.AddRange(own);
        for (int i = 1; i < _pairScratch.Count; i++)
        {
            var p = _pairScratch[i];
            int k = i - 1;
            for (; k >= 0 && _pairScratch[k].Index < p.Index; k--) _pairScratch[k + 1] = _pairScratch[k];
            _pairScratch[k + 1] = p;
        }
        for (int i = 0; i < _pairScratch.Count; i++) RemovePair(_pairScratch[i]);
        _pairScratch.Clear();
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
        if (_stepping || _dispatching || _events.Count == 0) return;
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
            for (int i = 0; i < _pairList.Count; i++)
            {
                var p = _pairList[i];
                if (p.Age > 0) _stays.Add(new StayEntry(p, p.Key));
                p.Age++;
            }
            for (int i = 0; i < _stays.Count; i++)
            {
                var s = _stays[i];
                var p = s.Pair;
                // A live pair object under the same key is the one the world holds for it.
                if ((p.A == null || p.Key != s.Key) && !_pairs.TryGetValue(s.Key, out p)) continue;
                if (!ContactDelivery.WantsStay(p.A, p.Trigger) && !ContactDelivery.WantsStay(p.B, p.Trigger)) continue;
                var e = new ContactEvent { A = p.A, B = p.B, Phase = ContactPhase.Stay, Trigger = p.Trigger };
                if (!p.Trigger)
                {
                    if (p.Contact != null) ReadManifold(p.Contact, ref e);
                    else ManualManifold(p.A, p.B, ref e);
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
        for (int i = 0; i < _events.Count; i++) _delivery.Deliver(_events[i]);
        _events.Clear();
    }
}
