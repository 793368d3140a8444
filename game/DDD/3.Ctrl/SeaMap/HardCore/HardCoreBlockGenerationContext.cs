/*
 * Gives the block behaviours access to a HardCoreBlockGenerator while holding no board state
 * itself: each read or call goes to the generator at that moment. One object implements both
 * context interfaces because the behaviours cast between them; HardCoreBlockGenerationStrategyBase
 * receives the common one and throws ArgumentException unless it is also the HardCore one.
 */
namespace Game;

/// <summary>The HardCore behaviours' view of their generator: every member forwards to it.</summary>
public sealed class HardCoreBlockGenerationContext : IBlockGenerationContext, IHardCoreBlockGenerationContext
{
    private readonly HardCoreBlockGenerator hardCoreBlockGenerator;

    /// <summary>
    /// Runs inside the generator's own constructor, so it only keeps the reference and reads
    /// nothing from it yet.
    /// </summary>
    public HardCoreBlockGenerationContext(HardCoreBlockGenerator generator) => hardCoreBlockGenerator = generator;

    public int MinLootCount => hardCoreBlockGenerator.minLootCount;
    public int GetBlockCountInGrid(CBlock2Type blockType) => hardCoreBlockGenerator.GetBlockCountInGrid(blockType);
    public void BoomBlockByLevel(int level, CBlock2 sourceBlock) => hardCoreBlockGenerator.BoomBlockByLevel(level, sourceBlock);
    public HardCoreBlockGenerator GetHardCoreBlockGenerator() => hardCoreBlockGenerator;
    public BlockGrid Grid => hardCoreBlockGenerator.grid;
    public BlockGridMgr BlockGridMgr => hardCoreBlockGenerator.mBlockGridMgr;
    public ApplicaitonSerivce ApplicationService => hardCoreBlockGenerator.mAplicaitonSerivce;
    public GlobalSerivce GlobalService => hardCoreBlockGenerator.mGlobalSerivce;
    public StoryService StoryService => hardCoreBlockGenerator.mStorySerivce;

    /// <summary>
    /// Setting this changes the flag that GetNextNewBlock tests, so false lets a ship be placed
    /// again at the corner.
    /// </summary>
    public bool HasGeneratedPlayerShip
    {
        get => hardCoreBlockGenerator.hasGeneratedPlayerShip;
        set => hardCoreBlockGenerator.hasGeneratedPlayerShip = value;
    }

    public bool IsGeneratingBottomRightCorner() => hardCoreBlockGenerator.IsGeneratingBottomRightCorner();
    public void RandomKillFishBlock(int count, Action? onComplete) => hardCoreBlockGenerator.RandomKillFishBlock(count, onComplete);
    public void Try2FinishBlock(int x, int y, Action? onFinish) => hardCoreBlockGenerator.Try2FinishBlock(x, y, onFinish);
    public bool CanClick(CBlock2 blockClicked) => hardCoreBlockGenerator.CanClick(blockClicked);
    public BlockGenerator GetBlockGenerator() => hardCoreBlockGenerator;
}
