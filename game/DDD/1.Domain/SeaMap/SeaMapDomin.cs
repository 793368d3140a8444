using Engine.Storage;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A world's sea-map record: its board save string and special-block step counters.</summary>
public class SeaMapDomin : IDomainBySlotId
{
    public new const string TAG = "SeaMapDomin";

    public SeaMapDomainRepository? repository;

    public override void LoadCfg() { }

    public override void LoadDBBySlotId(string slotId)
    {
        repository = new SeaMapDomainRepository(slotId);
        repository.LoadFromDB();
    }

    public void SaveGridData(string v)
    {
        var vo = TakeOrCreate(nameof(SaveGridData));
        if (vo == null) return;
        vo.base64Data = v;
        repository!.SaveOrUpdateEntity(vo);
    }

    public string? TryGetGridSave() => repository?.TryGetFirstEntity()?.base64Data;

    /// <summary>Keeps the caller's map itself: later counting in it is written by every later save.</summary>
    public void SaveIncrementPlayerMoveSteps(Dictionary<CBlock2Type, int> steps)
    {
        var vo = TakeOrCreate(nameof(SaveIncrementPlayerMoveSteps));
        if (vo == null) return;
        vo.specialBlockStepCounters = steps;
        repository!.SaveOrUpdateEntity(vo);
    }

    public Dictionary<CBlock2Type, int>? TryGetPlayerMoveSteps(string slotId) =>
        repository?.TryGetFirstEntity()?.specialBlockStepCounters;

    /// <summary>Deletes a world's sea-map key (and a kept unreadable text) and flushes the store.</summary>
    public static void ClearGridDataBySlot(string slotId)
    {
        string key = SeaMapDomainRepository.StoreKey(slotId);
        new SeaMapDomainRepository(slotId).RemoveEntity(slotId);
        PlayerData.SaveStore();
        LogUtils.Log(TAG, "清除网格数据: " + key);
    }

    private SeaMapVo? TakeOrCreate(string operation)
    {
        if (!WorldGuard.IsBound(this, operation) || repository == null) return null;
        return repository.TryGetFirstEntity() ?? repository.SaveOrUpdateEntity(new SeaMapVo());
    }
}
