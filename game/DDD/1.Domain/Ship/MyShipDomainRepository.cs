/*
 * Keeps one world's ship records under their own store key, using inherited loading and saving.
 */
using TavrixFrameworkV3;

namespace Game;

public class MyShipDomainRepository : IRepositoryBySlotId<MyShipVo>
{
    public MyShipDomainRepository(string slotId) : base(slotId) { }

    public override string GetDBKey() => "MyShipDomainRepository";
}
