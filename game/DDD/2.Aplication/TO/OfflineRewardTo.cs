namespace Game;

/// <summary>The offline reward for the activity screen.</summary>
public class OfflineRewardTo
{
    public int rewardCountG;
    public int totleMinute;
    public long startItemUTC;
    public long accumulatedOfflineTime;
    public int GperMinute;
}
