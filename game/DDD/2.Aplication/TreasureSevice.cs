using Engine.Injection;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The facade of the HardCore treasures: the world's treasure bag, the treasure draws and the chests.
/// Its floating-chest overload of the top-treasure rate lives beside the chest itself.
/// </summary>
public partial class TreasureSevice
{
    public static TreasureSevice? Instance;

    [Inject] public TreasureDomain treasureDomain = null!;
    [Inject] public TreasureLootDomain treasureLootDomain = null!;

    static TreasureSevice() => Engine.Statics.Register(() => Instance = null);

    public TreasureSevice() { Instance = this; }

    public void AddTreasure(ItemID itemId, int count) => treasureDomain.AddTreasure(itemId, count);

    public void RemoveTreasureFromBag(TreasureTO cheapestTreasure, int count) =>
        treasureDomain.RemoveTreasure(cheapestTreasure.itemId, count);

    /// <summary>One entry per treasure kind in bag order, with its count.</summary>
    public List<TreasureTO> GetTreasureBag()
    {
        var bag = new List<TreasureTO>();
        foreach (var vo in treasureDomain.GetAllIHad())
            bag.Add(new TreasureTO(treasureDomain.GetTreasureVoByItemId(vo.itemId)) { count = vo.itemCount });
        return bag;
    }

    /// <summary>The lowest-priced entry (the earliest among equal prices); null for an empty bag.</summary>
    public TreasureTO? GetCheapestTreasureInBag()
    {
        TreasureTO? cheapest = null;
        foreach (var to in GetTreasureBag())
            if (cheapest == null || to.price < cheapest.price) cheapest = to;
        return cheapest;
    }

    /// <summary>Copies in the bag, not kinds.</summary>
    public int GetTreasureInBagCount() => treasureDomain.GetTotalTreasureCount();

    public int GetTreasureBagCapacity() =>
        GameCfgVo.TreasureMaxInBag + (int)(PlayerData.curr?.GetItem(ItemID.TreasureBagSize) ?? 0);

    /// <summary>What selling the whole bag pays: each kind's price times the copies held.</summary>
    public int GetTotlePriceOnBag()
    {
        long total = 0;
        foreach (var to in GetTreasureBag()) total += (long)to.price * to.count;
        return (int)Math.Min(total, int.MaxValue);
    }

    public List<TreasureTO> GetTreasureHandBook()
    {
        var list = new List<TreasureTO>();
        foreach (var row in treasureDomain.GetAllTreasureInfo()) list.Add(new TreasureTO(row));
        return list;
    }

    /// <summary>A draw at the level clamped to 1..<see cref="GameCfgVo.TreasureLootMaxLv"/>.</summary>
    public TreasureTO GetRandomTreasureByLv(int lv)
    {
        int level = Math.Min(lv, GameCfgVo.TreasureLootMaxLv);
        if (level < 2) level = 1;
        return new TreasureTO(treasureDomain.GetRandomTreasureByLv(level));
    }

    /// <summary>The top-treasure rate of a chest level, unclamped.</summary>
    public float GetTopTreasureRate(int lootLv) => treasureDomain.GetTopTreasureRate(lootLv);

    public TreasureLootTO GetTreasureLoot(int lootLv) => new(treasureLootDomain.GetByLv(lootLv));

    public TreasureLootTO GetTreasureLootByItemID(ItemID key) => new(treasureLootDomain.GetByItemID(key));

    public bool IsTreasure(ItemID id) => id is >= ItemID.Treasure_Base and <= ItemID.Treasure_End;

    public bool IsTreasureLoot(ItemID id) => id is >= ItemID.TreasureLoot_lv_Base and <= ItemID.TreasureLoot_lv_End;
}
