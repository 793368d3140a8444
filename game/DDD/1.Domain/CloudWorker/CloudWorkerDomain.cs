using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The cloud-worker table and the workers a world owns. Nothing in the game recruits workers, so a world
/// owns some only when its stored text already holds them.
/// </summary>
public class CloudWorkerDomain : IDomainBySlotId
{
    public List<CloudWorkerCfgVo> cloudWorkerCfgList = new();
    public CloudWorkerDomainRepository? repository;

    public override void LoadCfg() =>
        cloudWorkerCfgList = new List<CloudWorkerCfgVo>(DomainTables.Rows<CloudWorkerCfgVo>(c => c.cloudWorkerCfg));

    public override void LoadDBBySlotId(string slotId)
    {
        repository = new CloudWorkerDomainRepository(slotId);
        repository.LoadFromDB();
    }

    public List<CloudWorkerCfgVo> GetAllCfg() => cloudWorkerCfgList;

    public List<CloudWorkerVo> GetWorkHad() => repository?.GetAllEntities() ?? new List<CloudWorkerVo>();
}
