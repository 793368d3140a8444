using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The ad counter: reads the account's count of <see cref="ItemID.AD_R"/>, which the ad adapter raises for
/// every rewarded video granted. Stores nothing of its own.
/// </summary>
public class AdCounterDomain : IDomain
{
    public override void LoadCfg() { }

    public AdCounterVo Try2GetInfo()
    {
        int max = GameCfgVo.AdCounter_MaxCount;
        long watched = PlayerData.curr?.GetItem(ItemID.AD_R) ?? 0;
        return new AdCounterVo { maxAdCount = max, currAdCount = (int)Math.Min(watched, max) };
    }
}
