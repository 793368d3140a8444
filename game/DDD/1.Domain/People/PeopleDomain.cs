/*
 * Runs crew levelling from two sources: the PeopleCfg rows read by LoadCfg and the PeopleVo
 * records opened by LoadDB. AddExp fetches or creates the record, then alternates CanLevelUp and
 * LevelUp, which both take their threshold from Need. Both loads must come first: without LoadDB
 * the record methods raise, and a type without a row raises in Need.
 */
using TavrixFrameworkV3;

namespace Game;

/// <summary>The crew table and the account's experience record of each member.</summary>
public class PeopleDomain : IDomain
{
    public new const string TAG = "PeopleDomain";
    public const string BadRowText = "船员配置的升级经验必须大于0，按每级需要1点经验处理: ";

    public readonly List<PeopleCfg> peopleCfgs = new();
    public PeopleDomainRepository? repository;

    public override void LoadCfg()
    {
        peopleCfgs.Clear();
        foreach (var row in DomainTables.Rows<PeopleCfg>(c => c.peopleCfg))
        {
            // The first row of a type wins; later ones are skipped silently.
            if (GetCfg(row.id) != null) continue;
            // Such a row is logged but still kept, since GetNextLevelNeedExp raises its need to 1.
            if (row.baseExp4Upgrade <= 0) LogUtils.LogError(TAG, BadRowText + row.id + " baseExp4Upgrade=" + row.baseExp4Upgrade);
            peopleCfgs.Add(row);
        }
    }

    public override void LoadDB()
    {
        repository = new PeopleDomainRepository();
        repository.LoadFromDB();
    }

    private PeopleDomainRepository Repo => repository ?? throw new InvalidOperationException("PeopleDomain is not loaded.");

    public PeopleCfg? GetCfg(PeopleType type)
    {
        foreach (var row in peopleCfgs)
            if (row.id == type) return row;
        return null;
    }

    /// <summary>The member's record, created at level 1 with no experience on first access.</summary>
    public PeopleVo GetRecordInfo(PeopleType type)
    {
        foreach (var vo in Repo.db.Values)
            if (vo.type == type) return vo;
        return Repo.SaveOrUpdateEntity(new PeopleVo { type = type, level = 1, exp4currLevel = 0 });
    }

    /// <summary>Adds experience and levels up while it covers the need; true when a level was gained.</summary>
    public bool AddExp(PeopleType type, int expToAdd)
    {
        var vo = GetRecordInfo(type);
        vo.exp4currLevel += expToAdd;
        bool levelled = false;
        // The need is recomputed at each level. With base 10 and k 1, 25 points at level 1 pay 10,
        // leaving 15 at level 2, where the need is 100.
        while (CanLevelUp(vo))
        {
            LevelUp(vo);
            levelled = true;
        }
        return levelled;
    }

    public bool CanLevelUp(PeopleVo vo) => vo.exp4currLevel >= Need(vo);

    public void LevelUp(PeopleVo vo)
    {
        // Subtract before raising the level, because Need depends on vo.level.
        vo.exp4currLevel -= Need(vo);
        vo.level++;
        Repo.SaveOrUpdateEntity(vo);
    }

    private int Need(PeopleVo vo)
    {
        var row = GetCfg(vo.type) ?? throw new KeyNotFoundException("PeopleCfg not found for " + vo.type);
        return vo.GetNextLevelNeedExp(row.baseExp4Upgrade, GameCfgVo.ExpPerLevelK);
    }
}
