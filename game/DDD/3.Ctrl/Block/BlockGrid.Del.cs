/*
 * Removes a single block, at once or after a shrink, and tells listeners before and after. Both
 * routes of DeleteBlock end in DestroyBlockAndContinue, which empties the cell, kills the block,
 * may enter the Move phase and then calls back.
 */
using Engine.Tweens;
using TavrixFrameworkV3;

namespace Game;

public partial class BlockGrid
{
    /// <summary>Deletes the block of (x, y), with a shrink when asked; always calls <paramref name="onComplete"/>.</summary>
    public void DeleteBlock(int x, int y, Action? onComplete, bool withAnimation, bool triggerComplement)
    {
        if (!InBounds(x, y))
        {
            LogUtils.Log(TAG, string.Format("位置 ({0}, {1}) 超出网格范围", x, y));
            onComplete?.Invoke();
            return;
        }
        var block = grid![x, y];
        if (block == null)
        {
            LogUtils.Log(TAG, string.Format("位置 ({0}, {1}) 没有方块可删除", x, y));
            onComplete?.Invoke();
            return;
        }
        OnBlockDeleteStart?.Invoke(new List<CBlock2> { block });
        if (!withAnimation)
        {
            DestroyBlockAndContinue(block, onComplete, triggerComplement);
            return;
        }
        // Marks the board busy until the shrink completes, so click mode ignores taps meanwhile.
        BeginBusy();
        Tweens.Sequence().SetId(this)
            .Append(block.Transform.TweenScale(0f, 0.3f).SetEase(Ease.InBack))
            .OnComplete(() =>
            {
                EndBusy();
                DestroyBlockAndContinue(block, onComplete, triggerComplement);
            });
    }

    public void DestroyBlockAndContinue(CBlock2 block, Action? onComplete, bool triggerComplement)
    {
        // The cell is emptied only if it still holds this block, so another block standing there
        // by now keeps its place.
        if (InBounds(block.posInGrid_X, block.posInGrid_Y) && grid![block.posInGrid_X, block.posInGrid_Y] == block)
            grid[block.posInGrid_X, block.posInGrid_Y] = null;
        block.Dead(0);
        OnBlockDeleteEnd?.Invoke(new List<CBlock2> { block });
        // SetStatus does the phase's work inside this call, so onComplete runs after it.
        if (triggerComplement) SetStatus(BlockGridStatus.Move);
        onComplete?.Invoke();
    }
}
