/*
 * Declares the events by which the board reports phase changes, merges, deletions and player input
 * to its listeners.
 */
namespace Game;

public partial class BlockGrid
{
    public event BlockMergeEventHandler? OnBlockMerged;
    public event GravityMoveEventHandler? OnGravityMoveStart;
    public event GravityMoveEventHandler? OnGravityMoveEnd;
    public event BlockGenerationEventHandler? OnBlocksGenerated;
    public event BlockGenerationEventHandler? OnBlocksComplemented;
    /// <summary>
    /// Raised by each SetStatus call before the phase fields change, even when the requested phase
    /// is the present one.
    /// </summary>
    public event StatusChangeEventHandler? OnStatusChanged;
    public event BlockNeighborUpgradeEventHandler? OnBlockNeighborUpgrade;
    /// <summary>
    /// Comes while the block is still in its cell; OnBlockDeleteEnd follows its removal.
    /// </summary>
    public event BlockDeleteEventHandler? OnBlockDeleteStart;
    public event BlockDeleteEventHandler? OnBlockDeleteEnd;
    public event GridStartEventHandler? OnGridStart;
    public event GridStartEventHandler? OnGridStop;
    public event PlayerOperationEventHandler? OnPlayerBlockSwap;
    public event PlayerClickEventHandler? OnPlayerBlockClick;
    public event PlayerSelectionEventHandler? OnPlayerBlockSelect;
    public event PlayerSelectionEventHandler? OnPlayerBlockDeselect;
    /// <summary>
    /// Raised on entering Idle only when no queued idle action is waiting.
    /// </summary>
    public event IdleTimeEventHandler? OnIdleTime;
}
