/*
 * Holds one slot's FishCardVo records, which FishCardDomain looks up by card id.
 */
using TavrixFrameworkV3;

namespace Game;

public class FishCardDomainRepository : IRepositoryBySlotId<FishCardVo>
{
    public FishCardDomainRepository(string slotId) : base(slotId) { }

    public override string GetDBKey() => "FishCardDomainRepository";
}
