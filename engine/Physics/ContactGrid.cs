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

    private readonly int[] _heads = new int[BucketMask + 1];
    private int[] _entryItem = new int[1024];
    private int[] _entryNext = new int[1024];
    private int _entryCount;
    private Collider2D[] _items = new Collider2D[256];
    private Vector2[] _min = new Vector2[256], _max = new Vector2[256];
    private uint[] _layer = new uint[256];
    private int[] _seen = new int[256];
    private int _itemCount;
    private readonly List<int> _large = new();
    private int _queryStamp;

    /// <summary>Empties the grid.</summary>
    public void Clear()
    {
        Array.Fill(_heads, -1);
        Array.Clear(_items, 0, _itemCount);
        _entryCount = 0;
        _itemCount = 0;
        _large.Clear();
    }

    /// <summary>Adds a collider with its layer's bit and its world box.</summary>
    public void Add(Collider2D c, uint layerBit, Vector2 min, Vector2 max)
    {
        if (_itemCount == _items.Length)
        {
            int n = _items.Length * 2;
            Array.Resize(ref _items, n);
            Array.Resize(ref _min, n);
            Array.Resize(ref _max, n);
            Array.Resize(ref _seen, n);
            Array.Resize(ref _layer, n);
        }
        int item = _itemCount++;
        _items[item] = c;
        _min[item] = min;
        _max[item] = max;
        _layer[item] = layerBit;
        _seen[item] = 0;
        Cells(min, max, out int x0, out int y0, out int x1, out int y1);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxCells) { _large.Add(item); return; }
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
            {
                if (_entryCount == _entryItem.Length)
                {
                    Array.Resize(ref _entryItem, _entryCount * 2);
                    Array.Resize(ref _entryNext, _entryCount * 2);
                }
                int h = Bucket(x, y), e = _entryCount++;
                _entryItem[e] = item;
                _entryNext[e] = _heads[h];
                _heads[h] = e;
            }
    }

    /// <summary>Appends to <paramref name="results"/> every collider on a layer of <paramref name="layers"/> whose box
    /// touches the given box, once each.</summary>
    public void Query(Vector2 min, Vector2 max, uint layers, List<Collider2D> results)
    {
        if (++_queryStamp == 0) { Array.Clear(_seen); _queryStamp = 1; }
        int stamp = _queryStamp;
        Cells(min, max, out int x0, out int y0, out int x1, out int y1);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxCells)
        {
            // A huge query box: test every box rather than walk its cells.
            for (int i = 0; i < _itemCount; i++) Take(i, stamp, layers, min, max, results);
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int e = _heads[Bucket(x, y)]; e >= 0; e = _entryNext[e])
                    Take(_entryItem[e], stamp, layers, min, max, results);
        for (int i = 0; i < _large.Count; i++) Take(_large[i], stamp, layers, min, max, results);
    }

    private void Take(int item, int stamp, uint layers, Vector2 min, Vector2 max, List<Collider2D> results)
    {
        if (_seen[item] == stamp) return;
        _seen[item] = stamp;
        if ((_layer[item] & layers) == 0) return;
        var a = _min[item];
        var b = _max[item];
        if (a.X > max.X || b.X < min.X || a.Y > max.Y || b.Y < min.Y) return;
        results.Add(_items[item]);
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
