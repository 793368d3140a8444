/*
 * Supplies the scene operations that the sea map's OnEnter and OnQuit call in sequence. Apart from
 * the two static switches they are virtual, so a mode can replace one part: the HardCore map swaps
 * LevelLayout and NewGenerator but keeps the procedure in InitBlockMgr.
 */
using Engine.Logging;
using Engine.Scene;

namespace Game;

// The scene parts the sea map drives: the board, the map objects, the clouds, the camera and the fields.
public partial class T_Statues_SeaMap
{
    protected virtual string? LevelLayout => GameConfig.curr?.initGrid;

    /// <summary>
    /// Takes the grid as non-null, so it may only be called once the board manager has one;
    /// InitBlockMgr calls it after Show and StopAndClear.
    /// </summary>
    protected virtual BlockGenerator NewGenerator() =>
        new(mGlobalSerivce, mStorySerivce, mAplicaitonSerivce, mBlockGridMgr.grid!, mBlockGridMgr);

    /// <summary>Starts or restores the board with the mode's generator and layout.</summary>
    public virtual void InitBlockMgr()
    {
        mBlockGridMgr.Show();
        // Read before StopAndClear, so the restore works from the save as it stood on entry.
        var save = mAplicaitonSerivce.TryGetGridSave();
        mBlockGridMgr.StopAndClear();
        generator = NewGenerator();
        generator.specialBlockStepCounters = LoadOrNewStepCounters();
        // A non-empty save asks for a restore, a null or empty one for a new board. A true result
        // means a new game began, and only then is the last win forgotten.
        if (mBlockGridMgr.StartGrid(generator, LevelLayout, !string.IsNullOrEmpty(save), save))
        {
            LogStream.Info("开始新游戏...");
            gameMgr.IsWinAtLast = false;
        }
        mBlockGridMgr.SetMode(BlockGridInputMode.Click);
    }

    protected virtual void ShowMapObjects() => mMapObjClickMgr.Show(GetGameMode());

    protected virtual void HideFields() => rongLuGroupMgr.Hide();

    /// <summary>One cloud per cloud worker the world owns, from the worker's template.</summary>
    protected virtual void PlaceCloudLockers()
    {
        foreach (var worker in mAplicaitonSerivce.GetAllCloudWorkerVoList())
        {
            if (!worker.has) continue;
            // Comes before Instantiate, which uses the same prefab key and needs the template to
            // exist.
            CloudLocker.EnsureTemplate(worker.prefab, worker.icon);
            var obj = Templates.Instantiate(worker.prefab, mCloudMgr.Transform);
            var locker = obj.GetComponent<CloudLocker>();
            if (locker != null) mCloudMgr.AddCloudLocker(locker);
        }
    }

    protected virtual int GetMaxBlockLv() => mBlockGridMgr.GetMaxBlockLv();

    protected virtual void LookAtShip()
    {
        var grid = mBlockGridMgr.grid;
        // Without a grid there is no ship to find, and the camera target is left as it was.
        var ship = grid != null ? mPlayerShipMgr.GetPlayerBlock(grid) : null;
        if (ship != null) MsgHelperFunc.Broadcast_LookTarget(ship.Transform);
    }

    protected virtual void QuitBoard()
    {
        mEventMgr.StopEventSystem();
        mMapObjClickMgr.Hide();
        mBlockGridMgr.Hide();
    }

    protected static void SetRadPoints(bool on) => UICtrl_RadPointCtrl.RadPointCtrlEnable = on;

    protected static void SetShowByLv(bool on) => ShowByLvCtrl.Runing = on;
}
