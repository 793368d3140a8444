using nkast.Aether.Physics2D.Collision;

namespace Engine.Physics;

// Pairs for new contacts.
internal sealed partial class GridBroadPhase
{
    /// <summary>
    /// Hands the library every pair of a proxy moved (or touched, or added) since the last call with a proxy
    /// whose fattened box overlaps its own, sorted as the library sorts them (by the higher id, then the lower), each pair once.
    /// </summary>
    public void UpdatePairs(BroadphaseDelegate callback)
    {
        _pairCount = 0;
        var collector = new PairCollector();
        for (int i = 0; i < _moveCount; i++)
        {
            int id = _moves[i];
            if (id == NullProxy) continue;
            ref var s = ref _slots[id];
            if (s.Paired) continue;
            s.Paired = true;
            collector.Self = id;
            CollectPairs(s.Fat, ref collector);
        }
        for (int i = 0; i < _moveCount; i++)
        {
            int id = _moves[i];
            if (id != NullProxy) { _slots[id].Moved = false; _slots[id].Paired = false; }
        }
        _moveCount = 0;
        SortPairs();
        for (int i = 0; i < _pairCount; i++)
        {
            long p = _pairs[i];
            callback((int)(p & 0xFFFFFFFF), (int)(p >> 32));
        }
    }

    /// <summary>
    /// What <see cref="Visit{T}"/> does for the pair collector, in two passes per bucket: first, without branching
    /// on them, the proxies seen for the first time whose boxes overlap are listed; then each is paired. A bucket's
    /// entries are mostly repeats and misses, which a branch per entry guesses wrong about half the time.
    /// </summary>
    private void CollectPairs(in AABB box, ref PairCollector collector)
    {
        int x0 = Cell(box.LowerBound.X), y0 = Cell(box.LowerBound.Y);
        int x1 = Cell(box.UpperBound.X), y1 = Cell(box.UpperBound.Y);
        if (CellsOf(x0, y0, x1, y1) > Math.Max(ProxyCount, MaxCells))
        {
            Visit(box, ref collector);
            return;
        }
        var b0 = box;
        int stamp = NextStamp();
        var slots = _slots;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                int b = Hash(x, y);
                var items = _buckets[b];
                if (items == null) continue;
                int n = _bucketCounts[b];
                if (_found.Length < n) _found = new int[Math.Max(n, _found.Length * 2)];
                var found = _found;
                int count = 0;
                for (int k = 0; k < n; k++)
                {
                    int id = items[k];
                    ref var s = ref slots[id];
                    // As AABB.TestOverlap decides it (NaN included), without its early exits.
                    bool hit = (s.Stamp != stamp)
                        & !(b0.LowerBound.X > s.Fat.UpperBound.X) & !(b0.LowerBound.Y > s.Fat.UpperBound.Y)
                        & !(s.Fat.LowerBound.X > b0.UpperBound.X) & !(s.Fat.LowerBound.Y > b0.UpperBound.Y);
                    s.Stamp = stamp;
                    found[count] = id;
                    count += hit ? 1 : 0;
                }
                if (_pairs.Length < _pairCount + count) Array.Resize(ref _pairs, Math.Max(_pairs.Length * 2, _pairCount + count));
                var pairs = _pairs;
                int self = collector.Self, pairCount = _pairCount;
                for (int k = 0; k < count; k++)
                {
                    int id = found[k];
                    ref var other = ref slots[id];
                    // As the collector decides it: not itself, nor a moved proxy already paired from its own side.
                    bool keep = (id != self) & !(other.Moved & other.Paired);
                    pairs[pairCount] = PairKey(self, id);
                    pairCount += keep ? 1 : 0;
                }
                _pairCount = pairCount;
            }
        for (int i = 0; i < _largeCount; i++)
        {
            int id = _large[i];
            if (AABB.TestOverlap(ref _slots[id].Fat, ref b0)) collector.Visit(this, id);
        }
    }

    /// <summary>
    /// Sorts the pairs (each one once) by the higher id, then the lower. Ids stay below the number of nodes ever
    /// handed out, so a pair fits in twice that many bits: two counting passes, one per id, do it in linear time.
    /// </summary>
    private void SortPairs()
    {
        int n = _pairCount;
        int bits = 32 - System.Numerics.BitOperations.LeadingZeroCount((uint)Math.Max(_nextFresh, 1));
        int buckets = 1 << Math.Min(bits, 30);
        // Each pass walks every bucket: a list shorter than that sorts faster by comparison.
        if (n < buckets || bits > 16)
        {
            Array.Sort(_pairs, 0, n);
            return;
        }
        if (_pairCounts.Length < buckets) _pairCounts = new int[buckets];
        if (_pairScratch.Length < n) _pairScratch = new long[_pairs.Length];
        // By the lower id, then (keeping that order within each higher id) by the higher one.
        CountingPass(_pairs, _pairScratch, n, 0, buckets);
        CountingPass(_pairScratch, _pairs, n, 32, buckets);
    }

    private void CountingPass(long[] from, long[] to, int n, int shift, int buckets)
    {
        var counts = _pairCounts;
        Array.Clear(counts, 0, buckets);
        for (int i = 0; i < n; i++) counts[(int)(from[i] >> shift) & (buckets - 1)]++;
        for (int b = 0, sum = 0; b < buckets; b++)
        {
            int c = counts[b];
            counts[b] = sum;
            sum += c;
        }
        for (int i = 0; i < n; i++)
        {
            long p = from[i];
            to[counts[(int)(p >> shift) & (buckets - 1)]++] = p;
        }
    }

    private void AddPair(int a, int b)
    {
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        _pairs[_pairCount++] = PairKey(a, b);
    }

    // The library's pairs sort by the higher id first.
    private static long PairKey(int a, int b) => ((long)Math.Max(a, b) << 32) | (uint)Math.Min(a, b);

    private struct PairCollector : IVisitor
    {
        public int Self;

        public bool Visit(GridBroadPhase grid, int proxyId)
        {
            if (proxyId == Self) return true;
            // Two moved proxies meet twice: the pair is kept from the one looked at first.
            ref var other = ref grid._slots[proxyId];
            if (other.Moved && other.Paired) return true;
            grid.AddPair(Self, proxyId);
            return true;
        }
    }
}
