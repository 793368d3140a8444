namespace Game;

/// <summary>Rewarded videos watched, capped at the activity's maximum.</summary>
public class AdCounterVo
{
    public int currAdCount;
    public int maxAdCount;
}
