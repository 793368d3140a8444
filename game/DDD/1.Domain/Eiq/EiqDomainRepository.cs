/*
 * Holds the EiqVo records of one slot, under a fixed repository key.
 */
using TavrixFrameworkV3;

namespace Game;

public class EiqDomainRepository : IRepositoryBySlotId<EiqVo>
{
    public EiqDomainRepository(string slotId) : base(slotId) { }

    public override string GetDBKey() => "EiqDomainRepository";
}
