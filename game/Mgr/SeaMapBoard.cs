using Engine.Scene;

namespace Game;

/// <summary>
/// The sea map's board parts built in code: the board manager on its own object with the board below it, the
/// ship markers, the clouds and the tower follower, wired to each other. The composition root injects the
/// manager's services; the templates of blocks and markers are registered here.
/// </summary>
public static class SeaMapBoard
{
    public static BlockGridMgr Build(Transform? parent)
    {
        BlockTemplate.Register();
        CanMoveBlockLocker.RegisterTemplate();
        var obj = new SceneObject("BlockGridMgr", parent);
        var mgr = obj.AddComponent<BlockGridMgr>();
        mgr.grid = new SceneObject("BlockGrid", obj.Transform).AddComponent<BlockGrid>();
        mgr.mPlayerShipMgr = obj.AddComponent<PlayerShipMgr>();
        mgr.mCloudMgr = obj.AddComponent<CloudMgr>();
        mgr.mTowerMgr = obj.AddComponent<TowerMgr>();
        return mgr;
    }

    /// <summary>
    /// Starts or restores the running world's board as the sea map does: the mode's generator, the stored board
    /// string, the stored (or new) step counters, the mode's layout; true when a new board was started.
    /// </summary>
    public static bool StartWorldBoard(BlockGridMgr mgr, string? layout, bool hardCore = false)
    {
        var save = mgr.mAplicaitonSerivce.TryGetGridSave();
        mgr.StopAndClear();
        var gen = hardCore
            ? new HardCoreBlockGenerator(mgr.mGlobalSerivce, mgr.mStorySerivce, mgr.mAplicaitonSerivce, mgr.grid!, mgr)
            : new BlockGenerator(mgr.mGlobalSerivce, mgr.mStorySerivce, mgr.mAplicaitonSerivce, mgr.grid!, mgr);
        var counters = mgr.mAplicaitonSerivce.TryGetPlayerMoveSteps();
        if (counters == null)
        {
            counters = new Dictionary<CBlock2Type, int>();
            foreach (var (t, _) in GameCfgVo.BlockCreateStepThresholds) counters[t] = 0;
        }
        gen.specialBlockStepCounters = counters;
        var isNew = mgr.StartGrid(gen, layout, !string.IsNullOrEmpty(save), save);
        mgr.SetMode(BlockGridInputMode.Click);
        return isNew;
    }
}
