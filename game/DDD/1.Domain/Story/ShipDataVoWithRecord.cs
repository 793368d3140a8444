namespace Game;

/// <summary>A ship's stories with the index of the last one unlocked (-1: none).</summary>
public class ShipDataVoWithRecord
{
    public int unlockStoryIdx = -1;
    public List<StoryCfgVo> story = new();
}
