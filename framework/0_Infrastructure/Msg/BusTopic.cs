namespace TavrixFrameworkV3;

/// <summary>
/// One topic's listeners: the join-ordered list everybody sees, and beside it the same listeners split
/// into lanes, one per message number for the listeners that declare their numbers and one for all the
/// others, each in join order. Every listener carries a join number that only grows, so the lanes merge
/// back into exactly the order of the list.
/// </summary>
internal sealed class BusTopic
{
    private struct Member
    {
        public long seq;
        public Evts[]? fixedEvts;
        public object? key;
    }

    public readonly List<IEvtHandle?> all;
    private long[] _allSeqs;
    /// <summary>Every listener that declared the number, keyed or not.</summary>
    public readonly Dictionary<Evts, ListenerLane> lanes = new();
    /// <summary>The listeners that declared the number without a key.</summary>
    public readonly Dictionary<Evts, ListenerLane> plainLanes = new();
    /// <summary>The keyed listeners of the number, by key; a key's lane goes when its last listener leaves.</summary>
    public readonly Dictionary<Evts, Dictionary<object, ListenerLane>> keyedLanes = new();
    /// <summary>Counts the joins, so a delivery notices that a key's lane may have been made meanwhile.</summary>
    public int joins;
    /// <summary>Counts every join, leave and clearing, so a delivery knows when its places in the lanes still hold.</summary>
    public int changes;
    public readonly ListenerLane asked = new();
    private readonly Dictionary<IEvtHandle, Member> _members = new(ReferenceEqualityComparer.Instance);
    private long _nextSeq;

    /// <summary>The deliveries running on this topic, outermost first; <see cref="depth"/> of them are live.</summary>
    public BusDelivery[] deliveries = new BusDelivery[4];
    public int depth;

    public BusTopic(int capacity)
    {
        all = new List<IEvtHandle?>(capacity);
        _allSeqs = new long[capacity];
    }

    public void Add(IEvtHandle h)
    {
        if (_members.ContainsKey(h)) return;
        var seq = ++_nextSeq;
        var fixedEvts = h is IFixedEvtHandle f ? f.FixedEvts : null;
        var key = fixedEvts != null && h is IKeyedEvtHandle k ? k.EvtKey : null;
        _members.Add(h, new Member { seq = seq, fixedEvts = fixedEvts, key = key });
        joins++;
        changes++;
        if (all.Count == _allSeqs.Length) Array.Resize(ref _allSeqs, Math.Max(8, all.Count * 2));
        _allSeqs[all.Count] = seq;
        all.Add(h);
        if (fixedEvts == null)
        {
            asked.Add(h, seq);
            return;
        }
        for (var i = 0; i < fixedEvts.Length; i++)
        {
            var evt = fixedEvts[i];
            // A number named twice files the listener once.
            if (!AddOnce(LaneOf(lanes, evt), h, seq)) continue;
            if (key == null)
            {
                AddOnce(LaneOf(plainLanes, evt), h, seq);
                continue;
            }
            if (!keyedLanes.TryGetValue(evt, out var byKey)) keyedLanes.Add(evt, byKey = new Dictionary<object, ListenerLane>(ReferenceEqualityComparer.Instance));
            AddOnce(LaneOf(byKey, key), h, seq);
        }
    }

    private static ListenerLane LaneOf<K>(Dictionary<K, ListenerLane> map, K k) where K : notnull
    {
        if (!map.TryGetValue(k, out var lane)) map.Add(k, lane = new ListenerLane());
        return lane;
    }

    private static bool AddOnce(ListenerLane lane, IEvtHandle h, long seq)
    {
        if (lane.count != 0 && lane.seqs[lane.count - 1] == seq) return false;
        lane.Add(h, seq);
        return true;
    }

    public void Remove(IEvtHandle h)
    {
        if (!_members.Remove(h, out var m)) return;
        changes++;
        var n = all.Count;
        var i = ListenerLane.Find(_allSeqs, n, m.seq);
        all.RemoveAt(i);
        Array.Copy(_allSeqs, i + 1, _allSeqs, i, n - 1 - i);
        if (m.fixedEvts == null) asked.Remove(m.seq);
        else
            for (var k = 0; k < m.fixedEvts.Length; k++)
            {
                var evt = m.fixedEvts[k];
                lanes[evt].Remove(m.seq);
                if (m.key == null) plainLanes[evt].Remove(m.seq);
                else if (keyedLanes[evt].TryGetValue(m.key, out var lane))
                {
                    lane.Remove(m.seq);
                    if (lane.live == 0) keyedLanes[evt].Remove(m.key);
                }
            }
        // A running delivery steps by position in the list: a listener leaving at or before its
        // position moves the later ones down, so the next one is passed over.
        for (var d = 0; d < depth; d++)
            if (m.seq <= deliveries[d].current) deliveries[d].skip++;
    }

    public void Clear()
    {
        changes++;
        for (var d = 0; d < depth; d++) deliveries[d].skip += ListenerLane.Find(_allSeqs, all.Count, deliveries[d].current + 1);
        all.Clear();
        _members.Clear();
        asked.Clear();
        foreach (var lane in lanes.Values) lane.Clear();
        foreach (var lane in plainLanes.Values) lane.Clear();
        keyedLanes.Clear();
    }

    /// <summary>The join number of the listener <paramref name="skip"/> places past the first one joined after
    /// <paramref name="current"/>; -1 when the list ends before it.</summary>
    public long SeqPast(long current, int skip)
    {
        var i = ListenerLane.Find(_allSeqs, all.Count, current + 1) + skip;
        return i < all.Count ? _allSeqs[i] : -1;
    }

    public BusDelivery Push()
    {
        if (depth == deliveries.Length) Array.Resize(ref deliveries, depth * 2);
        var d = deliveries[depth] ??= new BusDelivery();
        depth++;
        d.current = 0;
        d.skip = 0;
        return d;
    }

    public void Pop() => depth--;
}
