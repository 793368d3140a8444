using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>The trigger pass's grid: every touching box on an asked layer once, in the order of its bucket walk.</summary>
public class ContactGridTests : PhysicsTestBase
{
    private readonly ContactGrid _grid = new();

    private List<Collider2D> Found()
    {
        var list = new List<Collider2D>();
        for (int i = 0; i < _grid.FoundCount; i++) list.Add(_grid.Found(i));
        return list;
    }

    [Fact]
    public void AQueryFindsEveryTouchingBoxOnItsLayersOnceAcrossRebuilds()
    {
        var rnd = new Random(5);
        var colliders = Enumerable.Range(0, 60).Select(i => Wall("w" + i, 0, 0, 1, 1).col).ToArray();
        for (int round = 0; round < 3; round++)
        {
            var boxes = new List<(Collider2D c, uint bit, Vector2 min, Vector2 max)>();
            // Small boxes over many cells, a few wider than the grid buckets (kept in the list every query reads).
            foreach (var c in colliders.Take(40 + round * 9))
            {
                var min = new Vector2(rnd.NextSingle() * 40 - 20, rnd.NextSingle() * 40 - 20);
                float size = rnd.Next(10) == 0 ? 12 : rnd.NextSingle() * 3;
                boxes.Add((c, 1u << rnd.Next(3), min, min + new Vector2(size, rnd.NextSingle() * 3)));
            }
            // A broken box ending before it starts (a NaN bound) among them: in no cell, found by no query.
            boxes.Insert(boxes.Count / 2, (colliders[^1], 7, new Vector2(float.NaN, 0), new Vector2(-15, 2)));
            foreach (var b in boxes) _grid.Stage(b.c, b.bit, b.min, b.max);
            _grid.Build();
            for (int q = 0; q < 50; q++)
            {
                var min = new Vector2(rnd.NextSingle() * 40 - 20, rnd.NextSingle() * 40 - 20);
                // One in ten is larger than the grid walks (every box is tested).
                float size = q % 10 == 0 ? 15 : rnd.NextSingle() * 4;
                var max = min + new Vector2(size, size);
                uint layers = (uint)rnd.Next(1, 8);
                var expected = boxes.Where(b => (b.bit & layers) != 0 && b.min.X <= max.X && b.max.X >= min.X && b.min.Y <= max.Y && b.max.Y >= min.Y)
                    .Select(b => b.c).OrderBy(c => c.Name).ToList();
                _grid.Query(min, max, layers);
                Assert.Equal(expected, Found().OrderBy(c => c.Name).ToList());
            }
            _grid.Clear();
        }
    }

    [Fact]
    public void BoxesComeInCellOrderTheLaterStagedFirstWithinACellAndTheLargeOnesLast()
    {
        var early = Wall("early", 0, 0, 1, 1).col;
        var late = Wall("late", 0, 0, 1, 1).col;
        var right = Wall("right", 0, 0, 1, 1).col;
        var span = Wall("span", 0, 0, 1, 1).col;
        var large = Wall("large", 0, 0, 1, 1).col;
        var large2 = Wall("large2", 0, 0, 1, 1).col;
        _grid.Stage(large, 1, new Vector2(-20, -20), new Vector2(20, 20));
        _grid.Stage(right, 1, new Vector2(1.2f, 0.2f), new Vector2(1.4f, 0.4f));
        _grid.Stage(span, 1, new Vector2(0.5f, 0.5f), new Vector2(1.5f, 0.6f));
        _grid.Stage(early, 1, new Vector2(0.1f, 0.1f), new Vector2(0.3f, 0.3f));
        _grid.Stage(late, 1, new Vector2(0.2f, 0.2f), new Vector2(0.4f, 0.4f));
        _grid.Stage(large2, 1, new Vector2(-20, -20), new Vector2(20, 20));
        // A broken box (a NaN bound) ending before it starts: in no cell.
        _grid.Stage(Wall("broken", 0, 0, 1, 1).col, 1, new Vector2(float.NaN, 0), new Vector2(-15, 2));
        _grid.Build();

        // Cell (0, 0) first, newest first; then cell (1, 0), where "span" was already found.
        _grid.Query(new Vector2(0, 0), new Vector2(1.9f, 0.9f), 1);
        Assert.Equal(new[] { late, early, span, right, large, large2 }, Found());
        _grid.Query(new Vector2(1.1f, 0.1f), new Vector2(1.9f, 0.9f), 1);
        Assert.Equal(new[] { span, right, large, large2 }, Found());
    }
}
