using TavrixFrameworkV3;

namespace Game;

/// <summary>The treasure chests by level. Keeps nothing per world.</summary>
public class TreasureLootDomain : IDomainBySlotId
{
    public readonly OrderedDictionary<int, TreasureLootCfgVo> lootByLevel = new();

    /// <summary>Reads the table; a later row of a level replaces the earlier one.</summary>
    public override void LoadCfg()
    {
        lootByLevel.Clear();
        foreach (var row in DomainTables.Rows<TreasureLootCfgVo>(c => c.treasureLootCfg))
            lootByLevel[row.lv] = row;
    }

    public override void LoadDBBySlotId(string slotId) { }

    public TreasureLootCfgVo GetByLv(int lootLv) =>
        lootByLevel.TryGetValue(lootLv, out var row) ? row : throw new KeyNotFoundException("No TreasureLootVo for lv " + lootLv);

    public TreasureLootCfgVo GetByItemID(ItemID id)
    {
        foreach (var row in lootByLevel.Values)
            if (row.itemId == id) return row;
        throw new KeyNotFoundException("No TreasureLootVo for ItemID " + id);
    }
}
