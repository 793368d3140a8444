namespace Game;

/// <summary>What the HardCore behaviours may reach beyond the common context.</summary>
public interface IHardCoreBlockGenerationContext
{
    int MinLootCount { get; }
    int GetBlockCountInGrid(CBlock2Type blockType);
    void BoomBlockByLevel(int level, CBlock2 sourceBlock);
    HardCoreBlockGenerator GetHardCoreBlockGenerator();
}
