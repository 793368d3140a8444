using System.Runtime.Intrinsics.X86;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// The physics world's broad phase: fattened boxes in a hashed uniform grid, with boxes too large for the grid
/// (walls, bodies just teleported far) in a list of their own. It answers as the library's own tree does: the
/// same proxy ids (it keeps the tree's free list of nodes), the same fattened boxes, and the same pairs handed
/// out sorted by id and each once, so contacts are made in the same order. Only the order in which box queries
/// and ray casts meet the proxies differs. Nothing is allocated per step once its arrays have grown.
/// </summary>
internal sealed partial class GridBroadPhase : IBroadPhase
{
    private const int NullProxy = -1;
    private const int InnerNode = -2;
    // A box covering more cells than this lives in the list of large boxes.
    private const int MaxCells = 16;
    private const int BucketCount = 4096;

    private struct Slot
    {
        public AABB Fat;
        public int X0, Y0, X1, Y1;
        public int LargeIndex;
        public int Stamp;
        public bool Live, Moved, Paired;
    }

    private readonly float _cellSize, _invCell;
    private readonly bool _wide;
    private Slot[] _slots = new Slot[64];
    private FixtureProxy[] _nodes = new FixtureProxy[64];
    private readonly Bucket?[] _buckets = new Bucket?[BucketCount];
    private int[] _large = new int[8];
    private int _largeCount;
    private int[] _free = new int[64];
    private int _freeCount, _nextFresh;
    private int[] _moves = new int[64];
    private int _moveCount;
    private long[] _pairs = new long[64];
    private long[] _pairScratch = Array.Empty<long>();
    private int[] _pairCounts = Array.Empty<int>();
    private int _pairCount;
    private int[] _hitIds = new int[16];
    private int _stamp;

    /// <param name="cellSize">The side of a cell in world units. The default suits a screen-sized scene (about 11 by
    /// 19 units): with a bucket's entries tested eight at a time, a few dozen cells cost less to keep up and to
    /// search than more, smaller ones, each box sitting in fewer buckets.</param>
    /// <param name="byEight">Whether boxes are tested eight at a time where the processor can (tests turn it off
    /// to check the other way).</param>
    public GridBroadPhase(float cellSize = 4f, bool byEight = true)
    {
        if (!(cellSize > 0)) throw new ArgumentOutOfRangeException(nameof(cellSize), "The cell size must be positive.");
        _cellSize = cellSize;
        _invCell = 1f / cellSize;
        _wide = byEight && Avx2.IsSupported;
    }

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        // The tree takes a node for the leaf and, but for the first leaf, one for its new parent.
        int id = PopNode();
        if (ProxyCount > 0) PopNode();
        if (id < 0) throw new InvalidOperationException("The broad phase's node list is corrupt.");
        EnsureSlot(id);
        var r = new AVector2(nkast.Aether.Physics2D.Settings.AABBExtension);
        ref var s = ref _slots[id];
        s = default;
        s.Live = true;
        s.Fat.LowerBound = aabb.LowerBound - r;
        s.Fat.UpperBound = aabb.UpperBound + r;
        Register(id, ref s);
        ProxyCount++;
        BufferMove(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        ref var s = ref _slots[proxyId];
        if (s.Moved)
            for (int i = 0; i < _moveCount; i++) if (_moves[i] == proxyId) _moves[i] = NullProxy;
        Unregister(proxyId, ref s);
        s.Live = s.Moved = s.Paired = false;
        _nodes[proxyId] = default;
        // The tree frees the leaf's parent (when it has one), then the leaf.
        if (ProxyCount > 1) PushNode(InnerNode);
        PushNode(proxyId);
        ProxyCount--;
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AVector2 displacement)
    {
        ref var s = ref _slots[proxyId];
        // As AABB.Contains decides it, which is not inlined here.
        if (s.Fat.LowerBound.X <= aabb.LowerBound.X && s.Fat.LowerBound.Y <= aabb.LowerBound.Y
            && aabb.UpperBound.X <= s.Fat.UpperBound.X && aabb.UpperBound.Y <= s.Fat.UpperBound.Y) return;
        var r = new AVector2(nkast.Aether.Physics2D.Settings.AABBExtension);
        var lower = aabb.LowerBound - r;
        var upper = aabb.UpperBound + r;
        var d = nkast.Aether.Physics2D.Settings.AABBMultiplier * displacement;
        if (d.X < 0) lower.X += d.X; else upper.X += d.X;
        if (d.Y < 0) lower.Y += d.Y; else upper.Y += d.Y;
        s.Fat.LowerBound = lower;
        s.Fat.UpperBound = upper;
        Reregister(proxyId, ref s);
        BufferMove(proxyId);
    }

    public void TouchProxy(int proxyId) => BufferMove(proxyId);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => _nodes[proxyId] = proxy;

    public FixtureProxy GetProxy(int proxyId) => _nodes[proxyId];

    public void GetFatAABB(int proxyId, out AABB aabb) => aabb = _slots[proxyId].Fat;

    public bool TestOverlap(int proxyIdA, int proxyIdB) => AABB.TestOverlap(ref _slots[proxyIdA].Fat, ref _slots[proxyIdB].Fat);

    public void ShiftOrigin(AVector2 newOrigin)
    {
        for (int id = 0, n = Math.Min(_nextFresh, _slots.Length); id < n; id++)
        {
            ref var s = ref _slots[id];
            if (!s.Live) continue;
            s.Fat.LowerBound -= newOrigin;
            s.Fat.UpperBound -= newOrigin;
            Reregister(id, ref s);
        }
    }

    private int PopNode() => _freeCount > 0 ? _free[--_freeCount] : _nextFresh++;

    private void PushNode(int id)
    {
        if (_freeCount == _free.Length) Array.Resize(ref _free, _free.Length * 2);
        _free[_freeCount++] = id;
    }

    private void EnsureSlot(int id)
    {
        if (id < _slots.Length) return;
        int n = Math.Max(_slots.Length * 2, id + 1);
        Array.Resize(ref _slots, n);
        Array.Resize(ref _nodes, n);
    }

    private void BufferMove(int proxyId)
    {
        if (_moveCount == _moves.Length) Array.Resize(ref _moves, _moves.Length * 2);
        _moves[_moveCount++] = proxyId;
        _slots[proxyId].Moved = true;
    }
}
