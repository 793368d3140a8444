using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// A hashed uniform grid of collider boxes, rebuilt after each step, in which the contacts the physics
/// library does not make (triggers, colliders moved by code) look for their candidates. Much cheaper than a
/// query of the library's tree per collider, whose boxes are fattened for moving bodies. Allocates only
/// while it grows.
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

    private struct Entry
    {
        public int Item, Next;
    }

    private readonly int[] _heads = new int[BucketMask + 1];
    private Entry[] _entries = new Entry[1024];
    private int _entryCount;
    private Item[] _items = new Item[256];
    private int _itemCount;
    private int[] _large = new int[16];
    private int _largeCount;
    private int[] _found = new int[64];
    private int _queryStamp;

    public ContactGrid() => Array.Fill(_heads, -1);

    /// <summary>Number of colliders the last <see cref="Query"/> found.</summary>
    public int FoundCount { get; private set; }

    /// <summary>The <paramref name="i"/>-th collider the last <see cref="Query"/> found.</summary>
    public Collider2D Found(int i) => _items[_found[i]].Collider;

    /// <summary>Empties the grid.</summary>
    public void Clear()
    {
        if (_itemCount == 0) return;
        Array.Fill(_heads, -1);
        Array.Clear(_items, 0, _itemCount);
        _entryCount = 0;
        _itemCount = 0;
        _largeCount = 0;
        FoundCount = 0;
    }

    /// <summary>Adds a collider with its layer's bit and its world box.</summary>
    public void Add(Collider2D c, uint layerBit, Vector2 min, Vector2 max)
    {
        if (_itemCount == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        int item = _itemCount++;
        ref var it = ref _items[item];
        it.Collider = c;
        it.Min = min;
        it.Max = max;
        it.Layer = layerBit;
        it.Seen = 0;
        Cells(min, max, out int x0, out int y0, out int x1, out int y1);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxCells)
        {
            if (_largeCount == _large.Length) Array.Resize(ref _large, _largeCount * 2);
            _large[_largeCount++] = item;
            return;
        }
        int need = _entryCount + (x1 - x0 + 1) * (y1 - y0 + 1);
        if (need > _entries.Length) Array.Resize(ref _entries, Math.Max(need, _entries.Length * 2));
        var entries = _entries;
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
            {
                int h = Bucket(x, y), e = _entryCount++;
                entries[e].Item = item;
                entries[e].Next = _heads[h];
                _heads[h] = e;
            }
    }

    /// <summary>Finds every collider on a layer of <paramref name="layers"/> whose box touches the given box, once
    /// each (read them with <see cref="Found"/>).</summary>
    public void Query(Vector2 min, Vector2 max, uint layers)
    {
        FoundCount = 0;
        if (++_queryStamp == 0)
        {
            for (int i = 0; i < _itemCount; i++) _items[i].Seen = 0;
            _queryStamp = 1;
        }
        int stamp = _queryStamp;
        Cells(min, max, out int x0, out int y0, out int x1, out int y1);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxCells)
        {
            // A huge query box: test every box rather than walk its cells.
            for (int i = 0; i < _itemCount; i++) Take(i, stamp, layers, min, max);
            return;
        }
        var entries = _entries;
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int e = _heads[Bucket(x, y)]; e >= 0; e = entries[e].Next)
                    Take(entries[e].Item, stamp, layers, min, max);
        for (int i = 0; i < _largeCount; i++) Take(_large[i], stamp, layers, min, max);
    }

    private void Take(int item, int stamp, uint layers, Vector2 min, Vector2 max)
    {
        ref var it = ref _items[item];
        if (it.Seen == stamp) return;
        it.Seen = stamp;
        if ((it.Layer & layers) == 0) return;
        if (it.Min.X > max.X || it.Max.X < min.X || it.Min.Y > max.Y || it.Max.Y < min.Y) return;
        if (FoundCount == _found.Length) Array.Resize(ref _found, FoundCount * 2);
        _found[FoundCount++] = item;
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
