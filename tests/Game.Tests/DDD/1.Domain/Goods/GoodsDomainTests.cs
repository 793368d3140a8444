/*
 * Drives a world's shop through restocking, selling and saving with small tables written in the
 * test. Bind gives each test a loaded domain with a seeded generator, and RefreshGoods2New then
 * fills the batch that the checks read back by status. Sold records stay in the repository and
 * steer later restocks: they set the next batch number and bar their goods from being offered
 * again. Failures are mostly seen through the log, so the expected lines must match the domain's
 * messages to the letter.
 */
using Engine.Logging;

namespace Game.Tests.DDD;

/// <summary>The pirate shop of a world: restock, selling and shop state.</summary>
public class GoodsDomainTests : WorldDataTestBase
{
    private const string Header = "id,name,desc,item,price,Weighted,type\n";
    /// <summary>
    /// Seven rows, of which six can be offered: G5 has weight 0 and must stay out of every batch.
    /// </summary>
    private const string SixGoods = Header +
        "G1,强化,d,fk_jiaqiang,20,10,FK\n" +
        "G2,反弹,d,fk_fantan,20,10,FK\n" +
        "G3,加速,d,fk_jiasu,30,10,FK\n" +
        "G4,定向,d,fk_dingxiang,30,10,FK\n" +
        "G5,不卖,d,Heart,5,0,Item\n" +
        "G6,宝石,d,ShangHaiBaoShi_Lv1,50,10,Equip\n" +
        "G7,宝石,d,ChuanTouBaoShi_Lv1,50,10,Equip\n";

    /// <summary>
    /// The table is bound before Init reads it, and the world is loaded before any restock. The
    /// factory builds a new Random from the same seed on each call, so every restock within one
    /// test starts the same random sequence again.
    /// </summary>
    private GoodsDomain Bind(string table, int seed = 1)
    {
        UseTables(c => c.goodsCfg = table);
        var d = new GoodsDomain { RandomFactory = () => new Random(seed) };
        d.Init();
        d.SetSlotIdAndLoad("s1");
        return d;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void First_restock_makes_batch_one_of_distinct_weighted_goods_in_order(int seed)
    {
        var d = Bind(SixGoods, seed);
        Assert.Equal(HasGoodsStatus.NoGood4Sell, d.HasGoods());
        d.RefreshGoods2New();

        var selling = d.GetAllGoods(GoodsStatus.Selling);
        // Four is the largest batch allowed, but the draw may end with fewer goods, so the exact
        // count depends on the seed.
        Assert.InRange(selling.Count, 1, 4);
        Assert.Equal(selling.Count, selling.Select(g => g.GoodId).Distinct().Count());
        Assert.DoesNotContain(selling, g => g.GoodId == "G5");
        Assert.All(selling, g => Assert.Equal(1, g.CreateNo));
        Assert.Equal(Enumerable.Range(0, selling.Count), selling.Select(g => g.sort));
        Assert.All(selling, g => Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", g.id));
        Assert.Equal(HasGoodsStatus.HasGood4Sell, d.HasGoods());
        Assert.Contains($"刷新商品成功，新批次号：1，共 {selling.Count} 个商品", LinesOf(LogType.Log));
    }

    [Fact]
    public void Restock_after_buying_two_keeps_the_sold_drops_the_rest_and_never_offers_sold_goods_again()
    {
        var d = Bind(SixGoods);
        d.RefreshGoods2New();
        var first = d.GetAllGoods(GoodsStatus.Selling);
        // Seed 1 fills the batch to four, which leaves two unsold goods for the next restock to
        // drop.
        Assert.Equal(4, first.Count);
        d.Sell(first[0].GoodId);
        d.Sell(first[1].GoodId);
        var sold = new[] { first[0].GoodId, first[1].GoodId };

        for (int i = 0; i < 3; i++)
        {
            d.RefreshGoods2New();
            var selling = d.GetAllGoods(GoodsStatus.Selling);
            // The batch number follows the newest sold record, so restocks without a purchase repeat it.
            Assert.All(selling, g => Assert.Equal(2, g.CreateNo));
            Assert.DoesNotContain(selling, g => sold.Contains(g.GoodId));
            Assert.Equal(sold, d.GetAllGoods(GoodsStatus.Sold).Select(g => g.GoodId));
            // Only the two sold records and the new batch remain. Leftovers of the earlier batch
            // would make this count grow with each pass.
            Assert.Equal(2 + selling.Count, d.repository!.db.Count);
        }
    }

    [Fact]
    public void A_single_goods_of_weight_three_takes_at_most_six_draws()
    {
        var counting = new CountingRandom();
        var d = Bind(Header + "G1,a,d,fk_jiasu,1,3,FK\nG2,b,d,fk_fantan,1,0,FK\n");
        d.RandomFactory = () => counting;
        d.RefreshGoods2New();
        // The generator returns 0 each time, so G1 keeps coming up and no second goods can fill
        // the batch. The draw has to give up by itself, here after 6 calls for a total weight of
        // 3.
        Assert.Equal(6, counting.Calls);
        Assert.Equal(new[] { "G1" }, d.GetAllGoods(GoodsStatus.Selling).Select(g => g.GoodId));
    }

    [Fact]
    public void Each_restock_takes_a_new_generator()
    {
        int made = 0;
        var d = Bind(SixGoods);
        // The counter also serves as the seed, so the two restocks get different sequences, and a
        // generator kept between them would leave it at 1.
        d.RandomFactory = () => { made++; return new Random(made); };
        d.RefreshGoods2New();
        d.RefreshGoods2New();
        Assert.Equal(2, made);
    }

    [Fact]
    public void Selling_twice_warns_and_unknown_goods_are_logged()
    {
        var d = Bind(SixGoods);
        d.RefreshGoods2New();
        var id = d.GetAllGoods(GoodsStatus.Selling)[0].GoodId;
        d.Sell(id);
        d.Sell(id);
        Assert.Equal(GoodsStatus.Sold, d.GetAllGoods(GoodsStatus.Sold).Single().Statsus);
        Assert.Contains("GoodsDomain.Sell, ID为 " + id + " 的商品已售出，无法再次售出!", LinesOf(LogType.Warning));

        d.Sell("nope");
        Assert.Contains("GoodsDomain.Sell, 找不到ID为 nope 的商品!", LinesOf(LogType.Error));
    }

    [Fact]
    public void Shop_is_all_sold_once_every_goods_of_the_batch_is_bought_and_records_store_states_as_numbers()
    {
        var d = Bind(SixGoods);
        d.RefreshGoods2New();
        // Sell runs while the returned list is being walked, so GetAllGoods must hand out a list
        // that selling does not alter, or the loop would throw.
        foreach (var g in d.GetAllGoods(GoodsStatus.Selling)) d.Sell(g.GoodId);
        Assert.Equal(HasGoodsStatus.AllSell, d.HasGoods());

        d.Save();
        Assert.Contains("\"Statsus\":3", SlotText("s1", GoodsDomainRepository.DB_KEY));
    }

    [Fact]
    public void Weightless_or_sold_out_table_leaves_the_shop_empty()
    {
        var d = Bind(Header + "G1,a,d,fk_jiasu,1,0,FK\n");
        d.RefreshGoods2New();
        // A shop without records reports NoGood4Sell, whereas AllSell needs a batch that was
        // bought. The restock still counts as a success and logs batch 1.
        Assert.Equal(HasGoodsStatus.NoGood4Sell, d.HasGoods());
        Assert.Contains("刷新商品成功，新批次号：1，共 0 个商品", LinesOf(LogType.Log));
    }

    [Fact]
    public void Duplicate_rows_keep_the_first_and_lookups_by_id_and_item()
    {
        var d = Bind(Header + "G1,first,d,fk_jiasu,11,1,FK\nG1,second,d,fk_fantan,22,1,FK\n");
        Assert.Equal("first", d.GetCfg("G1")!.name);
        Assert.Contains("GoodsDomain.LoadCfg,GoodsCfgVo id:G1 is duplicated!", LinesOf(LogType.Error));
        // The two lookups fail differently: by goods id the result is null with a logged error, by
        // item it is an exception, so callers of GetCfg must check for null.
        Assert.Null(d.GetCfg("G9"));
        Assert.Contains("GoodsDomain.GetCfg,goodId:G9 not found!", LinesOf(LogType.Error));
        Assert.Equal(11, d.GetCfgByItem(TavrixFrameworkV3.ItemID.fk_jiasu).price);
        var e = Assert.Throws<KeyNotFoundException>(() => d.GetCfgByItem(TavrixFrameworkV3.ItemID.Heart));
        Assert.Equal("GoodsDomain.GetCfgByItem, itemId:Heart not found!", e.Message);
    }

    private sealed class CountingRandom : Random
    {
        public int Calls;

        /// <summary>
        /// Only this overload is counted; draws made through Next(min, max) would leave Calls
        /// unchanged.
        /// </summary>
        public override int Next(int maxValue)
        {
            Calls++;
            return 0;
        }
    }
}
