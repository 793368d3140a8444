namespace Game;

/// <summary>One named repeating timer as it is stored (fields in their stored order).</summary>
public class LoopServerData
{
    public string serverId = "";
    /// <summary>The interval in 100-nanosecond ticks.</summary>
    public long intervalTicks;
    /// <summary>UTC ticks of the last trigger or restart.</summary>
    public long lastTriggerTime;
    public bool isEnabled = true;
    /// <summary>The most ready units that can pile up; -1 (or anything below 1) is unlimited.</summary>
    public int maxAccumulation = -1;
    /// <summary>The ready units of the last status computation.</summary>
    public int currentAccumulation;
}
