/*
 * Connects the board's events to their listeners and reacts to them for the manager. Starting a
 * board subscribes the handlers, and stopping it or failing to load a save removes them again.
 * While it runs, merges, falls and deletions become broadcast messages, a deletion also pays out
 * gold and hearts, and coming to rest triggers the save. The tower, cloud and ship managers are
 * optional and get their own handlers on the same board.
 */
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game;

public partial class BlockGridMgr
{
    /// <summary>Subscribes the manager's handlers, then the tower's, the clouds' and the ship markers'.</summary>
    public void InitializeEvents(BlockGrid blockGrid)
    {
        // Delegates run in the order they were added, so on a shared event the manager reacts
        // before the tower, the clouds and the ship markers. Adding a handler twice makes it run
        // twice, which is why a second call needs ClearEvents in between.
        blockGrid.OnBlockMerged += OnBlockMergedHandler;
        blockGrid.OnGravityMoveStart += OnGravityMoveStartHandler;
        blockGrid.OnGravityMoveEnd += OnGravityMoveEndHandler;
        blockGrid.OnBlocksGenerated += OnBlocksGeneratedHandler;
        blockGrid.OnBlocksComplemented += OnBlocksComplementedHandler;
        blockGrid.OnStatusChanged += OnStatusChangedHandler;
        blockGrid.OnBlockNeighborUpgrade += OnBlockNeighborUpgradeHandler;
        blockGrid.OnPlayerBlockSwap += OnPlayerBlockSwapHandler;
        blockGrid.OnBlockDeleteEnd += OnBlockDeleteEndHandler;
        if (mTowerMgr != null)
        {
            blockGrid.OnBlockMerged += mTowerMgr.OnBlockMergedHandler;
            blockGrid.OnGravityMoveStart += mTowerMgr.OnGravityMoveStartHandler;
            blockGrid.OnGravityMoveEnd += mTowerMgr.OnGravityMoveEndHandler;
            blockGrid.OnBlocksGenerated += mTowerMgr.OnBlocksGeneratedHandler;
            blockGrid.OnBlocksComplemented += mTowerMgr.OnBlocksComplementedHandler;
            blockGrid.OnStatusChanged += mTowerMgr.OnStatusChangedHandler;
            blockGrid.OnBlockNeighborUpgrade += mTowerMgr.OnBlockNeighborUpgradeHandler;
        }
        if (mCloudMgr != null)
        {
            blockGrid.OnStatusChanged += mCloudMgr.OnStatusChangedHandler;
            blockGrid.OnPlayerBlockSwap += mCloudMgr.OnPlayerBlockSwapHandler;
            blockGrid.OnGridStart += mCloudMgr.OnGridStartHandler;
        }
        if (mPlayerShipMgr != null)
        {
            blockGrid.OnPlayerBlockSwap += mPlayerShipMgr.OnPlayerBlockSwapHandler;
            blockGrid.OnStatusChanged += mPlayerShipMgr.OnStatusChangedHandler;
            blockGrid.OnIdleTime += mPlayerShipMgr.OnIdleTimeHandler;
            blockGrid.OnGridStart += mPlayerShipMgr.OnGridStartHandler;
        }
    }

    /// <summary>
    /// Mirrors InitializeEvents line by line: a handler added there must be removed here, or it
    /// keeps reacting after the board stops. The three optional managers must still be the same
    /// objects as at subscription, because removing another object's handler does nothing. A null
    /// board is accepted.
    /// </summary>
    public void ClearEvents(BlockGrid? blockGrid)
    {
        if (blockGrid == null) return;
        blockGrid.OnBlockMerged -= OnBlockMergedHandler;
        blockGrid.OnGravityMoveStart -= OnGravityMoveStartHandler;
        blockGrid.OnGravityMoveEnd -= OnGravityMoveEndHandler;
        blockGrid.OnBlocksGenerated -= OnBlocksGeneratedHandler;
        blockGrid.OnBlocksComplemented -= OnBlocksComplementedHandler;
        blockGrid.OnStatusChanged -= OnStatusChangedHandler;
        blockGrid.OnBlockNeighborUpgrade -= OnBlockNeighborUpgradeHandler;
        blockGrid.OnPlayerBlockSwap -= OnPlayerBlockSwapHandler;
        blockGrid.OnBlockDeleteEnd -= OnBlockDeleteEndHandler;
        if (mTowerMgr != null)
        {
            blockGrid.OnBlockMerged -= mTowerMgr.OnBlockMergedHandler;
            blockGrid.OnGravityMoveStart -= mTowerMgr.OnGravityMoveStartHandler;
            blockGrid.OnGravityMoveEnd -= mTowerMgr.OnGravityMoveEndHandler;
            blockGrid.OnBlocksGenerated -= mTowerMgr.OnBlocksGeneratedHandler;
            blockGrid.OnBlocksComplemented -= mTowerMgr.OnBlocksComplementedHandler;
            blockGrid.OnStatusChanged -= mTowerMgr.OnStatusChangedHandler;
            blockGrid.OnBlockNeighborUpgrade -= mTowerMgr.OnBlockNeighborUpgradeHandler;
        }
        if (mCloudMgr != null)
        {
            blockGrid.OnStatusChanged -= mCloudMgr.OnStatusChangedHandler;
            blockGrid.OnPlayerBlockSwap -= mCloudMgr.OnPlayerBlockSwapHandler;
            blockGrid.OnGridStart -= mCloudMgr.OnGridStartHandler;
        }
        if (mPlayerShipMgr != null)
        {
            blockGrid.OnPlayerBlockSwap -= mPlayerShipMgr.OnPlayerBlockSwapHandler;
            blockGrid.OnStatusChanged -= mPlayerShipMgr.OnStatusChangedHandler;
            blockGrid.OnIdleTime -= mPlayerShipMgr.OnIdleTimeHandler;
            blockGrid.OnGridStart -= mPlayerShipMgr.OnGridStartHandler;
        }
    }

    public void OnBlockMergedHandler(CBlock2 targetBlock, List<CBlock2> mergedBlocks, int addLevels) =>
        MsgHelperFunc.Broadcast_BlockLevelUp(targetBlock);

    /// <summary>
    /// Subscribed like the others, but the manager itself takes no action here, nor when blocks are
    /// generated, complemented or swapped.
    /// </summary>
    public void OnGravityMoveStartHandler(List<CBlock2> movedBlocks) { }

    public void OnGravityMoveEndHandler(List<CBlock2> movedBlocks) => MsgHelperFunc.Block_MoveEnd(movedBlocks);

    public void OnBlocksGeneratedHandler(List<CBlock2> newBlocks) { }

    public void OnBlocksComplementedHandler(List<CBlock2> newBlocks) { }

    public void OnPlayerBlockSwapHandler(CBlock2 block, int targetX, int targetY) { }

    public void OnBlockNeighborUpgradeHandler(CBlock2 upgradedBlock, List<CBlock2> neighborBlocks)
    {
        // Tells each neighbour that the block beside it was upgraded, passing the neighbour first
        // and the upgraded block second; a neighbour without a listener is skipped. The index loop
        // reads Count anew each turn, so a listener that changes the list does not cause the
        // exception a foreach would throw.
        for (var i = 0; i < neighborBlocks.Count; i++) neighborBlocks[i].OnBlockTiggerEvent?.Invoke(neighborBlocks[i], upgradedBlock);
    }

    /// <summary>At rest: the camera to the ship, the autosave, and the return-to-idle message after a cascade.</summary>
    public void OnStatusChangedHandler(BlockGridStatus oldStatus, BlockGridStatus newStatus)
    {
        // Moves, falls and merges in progress are passed over, so the save and the camera work
        // only with a settled board.
        if (newStatus != BlockGridStatus.Idle || grid == null) return;
        var ship = grid.FindFirstBlockByType(CBlock2Type.PlayerShip);
        if (ship != null) MsgHelperFunc.Broadcast_LookTarget(ship.Transform);
        // Building the matrix text is work for the log alone, so it is done just in the editor.
        if (Utils.isEditor())
        {
            LogUtils.Log(TAG, "自动保存..");
            LogUtils.Log(TAG, "当前格子状态\n" + grid.ExportToMatrixCsv());
        }
        mGlobalSerivce?.Save();
        // A change from Idle to Idle still moves the camera and saves, but sends no return
        // message, since nothing had left rest.
        if (oldStatus != BlockGridStatus.Idle) MsgHelperFunc.Grid_Return2Idle();
    }

    /// <summary>Pays for one deletion: the levels plus the bonus once in gold, and as many hearts (doubled under the buff).</summary>
    public void OnBlockDeleteEndHandler(List<CBlock2> deletedBlocks)
    {
        // Null when there is no board or no ship on it; the two payout messages below are then
        // sent with a null ship.
        var ship = grid?.FindFirstBlockByType(CBlock2Type.PlayerShip);
        LogUtils.Log(TAG, string.Format("OnBlockDeleteEndHandler方块消除完成，共删除了 {0} 个方块", deletedBlocks.Count));
        MsgHelperFunc.Broadcast_BlockRemove(deletedBlocks);
        var gold = 0;
        for (var i = 0; i < deletedBlocks.Count; i++) gold += deletedBlocks[i].level;
        // Added once per deletion, whatever the number of blocks, and the cast drops a fraction:
        // levels 2 and 3 with a bonus of 1.5 give 5 + 1 = 6 gold.
        gold += (int)mPlusService.GetPlusValueByItemID(ItemID.UpdateAddDiamondOnDelBlock);
        mGlobalSerivce.AddItem(ItemID.Gold, gold, true);
        MsgHelperFunc.Block_GetG(ship, gold);
        // Derived from the gold total, bonus included, so a change to the gold sum also changes
        // the hearts.
        var hearts = mAplicaitonSerivce.TryGetEffHeartGetCount(gold);
        mAplicaitonSerivce.AddItem(ItemID.Heart, hearts);
        MsgHelperFunc.Block_GetD(ship, hearts);
    }

    /// <summary>
    /// Asks the generator whether the loot can be placed; false while no generator has been set.
    /// </summary>
    public bool OnLootWant2GoHandler(CBlock2[] loot) => mBlockGenerator?.isCanRandomMove(loot) ?? false;
}
