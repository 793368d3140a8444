/*
 * Keeps one world's treasure bag under a public key, which TreasureDomain also uses to clear a
 * slot.
 */
using TavrixFrameworkV3;

namespace Game;

public class TreasureDomainRepository : IRepositoryBySlotId<TreasureDBVo>
{
    public const string DB_KEY = "TreasureDomainRepository";

    public TreasureDomainRepository(string slotId) : base(slotId) { }

    public override string GetDBKey() => DB_KEY;
}
