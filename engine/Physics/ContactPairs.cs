using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics;

/// <summary>
/// The touching collider pairs, found by key and listed on both colliders, and the reports queued for them:
/// a pair that begins queues nothing itself (its finder queues the enter with its manifold), one that ends
/// queues its exit. Ended pair objects are kept for the next pair.
/// </summary>
internal sealed class ContactPairs
{
    private readonly Dictionary<long, ActivePair> _byKey = new();
    private readonly List<ActivePair> _list = new();
    private readonly List<ActivePair> _scratch = new();
    private readonly Stack<ActivePair> _pool = new();
    private readonly List<ContactEvent> _pending = new();

    public int Count => _list.Count;

    public ActivePair this[int index] => _list[index];

    /// <summary>Reports queued and not yet delivered; delivery may queue more while it reads them.</summary>
    public int PendingCount => _pending.Count;

    public ContactEvent Pending(int index) => _pending[index];

    public void Queue(in ContactEvent e) => _pending.Add(e);

    public void ClearPending() => _pending.Clear();

    public static long KeyOf(Collider2D a, Collider2D b)
    {
        int lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    public bool Contains(long key) => _byKey.ContainsKey(key);

    public bool TryGet(long key, out ActivePair pair) => _byKey.TryGetValue(key, out pair!);

    public void Add(long key, Collider2D a, Collider2D b, Contact? contact, bool trigger)
    {
        if (!TryAdd(key, a, b, contact, trigger)) throw new ArgumentException("The two colliders already touch.", nameof(key));
    }

    /// <summary>Adds the pair unless one is listed under its key already (one look-up of the key).</summary>
    public bool TryAdd(long key, Collider2D a, Collider2D b, Contact? contact, bool trigger)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_byKey, key, out bool exists);
        if (exists) return false;
        var pair = _pool.Count > 0 ? _pool.Pop() : new ActivePair();
        slot = pair;
        pair.Key = key; pair.A = a; pair.B = b; pair.Contact = contact; pair.Trigger = trigger; pair.Age = 0;
        pair.Index = _list.Count;
        _list.Add(pair);
        Link(pair, a);
        Link(pair, b);
        return true;
    }

    /// <summary>Ends the pair under <paramref name="key"/> when the library's <paramref name="contact"/> made it
    /// (one look-up of the key, the common case being that it did).</summary>
    public void RemoveMadeBy(long key, Contact contact)
    {
        if (!_byKey.Remove(key, out var pair)) return;
        if (pair.Contact != contact)
        {
            _byKey.Add(key, pair);
            return;
        }
        Unlist(pair);
    }

    /// <summary>Ends a pair and queues its exit reports.</summary>
    public void Remove(ActivePair pair)
    {
        _byKey.Remove(pair.Key);
        Unlist(pair);
    }

    // Everything of ending a pair but taking its key out.
    private void Unlist(ActivePair pair)
    {
        _pending.Add(new ContactEvent { A = pair.A, B = pair.B, Phase = ContactPhase.Exit, Trigger = pair.Trigger });
        int i = pair.Index, last = _list.Count - 1;
        _list[i] = _list[last];
        _list[i].Index = i;
        _list.RemoveAt(last);
        Unlink(pair, pair.A);
        Unlink(pair, pair.B);
        pair.A = pair.B = null!;
        pair.Contact = null;
        _pool.Push(pair);
    }

    /// <summary>Ends every pair of a collider that leaves the world (the library reports only touching ones).</summary>
    public void RemoveAllOf(Collider2D c)
    {
        if (c.FirstPair == null) return;
        // In the order of the list from its end, as the exits have always been queued.
        _scratch.Clear();
        for (var p = c.FirstPair; p != null; p = p.NextOf(c)) _scratch.Add(p);
        for (int i = 1; i < _scratch.Count; i++)
        {
            var p = _scratch[i];
            int k = i - 1;
            for (; k >= 0 && _scratch[k].Index < p.Index; k--) _scratch[k + 1] = _scratch[k];
            _scratch[k + 1] = p;
        }
        for (int i = 0; i < _scratch.Count; i++) Remove(_scratch[i]);
        _scratch.Clear();
    }

    // At the head of the collider's chain.
    private static void Link(ActivePair pair, Collider2D c)
    {
        var head = c.FirstPair;
        pair.SetNext(c, head);
        pair.SetPrev(c, null);
        head?.SetPrev(c, pair);
        c.FirstPair = pair;
    }

    private static void Unlink(ActivePair pair, Collider2D c)
    {
        var prev = pair.PrevOf(c);
        var next = pair.NextOf(c);
        if (prev == null) c.FirstPair = next; else prev.SetNext(c, next);
        next?.SetPrev(c, prev);
        pair.SetNext(c, null);
        pair.SetPrev(c, null);
    }
}
