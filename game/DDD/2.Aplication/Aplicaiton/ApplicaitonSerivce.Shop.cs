using TavrixFrameworkV3;

namespace Game;

public partial class ApplicaitonSerivce
{
    /// <summary>The goods on sale in the pirate shop; a gem's text is its bonus list. Batch, place and state stay 0.</summary>
    public List<GoodsTO> GetCurrGoods()
    {
        var list = new List<GoodsTO>();
        foreach (var vo in mGoodsDomain.GetAllGoods(GoodsStatus.Selling))
        {
            var row = mGoodsDomain.GetCfg(vo.GoodId);
            if (row == null) continue;
            list.Add(new GoodsTO
            {
                id = vo.id,
                GoodId = vo.GoodId,
                item = row.item,
                name = row.name,
                type = row.type,
                price = row.price,
                desc = row.type == GoodType.Equip ? GetEiqByItem(row.item).GetDescTxt() : row.desc,
            });
        }
        return list;
    }

    public void RefreshGoods2New() => mGoodsDomain.RefreshGoods2New();

    public HasGoodsStatus HasGoods() => mGoodsDomain.HasGoods();

    /// <summary>Pays the price in hearts and adds one of the goods' item; false (with an error) when unknown or too dear.</summary>
    public bool BuyGood(string goodId, out GoodsCfgVo? buyed, out ItemVo? itemVo)
    {
        buyed = mGoodsDomain.GetCfg(goodId);
        itemVo = null;
        if (buyed == null)
        {
            LogUtils.LogError(TAG, "BuyGood: 商品ID " + goodId + " 不存在");
            return false;
        }
        // Unbound, neither the price nor the item would be booked: no sale to report.
        if (!WorldGuard.IsBound(resDomain, nameof(BuyGood) + " " + goodId)) return false;
        if (GetItemCount(ItemID.Heart) < buyed.price)
        {
            LogUtils.LogError(TAG, string.Format("BuyGood: 钻石不足 {0} < {1}", GetItemCount(ItemID.Heart), buyed.price));
            return false;
        }
        AddItem(ItemID.Heart, -buyed.price);
        AddItem(buyed.item, 1);
        mGoodsDomain.Sell(goodId);
        itemVo = new ItemVo(buyed.item, 1, 0);
        return true;
    }
}
