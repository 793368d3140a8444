using TavrixFrameworkV3;

namespace Game;

/// <summary>A world's boss record, made on first use.</summary>
public class BossDomain : IDomainBySlotId
{
    public BossDomainRepository? repository;

    public override void LoadCfg() { }

    public override void LoadDBBySlotId(string slotId)
    {
        repository = new BossDomainRepository(slotId);
        repository.LoadFromDB();
    }

    /// <summary>The world's first boss record, made first (100 needed, 1 hp, 0 scored) when there is none.</summary>
    public BossVo TryGetCurrBossInfo()
    {
        var vo = repository?.TryGetFirstEntity();
        return vo ?? CreateNewBoss();
    }

    public BossVo CreateNewBoss()
    {
        var vo = new BossVo { id = Utils.GetUUID(), needScore = 100, hp = 1, currScore = 0 };
        repository?.SaveOrUpdateEntity(vo);
        return vo;
    }

    public void TakeScore(int score)
    {
        var vo = TryGetCurrBossInfo();
        vo.currScore += score;
        repository?.SaveOrUpdateEntity(vo);
    }
}
