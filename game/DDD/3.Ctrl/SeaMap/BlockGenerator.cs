using System.Globalization;
using System.Numerics;
using Engine.Logging;
using Engine.Randomness;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Decides every new block of a normal world's board (the ship first while a board is generated, then a
/// special type whose step counter is due and not on the board, otherwise a weighted fish), and carries out
/// the board-side actions the block behaviours need: the run flow from a tap and back, using blocks up and
/// the removals of the specials.
/// </summary>
public partial class BlockGenerator : IBlockGenerator
{
    public const string TAG = "BlockGenerator";
    private static readonly CBlock2Type[] FallbackFish = { CBlock2Type.Fish_Clubs, CBlock2Type.Fish_Hearts, CBlock2Type.Fish_Spades, CBlock2Type.Fish_Diamonds };

    public ApplicaitonSerivce mAplicaitonSerivce;
    public GlobalSerivce mGlobalSerivce;
    public StoryService mStorySerivce;
    public BlockGrid grid;
    public BlockGridMgr mBlockGridMgr;
    public bool hasGeneratedPlayerShip;
    public BlockGenerationStrategyFactory strategyFactory;
    public IBlockGenerationContext generationContext;
    /// <summary>The cell of the last block that started a run or a flight-step swap; outlives the generator.</summary>
    public static Vector2 StartIdx;
    /// <summary>A run was started from the board and its result is still to be applied.</summary>
    public static bool isStartLevel;
    public bool clickFlag;
    /// <summary>Step counter per special type; the same map the world's sea-map record holds.</summary>
    public Dictionary<CBlock2Type, int> specialBlockStepCounters = new();

    static BlockGenerator() => Engine.Statics.Register(() =>
    {
        StartIdx = Vector2.Zero;
        isStartLevel = false;
    });

    public BlockGenerator(GlobalSerivce mGlobalSerivce, StoryService mStorySerivce, ApplicaitonSerivce mAplicaitonSerivce, BlockGrid grid, BlockGridMgr mBlockGridMgr)
    {
        this.mGlobalSerivce = mGlobalSerivce;
        this.mStorySerivce = mStorySerivce;
        this.mAplicaitonSerivce = mAplicaitonSerivce;
        this.grid = grid;
        this.mBlockGridMgr = mBlockGridMgr;
        strategyFactory = CreateFactory();
        generationContext = new BlockGenerationContext(this);
        hasGeneratedPlayerShip = false;
    }

    /// <summary>The behaviour set of the mode.</summary>
    protected virtual BlockGenerationStrategyFactory CreateFactory() => new();

    public void SetGrid(BlockGridMgr mgr, BlockGrid board)
    {
        mBlockGridMgr = mgr;
        grid = board;
    }

    public virtual void Reset() => hasGeneratedPlayerShip = false;

    public override BlockInfo GetNextNewBlock()
    {
        if (!hasGeneratedPlayerShip && IsGeneratingBottomRightCorner())
        {
            hasGeneratedPlayerShip = true;
            return CreateBlockByStrategy(CBlock2Type.PlayerShip);
        }
        return GenerateNormalBlock();
    }

    public virtual BlockInfo GenerateNormalBlock() =>
        CreateBlockByStrategy(GetFixedType() ?? GetTypeByW());

    public override BlockInfo CreateBlockByStrategy(CBlock2Type blockType)
    {
        var s = strategyFactory.TryGetStrategy(blockType);
        if (s == null)
        {
            LogStream.Warning(string.Format("未找到方块生成策略{0}，使用随机鱼替代", blockType));
            s = strategyFactory.TryGetStrategy(FallbackFish[GameRandom.RangeI(0, 4)])!;
        }
        return s.CreateBlockInfo(generationContext);
    }

    public override bool isCanMerage(CBlock2Type selectedType) => Ask(selectedType, true);

    public override bool isCanMove(CBlock2Type selectedType) => Ask(selectedType, false);

    private bool Ask(CBlock2Type type, bool merge)
    {
        var s = strategyFactory.TryGetStrategy(type);
        if (s == null) return true;
        try
        {
            return merge ? s.CanMerge(type) : s.CanMove(type);
        }
        catch (ArgumentException)
        {
            return true;
        }
    }

    public override CBlock2[] GetCanMoveBoxs(CBlock2?[,] blocks)
    {
        for (var x = 0; x < blocks.GetLength(0); x++)
        for (var y = 0; y < blocks.GetLength(1); y++)
            if (blocks[x, y] is { type: CBlock2Type.Loot } b) return new[] { b };
        return Array.Empty<CBlock2>();
    }

    public override bool isCanRandomMove(CBlock2[] loot) => mAplicaitonSerivce.GetSeaLevel() > 1;

    /// <summary>True while the board is being generated and its cell (width − 1, 0) is still empty.</summary>
    public bool IsGeneratingBottomRightCorner()
    {
        var g = grid.grid;
        return grid.mBlockGridStatus == BlockGridStatus.Generate && g != null && g.GetLength(0) > 0 && g.GetLength(1) > 0
               && g[g.GetLength(0) - 1, 0] == null;
    }

    // The first special type, in threshold order, that is due (a missing counter counts as 0) and not on the board.
    private CBlock2Type? GetFixedType()
    {
        foreach (var (type, threshold) in GameCfgVo.BlockCreateStepThresholds)
        {
            var count = specialBlockStepCounters.TryGetValue(type, out var c) ? c : 0;
            if (count < threshold + GetUpdateValue(type) || grid.FindFirstBlockByType(type) != null) continue;
            specialBlockStepCounters[type] = 0;
            LogUtils.Log(TAG, "步数达到阈值且网格无该方块，固定生成：" + type);
            return type;
        }
        return null;
    }

    private static CBlock2Type GetTypeByW()
    {
        var total = 0f;
        foreach (var (_, w) in GameCfgVo.BlockCreateWeights) total += w;
        var draw = GameRandom.RangeF(0, total);
        var sum = 0f;
        foreach (var (type, w) in GameCfgVo.BlockCreateWeights)
        {
            sum += w;
            if (sum > draw) return type;
        }
        return CBlock2Type.Fish_Diamonds;
    }

    private int GetUpdateValue(CBlock2Type type)
    {
        var item = type switch
        {
            CBlock2Type.MsgInBottle => ItemID.DriftRight,
            CBlock2Type.Loot => ItemID.TreasureRight,
            CBlock2Type.Pirate => ItemID.ShopRight,
            _ => (ItemID?)null,
        };
        return item == null || PlusService.Instance == null ? 0 : PlusService.Instance.GetUpdateLvByItem(item.Value);
    }

    /// <summary>Counts one ship swap for every special type without a block on the board, then stores the counters.</summary>
    public void IncrementPlayerMoveSteps()
    {
        foreach (var (type, _) in GameCfgVo.BlockCreateStepThresholds)
        {
            if (grid.FindFirstBlockByType(type) != null) continue;
            specialBlockStepCounters[type] = (specialBlockStepCounters.TryGetValue(type, out var c) ? c : 0) + 1;
        }
        mAplicaitonSerivce.SaveIncrementPlayerMoveSteps(specialBlockStepCounters);
        var log = new Dictionary<string, string?>();
        foreach (var (k, v) in specialBlockStepCounters) log[k.ToString()] = v.ToString(CultureInfo.InvariantCulture);
        LogUtils.LogDictionary(TAG, log);
    }

    public int GetSpecialBlockStepCount(CBlock2Type blockType) =>
        specialBlockStepCounters.TryGetValue(blockType, out var c) ? c : 0;

    public Dictionary<CBlock2Type, int> GetAllSpecialBlockStepCounts() => new(specialBlockStepCounters);

    public void SetSpecialBlockStepCounters(Dictionary<CBlock2Type, int> counters) => specialBlockStepCounters = counters;

    public void SetPlayerMoveSteps(Dictionary<CBlock2Type, int>? moves)
    {
        if (moves == null || moves.Count == 0) return;
        foreach (var (k, v) in moves) specialBlockStepCounters[k] = v;
    }

    public bool CanBoom(CBlock2 b) => b.canMerge && IsFishBlock(b.type);

    public bool IsFishBlock(CBlock2Type type) => (int)type >= 0 && (int)type < 4;
}
