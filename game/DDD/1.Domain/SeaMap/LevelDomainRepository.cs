/*
 * Holds one slot's LevelVo records, which LevelDomain searches and updates.
 */
using TavrixFrameworkV3;

namespace Game;

public class LevelDomainRepository : IRepositoryBySlotId<LevelVo>
{
    public LevelDomainRepository(string slotId) : base(slotId) { }

    public override string GetDBKey() => "LevelDomainRepository";
}
