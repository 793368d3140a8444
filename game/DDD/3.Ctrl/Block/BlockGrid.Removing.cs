/*
 * Finds groups of blocks that can be removed and takes a given group off the board. The search
 * treats each mergeable block as a centre, collects its lines and their combinations as
 * candidates, and returns the blocks of the largest. Removal is a separate call that filters the
 * list again, shrinks the blocks, and empties their cells only when the animation has ended.
 * Neither half changes the phase, so the caller links them and decides what follows.
 */
using Engine.Logging;
using Engine.Tweens;
using TavrixFrameworkV3;

namespace Game;

public partial class BlockGrid
{
    /// <summary>
    /// Scratch list reused by each search; it is cleared before and after use, so nothing in it
    /// outlives a call.
    /// </summary>
    private readonly List<RemovePattern> _removeCandidates = new();

    /// <summary>The best removal on the board (longest, first among equals), or none.</summary>
    public List<CBlock2>? TryGetRemoveList(int minRemoveCount)
    {
        if (grid == null) return null;
        _removeCandidates.Clear();
        for (var x = 0; x < grid.GetLength(0); x++)
        for (var y = 0; y < grid.GetLength(1); y++)
        {
            var c = grid[x, y];
            if (c != null && c.canMerge) CheckAllRemovePatterns(c, minRemoveCount, _removeCandidates);
        }
        if (_removeCandidates.Count == 0)
        {
            LogUtils.Log(TAG, "未找到任何可消除的方块组合");
            return null;
        }
        var best = _removeCandidates[0];
        // The strict comparison keeps the earliest of equals: for sizes 3, 5, 5 the first 5 wins.
        // The scan order and the order in which patterns are added therefore decide ties.
        for (var i = 1; i < _removeCandidates.Count; i++)
            if (_removeCandidates[i].blocks.Count > best.blocks.Count) best = _removeCandidates[i];
        _removeCandidates.Clear();
        LogUtils.Log(TAG, string.Format("找到消除组合：{0}，共 {1} 个方块", best.patternType, best.blocks.Count));
        LogUtils.Log(TAG, "消除方块位置：" + Positions(best.blocks));
        return best.blocks;
    }

    /// <summary>The line through the centre from left to right, centre included.</summary>
    public List<CBlock2> GetHorizontalLine(CBlock2 c) => Run(c, 1, 0, true);

    /// <summary>The line through the centre from bottom to top, centre included.</summary>
    public List<CBlock2> GetVerticalLine(CBlock2 c) => Run(c, 0, 1, true);

    /// <summary>
    /// Adds every pattern centred on c, single lines first. A row of 3 crossed by a column of 2
    /// gives, at minimum 3, a Horizontal of 3 and a TShape of 4, and the search then prefers the
    /// TShape.
    /// </summary>
    public void CheckAllRemovePatterns(CBlock2 c, int minCount, List<RemovePattern> into)
    {
        var hl = GetHorizontalLine(c);
        var vl = GetVerticalLine(c);
        if (hl.Count >= minCount) into.Add(new RemovePattern(RemovePatternType.Horizontal, hl));
        if (vl.Count >= minCount) into.Add(new RemovePattern(RemovePatternType.Vertical, vl));
        CheckTShapePatterns(c, hl, vl, minCount, into);
    }

    public void CheckTShapePatterns(CBlock2 c, List<CBlock2> hl, List<CBlock2> vl, int minCount, List<RemovePattern> into)
    {
        // The centre is in both lines and is counted once. Two lines of 3 make 5, so they pass a
        // minimum of 5 that neither reaches alone.
        if (hl.Count + vl.Count - 1 < minCount) return;
        List<CBlock2>? union = null;
        // Lines of 3 and 3 add a Cross and both TShape entries; being first, the Cross wins the
        // tie. Lines of 2 and 2 pass a minimum of 3 but add nothing, because one arm must have at
        // least 3. The union is built once, on first need.
        if (hl.Count >= 3 && vl.Count >= 3) into.Add(new RemovePattern(RemovePatternType.Cross, union ??= Union(hl, vl, c)));
        if (hl.Count >= 3 && vl.Count >= 2) into.Add(new RemovePattern(RemovePatternType.TShape, union ??= Union(hl, vl, c)));
        if (vl.Count >= 3 && hl.Count >= 2) into.Add(new RemovePattern(RemovePatternType.TShape, union ??= Union(hl, vl, c)));
    }

    public List<CBlock2>? CheckHorizontalRemove(CBlock2 startBlock, int minCount)
    {
        var line = GetHorizontalLine(startBlock);
        return line.Count >= minCount ? line : null;
    }

    public List<CBlock2>? CheckVerticalRemove(CBlock2 startBlock, int minCount)
    {
        var line = GetVerticalLine(startBlock);
        return line.Count >= minCount ? line : null;
    }

    /// <summary>
    /// canMerge doubles as the permission to be removed; a refusal is logged here, and RemoveBlocks
    /// then logs the position as well.
    /// </summary>
    public bool CanBlockBeRemoved(CBlock2 block)
    {
        if (block.canMerge) return true;
        LogStream.Warning(string.Format("方块 {0} canMerge=false，不应该被删除", block.type));
        return false;
    }

    public void RemoveBlocksList(List<CBlock2>? blocksToRemove, Action? onComplete) => RemoveBlocks(0, blocksToRemove, onComplete);

    /// <summary>Shrinks the removable blocks of the list together, then takes them off the board; the phase stays.</summary>
    public void RemoveBlocks(int minRemoveCount, List<CBlock2>? removeList, Action? onComplete)
    {
        // An empty request still completes, at once, so a caller chaining its next step on
        // onComplete is not left waiting.
        if (removeList == null || removeList.Count == 0)
        {
            LogStream.Warning("消除列表为空");
            onComplete?.Invoke();
            return;
        }
        // A separate list leaves the caller's untouched and fixes what the delayed completion will
        // work on.
        var kept = new List<CBlock2>(removeList.Count);
        for (var i = 0; i < removeList.Count; i++)
        {
            var b = removeList[i];
            if (b == null) continue;
            if (!CanBlockBeRemoved(b))
            {
                LogStream.Warning(string.Format("方块 {0} 在位置 ({1},{2}) 不应该被删除，已跳过", b.type, b.posInGrid_X, b.posInGrid_Y));
                continue;
            }
            kept.Add(b);
        }
        if (kept.Count == 0)
        {
            LogStream.Warning("过滤后没有可删除的方块");
            onComplete?.Invoke();
            return;
        }
        LogUtils.Log(TAG, string.Format("开始消除 {0} 个方块", kept.Count));
        // The blocks are still in their cells now and stay there while they shrink, so the cells
        // count as occupied until the sequence ends.
        OnBlockDeleteStart?.Invoke(kept);
        var seq = Tweens.Sequence().SetId(this);
        for (var i = 0; i < kept.Count; i++) seq.Join(kept[i].Transform.TweenScale(0f, 0.4f).SetEase(Ease.InBack));
        BeginBusy();
        seq.OnComplete(() =>
        {
            EndBusy();
            for (var i = 0; i < kept.Count; i++)
            {
                var b = kept[i];
                // The coordinates are read again at the end, and the cell is emptied only if it
                // still holds this very block; another block that has taken the cell meanwhile
                // stays.
                if (InBounds(b.posInGrid_X, b.posInGrid_Y) && grid![b.posInGrid_X, b.posInGrid_Y] == b)
                    grid[b.posInGrid_X, b.posInGrid_Y] = null;
                b.Dead(0);
            }
            // Raised after the whole loop, so listeners see the board with the group gone, and
            // onComplete follows them.
            OnBlockDeleteEnd?.Invoke(kept);
            LogUtils.Log(TAG, string.Format("消除完成，共消除 {0} 个方块", kept.Count));
            onComplete?.Invoke();
        });
    }
}
