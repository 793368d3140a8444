/*
 * Declares the void callbacks through which board events hand blocks, statuses or a target cell to
 * their handlers. Blocks arrive as references and the lists are ordinary mutable ones, so a
 * handler that edits a list changes it for whoever else holds it.
 */
namespace Game;

// The board's event signatures, one per kind of event.
public delegate void BlockMergeEventHandler(CBlock2 targetBlock, List<CBlock2> mergedBlocks, int addLevels);
public delegate void GravityMoveEventHandler(List<CBlock2> movedBlocks);
public delegate void BlockGenerationEventHandler(List<CBlock2> newBlocks);
public delegate void StatusChangeEventHandler(BlockGridStatus oldStatus, BlockGridStatus newStatus);
public delegate void BlockNeighborUpgradeEventHandler(CBlock2 upgradedBlock, List<CBlock2> neighborBlocks);
public delegate void BlockDeleteEventHandler(List<CBlock2> deletedBlocks);
public delegate void GridStartEventHandler(BlockGrid grid);
public delegate void PlayerOperationEventHandler(CBlock2 block, int targetX, int targetY);
public delegate void PlayerClickEventHandler(CBlock2 block);
public delegate void PlayerSelectionEventHandler(CBlock2 selectedBlock);
public delegate void IdleTimeEventHandler();
