/*
 * Keeps one win counter per suit and level, found by scanning the records of the slot that
 * LoadDBBySlotId opened.
 */
using TavrixFrameworkV3;

namespace Game;

/// <summary>Counts the runs a world has won per fish kind and level.</summary>
public class LevelDomain : IDomainBySlotId
{
    public LevelDomainRepository? repository;

    public override void LoadCfg() { }

    public override void LoadDBBySlotId(string slotId)
    {
        repository = new LevelDomainRepository(slotId);
        repository.LoadFromDB();
    }

    public LevelVo? GetLevelWinRecord(Suits type, int level)
    {
        if (repository == null) return null;
        foreach (var vo in repository.db.Values)
            if (vo.suits == type && vo.lv == level) return vo;
        return null;
    }

    public void AddLevelWin(Suits suits, int lv)
    {
        if (!WorldGuard.IsBound(this, nameof(AddLevelWin)) || repository == null) return;
        // A first win starts from a new record at 0, so it is stored as 1; with no earlier win,
        // GetLevelWinRecord gives null.
        var vo = GetLevelWinRecord(suits, lv) ?? new LevelVo { suits = suits, lv = lv, winCount = 0 };
        vo.winCount++;
        repository.SaveOrUpdateEntity(vo);
    }
}
