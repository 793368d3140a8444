/*
 * Changes which block sits in which cell: falling, refilling, the initial fill, a player's swap
 * and a scripted move. The animated operations share one order: the array and the blocks' own
 * coordinates are updated first, then the tweens only catch the picture up, so queries during an
 * animation already see the final layout. BeginBusy and EndBusy bracket each animation, and the
 * caller's callback runs after EndBusy, which lets it start the next step on a board this
 * operation no longer holds busy.
 */
using Engine.Logging;
using Engine.Tweens;

namespace Game;

public partial class BlockGrid
{
    /// <summary>Gravity: every column compacts toward row 0, keeping its order; ends at once when nothing moved.</summary>
    public void MoveBlocks(Action? onMoveDone)
    {
        var g = grid!;
        List<CBlock2>? moved = null;
        Sequence seq = default;
        for (var x = 0; x < g.GetLength(0); x++)
        for (var y = 0; y < g.GetLength(1); y++)
        {
            var b = g[x, y];
            if (b == null) continue;
            // Rows are visited upward, so everything below is already settled and the search stops
            // at the first occupied cell. With blocks in rows 0, 2 and 4, the one from 2 lands in
            // 1, then the one from 4 passes 3 and lands in 2.
            var t = y;
            while (t >= 1 && g[x, t - 1] == null) t--;
            if (t == y) continue;
            g[x, t] = b;
            g[x, y] = null;
            // The sequence is created with the first block that moves, so a settled board starts
            // none; moved being null is the sign for that.
            if (moved == null) seq = Tweens.Sequence().SetId(this);
            seq.Join(b.Anim2Pos(CellPos(x, y), CellPos(x, t), null, 0.2f));
            b.SetXYInGrid(x, t);
            (moved ??= new List<CBlock2>()).Add(b);
        }
        // With nothing to animate the callback runs before this method returns, and neither
        // gravity event is raised.
        if (moved == null)
        {
            onMoveDone?.Invoke();
            return;
        }
        // Listeners get the blocks already registered in their new cells, although on screen they
        // have yet to fall.
        OnGravityMoveStart?.Invoke(moved);
        BeginBusy();
        seq.OnComplete(() =>
        {
            EndBusy();
            OnGravityMoveEnd?.Invoke(moved);
            onMoveDone?.Invoke();
        });
    }

    /// <summary>Refill: a new block drops into every empty cell from 10 rows above; ends when the drops do.</summary>
    public void ComplementBlocks(Action? onMoveDone)
    {
        var g = grid!;
        var newBlocks = new List<CBlock2>();
        var seq = Tweens.Sequence().SetId(this);
        for (var x = 0; x < g.GetLength(0); x++)
        for (var y = 0; y < g.GetLength(1); y++)
        {
            // The array decides what is empty, so gravity has to have updated it before the refill
            // runs.
            if (g[x, y] != null) continue;
            var b = GetNewBlock(x, y);
            MsgHelperFunc.Block_NewCreate(b, this);
            g[x, y] = b;
            // Each drop covers the same ten cells in the same time, so the new blocks land
            // together whatever their row: row 2 starts at the height of row 12.
            seq.Join(b.Anim2Pos(CellPos(x, y + 10), CellPos(x, y), null, 0.2f));
            newBlocks.Add(b);
        }
        if (newBlocks.Count > 0) OnBlocksComplemented?.Invoke(newBlocks);
        BeginBusy();
        seq.OnComplete(() =>
        {
            EndBusy();
            onMoveDone?.Invoke();
        });
    }

    /// <summary>Fills every cell with a new block at once; whatever a cell held is overwritten.</summary>
    public void GenerateGrid(Action? onMoveDone)
    {
        // An existing array is reused with its own dimensions; width and height count only when
        // there is none yet.
        grid ??= new CBlock2?[width, height];
        var g = grid;
        var newBlocks = new List<CBlock2>(g.Length);
        for (var x = 0; x < g.GetLength(0); x++)
        for (var y = 0; y < g.GetLength(1); y++)
        {
            var b = GetNewBlock(x, y);
            g[x, y] = b;
            newBlocks.Add(b);
        }
        // Nothing is animated here, so the busy counter stays untouched and the callback runs
        // before the method returns.
        OnBlocksGenerated?.Invoke(newBlocks);
        onMoveDone?.Invoke();
    }

    /// <summary>
    /// Exchanges <paramref name="selectedBlock"/> with the block of (x, y) and then merges (or removes). A
    /// refusal only logs and calls nothing back.
    /// </summary>
    public void SwapBlock(CBlock2 selectedBlock, int x, int y, Action? onFinish)
    {
        LogStream.Info("玩家操作,交换Block: " + selectedBlock.SceneObject.Name + " 与 " + x + ", " + y);
        if (!InBounds(x, y)) { LogStream.Info("玩家操作,跳过,原因：目标位置超出范围"); return; }
        // InBounds is false while there is no array, so the grid access after it cannot meet null.
        var target = grid![x, y];
        if (target == null) { LogStream.Info("玩家操作,跳过,原因：目标位置没有block"); return; }
        if (!target.canMove) { LogStream.Info("跳过,交换目标不可移动"); return; }
        // Raised before the exchange, so listeners still find both blocks in their old cells.
        OnPlayerBlockSwap?.Invoke(selectedBlock, x, y);
        target.Anim4MergeMain(1.5f, 0.3f);
        // The old cell and both positions must be read before SetXYInGrid and the tweens change
        // them.
        int sx = selectedBlock.posInGrid_X, sy = selectedBlock.posInGrid_Y;
        // Taken from the transforms rather than from CellPos, so each block travels to where the
        // other one stands at this moment.
        var selFrom = selectedBlock.Transform.LocalPosition;
        var tgtFrom = target.Transform.LocalPosition;
        grid[sx, sy] = target;
        target.SetXYInGrid(sx, sy);
        grid[x, y] = selectedBlock;
        selectedBlock.SetXYInGrid(x, y);
        var seq = Tweens.Sequence().SetId(this)
            .Join(selectedBlock.Anim2Pos(selFrom, tgtFrom, null, 0.5f))
            .Join(target.Anim2Pos(tgtFrom, selFrom, null, 0.5f));
        BeginBusy();
        seq.OnComplete(() =>
        {
            EndBusy();
            onFinish?.Invoke();
            // The phase changes only after onFinish has returned, so the callback's work is done
            // before merging or removing begins.
            SetStatus(gridMode == GridMode.RemoveMode ? BlockGridStatus.Removing : BlockGridStatus.Merge);
        });
    }

    /// <summary>Moves the block of (x1, y1) to (x2, y2), exchanging it with a movable block there. Refusals call nothing back.</summary>
    public void MoveBlock2WithAnim(int posInGrid_X1, int posInGrid_Y1, int posInGrid_X2, int posInGrid_Y2, Action? onFinish)
    {
        int x1 = posInGrid_X1, y1 = posInGrid_Y1, x2 = posInGrid_X2, y2 = posInGrid_Y2;
        if (!InBounds(x1, y1)) { LogStream.Warning(string.Format("源位置 ({0}, {1}) 超出网格范围", x1, y1)); return; }
        if (!InBounds(x2, y2)) { LogStream.Warning(string.Format("目标位置 ({0}, {1}) 超出网格范围", x2, y2)); return; }
        var source = grid![x1, y1];
        if (source == null) { LogStream.Warning(string.Format("源位置 ({0}, {1}) 没有方块可移动", x1, y1)); return; }
        var target = grid[x2, y2];
        if (target != null && !target.canMove) { LogStream.Warning(string.Format("目标位置 ({0}, {1}) 的方块不可移动", x2, y2)); return; }
        // Comes after every refusal, so an early return cannot leave the counter raised.
        BeginBusy();
        // An empty target needs a single tween, and the source cell is left empty; no gravity is
        // started from here.
        if (target == null)
        {
            grid[x1, y1] = null;
            grid[x2, y2] = source;
            source.SetXYInGrid(x2, y2);
            source.Anim2Pos(CellPos(x1, y1), CellPos(x2, y2), () =>
            {
                EndBusy();
                LogStream.Info(string.Format("方块移动完成: ({0}, {1}) -> ({2}, {3})", x1, y1, x2, y2));
                onFinish?.Invoke();
            }, 0.3f).SetId(this);
            return;
        }
        grid[x1, y1] = target;
        grid[x2, y2] = source;
        source.SetXYInGrid(x2, y2);
        target.SetXYInGrid(x1, y1);
        // Unlike SwapBlock this leaves the phase alone, so whatever should follow the exchange is
        // up to onFinish.
        Tweens.Sequence().SetId(this)
            .Join(source.Anim2Pos(CellPos(x1, y1), CellPos(x2, y2), null, 0.3f))
            .Join(target.Anim2Pos(CellPos(x2, y2), CellPos(x1, y1), null, 0.3f))
            .OnComplete(() =>
            {
                EndBusy();
                LogStream.Info(string.Format("方块交换完成: ({0}, {1}) <-> ({2}, {3})", x1, y1, x2, y2));
                onFinish?.Invoke();
            });
    }
}
