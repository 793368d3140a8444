/*
 * Maps each ItemID to its description row, filled by LoadCfg and read through GetCfg, which raises
 * on an unknown id.
 */
using TavrixFrameworkV3;

namespace Game;

/// <summary>The item descriptions of the table itemLevelCfg.</summary>
public class ItemInfoDomain : IDomain
{
    public readonly Dictionary<ItemID, ItemInfoCfgVo> itemInfoCfgs = new();

    public override void LoadCfg()
    {
        itemInfoCfgs.Clear();
        // The indexer lets the last row of a repeated itemId win.
        foreach (var row in DomainTables.Rows<ItemInfoCfgVo>(c => c.itemLevelCfg)) itemInfoCfgs[row.itemId] = row;
    }

    public ItemInfoCfgVo GetCfg(ItemID id) =>
        itemInfoCfgs.TryGetValue(id, out var row)
            ? row
            : throw new KeyNotFoundException("ItemInfoCfgVo not found for id: " + id);
}
