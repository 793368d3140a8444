namespace Game;

/// <summary>The behaviour of one block type: its description with callbacks, its flags and its dialogs.</summary>
public interface IBlockGenerationStrategy
{
    CBlock2Type BlockType { get; }
    BlockInfo CreateBlockInfo(IBlockGenerationContext context);
    bool CanMove(CBlock2Type selectedType);
    bool CanMerge(CBlock2Type selectedType);
    void ShowTips();
    void ShowInteractionUI(CBlock2 blockClicked, IBlockGenerationContext context);
}
