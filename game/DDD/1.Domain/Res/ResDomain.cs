using TavrixFrameworkV3;

namespace Game;

/// <summary>The items of a world (hearts, flight steps, level counters, gems, modules): 32-bit, no limit, no floor.</summary>
public class ResDomain : IDomainBySlotId
{
    public ResDomainRepository? repository;

    public override void LoadCfg() { }

    public override void LoadDBBySlotId(string slotId)
    {
        repository = new ResDomainRepository(slotId);
        repository.LoadFromDB();
    }

    /// <summary>
    /// Adds the amount to the world's count (a missing record is created with it, whatever its sign) and
    /// writes the repository into the save object. Refused while no world is bound.
    /// </summary>
    public void Add(ItemID item, int totalCountG)
    {
        if (!WorldGuard.IsBound(this, nameof(Add) + " " + item) || repository == null) return;
        var vo = Find(item);
        if (vo == null) repository.SaveOrUpdateEntity(new ResVo { item = item, count = totalCountG });
        else vo.count += totalCountG;
        repository.Save2DB();
    }

    public int GetCount(ItemID item) => Find(item)?.count ?? 0;

    public override void RemoveSlotIdData(string slotId)
    {
        PlayerData.curr?.ClearSlot(slotId, ResDomainRepository.DB_KEY);
    }

    private ResVo? Find(ItemID item)
    {
        if (repository == null) return null;
        foreach (var vo in repository.db.Values)
            if (vo.item == item) return vo;
        return null;
    }
}
