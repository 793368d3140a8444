/*
 * Takes the block board's notifications of status changes, added, merged and falling blocks and
 * neighbour upgrades as plain methods with empty bodies, so calling one changes no state and has
 * no effect on the board.
 */
using Engine.Scene;

namespace Game;

/// <summary>A follower of the board's events; none of its handlers does anything.</summary>
public sealed class TowerMgr : Component
{
    public void OnStatusChangedHandler(BlockGridStatus oldStatus, BlockGridStatus newStatus) { }
    public void OnBlocksComplementedHandler(List<CBlock2> newBlocks) { }
    public void OnBlocksGeneratedHandler(List<CBlock2> newBlocks) { }
    public void OnBlockMergedHandler(CBlock2 targetBlock, List<CBlock2> mergedBlocks, int addLevels) { }
    public void OnGravityMoveStartHandler(List<CBlock2> movedBlocks) { }
    public void OnGravityMoveEndHandler(List<CBlock2> movedBlocks) { }
    public void OnBlockNeighborUpgradeHandler(CBlock2 upgradedBlock, List<CBlock2> neighborBlocks) { }
}
