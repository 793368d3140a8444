namespace Game;

/// <summary>The ad-counter activity: videos watched of the needed count, and the one-time gold reward.</summary>
public class ShiGuangTO
{
    public int currAdCount;
    public int MaxAdCount;
    public int rewardG;
}
