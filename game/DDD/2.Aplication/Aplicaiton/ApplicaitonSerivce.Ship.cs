/*
 * Answers ship, gem and sea-map requests by joining domain records and table rows into transfer
 * objects, and hands writes to the domains. Ship level and gem possession come from the item
 * counts in resDomain, not from the ship or gem tables. Single-gem lookups and the equipped filter
 * scan the list GetAllEiqItems builds anew on each call.
 */
using TavrixFrameworkV3;

namespace Game;

public partial class ApplicaitonSerivce
{
    /// <summary>The world's ship: suit, level from the ship level counter, mana, name and equipped gems.</summary>
    public ShipTO GetShipInfo()
    {
        // The counter starts at zero, so a count of 2 means level 3. GetCfg clamps the level for
        // its row lookup only; lv and the mana bonus use the unclamped value.
        int lv = resDomain.GetCount(ItemID.FangZhouZhiXin) + 1;
        // This read can write: a bound world without a ship gets a Diamonds one recorded here.
        var ship = myShipDomain.GetSaveInfo() ?? throw new InvalidOperationException("No world has been bound: there is no ship.");
        var row = myShipDomain.GetCfg(ship.ShipSuits, lv)
            ?? throw new KeyNotFoundException(string.Format("船配置不存在: {0} Lv.{1}", ship.ShipSuits, lv));
        return new ShipTO
        {
            suits = ship.ShipSuits,
            lv = lv,
            power = row.ShipBasePower + GetPowerByLv(lv),
            name = row.name,
            eiq = GetEquippedList(),
        };
    }

    public int GetPowerByLv(int lv) => lv * GameCfgVo.ShipPowerPerLv;

    public void SetShipType(Suits suits)
    {
        // Takes effect only for a bound world's first ship, since the domain keeps an existing
        // one.
        myShipDomain.SetShipType(suits);
        LogUtils.Log(TAG, string.Format("设置船只类型为: {0}", suits));
    }

    public List<EiqTO> GetAllEiqItems()
    {
        var list = new List<EiqTO>();
        foreach (var row in mEiqDomain.GetAllEiqCfg())
            list.Add(new EiqTO(row, resDomain.GetCount(row.itemId) > 0, mEiqDomain.IsEquiped(row.itemId)));
        return list;
    }

    public EiqTO[] GetEquippedList()
    {
        var rows = mEiqDomain.GetEquippedEiqConfigList();
        var result = new EiqTO[rows.Length];
        // The rows are already the equipped ones, hence the fixed true; possession is still
        // checked by count.
        for (int i = 0; i < rows.Length; i++) result[i] = new EiqTO(rows[i], resDomain.GetCount(rows[i].itemId) > 0, true);
        return result;
    }

    public EiqTO? TryGetEiqInfoByItemId(ItemID itemId)
    {
        // Null means the gem table has no such item, not that the world lacks it.
        foreach (var to in GetAllEiqItems())
            if (to.itemId == itemId) return to;
        return null;
    }

    public EiqTO GetEiqByItem(ItemID itemId) =>
        TryGetEiqInfoByItemId(itemId) ?? throw new KeyNotFoundException(string.Format("未找到对应的装备: {0}", itemId));

    public List<EiqTO> GetAllEquippedItems()
    {
        var list = new List<EiqTO>();
        foreach (var to in GetAllEiqItems())
            if (to.isEquiped) list.Add(to);
        return list;
    }

    /// <summary>Stores the board string; null or empty is ignored so a stopped board never wipes the stored one.</summary>
    public void SaveGridData(string? v)
    {
        if (string.IsNullOrEmpty(v)) return;
        mSeaMapDomin.SaveGridData(v);
    }

    public string? TryGetGridSave() => mSeaMapDomin.TryGetGridSave();

    public void SaveIncrementPlayerMoveSteps(Dictionary<CBlock2Type, int> steps) => mSeaMapDomin.SaveIncrementPlayerMoveSteps(steps);

    /// <summary>
    /// The slot id does not select the record: the domain reads the repository it last loaded.
    /// </summary>
    public Dictionary<CBlock2Type, int>? TryGetPlayerMoveSteps() => mSeaMapDomin.TryGetPlayerMoveSteps(slotId ?? "");
}
