/*
 * Joins two sources: goodsCfgs, the rows read by LoadCfg, and repository, the GoodsVo records of
 * the slot given to LoadDBBySlotId. RefreshGoods2New needs both, so table and slot must be loaded
 * before a restock. The records it writes as Selling are what GetAllGoods and HasGoods look for
 * and what Sell turns into Sold. A record points to its row through GoodId, which GetCfg resolves.
 * While no slot is loaded, the queries report an empty shop, a restock does nothing and Sell logs
 * an error.
 */
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The pirate shop of a world: the goods table and the goods records of the current and earlier batches.
/// A restock keeps what was sold and draws up to <see cref="goodsCount"/> distinct never-sold goods by weight.
/// </summary>
public class GoodsDomain : IDomainBySlotId
{
    public const int goodsCount = 4;

    public GoodsDomainRepository? repository;
    public readonly OrderedDictionary<string, GoodsCfgVo> goodsCfgs = new();

    /// <summary>Makes the generator of one restock; each restock gets a new, default-seeded one. Tests seed it here.</summary>
    public Func<Random> RandomFactory = () => new Random();

    public override void LoadCfg()
    {
        goodsCfgs.Clear();
        foreach (var row in DomainTables.Rows<GoodsCfgVo>(c => c.goodsCfg))
        {
            // The first row of an id wins; Add would raise on a repeated key.
            if (goodsCfgs.ContainsKey(row.id))
            {
                LogStream.Error("GoodsDomain.LoadCfg,GoodsCfgVo id:" + row.id + " is duplicated!");
                continue;
            }
            goodsCfgs.Add(row.id, row);
        }
    }

    public override void LoadDBBySlotId(string slotId)
    {
        repository = new GoodsDomainRepository(slotId);
        repository.LoadFromDB();
    }

    public List<GoodsVo> GetAllGoods(GoodsStatus s)
    {
        var list = new List<GoodsVo>();
        if (repository == null) return list;
        foreach (var vo in repository.db.Values)
            if (vo.Statsus == s) list.Add(vo);
        return list;
    }

    public GoodsCfgVo? GetCfg(string goodId)
    {
        // Null is tested first because TryGetValue raises on a null key; null and unknown ids both
        // end in the logged error.
        if (goodId != null && goodsCfgs.TryGetValue(goodId, out var row)) return row;
        LogStream.Error("GoodsDomain.GetCfg,goodId:" + goodId + " not found!");
        return null;
    }

    /// <summary>The first row, in table order, that sells the item; none raises.</summary>
    public GoodsCfgVo GetCfgByItem(ItemID itemId)
    {
        foreach (var row in goodsCfgs.Values)
            if (row.item == itemId) return row;
        throw new KeyNotFoundException(string.Format("GoodsDomain.GetCfgByItem, itemId:{0} not found!", itemId));
    }

    public void RefreshGoods2New()
    {
        if (repository == null) return;
        var sold = new HashSet<string>();
        var drop = new List<string>();
        // The batch number follows the highest one among sold records only: with sales in batches
        // 1 and 3 the new batch is 4, and with no sales it is 1.
        int batch = 0;
        foreach (var vo in repository.db.Values)
        {
            if (vo.Statsus == GoodsStatus.Sold)
            {
                sold.Add(vo.GoodId);
                if (vo.CreateNo > batch) batch = vo.CreateNo;
            }
            else drop.Add(vo.id);
        }
        // Removal waits until the loop above has ended, so db is not changed while it is being
        // enumerated.
        foreach (var id in drop) repository.RemoveEntity(id);
        batch += 1;

        var pool = new List<string>();
        foreach (var row in goodsCfgs.Values)
        {
            if (sold.Contains(row.id)) continue;
            // Each row enters the pool Weighted times, so weight 3 is three times as likely per
            // draw as weight 1; a weight of 0 or less keeps it out.
            for (int i = 0; i < row.Weighted; i++) pool.Add(row.id);
        }

        var random = RandomFactory();
        var picked = new List<string>();
        // Repeated draws of a picked id also use up attempts, which keeps the loop finite when
        // fewer than goodsCount ids remain. A pool of 5 entries allows 10 draws; an empty pool
        // allows none, so Next and the index are never reached.
        int attempts = 0, limit = 2 * pool.Count;
        while (picked.Count < goodsCount && attempts < limit)
        {
            var id = pool[random.Next(pool.Count)];
            if (!picked.Contains(id)) picked.Add(id);
            attempts++;
        }

        for (int i = 0; i < picked.Count; i++)
            repository.SaveOrUpdateEntity(new GoodsVo
            {
                id = Guid.NewGuid().ToString(),
                CreateNo = batch,
                GoodId = picked[i],
                sort = i,
                Statsus = GoodsStatus.Selling,
            });
        LogStream.Info(string.Format("刷新商品成功，新批次号：{0}，共 {1} 个商品", batch, picked.Count));
    }

    /// <summary>Marks the first record of the goods sold; a sold or unknown goods is logged and left alone.</summary>
    public void Sell(string goodId)
    {
        GoodsVo? found = null;
        if (repository != null)
            foreach (var vo in repository.db.Values)
                if (vo.GoodId == goodId) { found = vo; break; }
        // Covers both a missing repository and an id without a record.
        if (found == null)
        {
            LogStream.Error("GoodsDomain.Sell, 找不到ID为 " + goodId + " 的商品!");
            return;
        }
        switch (found.Statsus)
        {
            case GoodsStatus.Selling:
                found.Statsus = GoodsStatus.Sold;
                repository!.SaveOrUpdateEntity(found);
                LogStream.Info("商品 " + goodId + " 已售出");
                break;
            case GoodsStatus.Sold:
                LogStream.Warning("GoodsDomain.Sell, ID为 " + goodId + " 的商品已售出，无法再次售出!");
                break;
            default:
                LogStream.Warning(string.Format("GoodsDomain.Sell, ID为 {0} 的商品不在售卖状态, 当前状态为: {1}!", goodId, found.Statsus));
                break;
        }
    }

    public HasGoodsStatus HasGoods()
    {
        // Tested apart from the loop, which would otherwise report a shop without records as
        // AllSell.
        if (repository == null || repository.db.Count == 0) return HasGoodsStatus.NoGood4Sell;
        foreach (var vo in repository.db.Values)
            if (vo.Statsus == GoodsStatus.Selling) return HasGoodsStatus.HasGood4Sell;
        return HasGoodsStatus.AllSell;
    }
}
