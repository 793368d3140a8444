using TavrixFrameworkV3;

namespace Game;

/// <summary>A world's sea-map record: the board save string and the step counters of the special blocks.</summary>
public class SeaMapVo : IDomainEntity
{
    public string? base64Data;
    public Dictionary<CBlock2Type, int>? specialBlockStepCounters;
}
