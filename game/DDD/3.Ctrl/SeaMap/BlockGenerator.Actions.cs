/*
 * Carries out the removals that block behaviours ask for, and tells which blocks the ship can
 * reach. Each removal collects its targets from the grid, hands them over in one call and
 * continues in the grid's callback, where the ship moves, the board falls or the caller is told.
 * Try2FinishBlock also clears isStartLevel, the flag by which OnStarted knows a run's result is
 * still to be applied.
 */
using Engine.Logging;
using Engine.Randomness;
using TavrixFrameworkV3;

namespace Game;

public partial class BlockGenerator
{
    /// <summary>Uses a block up: it shrinks away (and is paid for), then the ship moves into its cell.</summary>
    public void Try2FinishBlock(int x, int y, Action? OnFinish)
    {
        var clicked = grid.GetBlock(x, y);
        var ship = grid.GetFirstBlockByType(CBlock2Type.PlayerShip);
        if (clicked == null)
        {
            LogStream.Warning(string.Format("位置 ({0}, {1}) 没有方块可完成", x, y));
            isStartLevel = false;
            // The caller is still called back, so a flow waiting on OnFinish goes on when the cell
            // is empty.
            OnFinish?.Invoke();
            return;
        }
        // The target cell is copied before the deletion, since the ship's move needs it
        // afterwards. The ship's own cell is read only inside the callback; a ship must be on the
        // board.
        int cx = clicked.posInGrid_X, cy = clicked.posInGrid_Y;
        grid.DeleteBlock(cx, cy, () => grid.MoveBlock2WithAnim(ship.posInGrid_X, ship.posInGrid_Y, cx, cy, OnFinish), true, false);
        isStartLevel = false;
    }

    /// <summary>Removes up to <paramref name="count"/> fish picked at random in one removal (one payment).</summary>
    public void RandomKillFishBlock(int count, Action? onComplete)
    {
        LogUtils.Log(TAG, string.Format("开始随机消除 {0} 个鱼方块", count));
        var candidates = new List<CBlock2>();
        var g = grid.grid;
        if (g != null)
            for (var x = 0; x < g.GetLength(0); x++)
            for (var y = 0; y < g.GetLength(1); y++)
                if (g[x, y] is { } b && IsFishBlock(b.type)) candidates.Add(b);
        if (candidates.Count == 0)
        {
            LogStream.Warning("没有找到鱼方块可以消除");
            onComplete?.Invoke();
            return;
        }
        // Asking for 5 with 3 fish on the board removes 3.
        var n = Math.Min(count, candidates.Count);
        LogUtils.Log(TAG, string.Format("找到 {0} 个鱼方块，将随机消除 {1} 个", candidates.Count, n));
        var list = new List<CBlock2>();
        for (var i = 0; i < n; i++)
        {
            var k = GameRandom.RangeI(0, candidates.Count);
            list.Add(candidates[k]);
            // Taking the pick out of the candidates keeps a fish from being chosen twice.
            candidates.RemoveAt(k);
        }
        // Reached only when count is 0 or less, as there are candidates by now.
        if (list.Count == 0)
        {
            LogStream.Warning("没有选中要消除的鱼方块");
            onComplete?.Invoke();
            return;
        }
        grid.RemoveBlocks(1, list, () =>
        {
            LogUtils.Log(TAG, string.Format("成功随机消除了 {0} 个鱼方块", list.Count));
            onComplete?.Invoke();
        });
    }

    /// <summary>Removes every mergeable fish of level <paramref name="lv"/> in one removal; the board then falls.</summary>
    public void BoomBlockByLevel(int lv, CBlock2? blockClicked)
    {
        LogUtils.Log(TAG, string.Format("开始删除等级为 {0} 的所有方块", lv));
        var list = new List<CBlock2>();
        var g = grid.grid;
        if (g != null)
            for (var x = 0; x < g.GetLength(0); x++)
            for (var y = 0; y < g.GetLength(1); y++)
            {
                // Fish of the right level that cannot merge are left standing.
                if (g[x, y] is not { } b || !IsFishBlock(b.type) || b.level != lv || !b.canMerge) continue;
                LogUtils.Log(TAG, string.Format("找到等级 {0} 的方块，位置: ({1}, {2}), 类型: {3}", lv, x, y, b.type));
                list.Add(b);
            }
        // The tapped block goes too, whatever its type or level, so it is removed even when no
        // fish matches.
        if (blockClicked != null) list.Add(blockClicked);
        if (list.Count == 0)
        {
            LogUtils.Log(TAG, string.Format("没有找到等级为 {0} 的方块", lv));
            return;
        }
        LogUtils.Log(TAG, string.Format("总共找到 {0} 个等级为 {1} 的方块将被删除", list.Count, lv));
        grid.RemoveBlocks(1, list, () =>
        {
            // Set in the callback so that the fall starts once the grid reports the removal, not
            // before.
            grid.SetStatus(BlockGridStatus.Move);
            LogUtils.Log(TAG, string.Format("等级为 {0} 的所有方块已一次性删除，开始重力下落", lv));
        });
    }

    /// <summary>Whether the block is one of the ship's movable neighbours (diagonals included).</summary>
    public bool CanClick(CBlock2 blockClicked)
    {
        // Without a ship nothing can be clicked. A ship at (2, 2) reaches (3, 3) but not (4, 2).
        var ship = grid.FindFirstBlockByType(CBlock2Type.PlayerShip);
        if (ship == null) return false;
        grid.GetNeighborBlocksB(ship, 1, out var around);
        return around.Contains(blockClicked);
    }
}
