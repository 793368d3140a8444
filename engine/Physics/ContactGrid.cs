using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// A hashed uniform grid of collider boxes, rebuilt after each step, in which the contacts the physics
/// library does not make (triggers, colliders moved by code) look for their candidates. Much cheaper than a
/// query of the library's tree per collider, whose boxes are fattened for moving bodies. Boxes are staged
/// first and bucketed in one go, each bucket's entries side by side (newest first), so a query reads them in
/// a row rather than following links. Allocates only while it grows.
/// </summary>
internal sealed class ContactGrid
{
    private const float CellSize = 1f;
    private const float InvCell = 1f / CellSize;
    private const int BucketMask = 1023;
    // Boxes covering more cells than this are kept in a list that every query looks at.
    private const int MaxCells = 64;

    private struct Item
    {
        public Collider2D Collider;
        public Vector2 Min, Max;
        public uint Layer;
        public int Seen;
    }

    private struct Span
    {
        public int X0, Y0, X1, Y1;
    }

    // Bucket b's entries are _entries[_starts[b] .. _starts[b + 1]).
    private readonly int[] _starts = new int[BucketMask + 2];
    private readonly int[] _fill = new int[BucketMask + 1];
    private int[] _entries = new int[1024];
    private Item[] _items = new Item[256];
    private Span[] _spans = new Span[256];
    private int _itemCount;
    private int[] _large = new int[16];
    private int _largeCount;
    private int[] _found = new int[64];
    private int _queryStamp;

    /// <summary>Number of colliders the last <see cref="Query"/> found.</summary>
    public int FoundCount { get; private set; }

    /// <summary>The <paramref name="i"/>-th collider the last <see cref="Query"/> found.</summary>
    public Collider2D Found(int i) => _items[_found[i]].Collider;

    /// <summary>Empties the grid.</summary>
    public void Clear()
    {
        if (_itemCount > 0) Array.Clear(_items, 0, _itemCount);
        Array.Clear(_starts);
        _itemCount = 0;
        _largeCount = 0;
        FoundCount = 0;
    }

    /// <summary>Stages a collider with its layer's bit and its world box (<see cref="Build"/> buckets the staged ones).</summary>
    public void Stage(Collider2D c, uint layerBit, Vector2 min, Vector2 max)
    {
        if (_itemCount == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var it = ref _items[_itemCount++];
        it.Collider = c;
        it.Min = min;
        it.Max = max;
        it.Layer = layerBit;
        it.Seen = 0;
    }

    /// <summary>Buckets the staged boxes; queries find them as if each had been added to a bucket list's head in turn.</summary>
    public void Build()
    {
        var items = _items;
        int count = _itemCount;
        if (_spans.Length < count) _spans = new Span[items.Length];
        var spans = _spans;
        var starts = _starts;
        // Counts per bucket (shifted by one, so the running sum below leaves each bucket's end in its slot).
        int total = 0;
        for (int i = 0; i < count; i++)
        {
            ref var s = ref spans[i];
            Cells(items[i].Min, items[i].Max, out s.X0, out s.Y0, out s.X1, out s.Y1);
            if ((long)(s.X1 - s.X0 + 1) * (s.Y1 - s.Y0 + 1) > MaxCells)
            {
                if (_largeCount == _large.Length) Array.Resize(ref _large, _largeCount * 2);
                _large[_largeCount++] = i;
                s.X1 = s.X0 - 1; // in no bucket
                continue;
            }
            int dx = s.X1 - s.X0, dy = s.Y1 - s.Y0;
            if ((uint)dx <= 1 && (uint)dy <= 1)
            {
                // At most two cells each way, as most boxes are: without branches, a missing cell adding nothing.
                int ox = dx > 0 ? 1 : 0, oy = dy > 0 ? 1 : 0;
                starts[Bucket(s.X0, s.Y0) + 1]++;
                starts[Bucket(s.X0, s.Y1) + 1] += oy;
                starts[Bucket(s.X1, s.Y0) + 1] += ox;
                starts[Bucket(s.X1, s.Y1) + 1] += ox & oy;
            }
            else
                for (int x = s.X0; x <= s.X1; x++)
                    for (int y = s.Y0; y <= s.Y1; y++)
                        starts[Bucket(x, y) + 1]++;
            // A broken box (a NaN bound) may end before it starts: it is in no cell.
            total += Math.Max(dx + 1, 0) * Math.Max(dy + 1, 0);
        }
        // One more slot, where the cells a small box lacks are written.
        if (total >= _entries.Length) _entries = new int[Math.Max(total + 1, _entries.Length * 2)];
        var fill = _fill;
        for (int b = 0; b <= BucketMask; b++)
        {
            starts[b + 1] += starts[b];
            fill[b] = starts[b + 1];
        }
        // Each bucket is filled from its end, so the box staged last comes first, as a list grown at its head would.
        var entries = _entries;
        for (int i = 0; i < count; i++)
        {
            ref var s = ref spans[i];
            int dx = s.X1 - s.X0, dy = s.Y1 - s.Y0;
            if ((uint)dx <= 1 && (uint)dy <= 1)
            {
                int ox = dx > 0 ? 1 : 0, oy = dy > 0 ? 1 : 0;
                entries[--fill[Bucket(s.X0, s.Y0)]] = i;
                Put(entries, fill, Bucket(s.X0, s.Y1), oy, total, i);
                Put(entries, fill, Bucket(s.X1, s.Y0), ox, total, i);
                Put(entries, fill, Bucket(s.X1, s.Y1), ox & oy, total, i);
            }
            else
                for (int x = s.X0; x <= s.X1; x++)
                    for (int y = s.Y0; y <= s.Y1; y++)
                        entries[--fill[Bucket(x, y)]] = i;
        }
    }

    // Puts the box in the bucket when it has that cell (has is 1), else in the spare slot.
    private static void Put(int[] entries, int[] fill, int bucket, int has, int spare, int item)
    {
        int at = fill[bucket] - has;
        fill[bucket] = at;
        entries[has != 0 ? at : spare] = item;
    }

    /// <summary>Finds every collider on a layer of <paramref name="layers"/> whose box touches the given box, once
    /// each (read them with <see cref="Found"/>).</summary>
    public void Query(Vector2 min, Vector2 max, uint layers)
    {
        if (++_queryStamp == 0)
        {
            for (int i = 0; i < _itemCount; i++) _items[i].Seen = 0;
            _queryStamp = 1;
        }
        int stamp = _queryStamp;
        var items = _items;
        // Each box is found once at most, and one more is written and not counted.
        if (_found.Length <= _itemCount) _found = new int[Math.Max(_itemCount + 1, _found.Length * 2)];
        var found = _found;
        int n = 0;
        Cells(min, max, out int x0, out int y0, out int x1, out int y1);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxCells)
        {
            // A huge query box: test every box rather than walk its cells.
            for (int i = 0; i < _itemCount; i++) n = Take(items, found, n, i, stamp, layers, min, max);
        }
        else
        {
            var entries = _entries;
            var starts = _starts;
            for (int x = x0; x <= x1; x++)
                for (int y = y0; y <= y1; y++)
                {
                    int h = Bucket(x, y);
                    for (int e = starts[h], end = starts[h + 1]; e < end; e++) n = Take(items, found, n, entries[e], stamp, layers, min, max);
                }
            for (int i = 0; i < _largeCount; i++) n = Take(items, found, n, _large[i], stamp, layers, min, max);
        }
        FoundCount = n;
    }

    // Without branches (whether a box is new to the query, on a wanted layer and touching is close to a coin toss):
    // the box is written as found in any case, and counted only when it is.
    private static int Take(Item[] items, int[] found, int n, int item, int stamp, uint layers, Vector2 min, Vector2 max)
    {
        ref var it = ref items[item];
        bool take = it.Seen != stamp;
        it.Seen = stamp;
        take &= (it.Layer & layers) != 0;
        take &= (it.Min.X <= max.X) & (it.Max.X >= min.X) & (it.Min.Y <= max.Y) & (it.Max.Y >= min.Y);
        found[n] = item;
        return n + (take ? 1 : 0);
    }

    private static void Cells(Vector2 min, Vector2 max, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Cell(min.X); y0 = Cell(min.Y);
        x1 = Cell(max.X); y1 = Cell(max.Y);
    }

    private static int Cell(float v)
    {
        float f = MathF.Floor(v * InvCell);
        // Far-off or broken values share the outermost cells instead of overflowing.
        return f < -1e6f ? -1000000 : f > 1e6f ? 1000000 : float.IsNaN(f) ? 0 : (int)f;
    }

    private static int Bucket(int x, int y) => ((x * 73856093) ^ (y * 19349663)) & BucketMask;
}
