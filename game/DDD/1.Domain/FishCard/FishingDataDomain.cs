/*
 * Tallies amounts per ItemID in one dictionary that Add fills, GetCount and GetTotal read, and
 * Remove and Clear empty.
 */
using TavrixFrameworkV3;

namespace Game;

/// <summary>The mana booked in the pre-run editor, per item id. Kept in memory only.</summary>
public class FishingDataDomain : IDomain
{
    public new const string TAG = "FishingDataDomain";

    public readonly Dictionary<ItemID, int> dic = new();

    public override void LoadCfg() { }

    /// <summary>
    /// Accumulates rather than replaces: 3 and then 2 for one item leaves 5. The log shows the
    /// amount added, not the new sum.
    /// </summary>
    public void Add(ItemID itemId, int count)
    {
        if (dic.TryGetValue(itemId, out var had))
        {
            LogUtils.Log(TAG, "ItemId: " + itemId + "   count: " + count);
            dic[itemId] = had + count;
        }
        else dic[itemId] = count;
    }

    public int GetCount(ItemID itemId) => dic.TryGetValue(itemId, out var n) ? n : 0;

    public int GetTotal()
    {
        int total = 0;
        foreach (var n in dic.Values) total += n;
        LogUtils.Log(TAG, "total:" + total);
        return total;
    }

    /// <summary>
    /// Drops the item's whole tally, whatever its count; an absent item is ignored.
    /// </summary>
    public void Remove(ItemID itemId) => dic.Remove(itemId);

    public void Clear() => dic.Clear();
}
