using System.Text;
using Engine.Tweens;
using TavrixFrameworkV3;

namespace Game;

public partial class BlockGrid
{
    private readonly List<MergePattern> _mergeCandidates = new();

    /// <summary>
    /// The best merge on the board: the longest candidate list over every mergeable centre in scan order, the
    /// first among equals; <paramref name="target"/> gets its centre. None when nothing merges.
    /// </summary>
    public List<CBlock2>? TryGetMergeList(int minCount, out CBlock2? target)
    {
        target = null;
        if (grid == null) return null;
        _mergeCandidates.Clear();
        for (var x = 0; x < grid.GetLength(0); x++)
        for (var y = 0; y < grid.GetLength(1); y++)
        {
            var c = grid[x, y];
            if (c != null && c.canMerge) CheckAllMergePatterns(c, minCount, _mergeCandidates);
        }
        if (_mergeCandidates.Count == 0)
        {
            LogUtils.Log(TAG, "未找到任何可合并的方块组合");
            return null;
        }
        var best = _mergeCandidates[0];
        for (var i = 1; i < _mergeCandidates.Count; i++)
            if (_mergeCandidates[i].mergeBlocks.Count > best.mergeBlocks.Count) best = _mergeCandidates[i];
        _mergeCandidates.Clear();
        target = best.centerBlock;
        LogUtils.Log(TAG, string.Format("找到合并组合：{0}，中心方块({1},{2})，共 {3} 个待合并方块",
            best.patternType, target.posInGrid_X, target.posInGrid_Y, best.mergeBlocks.Count));
        LogUtils.Log(TAG, "合并方块位置：" + Positions(best.mergeBlocks));
        return best.mergeBlocks;
    }

    /// <summary>The merge run left then right of the centre, listed from left to right, centre excluded.</summary>
    public List<CBlock2> GetHorizontalMergeBlocks(CBlock2 c) => Run(c, 1, 0, false);

    /// <summary>The merge run below then above the centre, listed from bottom to top, centre excluded.</summary>
    public List<CBlock2> GetVerticalMergeBlocks(CBlock2 c) => Run(c, 0, 1, false);

    /// <summary>Adds the centre's candidates in the fixed order: Horizontal, Vertical, Cross, TShape, TShape.</summary>
    public void CheckAllMergePatterns(CBlock2 c, int minCount, List<MergePattern> into)
    {
        var h = GetHorizontalMergeBlocks(c);
        var v = GetVerticalMergeBlocks(c);
        if (h.Count >= minCount - 1) into.Add(new MergePattern(MergePatternType.Horizontal, c, h));
        if (v.Count >= minCount - 1) into.Add(new MergePattern(MergePatternType.Vertical, c, v));
        CheckTShapeMergePatterns(c, h, v, minCount, into);
    }

    public void CheckTShapeMergePatterns(CBlock2 c, List<CBlock2> h, List<CBlock2> v, int minCount, List<MergePattern> into)
    {
        var both = h.Count + v.Count >= minCount - 1;
        if (!both) return;
        List<CBlock2>? union = null;
        if (h.Count >= 2 && v.Count >= 2) into.Add(new MergePattern(MergePatternType.Cross, c, union ??= Union(h, v, null)));
        if (h.Count >= 2 && v.Count >= 1) into.Add(new MergePattern(MergePatternType.TShape, c, union ??= Union(h, v, null)));
        if (v.Count >= 2 && h.Count >= 1) into.Add(new MergePattern(MergePatternType.TShape, c, union ??= Union(h, v, null)));
    }

    public bool ChkMergeRow(CBlock2 block, int minCount, out List<CBlock2> list)
    {
        var run = GetHorizontalMergeBlocks(block);
        list = run.Count >= minCount ? run : new List<CBlock2>();
        return run.Count >= minCount;
    }

    public bool ChkMergeCol(CBlock2 block, int minCount, out List<CBlock2> list)
    {
        var run = GetVerticalMergeBlocks(block);
        list = run.Count >= minCount ? run : new List<CBlock2>();
        return run.Count >= minCount;
    }

    /// <summary>
    /// Merges <paramref name="mergeList"/> into <paramref name="block"/>: pulses, then each block flies into the
    /// centre and dies; the centre gains (count with centre) div <paramref name="manyToOneLevelCount"/> levels.
    /// </summary>
    public void Merge(CBlock2 block, int manyToOneLevelCount, List<CBlock2> mergeList, Action? OnMerge)
    {
        var count = mergeList.Count + 1;
        var addLv = manyToOneLevelCount == 0 ? 0 : count / manyToOneLevelCount;
        LogUtils.Log(TAG, string.Format("Merge:{0},合并数量={1}，升{2}级", block.SceneObject.Name, count, addLv));
        var seq = Tweens.Sequence().SetId(this);
        seq.Append(block.Anim4MergeMain(1.5f, 0.1f));
        for (var i = 0; i < mergeList.Count; i++) seq.Append(mergeList[i].Anim4MergeMain(1.5f, 0.1f));
        var centrePos = CellPos(block.posInGrid_X, block.posInGrid_Y);
        for (var i = 0; i < mergeList.Count; i++)
        {
            var b = mergeList[i];
            seq.Append(b.Anim2Pos(CellPos(b.posInGrid_X, b.posInGrid_Y), centrePos, () => MergedAway(b), 0.2f));
        }
        BeginBusy();
        seq.OnComplete(() =>
        {
            EndBusy();
            // The last move ends with the sequence; its own end may be reported a rounding step late.
            for (var i = 0; i < mergeList.Count; i++) MergedAway(mergeList[i]);
            block.LevelUp(addLv);
            OnBlockMerged?.Invoke(block, mergeList, addLv);
            var neighbours = GetNeighborBlocks(block);
            if (neighbours.Count > 0) OnBlockNeighborUpgrade?.Invoke(block, neighbours);
            OnMerge?.Invoke();
        });
    }

    // A merged block dies once and leaves its cell.
    private void MergedAway(CBlock2 b)
    {
        if (InBounds(b.posInGrid_X, b.posInGrid_Y) && grid![b.posInGrid_X, b.posInGrid_Y] == b)
            grid[b.posInGrid_X, b.posInGrid_Y] = null;
        if (!b.IsLeaving()) b.Dead(0);
    }

    // The blocks mergeable with c (or equal to it, for removal lines) walking both ways along (dx, dy).
    private List<CBlock2> Run(CBlock2 c, int dx, int dy, bool withCentre)
    {
        var list = new List<CBlock2>();
        int x = c.posInGrid_X - dx, y = c.posInGrid_Y - dy;
        while (InBounds(x, y) && grid![x, y] is { } b && c.IsCanMerge(b)) { x -= dx; y -= dy; }
        for (x += dx, y += dy; x != c.posInGrid_X || y != c.posInGrid_Y; x += dx, y += dy) list.Add(grid![x, y]!);
        if (withCentre) list.Add(c);
        x = c.posInGrid_X + dx;
        y = c.posInGrid_Y + dy;
        while (InBounds(x, y) && grid![x, y] is { } b && c.IsCanMerge(b)) { list.Add(b); x += dx; y += dy; }
        return list;
    }

    private static List<CBlock2> Union(List<CBlock2> a, List<CBlock2> b, CBlock2? skip)
    {
        var list = new List<CBlock2>(a.Count + b.Count);
        list.AddRange(a);
        for (var i = 0; i < b.Count; i++)
            if (b[i] != skip) list.Add(b[i]);
        return list;
    }

    private static string Positions(List<CBlock2> blocks)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < blocks.Count; i++)
        {
            if (i > 0) sb.Append(", ");
            sb.Append('(').Append(blocks[i].posInGrid_X).Append(',').Append(blocks[i].posInGrid_Y).Append(')');
        }
        return sb.ToString();
    }
}
