using nkast.Aether.Physics2D.Collision;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

// Pairs for new contacts, box queries and ray casts.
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
            Visit(s.Fat, ref collector);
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

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        var q = new QueryVisitor { Callback = callback };
        Visit(aabb, ref q);
    }

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input)
    {
        var p1 = input.Point1;
        var p2 = input.Point2;
        var r = p2 - p1;
        if (!(r.LengthSquared() > 0)) return;
        r.Normalize();
        var ray = new RayVisitor
        {
            Callback = callback, P1 = p1, P2 = p2, MaxFraction = input.MaxFraction,
            V = new AVector2(-r.Y, r.X),
        };
        ray.AbsV = new AVector2(MathF.Abs(ray.V.X), MathF.Abs(ray.V.Y));
        ray.UpdateSegment();
        Visit(ray.Segment, ref ray);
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
        int lo = Math.Min(a, b), hi = Math.Max(a, b);
        // The library's pairs sort by the higher id first.
        _pairs[_pairCount++] = ((long)hi << 32) | (uint)lo;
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

    private struct QueryVisitor : IVisitor
    {
        public BroadPhaseQueryCallback Callback;

        public bool Visit(GridBroadPhase grid, int proxyId) => Callback(proxyId);
    }

    private struct RayVisitor : IVisitor
    {
        public BroadPhaseRayCastCallback Callback;
        public AVector2 P1, P2, V, AbsV;
        public float MaxFraction;
        public AABB Segment;

        public void UpdateSegment()
        {
            var t = P1 + MaxFraction * (P2 - P1);
            Segment.LowerBound = new AVector2(MathF.Min(P1.X, t.X), MathF.Min(P1.Y, t.Y));
            Segment.UpperBound = new AVector2(MathF.Max(P1.X, t.X), MathF.Max(P1.Y, t.Y));
        }

        public bool Visit(GridBroadPhase grid, int proxyId)
        {
            ref var fat = ref grid._slots[proxyId].Fat;
            // The segment shrinks as nearer hits come in.
            if (!AABB.TestOverlap(ref fat, ref Segment)) return true;
            var c = fat.Center;
            var h = fat.Extents;
            var d = P1 - c;
            float separation = MathF.Abs(V.X * d.X + V.Y * d.Y) - (AbsV.X * h.X + AbsV.Y * h.Y);
            if (separation > 0) return true;
            var sub = new RayCastInput { Point1 = P1, Point2 = P2, MaxFraction = MaxFraction };
            float value = Callback(ref sub, proxyId);
            if (value == 0) return false;
            if (value > 0)
            {
                MaxFraction = value;
                UpdateSegment();
            }
            return true;
        }
    }
}
