/*
 * Tests the treasure bag, the weighted draws and the chest lookups of TreasureSevice over fixture
 * tables. The service combines TreasureDomain, which holds treasure rows and the bag, with
 * TreasureLootDomain, which holds chests. Use publishes the tables and binds the slot, which loads
 * both domains, so tests with their own table call it again. Draws go through the shared
 * GameRandom, which the draw test replaces with a script wrapped in a range check.
 */
using Engine.Logging;
using Engine.Randomness;
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

/// <summary>The treasure bag, the weighted draws by level and the chests of the HardCore mode.</summary>
public class TreasureTests : WorldDataTestBase
{
    private const string TreasureHeader = "lv,subLv,name,desc,itemId,weight,prefabPath,price\n";
    /// <summary>
    /// Weights add up to 21 from level 1, to 6 from level 4 (3 + 2 + 1) and to 1 at level 20.
    /// Treasure_1_2 has no weight, and Treasure_1_1 and Treasure_3_1 share the price 30 for the tie
    /// test.
    /// </summary>
    private const string Treasures = TreasureHeader +
        "1,1,贝壳,d,Treasure_1_1,6,p,30\n" +
        "1,2,彩贝,d,Treasure_1_2,0,p,40\n" +
        "2,1,海螺,d,Treasure_2_1,4,p,50\n" +
        "3,1,珊瑚,d,Treasure_3_1,5,p,30\n" +
        "4,1,金币,d,Treasure_4_1,3,p,80\n" +
        "4,2,金杯,d,Treasure_4_2,2,p,90\n" +
        "20,1,王冠,d,Treasure_20_1,1,p,999\n";
    /// <summary>
    /// Level 4 has two rows with the same item, which shows which one a lookup keeps.
    /// </summary>
    private const string Chests = "id,lv,name,desc,itemId,prefabPath\n" +
        "5001,1,木箱1,d,TreasureLoot_lv_1,loot_1\n" +
        "5004,4,木箱4,d,TreasureLoot_lv_4,loot_4\n" +
        "9004,4,铁箱4,d,TreasureLoot_lv_4,iron_4\n";

    private readonly TreasureSevice _service;

    public TreasureTests()
    {
        _service = new TreasureSevice { treasureDomain = new TreasureDomain(), treasureLootDomain = new TreasureLootDomain() };
        Use(Treasures);
    }

    private static void Use(string treasures)
    {
        UseTables(c => { c.treasureCfg = treasures; c.treasureLootCfg = Chests; });
        IDomain.SetSlotAndInit("HC_Only");
    }

    [Fact]
    public void Bag_counts_copies_groups_kinds_and_sells_for_price_times_count()
    {
        _service.AddTreasure(ItemID.Treasure_1_1, 1);
        _service.AddTreasure(ItemID.Treasure_4_1, 1);
        _service.AddTreasure(ItemID.Treasure_1_1, 1);

        var bag = _service.GetTreasureBag();
        // The third add joins the existing Treasure_1_1 entry, so the bag stays in the order in
        // which kinds first arrived.
        Assert.Equal(new[] { (ItemID.Treasure_1_1, 2), (ItemID.Treasure_4_1, 1) }, bag.Select(t => (t.itemId, t.count)));
        // A bag entry does not carry the draw weight; its table row says 6.
        Assert.Equal(0, bag[0].weight);
        Assert.Equal(3, _service.GetTreasureInBagCount());
        Assert.Equal(30 * 2 + 80, _service.GetTotlePriceOnBag());
    }

    [Fact]
    public void Removing_deletes_a_record_at_zero_and_a_new_entry_gets_a_new_id()
    {
        _service.AddTreasure(ItemID.Treasure_2_1, 3);
        var firstId = _service.treasureDomain.GetAllIHad()[0].id;
        // Only the item id is filled in, because removal finds the bag record by item and needs
        // neither record id nor count.
        var shell = new TreasureTO { itemId = ItemID.Treasure_2_1 };
        _service.RemoveTreasureFromBag(shell, 1);
        Assert.Equal(2, _service.GetTreasureInBagCount());
        // Asking for more than the two copies left deletes the record and leaves no negative
        // count. The next removal finds nothing and does nothing.
        _service.RemoveTreasureFromBag(shell, 5);
        Assert.Empty(_service.GetTreasureBag());
        _service.RemoveTreasureFromBag(shell, 1);

        _service.AddTreasure(ItemID.Treasure_2_1, 1);
        Assert.NotEqual(firstId, _service.treasureDomain.GetAllIHad()[0].id);
    }

    [Fact]
    public void Cheapest_is_the_earliest_of_the_lowest_price_and_none_for_an_empty_bag()
    {
        Assert.Null(_service.GetCheapestTreasureInBag());
        _service.AddTreasure(ItemID.Treasure_2_1, 1);
        _service.AddTreasure(ItemID.Treasure_3_1, 1);
        _service.AddTreasure(ItemID.Treasure_1_1, 1);
        // Treasure_3_1 and Treasure_1_1 both cost 30. The first was added earlier and wins,
        // although its level is higher.
        Assert.Equal(ItemID.Treasure_3_1, _service.GetCheapestTreasureInBag()!.itemId);
    }

    [Fact]
    public void Capacity_adds_the_bag_size_item_and_the_bag_is_saved_per_world()
    {
        Assert.Equal(20, _service.GetTreasureBagCapacity());
        // The size item lives in the account's bag and its count is added to the base of 20.
        Save.AddItem(ItemID.TreasureBagSize, 5);
        Assert.Equal(25, _service.GetTreasureBagCapacity());

        _service.AddTreasure(ItemID.Treasure_4_2, 2);
        IDomain.SaveAll();
        // Items are stored by number, and 6011 is Treasure_4_2, the only kind in the bag.
        Assert.Contains("\"itemId\":6011", SlotText("HC_Only", TreasureDomainRepository.DB_KEY));
        IDomain.RemoveSlotId("HC_Only");
        // This save must not bring the removed slot back from records still in memory.
        IDomain.SaveAll();
        Assert.False(Save.HasSlot("HC_Only"));
    }

    /// <summary>
    /// From level 1 the rolls map as 0-5 to 1_1, 6-9 to 2_1, 10-14 to 3_1, 15-17 to 4_1, 18-19 to
    /// 4_2 and 20 to 20_1. From level 4 they start again: 0-2, 3-4 and 5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, ItemID.Treasure_1_1)]
    [InlineData(1, 5, ItemID.Treasure_1_1)]
    [InlineData(1, 6, ItemID.Treasure_2_1)] // the weightless 1_2 is skipped
    [InlineData(1, 20, ItemID.Treasure_20_1)]
    [InlineData(4, 0, ItemID.Treasure_4_1)]
    [InlineData(4, 4, ItemID.Treasure_4_2)]
    [InlineData(4, 5, ItemID.Treasure_20_1)]
    [InlineData(25, 0, ItemID.Treasure_20_1)]
    [InlineData(0, 0, ItemID.Treasure_1_1)]
    [InlineData(-3, 10, ItemID.Treasure_3_1)]
    public void Draws_walk_the_cumulative_weights_of_the_clamped_level_and_above(int lv, int roll, ItemID expected)
    {
        int clamped = Math.Clamp(lv, 1, 20);
        int total = clamped switch { 1 => 21, 4 => 6, _ => 1 };
        var script = new ScriptedRandomSource().Ints(roll);
        // The wrapper fails the test if the draw asks for a range other than 0 to the weight sum,
        // which the returned item alone would not reveal.
        GameRandom.UseShared(new TotalCheck(script, total));

        var t = _service.GetRandomTreasureByLv(lv);
        Assert.Equal((expected, 0), (t.itemId, t.count));
        Assert.Contains($"Getting random treasure for level: > {clamped}", LinesOf(LogType.Log));
    }

    [Fact]
    public void Drawing_where_every_weight_is_zero_fails()
    {
        // The level 1 row has weight 5, but a draw at level 20 does not see it. The rows it does
        // see sum to zero.
        Use(TreasureHeader + "1,1,a,d,Treasure_1_1,5,p,1\n20,1,b,d,Treasure_20_1,0,p,1\n");
        var e = Assert.Throws<InvalidOperationException>(() => _service.GetRandomTreasureByLv(20));
        Assert.Equal("No valid treasures available", e.Message);
    }

    /// <summary>
    /// The top level is 4, with weight 3 + 2 = 5. From level 3 that is 5 of 10, from level 4 it is
    /// 5 of 5, and above the top no rows remain, so the rate is 0 and not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 0.5f)]
    [InlineData(4, 1f)]
    [InlineData(5, 0f)]
    public void Top_rate_is_the_weight_share_of_the_highest_level(int lv, float rate)
    {
        Use(TreasureHeader + "3,1,a,d,Treasure_3_1,5,p,1\n4,1,b,d,Treasure_4_1,3,p,1\n4,2,c,d,Treasure_4_2,2,p,1\n");
        Assert.Equal(rate, _service.GetTopTreasureRate(lv));
    }

    [Fact]
    public void Chests_by_level_and_item_carry_hit_points_per_level()
    {
        var chest = _service.GetTreasureLoot(4);
        // For a repeated level or item the later row wins, so 9004 hides 5004. Hit points are 10
        // per level, hence 40.
        Assert.Equal(("9004", 4, "iron_4", 40), (chest.id, chest.lv, chest.prefabPath, chest.maxHp));
        Assert.Equal(10, _service.GetTreasureLoot(1).maxHp);
        Assert.Equal("9004", _service.GetTreasureLootByItemID(ItemID.TreasureLoot_lv_4).id);
        // Chest lookups throw when no row matches, so callers get no null to check.
        Assert.Equal("No TreasureLootVo for lv 7", Assert.Throws<KeyNotFoundException>(() => _service.GetTreasureLoot(7)).Message);
        Assert.Equal("No TreasureLootVo for ItemID TreasureLoot_lv_2",
            Assert.Throws<KeyNotFoundException>(() => _service.GetTreasureLootByItemID(ItemID.TreasureLoot_lv_2)).Message);
    }

    [Fact]
    public void Handbook_lists_every_row_and_unknown_items_fail_by_name()
    {
        // The handbook includes the weightless Treasure_1_2, which cannot be drawn.
        Assert.Equal(7, _service.GetTreasureHandBook().Count);
        Assert.All(_service.GetTreasureHandBook(), t => Assert.Equal(0, t.count));
        Assert.Equal("TreasureCfgVo not found:Treasure_5_1",
            Assert.Throws<KeyNotFoundException>(() => _service.treasureDomain.GetTreasureVoByItemId(ItemID.Treasure_5_1)).Message);
    }

    /// <summary>
    /// Both ranges include their ends: 6000 to 6999 are treasures and 5000 to 5999 are chests. The
    /// check goes by number alone and needs no table row.
    /// </summary>
    [Theory]
    [InlineData(6000, true, false)]
    [InlineData(6999, true, false)]
    [InlineData(7000, false, false)]
    [InlineData(5000, false, true)]
    [InlineData(5999, false, true)]
    [InlineData(4999, false, false)]
    public void Item_ranges_tell_treasures_from_chests(int id, bool treasure, bool chest)
    {
        Assert.Equal((treasure, chest), (_service.IsTreasure((ItemID)id), _service.IsTreasureLoot((ItemID)id)));
    }

    [Fact]
    public void A_repeated_treasure_item_in_the_table_fails_the_load()
    {
        // Treasure items must be unique, unlike chest items, where a repeated row replaces the
        // earlier one.
        UseTables(c => c.treasureCfg = TreasureHeader + "1,1,a,d,Treasure_1_1,1,p,1\n1,2,b,d,Treasure_1_1,1,p,1\n");
        Assert.Throws<ArgumentException>(() => new TreasureDomain().LoadCfg());
    }

    /// <summary>Checks that the draw asks for the whole weight sum as its range.</summary>
    private sealed class TotalCheck(IRandomSource inner, int total) : IRandomSource
    {
        public float NextValue() => inner.NextValue();

        public int NextInt(int min, int max)
        {
            // The upper bound is exclusive: with a sum of 21 the highest roll is 20, which lands
            // on the last row.
            Assert.Equal((0, total), (min, max));
            return inner.NextInt(min, max);
        }
    }
}
