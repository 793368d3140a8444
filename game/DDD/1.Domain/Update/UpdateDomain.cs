using TavrixFrameworkV3;

namespace Game;

/// <summary>The upgrades (talents): the table and each upgrade's value from its level.</summary>
public class UpdateDomain : IDomain
{
    public readonly List<UpdateCfgVo> updateCfgs = new();
    public UpdateDomainRepository? repository;

    public override void LoadCfg()
    {
        updateCfgs.Clear();
        foreach (var row in DomainTables.Rows<UpdateCfgVo>(c => c.updateCfg))
        {
            bool seen = false;
            foreach (var kept in updateCfgs)
                if (kept.itemId == row.itemId && kept.type == row.type) { seen = true; break; }
            if (!seen) updateCfgs.Add(row);
        }
    }

    public override void LoadDB()
    {
        repository = new UpdateDomainRepository();
        repository.LoadFromDB();
    }

    private UpdateDomainRepository Repo => repository ??= new UpdateDomainRepository();

    public List<UpdateCfgVo> GetUpdateList(UpdateType type)
    {
        var list = new List<UpdateCfgVo>();
        foreach (var row in updateCfgs)
            if (row.type == type) list.Add(row);
        return list;
    }

    public int GetLevelByItemID(ItemID itemId) => Repo.GetItem(itemId);

    /// <summary>perLevelValue x level x k in single precision; 0 at level 0 or below.</summary>
    public float GetPlusValueByItemID(ItemID itemId)
    {
        UpdateCfgVo? row = null;
        foreach (var r in updateCfgs)
            if (r.itemId == itemId) { row = r; break; }
        if (row == null) throw new KeyNotFoundException("UpdateDomain.GetPlusValueByItemID: 配置不存在 itemId=" + itemId);
        int level = Repo.GetItem(itemId);
        if (level <= 0) return 0f;
        float value = row.perLevelValue * level;
        return value * row.k;
    }

    /// <summary>The skill points spent in a group: the sum of its upgrades' levels.</summary>
    public int GetTotleUsedByUpdateType(UpdateType type)
    {
        int sum = 0;
        foreach (var row in updateCfgs)
            if (row.type == type) sum += Repo.GetItem(row.itemId);
        return sum;
    }

    /// <summary>One level more; no limit is enforced here.</summary>
    public int UpateSkill(ItemID itemId)
    {
        Repo.AddItem(itemId);
        return Repo.GetItem(itemId);
    }

    public void ClearSkillPoint(UpdateType type)
    {
        foreach (var row in updateCfgs)
            if (row.type == type) Repo.Clear(row.itemId);
    }
}
