using Engine.Graphics.Rendering;
using Engine.Rendering;

namespace Graphics.Tests;

public sealed class DrawBatcherTests
{
    private static readonly object A = new(), B = new();

    // Calls as "key x y w h" (key A, B, or | for a barrier), drawn on a 100 x 100 window; the order they come out in.
    [Theory]
    [InlineData("A 0 0 10 10; B 20 0 10 10; A 40 0 10 10; B 60 0 10 10", "0 2 1 3")]     // apart: one draw per texture
    [InlineData("A 0 0 10 10; B 5 5 10 10; A 8 8 10 10", "0 1 2")]                      // each over the last: kept in order
    [InlineData("A 0 0 10 10; B 50 0 10 10; A 55 5 10 10; A 20 0 5 5", "0 1 2 3")]      // the third is over the second, the fourth joins it
    [InlineData("A 0 0 10 10; B 30 0 10 10; | ; A 60 0 10 10; B 80 0 10 10", "0 1 2 3 4")] // nothing crosses a barrier
    [InlineData("A 0 0 10 10; B -30 0 10 10; A 0 150 10 10; A 20 0 10 10", "0 3")]     // calls off the window are left out
    public void GroupsCallsByTextureWithoutChangingWhatIsDrawnOverWhat(string calls, string expected)
    {
        var batcher = new DrawBatcher();
        batcher.Begin(100, 100);
        var parts = calls.Split(';', StringSplitOptions.TrimEntries);
        for (int i = 0; i < parts.Length; i++)
        {
            var f = parts[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f[0] == "|") { batcher.AddBarrier(i); continue; }
            batcher.Add(i, f[0] == "A" ? A : B, new Rect(float.Parse(f[1]), float.Parse(f[2]), float.Parse(f[3]), float.Parse(f[4])));
        }
        var order = new List<int>();
        batcher.WriteOrder(order);
        Assert.Equal(expected, string.Join(' ', order));
    }

    [Fact]
    public void EveryPairThatMayOverlapKeepsItsOrderAndFewerDrawsAreMade()
    {
        // A board's worth of small calls over eight textures, many of them overlapping.
        var random = new Random(7);
        var keys = new object[8];
        for (int k = 0; k < keys.Length; k++) keys[k] = new object();
        const int n = 1500;
        var rects = new Rect[n];
        var keyOf = new int[n];
        var batcher = new DrawBatcher();
        batcher.Begin(540, 960);
        for (int i = 0; i < n; i++)
        {
            rects[i] = new Rect(random.Next(0, 530), random.Next(0, 950), random.Next(1, 60), random.Next(1, 60));
            keyOf[i] = random.Next(keys.Length);
            Assert.True(batcher.Add(i, keys[keyOf[i]], rects[i]));
        }
        var order = new List<int>();
        Assert.Equal(n, batcher.WriteOrder(order));
        var position = new int[n];
        for (int p = 0; p < n; p++) position[order[p]] = p;
        for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
                if (rects[i].Overlaps(rects[j])) Assert.True(position[i] < position[j], $"call {j} was moved before call {i}, which it overlaps");
        int switches = 0;
        for (int p = 1; p < n; p++) if (keyOf[order[p]] != keyOf[order[p - 1]]) switches++;
        Assert.True(switches < n / 2, $"{switches} texture changes in {n} calls");
        Assert.Equal(switches + 1, batcher.GroupCount);
    }
}
