using Engine.Physics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Tests.Physics;

/// <summary>
/// The world's broad phase against the library's own tree and a brute-force check, over seeded random boxes:
/// the same ids, fattened boxes and pairs in the same order as the tree; box queries and ray casts finding
/// what a look at every box finds.
/// </summary>
public class GridBroadPhaseTests
{
    [Theory]
    // seed, steps, spread of the boxes, largest box, cell size, boxes tested eight at a time where the processor can
    [InlineData(1, 3000, 8f, 0.6f, 1f, true)]      // small boxes, crowded
    [InlineData(2, 3000, 40f, 3f, 1f, true)]       // spread out, some over many cells
    [InlineData(3, 2000, 6f, 12f, 0.5f, true)]     // walls and huge boxes among small ones
    [InlineData(4, 2000, 4f, 0.5f, 2f, true)]      // on a coarse lattice: boxes touching edge to edge
    [InlineData(5, 1500, 3f, 1f, 1f, true)]        // few proxies, the world often emptied
    [InlineData(6, 1500, 5f, 1f, 1f, true)]        // hundreds of proxies: long lists of pairs to sort
    [InlineData(1, 3000, 8f, 0.6f, 1f, false)]     // crowded, one box at a time
    [InlineData(4, 2000, 4f, 0.5f, 2f, false)]     // edge to edge, one box at a time
    public void AnswersAsTheTreeAndABruteForceLook(int seed, int steps, float spread, float maxSize, float cell, bool byEight)
    {
        var rng = new Random(seed);
        var tree = new DynamicTreeBroadPhase();
        var grid = new GridBroadPhase(cell, byEight);
        var tight = new Dictionary<int, AABB>();
        var live = new List<int>();
        var moved = new HashSet<int>();
        bool lattice = seed == 4;
        int target = seed == 5 ? 4 : seed == 6 ? 300 : 60;

        for (int step = 0; step < steps; step++)
        {
            int op = rng.Next(100);
            if (live.Count == 0 || op < (live.Count < target ? 30 : 10))
            {
                var box = RandomBox(rng, spread, maxSize, lattice);
                int id = tree.AddProxy(ref box);
                Assert.Equal(id, grid.AddProxy(ref box));
                var proxy = new FixtureProxy { AABB = box, ProxyId = id };
                tree.SetProxy(id, ref proxy);
                grid.SetProxy(id, ref proxy);
                tight[id] = box;
                live.Add(id);
                moved.Add(id);
            }
            else if (op < (seed == 5 ? 40 : 20))
            {
                int k = rng.Next(live.Count);
                int id = live[k];
                tree.RemoveProxy(id);
                grid.RemoveProxy(id);
                live.RemoveAt(k);
                tight.Remove(id);
                moved.Remove(id);
            }
            else if (op < 70)
            {
                int id = live[rng.Next(live.Count)];
                var d = new AVector2(Next(rng, -1, 1), Next(rng, -1, 1)) * (rng.Next(8) == 0 ? spread : 0.15f);
                if (lattice) d = new AVector2(MathF.Round(d.X * 4) / 4, MathF.Round(d.Y * 4) / 4);
                var box = new AABB(tight[id].LowerBound + d, tight[id].UpperBound + d);
                tight[id] = box;
                tree.GetFatAABB(id, out var before);
                tree.MoveProxy(id, ref box, d);
                grid.MoveProxy(id, ref box, d);
                tree.GetFatAABB(id, out var after);
                if (!Same(before, after)) moved.Add(id);
            }
            else if (op < 73)
            {
                int id = live[rng.Next(live.Count)];
                tree.TouchProxy(id);
                grid.TouchProxy(id);
                moved.Add(id);
            }
            else if (op < 82) ComparePairs(tree, grid, live, moved);
            else if (op < 91) CompareQuery(tree, grid, live, RandomBox(rng, spread, maxSize * 2, lattice));
            else if (op < 99) CompareRay(tree, grid, live, tight, rng, spread);
            else
            {
                var shift = new AVector2(Next(rng, -2, 2), Next(rng, -2, 2));
                tree.ShiftOrigin(shift);
                grid.ShiftOrigin(shift);
                foreach (var id in live) tight[id] = new AABB(tight[id].LowerBound - shift, tight[id].UpperBound - shift);
            }

            Assert.Equal(tree.ProxyCount, grid.ProxyCount);
            foreach (var id in live)
            {
                tree.GetFatAABB(id, out var a);
                grid.GetFatAABB(id, out var b);
                Assert.True(Same(a, b), $"step {step}: fattened box of {id} differs");
                Assert.Equal(id, grid.GetProxy(id).ProxyId);
            }
            if (live.Count > 1)
            {
                int a = live[rng.Next(live.Count)], b = live[rng.Next(live.Count)];
                Assert.Equal(tree.TestOverlap(a, b), grid.TestOverlap(a, b));
            }
        }
    }

    [Fact]
    public void PairsAProxyOnceWhereTwoOfItsCellsShareABucket()
    {
        // With cells of 1, (-46, -8) and (-44, -6) hash to one bucket: both boxes, over the cells -46..-44 by
        // -8..-6, sit in that bucket twice, and it is the first one the search looks into.
        var tree = new DynamicTreeBroadPhase();
        var grid = new GridBroadPhase(1f);
        var live = new List<int>();
        var moved = new HashSet<int>();
        foreach (var inset in new[] { 0.15f, 0.2f })
        {
            var box = new AABB(new AVector2(-46 + inset, -8 + inset), new AVector2(-43 - inset, -5 - inset));
            int id = tree.AddProxy(ref box);
            Assert.Equal(id, grid.AddProxy(ref box));
            live.Add(id);
            moved.Add(id);
        }
        ComparePairs(tree, grid, live, moved);
    }

    [Fact]
    public void MovesBothEntriesOfAProxyWhoseCellsShareABucket()
    {
        // The box covers the cells -46..-44 by -8..-6, two of which share a bucket; moved a little it is fattened
        // again over the same cells, and its entries there must both follow. A box beside it, overlapping only
        // where the first box was, is no pair.
        var tree = new DynamicTreeBroadPhase();
        var grid = new GridBroadPhase(1f);
        var live = new List<int>();
        var moved = new HashSet<int>();
        var first = new AABB(new AVector2(-45.8f, -7.8f), new AVector2(-43.6f, -5.6f));
        int id = tree.AddProxy(ref first);
        Assert.Equal(id, grid.AddProxy(ref first));
        live.Add(id);
        moved.Add(id);
        ComparePairs(tree, grid, live, moved);

        var d = new AVector2(0.15f, 0);
        var shifted = new AABB(first.LowerBound + d, first.UpperBound + d);
        tree.MoveProxy(id, ref shifted, d);
        grid.MoveProxy(id, ref shifted, d);
        grid.GetFatAABB(id, out var fat);
        Assert.Equal(-44, (int)MathF.Floor(fat.UpperBound.X));
        moved.Add(id);
        ComparePairs(tree, grid, live, moved);

        var beside = new AABB(new AVector2(-46.6f, -7.8f), new AVector2(-45.95f, -5.6f));
        int other = tree.AddProxy(ref beside);
        Assert.Equal(other, grid.AddProxy(ref beside));
        live.Add(other);
        moved.Add(other);
        ComparePairs(tree, grid, live, moved);
    }

    private static void ComparePairs(DynamicTreeBroadPhase tree, GridBroadPhase grid, List<int> live, HashSet<int> moved)
    {
        var fromTree = new List<(int, int)>();
        var fromGrid = new List<(int, int)>();
        tree.UpdatePairs((a, b) => fromTree.Add((a, b)));
        grid.UpdatePairs((a, b) => fromGrid.Add((a, b)));
        Assert.Equal(fromTree, fromGrid);

        // Each pair once, ordered by the higher id, then the lower.
        var expected = new SortedSet<(int, int)>();
        foreach (var m in moved)
            foreach (var o in live)
                if (o != m && grid.TestOverlap(m, o)) expected.Add((Math.Max(m, o), Math.Min(m, o)));
        Assert.Equal(expected.Select(p => (p.Item2, p.Item1)).ToList(), fromGrid);
        moved.Clear();
    }

    private static void CompareQuery(DynamicTreeBroadPhase tree, GridBroadPhase grid, List<int> live, AABB box)
    {
        var fromTree = new List<int>();
        var fromGrid = new List<int>();
        tree.Query(id => { fromTree.Add(id); return true; }, ref box);
        grid.Query(id => { fromGrid.Add(id); return true; }, ref box);
        var brute = new List<int>();
        foreach (var id in live)
        {
            grid.GetFatAABB(id, out var fat);
            if (AABB.TestOverlap(ref fat, ref box)) brute.Add(id);
        }
        brute.Sort();
        fromTree.Sort();
        Assert.Equal(brute, fromTree);
        Assert.Equal(brute.Count, fromGrid.Distinct().Count());
        fromGrid.Sort();
        Assert.Equal(brute, fromGrid);

        // A callback saying stop is heard: nothing more is reported.
        int calls = 0;
        grid.Query(_ => { calls++; return false; }, ref box);
        Assert.Equal(Math.Min(1, brute.Count), calls);
    }

    private static void CompareRay(DynamicTreeBroadPhase tree, GridBroadPhase grid, List<int> live, Dictionary<int, AABB> tight, Random rng, float spread)
    {
        var input = new RayCastInput
        {
            Point1 = new AVector2(Next(rng, -spread, spread), Next(rng, -spread, spread)),
            Point2 = new AVector2(Next(rng, -spread, spread), Next(rng, -spread, spread)),
            MaxFraction = rng.Next(4) == 0 ? 0.5f : 1f,
        };
        if (input.Point1 == input.Point2) return;
        float Nearest(IBroadPhase bp)
        {
            float best = float.MaxValue;
            bp.RayCast((ref RayCastInput sub, int id) =>
            {
                var box = tight[id];
                if (!box.RayCast(out var hit, ref sub, true) || hit.Fraction > sub.MaxFraction) return -1;
                best = Math.Min(best, hit.Fraction);
                return hit.Fraction;
            }, ref input);
            return best;
        }
        float brute = float.MaxValue;
        foreach (var id in live)
        {
            var box = tight[id];
            if (box.RayCast(out var hit, ref input, true) && hit.Fraction <= input.MaxFraction) brute = Math.Min(brute, hit.Fraction);
        }
        Assert.Equal(brute, Nearest(tree));
        Assert.Equal(brute, Nearest(grid));
    }

    private static AABB RandomBox(Random rng, float spread, float maxSize, bool lattice)
    {
        float x = Next(rng, -spread, spread), y = Next(rng, -spread, spread);
        float w = Next(rng, 0.05f, maxSize), h = Next(rng, 0.05f, maxSize);
        if (rng.Next(20) == 0) { w = maxSize * 6; h = 0.2f; }
        if (lattice) { x = MathF.Round(x * 4) / 4; y = MathF.Round(y * 4) / 4; w = MathF.Max(0.25f, MathF.Round(w * 4) / 4); h = MathF.Max(0.25f, MathF.Round(h * 4) / 4); }
        return new AABB(new AVector2(x, y), new AVector2(x + w, y + h));
    }

    private static float Next(Random rng, float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);

    private static bool Same(AABB a, AABB b) => a.LowerBound == b.LowerBound && a.UpperBound == b.UpperBound;
}
