namespace Game;

/// <summary>
/// Where the board gets its new blocks. The board calls only <see cref="GetNextNewBlock"/> and
/// <see cref="CreateBlockByStrategy"/>; the generators answer the others for their own callers.
/// </summary>
public abstract class IBlockGenerator
{
    /// <summary>The next new block; asked once per block that generation or refill creates, in scan order.</summary>
    public virtual BlockInfo GetNextNewBlock() => new();

    /// <summary>The default description (flags and callbacks) of a block of <paramref name="blockType"/>.</summary>
    public virtual BlockInfo CreateBlockByStrategy(CBlock2Type blockType) => new() { type = blockType };

    public virtual bool isCanMerage(CBlock2Type selectedType) => true;

    public virtual bool isCanMove(CBlock2Type selectedType) => true;

    public virtual CBlock2[] GetCanMoveBoxs(CBlock2?[,] grid) => Array.Empty<CBlock2>();

    public virtual bool isCanRandomMove(CBlock2[] loot) => false;
}
