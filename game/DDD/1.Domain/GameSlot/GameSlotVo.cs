using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The summary of one world. The record id is its own fresh identifier; every lookup goes by
/// <see cref="slotId"/>. Times are 100-nanosecond ticks since 0001-01-01 UTC.
/// </summary>
public class GameSlotVo : IDomainEntity
{
    public string slotId = "";
    /// <summary>Share of the 48 fish cards held, times 100.</summary>
    public float handbookPercent;
    public long lastSaveTimeUTC;
    /// <summary>Play time in ticks up to the last save.</summary>
    public long playTimeLen;
    /// <summary>When the play-time clock last started; 0 until the world is first started.</summary>
    public long lastStartTimeUTC;
    public GameSlotStatus status;
    public Suits shipType;
    public int shipLv;
    /// <summary>How many world records existed when this one was created.</summary>
    public int idx;
    public GameMode mode;
}
