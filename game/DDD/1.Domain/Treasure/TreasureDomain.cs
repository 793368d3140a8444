using Engine.Logging;
using Engine.Randomness;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The treasure table and the treasure bag of a HardCore world.</summary>
public class TreasureDomain : IDomainBySlotId
{
    public TreasureDomainRepository? mTreasureDomainRepository;
    public readonly OrderedDictionary<int, TreasureCfgVo> mTreasureCfgDict = new();

    /// <summary>Reads the table; a second row of one item id raises.</summary>
    public override void LoadCfg()
    {
        mTreasureCfgDict.Clear();
        foreach (var row in DomainTables.Rows<TreasureCfgVo>(c => c.treasureCfg))
            mTreasureCfgDict.Add((int)row.itemId, row);
    }

    public override void LoadDBBySlotId(string slotId)
    {
        mTreasureDomainRepository = new TreasureDomainRepository(slotId);
        mTreasureDomainRepository.LoadFromDB();
    }

    /// <summary>Drops the world's bag; a deleted world's bag must not be written back by a later save.</summary>
    public override void RemoveSlotIdData(string slotId)
    {
        PlayerData.curr?.ClearSlot(slotId, TreasureDomainRepository.DB_KEY);
    }

    public void AddTreasure(ItemID itemId, int count)
    {
        if (mTreasureDomainRepository == null) return;
        var vo = Find(itemId);
        if (vo == null) vo = new TreasureDBVo { id = Utils.GetUUID(), itemId = itemId, itemCount = count };
        else vo.itemCount += count;
        mTreasureDomainRepository.SaveOrUpdateEntity(vo);
    }

    /// <summary>Takes copies away; the record goes at 0 or less. A treasure not in the bag is ignored.</summary>
    public void RemoveTreasure(ItemID itemId, int count)
    {
        var vo = Find(itemId);
        if (vo == null) return;
        vo.itemCount -= count;
        if (vo.itemCount <= 0) mTreasureDomainRepository!.RemoveEntity(vo.id);
        else mTreasureDomainRepository!.SaveOrUpdateEntity(vo);
    }

    public List<TreasureDBVo> GetAllIHad() =>
        mTreasureDomainRepository?.GetAllEntities() ?? new List<TreasureDBVo>();

    public List<TreasureCfgVo> GetAllTreasureInfo() => new(mTreasureCfgDict.Values);

    public TreasureCfgVo GetTreasureVoByItemId(ItemID itemId) =>
        mTreasureCfgDict.TryGetValue((int)itemId, out var row)
            ? row
            : throw new KeyNotFoundException("TreasureCfgVo not found:" + itemId);

    /// <summary>Copies in the bag, not kinds.</summary>
    public int GetTotalTreasureCount()
    {
        int total = 0;
        if (mTreasureDomainRepository != null)
            foreach (var vo in mTreasureDomainRepository.db.Values) total += vo.itemCount;
        return total;
    }

    /// <summary>A weighted draw among the treasures of the level or higher.</summary>
    public TreasureCfgVo GetRandomTreasureByLv(int lv)
    {
        LogStream.Info(string.Format("Getting random treasure for level: > {0}", lv));
        var candidates = Candidates(lv);
        long total = 0;
        foreach (var row in candidates) total += row.weight;
        if (total < 1) throw new InvalidOperationException("No valid treasures available");
        int r = GameRandom.Shared.Range(0, (int)Math.Min(total, int.MaxValue));
        long running = 0;
        foreach (var row in candidates)
        {
            running += row.weight;
            if (r < running) return row;
        }
        throw new InvalidOperationException("No treasure found");
    }

    /// <summary>The chance that the draw at this level gives one of the highest-level candidates.</summary>
    public float GetTopTreasureRate(int lv)
    {
        var candidates = Candidates(lv);
        if (candidates.Count == 0) return 0;
        int maxLevel = int.MinValue;
        foreach (var row in candidates) maxLevel = Math.Max(maxLevel, row.lv);
        long all = 0, top = 0;
        foreach (var row in candidates)
        {
            all += row.weight;
            if (row.lv == maxLevel) top += row.weight;
        }
        return all <= 0 ? 0 : (float)top / all;
    }

    private List<TreasureCfgVo> Candidates(int lv)
    {
        var list = new List<TreasureCfgVo>();
        foreach (var row in mTreasureCfgDict.Values)
            if (row.lv >= lv) list.Add(row);
        return list;
    }

    private TreasureDBVo? Find(ItemID itemId)
    {
        if (mTreasureDomainRepository == null) return null;
        foreach (var vo in mTreasureDomainRepository.db.Values)
            if (vo.itemId == itemId) return vo;
        return null;
    }
}
