/*
 * Stores BossVo records under the slot given at construction; BossDomain works on the first one.
 */
using TavrixFrameworkV3;

namespace Game;

public class BossDomainRepository : IRepositoryBySlotId<BossVo>
{
    public const string DB_KEY = "BossDomainRepository";

    public BossDomainRepository(string slotId) : base(slotId) { }

    public override string GetDBKey() => DB_KEY;
}
