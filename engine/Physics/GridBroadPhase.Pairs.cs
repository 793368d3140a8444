using System.Numerics;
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
    /// What <see cref="Visit{T}"/> does for the pair collector, in two passes per bucket: first the entries whose
    /// boxes overlap are listed (<see cref="FindHits"/>), then each is paired without a branch on it. Most of a
    /// bucket's entries miss, and a branch per entry or per hit guesses wrong about half the time.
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
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var bucket = _buckets[Hash(x, y)];
                if (bucket != null) PairHits(FindHits(bucket, b0), collector.Self, stamp);
            }
        for (int i = 0; i < _largeCount; i++)
        {
            int id = _large[i];
            if (AABB.TestOverlap(ref _slots[id].Fat, ref b0)) collector.Visit(this, id);
        }
    }

    /// <summary>Pairs <paramref name="self"/> with the first <paramref name="count"/> hits listed.</summary>
    private void PairHits(int count, int self, int stamp)
    {
        if (_pairs.Length < _pairCount + count) Array.Resize(ref _pairs, Math.Max(_pairs.Length * 2, _pairCount + count));
        var slots = _slots;
        var pairs = _pairs;
        var hits = _hitIds;
        int pairCount = _pairCount;
        for (int i = 0; i < count; i++)
        {
            int id = hits[i];
            ref var other = ref slots[id];
            // Met already in another of the box's cells; not itself, nor a moved proxy already paired from its
            // own side (as the collector decides it).
            bool keep = (other.Stamp != stamp) & (id != self) & !(other.Moved & other.Paired);
            other.Stamp = stamp;
            pairs[pairCount] = PairKey(self, id);
            pairCount += keep ? 1 : 0;
        }
        _pairCount = pairCount;
    }

    /// <summary>
    /// Sorts the pairs (each one once) by the higher id, then the lower. Ids stay below the number of nodes ever
    /// handed out, so a pair fits in twice that many bits: two counting passes, one per id, do it in linear time.
    /// </summary>
    private void SortPairs()
    {
        int n = _pairCount;
        int bits = 32 - BitOperations.LeadingZeroCount((uint)Math.Max(_nextFresh, 1));
        int buckets = 1 << Math.Min(bits, 30);
        // Each pass walks every bucket: a list much shorter than that sorts faster by comparison.
        if (n < buckets >> 3 || bits > 16)
        {
            Array.Sort(_pairs, 0, n);
            return;
        }
        if (_pairCounts.Length < 2 * buckets) _pairCounts = new int[2 * buckets];
        if (_pairScratch.Length < n) _pairScratch = new long[_pairs.Length];
        // By the lower id, then (keeping that order within each higher id) by the higher one. Both ids are
        // counted in one read of the pairs.
        var lower = _pairCounts.AsSpan(0, buckets);
        var higher = _pairCounts.AsSpan(buckets, buckets);
        lower.Clear();
        higher.Clear();
        var pairs = _pairs;
        for (int i = 0; i < n; i++)
        {
            long p = pairs[i];
            lower[(int)p]++;
            higher[(int)(p >> 32)]++;
        }
        CountingPass(_pairs, _pairScratch, n, 0, lower);
        CountingPass(_pairScratch, _pairs, n, 32, higher);
    }

    private static void CountingPass(long[] from, long[] to, int n, int shift, Span<int> counts)
    {
        for (int b = 0, sum = 0; b < counts.Length; b++)
        {
            int c = counts[b];
            counts[b] = sum;
            sum += c;
        }
        for (int i = 0; i < n; i++)
        {
            long p = from[i];
            to[counts[(int)(p >> shift) & (counts.Length - 1)]++] = p;
        }
    }

    private void AddPair(int a, int b)
    {
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        _pairs[_pairCount++] = PairKey(a, b);
    }

    // The library's pairs sort by the higher id first. Which of two ids is the lower is a coin toss, so it is
    // worked out without a branch: below is b - a when b is the lower (ids are never negative), else 0.
    private static long PairKey(int a, int b)
    {
        int below = (b - a) & ((b - a) >> 31);
        return ((long)(b - below) << 32) | (uint)(a + below);
    }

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
