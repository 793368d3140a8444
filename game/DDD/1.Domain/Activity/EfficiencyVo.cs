namespace Game;

/// <summary>The efficiency buff: when it was last started, in Unix seconds (0 = never).</summary>
public class EfficiencyVo
{
    public long startTimeUTC;
}
