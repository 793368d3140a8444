namespace Game;

/// <summary>A merge candidate: the blocks that fly into the centre, the centre not included.</summary>
public sealed class MergePattern
{
    public MergePatternType patternType;
    public CBlock2 centerBlock;
    public List<CBlock2> mergeBlocks;

    public MergePattern(MergePatternType patternType, CBlock2 centerBlock, List<CBlock2> mergeBlocks)
    {
        this.patternType = patternType;
        this.centerBlock = centerBlock;
        this.mergeBlocks = new List<CBlock2>(mergeBlocks);
    }
}
