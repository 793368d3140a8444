using System.Globalization;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The gem table and the gems a world has equipped (one per family).</summary>
public class EiqDomain : IDomainBySlotId
{
    public new const string TAG = "EiqDomain";

    public EiqDomainRepository? repository;
    public readonly List<EiqCfgVo> eiqCfgList = new();

    public override void LoadCfg()
    {
        eiqCfgList.Clear();
        eiqCfgList.AddRange(DomainTables.Rows<EiqCfgVo>(c => c.eiqCfg));
    }

    public override void LoadDBBySlotId(string slotId)
    {
        repository = new EiqDomainRepository(slotId);
        repository.LoadFromDB();
    }

    public bool IsEiq(ItemID itemId) => FindCfg(itemId) != null;

    public bool IsEquiped(ItemID itemId)
    {
        if (repository == null) return false;
        foreach (var vo in repository.db.Values)
            if (vo.itemId == itemId) return true;
        return false;
    }

    public List<EiqCfgVo> GetAllEiqCfg() => new(eiqCfgList);

    /// <summary>The rows of the equipped gems in repository order; a record whose row left the table is skipped.</summary>
    public EiqCfgVo[] GetEquippedEiqConfigList()
    {
        var list = new List<EiqCfgVo>();
        if (repository != null)
            foreach (var vo in repository.db.Values)
            {
                var row = FindCfg(vo.itemId);
                if (row != null) list.Add(row);
            }
        return list.ToArray();
    }

    /// <summary>
    /// The equip rule for an item granted to the world: only a grant (a positive count) of a gem is offered,
    /// without force. Taking a gem away never equips it.
    /// </summary>
    public EiqCfgVo? OfferGrant(ItemID itemId, int count)
    {
        if (count <= 0 || !IsEiq(itemId)) return null;
        return Try2SetEiq(itemId, false);
    }

    /// <summary>
    /// Equips the gem in its family's place. Without force a gem whose level does not beat the equipped one
    /// is refused. Returns the gem's row on success. Refused while no world is bound.
    /// </summary>
    public EiqCfgVo? Try2SetEiq(ItemID itemId, bool force)
    {
        var row = FindCfg(itemId);
        if (row == null)
        {
            LogUtils.LogWarning(TAG, string.Format(CultureInfo.InvariantCulture, "装备配置不存在: {0}", itemId));
            return null;
        }
        if (!WorldGuard.IsBound(this, nameof(Try2SetEiq) + " " + itemId) || repository == null) return null;

        EiqVo? existing = null;
        foreach (var vo in repository.db.Values)
            if (vo.eiqType == row.eiqType) { existing = vo; break; }
        if (existing != null)
        {
            var had = FindCfg(existing.itemId);
            if (had != null && had.lv >= row.lv && !force)
            {
                LogUtils.Log(TAG, string.Format(CultureInfo.InvariantCulture, "同类型装备已存在更高等级: {0}(Lv.{1}) >= {2}(Lv.{3})", existing.itemId, had.lv, itemId, row.lv));
                return null;
            }
            repository.RemoveEntity(existing.id);
        }
        repository.SaveOrUpdateEntity(new EiqVo { itemId = itemId, eiqType = row.eiqType });
        LogUtils.Log(TAG, string.Format(CultureInfo.InvariantCulture, "装备设置成功: {0}(Lv.{1})", row.name, row.lv));
        return row;
    }

    private EiqCfgVo? FindCfg(ItemID itemId)
    {
        foreach (var row in eiqCfgList)
            if (row.itemId == itemId) return row;
        return null;
    }
}
