using TavrixFrameworkV3;

namespace Game;

/// <summary>The offline reward's account record; times in Unix seconds.</summary>
public class OfflineRewardVo : IDomainEntity
{
    /// <summary>When the current accumulation began; reset by each claim.</summary>
    public long startTimeUTC;
    /// <summary>Offline seconds since the last claim.</summary>
    public long accumulatedOfflineTime;
    /// <summary>Gold per offline minute, fixed when the record is made.</summary>
    public int GperMinute;
    /// <summary>The last moment the game was known to run.</summary>
    public long lastOnlineTimeUTC;
}
