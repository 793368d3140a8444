using Engine.Injection;
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Runs the sea-map board for the rest of the game: starts it from the world's save or new from a level
/// layout, pays gold and hearts for deleted blocks, sends the level-up and removal messages, autosaves and
/// points the camera at the ship whenever the board comes to rest, and gives the save routine its string.
/// </summary>
public partial class BlockGridMgr : IEvtComponent, IBlockGridSave
{
    public const string TAG = "BlockGridMgr";

    [Inject] public ApplicaitonSerivce mAplicaitonSerivce = null!;
    [Inject] public GlobalSerivce mGlobalSerivce = null!;
    [Inject] public StoryService mStorySerivce = null!;
    [Inject] public PlusService mPlusService = null!;
    public BlockGrid? grid;
    public TowerMgr? mTowerMgr;
    public CloudMgr? mCloudMgr;
    public PlayerShipMgr? mPlayerShipMgr;
    public BlockGenerator? mBlockGenerator;
    public bool isRunning;

    /// <summary>Starts the board; true when a new board was started, false when the save was loaded.</summary>
    public bool StartGrid(BlockGenerator blockGenerator, string? gridInitCsv, bool loadFromSave, string? saveData)
    {
        mBlockGenerator = blockGenerator;
        if (loadFromSave && !string.IsNullOrEmpty(saveData))
        {
            if (!BlockGrid.ValidateBase64Data(saveData))
                LogStream.Error("存档数据无效，开始新游戏");
            else if (LoadFromSave(saveData, blockGenerator))
            {
                LogUtils.Log(TAG, "成功从存档加载游戏");
                return false;
            }
            else LogStream.Error("存档加载失败，开始新游戏");
        }
        StartNewGame(gridInitCsv, blockGenerator);
        return true;
    }

    public void StartNewGame(string? levelConfigCsv, BlockGenerator blockGenerator)
    {
        LogUtils.Log(TAG, "开始新游戏");
        mBlockGenerator ??= blockGenerator;
        InitGame(levelConfigCsv, mBlockGenerator);
    }

    public bool LoadFromSave(string? saveData, BlockGenerator? blockGenerator)
    {
        LogUtils.Log(TAG, "从存档开始");
        if (string.IsNullOrEmpty(saveData) || grid == null || mBlockGenerator == null) return false;
        var info = BlockGrid.GetSaveInfo(saveData);
        if (info == null)
        {
            LogStream.Error("无法解析存档信息");
            return false;
        }
        LogUtils.Log(TAG, string.Format("加载存档: 方块数量={0} 版本={1}", info.blocks.Count, info.saveVersion));
        mBlockGenerator.Reset();
        InitializeEvents(grid);
        if (!grid.DeserializeAndPlay(saveData, mBlockGenerator))
        {
            LogStream.Error("Grid状态加载失败");
            ClearEvents(grid);
            return false;
        }
        grid.SetStatus(BlockGridStatus.Idle);
        Started(mBlockGenerator);
        return true;
    }

    public void InitGame(string? levelConfigCsv, BlockGenerator generator)
    {
        var board = grid ?? throw new InvalidOperationException("no board to start");
        generator.Reset();
        InitializeEvents(board);
        if (string.IsNullOrEmpty(levelConfigCsv))
        {
            // A failed restore may have left blocks; full generation would cover them without removing them.
            board.ClearAllBlocks();
            board.Play(generator);
        }
        else
        {
            LogUtils.Log(TAG, "开始新游戏：使用关卡配置");
            if (!board.InitFromCsv(levelConfigCsv, generator)) throw new InvalidOperationException("关卡配置加载失败，无法开始新游戏");
        }
        Started(generator);
    }

    private void Started(BlockGenerator generator)
    {
        mCloudMgr?.Reset();
        mPlayerShipMgr?.Reset();
        isRunning = true;
        generator.OnStarted();
        grid!.OnGridWaveStart();
    }

    public void StopAndClear()
    {
        isRunning = false;
        if (grid != null)
        {
            ClearEvents(grid);
            grid.Stop();
            grid.ClearAllBlocks();
        }
        mCloudMgr?.Stop();
        mPlayerShipMgr?.StopAndClear();
        LogUtils.Log(TAG, "游戏网格已停止并清理完成");
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void SetMode(BlockGridInputMode mode)
    {
        if (grid != null) grid.mBlockGridMode = mode;
    }

    // The save routine asks at every save, also while no board runs (the main menu): that normal path stays quiet.
    string? IBlockGridSave.SaveCurrentGame() => isRunning && grid != null ? SaveCurrentGame() : null;

    public string? SaveCurrentGame()
    {
        if (!isRunning || grid == null)
        {
            LogStream.Warning("游戏未运行或Grid为空，无法保存");
            return null;
        }
        var str = grid.SerializeToBase64();
        if (string.IsNullOrEmpty(str))
        {
            LogStream.Error("游戏状态保存失败");
            return null;
        }
        LogUtils.Log(TAG, "游戏状态保存成功");
        return str;
    }

    public BlockGrid.GridSaveData? GetCurrentSaveInfo()
    {
        if (!isRunning || grid == null) return null;
        var s = grid.SerializeToBase64();
        return string.IsNullOrEmpty(s) ? null : BlockGrid.GetSaveInfo(s);
    }

    public bool HasBlockByType(CBlock2Type type) => grid?.FindFirstBlockByType(type) != null;

    public int GetMaxBlockLv() => grid?.GetMaxLevelInSea() ?? 0;

    public void IncrementPlayerMoveSteps() => mBlockGenerator?.IncrementPlayerMoveSteps();
}
