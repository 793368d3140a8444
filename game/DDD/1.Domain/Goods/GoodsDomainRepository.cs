/*
 * Holds one slot's GoodsVo records; GoodsDomain creates it anew for each slot load.
 */
using TavrixFrameworkV3;

namespace Game;

public class GoodsDomainRepository : IRepositoryBySlotId<GoodsVo>
{
    public const string DB_KEY = "GoodsDomainRepository";

    public GoodsDomainRepository(string slotId) : base(slotId) { }

    public override string GetDBKey() => DB_KEY;
}
