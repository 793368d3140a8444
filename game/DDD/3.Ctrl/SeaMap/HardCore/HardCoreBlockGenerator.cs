/*
 * Chooses each new block for a HardCore board by a fixed order of needs, counted on the board at
 * the time of the call. GetNextNewBlock tries the ship first, then a missing devourer, a missing
 * pirate shop, a chest by chance, and last the normal choice. The behaviours come from the factory
 * and reach the generator through the context set in the constructor.
 */
using Engine.Randomness;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The HardCore board's generator: after the ship the board always holds one devourer and one pirate shop,
/// chests are topped up toward two, and the rest is the normal choice without vortexes or bottles.
/// </summary>
public sealed class HardCoreBlockGenerator : BlockGenerator
{
    public int minLootCount = 2;

    public HardCoreBlockGenerator(GlobalSerivce mGlobalSerivce, StoryService mStorySerivce, ApplicaitonSerivce mAplicaitonSerivce, BlockGrid grid, BlockGridMgr mBlockGridMgr)
        : base(mGlobalSerivce, mStorySerivce, mAplicaitonSerivce, grid, mBlockGridMgr)
    {
        minLootCount = 2;
        // HardCore behaviours throw when given any other kind of context, so this must be set
        // before they describe a block.
        generationContext = new HardCoreBlockGenerationContext(this);
        LogUtils.Log(TAG, "HardCoreBlockGenerator initialized");
    }

    protected override BlockGenerationStrategyFactory CreateFactory() => new HardCoreBlockGenerationStrategyFactory();

    public override BlockInfo GetNextNewBlock()
    {
        if (!hasGeneratedPlayerShip && IsGeneratingBottomRightCorner())
        {
            hasGeneratedPlayerShip = true;
            return CreateBlockByStrategy(CBlock2Type.PlayerShip);
        }
        if (GetBlockCountInGrid(CBlock2Type.Eye) == 0) return CreateBlockByStrategy(CBlock2Type.Eye);
        if (GetBlockCountInGrid(CBlock2Type.Pirate) == 0) return CreateBlockByStrategy(CBlock2Type.Pirate);
        // With no chest or one, a draw under 0.7 gives a chest, about 70% of the time; with two,
        // no draw is made here and the normal choice follows.
        if (GetBlockCountInGrid(CBlock2Type.Loot) < minLootCount && GameRandom.RangeF(0f, 1f) < 0.7f)
            return CreateBlockByStrategy(CBlock2Type.Loot);
        return GenerateHardCoreNormalBlockExcludingMsgInBottle();
    }

    public BlockInfo GenerateHardCoreNormalBlockExcludingMsgInBottle() => GenerateNormalBlock();

    /// <summary>
    /// Gives 0 while the board or its cell array is null, so GetNextNewBlock then treats the
    /// devourer as missing.
    /// </summary>
    public int GetBlockCountInGrid(CBlock2Type blockType) => grid?.grid == null ? 0 : grid.GetBlockCountByType(blockType);

    /// <summary>
    /// Searches the board itself, not the array passed in. The devourer comes before the pirate and
    /// an absent one is left out, so the result holds zero to two blocks.
    /// </summary>
    public override CBlock2[] GetCanMoveBoxs(CBlock2?[,] blocks)
    {
        var list = new List<CBlock2>(2);
        var eye = grid.FindFirstBlockByType(CBlock2Type.Eye);
        if (eye != null) list.Add(eye);
        var pirate = grid.FindFirstBlockByType(CBlock2Type.Pirate);
        if (pirate != null) list.Add(pirate);
        return list.ToArray();
    }

    public override bool isCanRandomMove(CBlock2[] loot) => true;
}
