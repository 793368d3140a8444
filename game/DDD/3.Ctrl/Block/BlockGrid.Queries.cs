using System.Numerics;
using Engine.Randomness;

namespace Game;

// What is where on the board: blocks by cell, type and level, neighbours, and free cells for new blocks.
public partial class BlockGrid
{
    // The eight neighbour offsets in the order the ship's moves are listed.
    private static readonly (int dx, int dy)[] Around =
    {
        (-1, -1), (-1, 0), (-1, 1), (0, -1), (0, 1), (1, -1), (1, 0), (1, 1),
    };

    /// <summary>The block of the cell nearest to (x, y), halves rounding to even; none outside the board.</summary>
    public CBlock2? GetBlock(float x, float y)
    {
        if (grid == null) return null;
        var cx = (int)MathF.Round(x, MidpointRounding.ToEven);
        var cy = (int)MathF.Round(y, MidpointRounding.ToEven);
        return InBounds(cx, cy) ? grid[cx, cy] : null;
    }

    public CBlock2? FindBlockByPos(float x, float y) => GetBlock(x, y);

    public CBlock2? FindFirstBlockByType(CBlock2Type type)
    {
        if (grid == null) return null;
        for (var x = 0; x < grid.GetLength(0); x++)
        for (var y = 0; y < grid.GetLength(1); y++)
        {
            var b = grid[x, y];
            if (b != null && b.type == type) return b;
        }
        return null;
    }

    public CBlock2 GetFirstBlockByType(CBlock2Type type) =>
        FindFirstBlockByType(type) ?? throw new InvalidOperationException(string.Format("没有找到类型为 {0} 的方块", type));

    public int GetBlockCountByType(CBlock2Type type)
    {
        if (grid == null) return 0;
        var n = 0;
        foreach (var b in grid)
            if (b != null && b.type == type) n++;
        return n;
    }

    public bool IsFull()
    {
        if (grid == null || grid.Length == 0) return false;
        foreach (var b in grid)
            if (b == null) return false;
        return true;
    }

    public bool IsFishBlock(CBlock2Type type) => (int)type >= 0 && (int)type <= 3;

    public int GetMaxLevelInSea()
    {
        if (grid == null) return 0;
        var max = 0;
        var any = false;
        foreach (var b in grid)
        {
            if (b == null || !IsFishBlock(b.type)) continue;
            if (!any || b.level > max) max = b.level;
            any = true;
        }
        return any ? max : 0;
    }

    public int GetMinLevelInSea()
    {
        if (grid == null) throw new InvalidOperationException("Grid is null");
        var min = 0;
        var any = false;
        foreach (var b in grid)
        {
            if (b == null || !IsFishBlock(b.type)) continue;
            if (!any || b.level < min) min = b.level;
            any = true;
        }
        return any ? min : 1;
    }

    /// <summary>The movable blocks at the eight offsets times <paramref name="v"/>, in the fixed order.</summary>
    public void GetNeighborBlocksB(CBlock2 block, int v, out List<CBlock2> list)
    {
        list = new List<CBlock2>();
        if (grid == null) return;
        for (var i = 0; i < Around.Length; i++)
        {
            var x = block.posInGrid_X + Around[i].dx * v;
            var y = block.posInGrid_Y + Around[i].dy * v;
            if (!InBounds(x, y)) continue;
            var b = grid[x, y];
            if (b != null && b.canMove && b != block) list.Add(b);
        }
    }

    /// <summary>The movable blocks within Manhattan distance <paramref name="step"/> of <paramref name="src"/>.</summary>
    public void GetNeighborBlocks(CBlock2 src, int step, out List<CBlock2> list)
    {
        list = new List<CBlock2>();
        if (grid == null || step < 0) return;
        for (var dx = -step; dx <= step; dx++)
        for (var dy = -step; dy <= step; dy++)
        {
            if (Math.Abs(dx) + Math.Abs(dy) > step) continue;
            var x = src.posInGrid_X + dx;
            var y = src.posInGrid_Y + dy;
            if (!InBounds(x, y)) continue;
            var b = grid[x, y];
            if (b != null && b.canMove && b != src) list.Add(b);
        }
    }

    /// <summary>The orthogonal neighbours that hold a block: above, below, left, right.</summary>
    public List<CBlock2> GetNeighborBlocks(CBlock2 block)
    {
        var list = new List<CBlock2>();
        AddAt(list, block.posInGrid_X, block.posInGrid_Y + 1);
        AddAt(list, block.posInGrid_X, block.posInGrid_Y - 1);
        AddAt(list, block.posInGrid_X - 1, block.posInGrid_Y);
        AddAt(list, block.posInGrid_X + 1, block.posInGrid_Y);
        return list;
    }

    private void AddAt(List<CBlock2> list, int x, int y)
    {
        if (InBounds(x, y) && grid![x, y] is { } b) list.Add(b);
    }

    /// <summary>A random occupied cell in the columns between the two bounds (clamped); (−1, −1) when none.</summary>
    public Vector2 TryGetRanBlockIndex(int minCol, int maxCol)
    {
        if (grid == null || width <= 0) return new Vector2(-1, -1);
        var (lo, hi) = ColumnRange(minCol, maxCol);
        var cells = new List<(int x, int y)>();
        for (var x = lo; x <= hi; x++)
        for (var y = 0; y < grid.GetLength(1); y++)
            if (grid[x, y] != null) cells.Add((x, y));
        if (cells.Count == 0) return new Vector2(-1, -1);
        var pick = cells[GameRandom.RangeI(0, cells.Count)];
        return new Vector2(pick.x, pick.y);
    }

    /// <summary>The cell of the highest level in the columns between the bounds, the first among equals; (−1, −1) when none.</summary>
    public Vector2 TryGetFirstTopRankIndex(int minCol, int maxCol)
    {
        if (grid == null || width <= 0) return new Vector2(-1, -1);
        var (lo, hi) = ColumnRange(minCol, maxCol);
        CBlock2? best = null;
        for (var x = lo; x <= hi; x++)
        for (var y = 0; y < grid.GetLength(1); y++)
        {
            var b = grid[x, y];
            if (b != null && (best == null || b.level > best.level)) best = b;
        }
        return best == null ? new Vector2(-1, -1) : new Vector2(best.posInGrid_X, best.posInGrid_Y);
    }

    private (int lo, int hi) ColumnRange(int a, int b)
    {
        var last = grid!.GetLength(0) - 1;
        a = Math.Clamp(a, 0, last);
        b = Math.Clamp(b, 0, last);
        return a <= b ? (a, b) : (b, a);
    }
}
