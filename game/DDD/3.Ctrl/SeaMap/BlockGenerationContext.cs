/*
 * Gives the block strategies access to one BlockGenerator, which creates this object and passes it
 * to CreateBlockInfo. Nothing is cached: after SetGrid swaps the board, Grid returns the new one.
 */
namespace Game;

/// <summary>The behaviours' view of one generator: every member forwards to the generator.</summary>
public sealed class BlockGenerationContext : IBlockGenerationContext
{
    private readonly BlockGenerator blockGenerator;

    /// <summary>
    /// Runs inside the generator's own constructor, so it only stores the reference.
    /// </summary>
    public BlockGenerationContext(BlockGenerator blockGenerator) => this.blockGenerator = blockGenerator;

    public BlockGrid Grid => blockGenerator.grid;
    public BlockGridMgr BlockGridMgr => blockGenerator.mBlockGridMgr;
    public ApplicaitonSerivce ApplicationService => blockGenerator.mAplicaitonSerivce;
    public GlobalSerivce GlobalService => blockGenerator.mGlobalSerivce;
    public StoryService StoryService => blockGenerator.mStorySerivce;

    /// <summary>
    /// Shared with GetNextNewBlock, which places the ship only while this is false; setting it back
    /// to false lets the empty corner get a ship again.
    /// </summary>
    public bool HasGeneratedPlayerShip
    {
        get => blockGenerator.hasGeneratedPlayerShip;
        set => blockGenerator.hasGeneratedPlayerShip = value;
    }

    public bool IsGeneratingBottomRightCorner() => blockGenerator.IsGeneratingBottomRightCorner();
    public void RandomKillFishBlock(int count, Action? onComplete) => blockGenerator.RandomKillFishBlock(count, onComplete);
    public void Try2FinishBlock(int x, int y, Action? onFinish) => blockGenerator.Try2FinishBlock(x, y, onFinish);
    public bool CanClick(CBlock2 blockClicked) => blockGenerator.CanClick(blockClicked);
    public BlockGenerator GetBlockGenerator() => blockGenerator;
}
