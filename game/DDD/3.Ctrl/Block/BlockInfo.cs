namespace Game;

/// <summary>The description of a new block that a generator or a strategy hands to the board; the block copies all of it.</summary>
public sealed class BlockInfo
{
    public CBlock2Type type = CBlock2Type.Fish_Diamonds;
    public int level;
    public bool canMove = true;
    public bool canMerge = true;
    /// <summary>The block's trigger: run when a merge upgraded a neighbour (block, from block).</summary>
    public Action<CBlock2, CBlock2>? blockEvent;
    /// <summary>What a tap on the block does (block, done action).</summary>
    public Action<CBlock2, Action?>? clickEvent;
    /// <summary>Run when the block dies through its normal death (x, y, type, block).</summary>
    public Action<int, int, CBlock2Type, CBlock2>? blockDeadEvent;
    /// <summary>Run for the block each time the board turns idle (board, block).</summary>
    public Action<BlockGrid, CBlock2>? onIdle;
}
