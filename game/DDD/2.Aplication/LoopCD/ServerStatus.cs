namespace Game;

/// <summary>What a timer reports at one moment; computed, never stored.</summary>
public class ServerStatus
{
    public string serverId = "";
    public bool canTrigger;
    public int availableCount;
    public long remainingTicks;
    public long nextTriggerTime;
    public DateTime nextTriggerDateTime;
    public TimeSpan remainingTime;
}
