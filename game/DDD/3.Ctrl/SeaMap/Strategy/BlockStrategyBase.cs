using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// What the behaviours of the special blocks share: a description with log-only trigger and dead callbacks,
/// and a tap that explains a block away from the ship and otherwise plays the collect sound, logs and acts.
/// </summary>
public abstract class BlockStrategyBase : IBlockGenerationStrategy
{
    public abstract CBlock2Type BlockType { get; }

    /// <summary>The name the behaviour's log lines begin with.</summary>
    protected abstract string LogName { get; }

    protected abstract string TipsTitle { get; }

    protected abstract string TipsText { get; }

    protected virtual bool MoveFlag => true;

    protected virtual bool MergeFlag => false;

    protected virtual int LevelOf(IBlockGenerationContext context) => 1;

    protected virtual Action<BlockGrid, CBlock2>? IdleOf(IBlockGenerationContext context) => null;

    public virtual BlockInfo CreateBlockInfo(IBlockGenerationContext context) => new()
    {
        type = BlockType,
        level = LevelOf(context),
        canMove = MoveFlag,
        canMerge = MergeFlag,
        blockEvent = (b, from) => LogUtils.Log(LogName, LogName + " " + b.SceneObject.Name + " triggered by " + from.SceneObject.Name),
        blockDeadEvent = (x, y, t, _) => LogUtils.Log(LogName, DeadLine(x, y, t)),
        clickEvent = (b, done) => OnTap(b, done, context),
        onIdle = IdleOf(context),
    };

    protected virtual string DeadLine(int x, int y, CBlock2Type type) => string.Format(LogName + " destroyed at ({0}, {1})", x, y);

    protected virtual string? TapLine(CBlock2 b) => LogName + " clicked: " + b.SceneObject.Name;

    public bool CanMove(CBlock2Type selectedType) => MoveFlag;

    public bool CanMerge(CBlock2Type selectedType) => MergeFlag;

    public void ShowTips() => DigUtils.Dig_OneBtn(TipsTitle, TipsText);

    public virtual void ShowInteractionUI(CBlock2 blockClicked, IBlockGenerationContext context) { }

    protected virtual void OnTap(CBlock2 block, Action? done, IBlockGenerationContext context)
    {
        if (!context.CanClick(block))
        {
            ShowTips();
            return;
        }
        SoundMgr.Current.PlaySound("UI", "S/Collect_Gain", context.Grid.SceneObject, 1f);
        var line = TapLine(block);
        if (line != null) LogUtils.Log(LogName, line);
        Act(block, context);
        done?.Invoke();
    }

    /// <summary>What a tap on a block beside the ship does.</summary>
    protected virtual void Act(CBlock2 block, IBlockGenerationContext context) => ShowInteractionUI(block, context);

    /// <summary>Uses the block up where it stands now, then lets the board fall.</summary>
    internal static void FinishHere(CBlock2 block, IBlockGenerationContext context, Action? then = null)
    {
        var grid = context.Grid;
        if (!OnBoard(grid, block)) return;
        context.Try2FinishBlock(block.posInGrid_X, block.posInGrid_Y, then ?? (() => grid.SetStatus(BlockGridStatus.Move)));
    }

    /// <summary>Whether the block still stands in the cell it records (a queued or late action may outlive it).</summary>
    internal static bool OnBoard(BlockGrid grid, CBlock2 block) =>
        !block.IsLeaving() && grid.InBounds(block.posInGrid_X, block.posInGrid_Y) && grid.grid![block.posInGrid_X, block.posInGrid_Y] == block;
}
