namespace TavrixFrameworkV3;

public partial class PlayerData
{
    public const long MaxEvtCount = long.MaxValue - 1;

    /// <summary>
    /// A positive amount creates or raises the entry; a negative one lowers an existing entry and removes it
    /// at 0 or below (an absent entry stays absent); 0 changes nothing.
    /// </summary>
    public void AddItem(int item, long c)
    {
        if (c > 0)
        {
            bag[item] = bag.TryGetValue(item, out var n) ? n + c : c;
        }
        else if (c < 0 && bag.TryGetValue(item, out var n))
        {
            n += c;
            if (n <= 0) bag.Remove(item);
            else bag[item] = n;
        }
    }

    public void AddItem(ItemID item, long c) => AddItem((int)item, c);

    /// <summary>As <see cref="AddItem(int, long)"/>, with a positive result limited to <paramref name="max"/>.</summary>
    public void AddItem(int item, long c, long max)
    {
        if (c <= 0) { AddItem(item, c); return; }
        long n = bag.TryGetValue(item, out var had) ? had + c : c;
        bag[item] = Math.Min(n, max);
    }

    public void AddItem(ItemID item, long c, long max) => AddItem((int)item, c, max);

    public long GetItem(int id) => bag.TryGetValue(id, out var n) ? n : 0;

    public long GetItem(ItemID id) => GetItem((int)id);

    public bool HasItem(int id) => bag.ContainsKey(id);

    public bool HasItem(ItemID id) => HasItem((int)id);

    /// <summary>The count of the composite item base + type.</summary>
    public long GetItem(ItemID baseId, ItemID typeId) => GetItem((int)baseId + (int)typeId);

    public bool HasItem(ItemID baseId, ItemID typeId) => HasItem((int)baseId + (int)typeId);

    public void AddItem(ItemID baseId, ItemID typeId, long c)
    {
        if (typeId == ItemID.NO) throw new ArgumentException("ItemID.NO 不允许作为复合Item的typeId");
        AddItem((int)baseId + (int)typeId, c);
    }

    /// <summary>True when the player owns NoAd or Debug, or in the development build.</summary>
    public bool Try2SkipAd() => GetItem(ItemID.NoAd) > 0 || GetItem(ItemID.Debug) > 0 || Utils.isEditor();

    /// <summary>Counts one bus message; the counter stops one below the largest 64-bit value.</summary>
    public void AddEvt(int evt)
    {
        if (!evtCounter.TryGetValue(evt, out var n)) n = 0;
        if (n != MaxEvtCount) n++;
        evtCounter[evt] = n;
    }

    public long GetCreateUTC() => firstRunDate;

    /// <summary>Raises the highest level reached; never lowers it.</summary>
    public void SetMaxLevel(int level)
    {
        if (level > currLevel) currLevel = level;
    }
}
