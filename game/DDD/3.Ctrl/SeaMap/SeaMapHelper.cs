using Engine.Randomness;

namespace Game;

/// <summary>Board moves shared by the block behaviours of both modes.</summary>
public static class SeaMapHelper
{
    /// <summary>Swaps <paramref name="target"/> with a random movable neighbour; reports (oldX, oldY, newX, newY).</summary>
    public static void RandomMove(BlockGrid grid, CBlock2? target, Action<int, int, int, int>? onComplete)
    {
        if (target == null) throw new InvalidOperationException("目标为空");
        int oldX = target.posInGrid_X, oldY = target.posInGrid_Y;
        grid.GetNeighborBlocksB(target, 1, out var around);
        around.RemoveAll(b => b == null || !b.canMove);
        if (around.Count == 0)
        {
            onComplete?.Invoke(oldX, oldY, oldX, oldY);
            return;
        }
        var pick = around[GameRandom.RangeI(0, around.Count)];
        int newX = pick.posInGrid_X, newY = pick.posInGrid_Y;
        target.Anim4MergeMain(1.2f, 0.3f);
        grid.MoveBlock2WithAnim(oldX, oldY, newX, newY, () => onComplete?.Invoke(oldX, oldY, newX, newY));
    }
}
