using TavrixFrameworkV3;

namespace Game;

/// <summary>The account-wide list of worlds, one summary record per world.</summary>
public class GameSlotDomain : IDomain
{
    public const string HardCoreSlotId = "HC_Only";

    public GameSlotRepository? repository;

    public override void LoadCfg() { }

    public override void LoadDB()
    {
        repository = new GameSlotRepository();
        repository.LoadFromDB();
    }

    private GameSlotRepository Repo => repository ?? throw new InvalidOperationException("GameSlotDomain is not loaded.");

    /// <summary>Stamps the last save time and stores the record in memory.</summary>
    public GameSlotVo SaveOrUpdate(GameSlotVo slot)
    {
        slot.lastSaveTimeUTC = TimeUtils.GetUTCNow();
        return Repo.SaveOrUpdateEntity(slot);
    }

    public GameSlotVo CreateNewSlot(string slotId, Suits shipType)
    {
        var slot = new GameSlotVo
        {
            slotId = slotId,
            status = GameSlotStatus.Normal,
            shipType = shipType,
            idx = Repo.db.Count,
        };
        return SaveOrUpdate(slot);
    }

    public List<GameSlotVo> GetAllSlots() => Repo.GetAllEntities();

    /// <summary>The first record with that slot id (ordinal), or null.</summary>
    public GameSlotVo? FindBySlotId(string slotId)
    {
        foreach (var vo in Repo.db.Values)
            if (string.Equals(vo.slotId, slotId, StringComparison.Ordinal)) return vo;
        return null;
    }

    public void Started(string slotId, GameMode mode)
    {
        var slot = FindBySlotId(slotId);
        if (slot == null) return;
        slot.mode = mode;
        slot.lastStartTimeUTC = TimeUtils.GetUTCNow();
        SaveOrUpdate(slot);
    }

    public void UpdateTime(string slotId, long utc)
    {
        var slot = FindBySlotId(slotId);
        if (slot == null) return;
        slot.lastStartTimeUTC = utc;
        SaveOrUpdate(slot);
    }

    /// <summary>Removes the world's record and writes the world list into the save object at once.</summary>
    public void DelSlot(string slotId)
    {
        var slot = FindBySlotId(slotId);
        if (slot == null) return;
        Repo.RemoveEntity(slot.id);
        Repo.Save2DB();
    }

    /// <summary>Play time in ticks: what the last save stored plus the time since the clock started.</summary>
    public long GetSlotPlayTimeLen(string slotId)
    {
        var slot = FindBySlotId(slotId);
        if (slot == null || slot.lastStartTimeUTC <= 0) return 0;
        return TimeUtils.GetUTCNow() + slot.playTimeLen - slot.lastStartTimeUTC;
    }
}
