namespace Game;

/// <summary>What a block behaviour may reach of its generator and the board.</summary>
public interface IBlockGenerationContext
{
    BlockGrid Grid { get; }
    BlockGridMgr BlockGridMgr { get; }
    ApplicaitonSerivce ApplicationService { get; }
    GlobalSerivce GlobalService { get; }
    StoryService StoryService { get; }
    bool HasGeneratedPlayerShip { get; set; }
    bool IsGeneratingBottomRightCorner();
    void RandomKillFishBlock(int count, Action? onComplete);
    void Try2FinishBlock(int x, int y, Action? onFinish);
    bool CanClick(CBlock2 blockClicked);
    BlockGenerator GetBlockGenerator();
}
