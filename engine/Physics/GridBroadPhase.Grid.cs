using nkast.Aether.Physics2D.Collision;

namespace Engine.Physics;

// The grid: each proxy sits, with a copy of its fattened box, in the bucket of every cell that box covers (a
// bucket is shared by all cells hashing to it, so a bucket's entries are tested against the box asked about).
// Large boxes sit in their own list and are tested against every query.
internal sealed partial class GridBroadPhase
{
    private const int CellLimit = 1 << 20;

    private interface IVisitor
    {
        /// <summary>Called for each proxy whose box overlaps the box visited; false stops the visit.</summary>
        bool Visit(GridBroadPhase grid, int proxyId);
    }

    private int Cell(float v)
    {
        float c = MathF.Floor(v * _invCell);
        if (!(c > -CellLimit)) return -CellLimit;
        return c < CellLimit ? (int)c : CellLimit;
    }

    private static int Hash(int x, int y) => ((x * 73856093) ^ (y * 19349663)) & (BucketCount - 1);

    private static long CellsOf(int x0, int y0, int x1, int y1) => ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1);

    private void Register(int id, ref Slot s)
    {
        int x0 = Cell(s.Fat.LowerBound.X), y0 = Cell(s.Fat.LowerBound.Y);
        int x1 = Cell(s.Fat.UpperBound.X), y1 = Cell(s.Fat.UpperBound.Y);
        s.X0 = x0; s.Y0 = y0; s.X1 = x1; s.Y1 = y1;
        if (CellsOf(x0, y0, x1, y1) > MaxCells)
        {
            if (_largeCount == _large.Length) Array.Resize(ref _large, _large.Length * 2);
            s.LargeIndex = _largeCount;
            _large[_largeCount++] = id;
            return;
        }
        s.LargeIndex = -1;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                (_buckets[Hash(x, y)] ??= new Bucket()).Add(id, s.Fat);
    }

    private void Unregister(int id, ref Slot s)
    {
        if (s.LargeIndex >= 0)
        {
            int last = _large[--_largeCount];
            _large[s.LargeIndex] = last;
            _slots[last].LargeIndex = s.LargeIndex;
            s.LargeIndex = -1;
            return;
        }
        for (int y = s.Y0; y <= s.Y1; y++)
            for (int x = s.X0; x <= s.X1; x++)
                _buckets[Hash(x, y)]!.Remove(id);
    }

    private void Reregister(int id, ref Slot s)
    {
        int x0 = Cell(s.Fat.LowerBound.X), y0 = Cell(s.Fat.LowerBound.Y);
        int x1 = Cell(s.Fat.UpperBound.X), y1 = Cell(s.Fat.UpperBound.Y);
        bool large = CellsOf(x0, y0, x1, y1) > MaxCells;
        if (large ? s.LargeIndex >= 0 : s.LargeIndex < 0 && x0 == s.X0 && y0 == s.Y0 && x1 == s.X1 && y1 == s.Y1)
        {
            s.X0 = x0; s.Y0 = y0; s.X1 = x1; s.Y1 = y1;
            if (large) return;
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                    _buckets[Hash(x, y)]!.Update(id, s.Fat);
            return;
        }
        Unregister(id, ref s);
        Register(id, ref s);
    }

    /// <summary>Hands every proxy whose fattened box overlaps <paramref name="box"/> to the visitor, each once.</summary>
    private void Visit<T>(in AABB box, ref T visitor) where T : struct, IVisitor
    {
        int x0 = Cell(box.LowerBound.X), y0 = Cell(box.LowerBound.Y);
        int x1 = Cell(box.UpperBound.X), y1 = Cell(box.UpperBound.Y);
        var b0 = box;
        // A box over more cells than there are proxies is cheaper to answer from the proxies themselves.
        if (CellsOf(x0, y0, x1, y1) > Math.Max(ProxyCount, MaxCells))
        {
            for (int id = 0, n = Math.Min(_nextFresh, _slots.Length); id < n; id++)
            {
                ref var s = ref _slots[id];
                if (s.Live && AABB.TestOverlap(ref s.Fat, ref b0) && !visitor.Visit(this, id)) return;
            }
            return;
        }
        int stamp = NextStamp();
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var bucket = _buckets[Hash(x, y)];
                if (bucket == null) continue;
                var items = bucket.Ids;
                for (int k = 0; k < bucket.Count; k++)
                {
                    int id = items[k];
                    ref var s = ref _slots[id];
                    if (s.Stamp == stamp) continue;
                    s.Stamp = stamp;
                    if (AABB.TestOverlap(ref s.Fat, ref b0) && !visitor.Visit(this, id)) return;
                }
            }
        for (int i = 0; i < _largeCount; i++)
        {
            int id = _large[i];
            if (AABB.TestOverlap(ref _slots[id].Fat, ref b0) && !visitor.Visit(this, id)) return;
        }
    }

    private int NextStamp()
    {
        if (++_stamp == int.MaxValue)
        {
            for (int i = 0; i < _slots.Length; i++) _slots[i].Stamp = 0;
            _stamp = 1;
        }
        return _stamp;
    }
}
