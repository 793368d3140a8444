/*
 * Names the store from which OfflineRewardDomain takes the first record, adding one when none
 * exists.
 */
using TavrixFrameworkV3;

namespace Game;

/// <summary>The account's offline-reward record (one).</summary>
public class OfflineRewardDomainRepository : IRepository<OfflineRewardVo>
{
    public const string DB_KEY = "OfflineRewardDomainRepository";

    public override string GetDBKey() => DB_KEY;
}
