/*
 * Holds one slot's ResVo records; ResDomain also uses DB_KEY to clear a slot's data.
 */
using TavrixFrameworkV3;

namespace Game;

public class ResDomainRepository : IRepositoryBySlotId<ResVo>
{
    public const string DB_KEY = "ResDomainRepository";

    public ResDomainRepository(string slotId) : base(slotId) { }

    public override string GetDBKey() => DB_KEY;
}
