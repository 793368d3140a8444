namespace Game;

/// <summary>A removal candidate: every block to remove, the centre included.</summary>
public sealed class RemovePattern
{
    public RemovePatternType patternType;
    public List<CBlock2> blocks;

    public RemovePattern(RemovePatternType patternType, List<CBlock2> blocks)
    {
        this.patternType = patternType;
        this.blocks = new List<CBlock2>(blocks);
    }
}
