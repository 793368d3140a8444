/*
 * Stores one slot's CloudWorkerVo records; CloudWorkerDomain builds a new instance on each slot
 * load.
 */
using TavrixFrameworkV3;

namespace Game;

public class CloudWorkerDomainRepository : IRepositoryBySlotId<CloudWorkerVo>
{
    public const string DB_KEY = "CloudWorkerDomainRepository";

    public CloudWorkerDomainRepository(string slotId) : base(slotId) { }

    public override string GetDBKey() => DB_KEY;
}
