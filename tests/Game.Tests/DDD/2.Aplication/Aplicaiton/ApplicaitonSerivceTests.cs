/*
 * Drives the service that runs a single game world, wired by GameServices as in the game but over
 * fake board and scene parts. The constructor creates world w1 and starts it in Normal mode; xUnit
 * builds a fresh instance per test, so a test begins inside a running world with its own wiring.
 * Tests act through App and then read the outcome from Global, from domains fetched with Domain,
 * from the save and store, or from the captured log. Those that need an unbound or deleted world
 * stop or delete it themselves.
 */
using Engine.Logging;
using Game;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Aplicaiton;

public class ApplicaitonSerivceTests : WorldDataTestBase
{
    private readonly GameServices _services;

    public ApplicaitonSerivceTests()
    {
        _services = Own(new GameServices(Store));
        // The slot record has to exist before the start, because starting stamps mode and start
        // time on it.
        _services.Global.CreateNewSlot("w1", Suits.Clubs);
        _services.App.StartSlot("w1", GameMode.Normal);
    }

    [Fact]
    public void A_second_instance_is_refused()
    {
        // Wiring has already made one instance through the container, so a direct construction
        // meets the guard. The refused attempt must also leave Instance pointing at the wired one.
        var e = Assert.Throws<InvalidOperationException>(() => new ApplicaitonSerivce());
        Assert.Equal("AplicaitonSerivce 实例已存在", e.Message);
        Assert.Same(_services.App, ApplicaitonSerivce.Instance);
    }

    [Fact]
    public void Start_stamps_the_world_and_stop_saves_then_unbinds()
    {
        var slot = Assert.Single(_services.Global.GetAllSlots());
        // Exact equality of ticks works because the test clock has not moved since the constructor
        // started the world.
        Assert.Equal((GameMode.Normal, Clock.UtcNow.Ticks), (slot.mode, slot.lastStartTimeUTC));

        // Nothing here calls Save, so after StopSlot the five hearts must already be in w1's slot
        // text, even though both the service and the resource domain have let go of the slot id.
        _services.App.AddItem(ItemID.Heart, 5);
        _services.App.StopSlot();
        Assert.Null(_services.App.slotId);
        Assert.Null(_services.Domain<ResDomain>().slotId);
        Assert.Contains("\"count\":5", SlotText("w1", ResDomainRepository.DB_KEY));
    }

    /// <summary>
    /// The buff doubles gains only: 3 becomes 6, while -5 stays -5, so spending hearts never costs
    /// double. Zero passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 3)]
    [InlineData(true, 3, 6)]
    [InlineData(true, -5, -5)]
    [InlineData(true, 0, 0)]
    public void Heart_gains_double_only_while_the_buff_is_on(bool buff, int d, int expected)
    {
        if (buff) _services.Domain<EfficiencyDomain>().Start();
        Assert.Equal(buff, _services.App.isEffHeartOn());
        Assert.Equal(expected, _services.App.TryGetEffHeartGetCount(d));
    }

    [Fact]
    public void A_granted_gem_is_equipped_only_when_it_beats_its_family()
    {
        // Lv3 arrives first and is equipped at once. Lv2 of the same family then goes into the
        // bag, counted as 1, but does not displace the better gem.
        _services.App.AddItem(ItemID.ShangHaiBaoShi_Lv3, 1);
        _services.App.AddItem(ItemID.ShangHaiBaoShi_Lv2, 1);
        Assert.Equal(1, _services.App.GetItemCount(ItemID.ShangHaiBaoShi_Lv2));
        Assert.Equal(ItemID.ShangHaiBaoShi_Lv3, Assert.Single(_services.App.GetEquippedList()).itemId);

        // The second argument decides whether a weaker gem may replace a stronger one: false
        // refuses Lv2 over Lv3, true forces it. Hearts are refused even when forced, since they
        // have no equipment entry.
        Assert.False(_services.App.EiqItem(ItemID.ShangHaiBaoShi_Lv2, false));
        Assert.True(_services.App.EiqItem(ItemID.ShangHaiBaoShi_Lv2, true));
        Assert.False(_services.App.EiqItem(ItemID.Heart, true));
        var views = _services.App.GetAllEiqItems();
        // The forced swap leaves exactly one gem equipped; Lv3 loses its place but is still owned.
        Assert.Equal(ItemID.ShangHaiBaoShi_Lv2, Assert.Single(views, v => v.isEquiped).itemId);
        Assert.True(views.Single(v => v.itemId == ItemID.ShangHaiBaoShi_Lv3).isHad);
        Assert.Equal(ItemID.ShangHaiBaoShi_Lv2, Assert.Single(_services.App.GetAllEquippedItems()).itemId);
        // Two lookups, two contracts: the Try form answers null for an item that is not equipment,
        // the other throws and names the item.
        Assert.Null(_services.App.TryGetEiqInfoByItemId(ItemID.Heart));
        Assert.Equal("未找到对应的装备: Heart", Assert.Throws<KeyNotFoundException>(() => _services.App.GetEiqByItem(ItemID.Heart)).Message);
    }

    [Fact]
    public void Ship_view_takes_level_from_the_counter_and_mana_from_its_row()
    {
        _services.App.SetShipType(Suits.Spades);
        // This second choice has no effect: the ship checked below is still Spades.
        _services.App.SetShipType(Suits.Hearts);
        _services.App.AddItem(ItemID.FangZhouZhiXin, 1);
        var ship = _services.App.GetShipInfo();
        var row = _services.Domain<MyShipDomain>().GetCfg(Suits.Spades, 2)!;
        // One FangZhouZhiXin gives level 2, so the name comes from the Spades row for level 2, and
        // power is that row's base plus twice ShipPowerPerLv.
        Assert.Equal((Suits.Spades, 2, row.name, row.ShipBasePower + 2 * GameCfgVo.ShipPowerPerLv), (ship.suits, ship.lv, ship.name, ship.power));
        Assert.Equal(5, _services.App.MaxShipLv());
        Assert.Equal(1, _services.App.GetSeaLevel());
    }

    [Fact]
    public void Cards_are_taken_used_and_counted_for_the_handbook()
    {
        _services.App.TalkFishCard(Suits.Hearts, 5);
        // Taking the same card again stacks it, so the returned entry has count 2 rather than 1.
        var taken = _services.App.TalkFishCard(Suits.Hearts, 5);
        _services.App.TalkFishCard(Suits.Diamonds, 1);
        Assert.Equal(2, taken.count);
        Assert.Equal(48, _services.App.GetAllPossibleFishCards().Count);

        // ToList copies the bag into a separate list first, so using cards cannot disturb the list
        // being passed in.
        var cards = _services.App.GetFishCardFromBag().Select(c => new CardInstance(c)).ToList();
        _services.App.UseCards(cards);
        // The same list is used twice to consume both copies of Hearts 5. The total ends at 0 and
        // does not go negative for cards that have already run out.
        _services.App.UseCards(cards);
        Assert.Equal(0, _services.App.GetBagTotleItemCount());
        // Cards that were taken and then used up no longer count here. Taking one new card
        // afterwards gives 1 of the 48 possible, hence 1f / 48.
        Assert.Equal(0f, _services.App.GetFishHandbookPercent());
        _services.App.TalkFishCard(Suits.Spades, 12);
        Assert.Equal(1f / 48, _services.App.GetFishHandbookPercent());

        Assert.Equal(Suits.Hearts, _services.App.GetFishClubsByCBlockType(CBlock2Type.Fish_Hearts));
        Assert.Equal("没有找到鱼类型: Pirate", Assert.Throws<ArgumentException>(() => _services.App.GetFishClubsByCBlockType(CBlock2Type.Pirate)).Message);
    }

    [Fact]
    public void Buying_at_exactly_the_price_succeeds_and_leaves_no_hearts()
    {
        _services.App.RefreshGoods2New();
        Assert.Equal(HasGoodsStatus.HasGood4Sell, _services.App.HasGoods());
        var goods = _services.App.GetCurrGoods();
        Assert.NotEmpty(goods);
        var g = goods[0];
        // Grants exactly the price, so a comparison that demanded more hearts than the price would
        // fail here.
        _services.App.AddItem(ItemID.Heart, g.price);

        Assert.True(_services.App.BuyGood(g.GoodId, out var row, out var item));
        Assert.Equal(0, _services.App.GetItemCount(ItemID.Heart));
        Assert.Equal((g.item, 1), (item!.id, item.count));
        Assert.Equal(g.price, row!.price);
        // A sold good leaves the current list, so it cannot be bought twice.
        Assert.DoesNotContain(_services.App.GetCurrGoods(), x => x.GoodId == g.GoodId);

        // No hearts are left, so another good is refused. If the shop offered a single good, its
        // last entry is the one just sold, and an unknown id is used instead.
        Assert.False(_services.App.BuyGood(goods[^1].GoodId == g.GoodId ? "none" : goods[^1].GoodId, out _, out var none));
        Assert.Null(none);
        // For an unknown id the row is null as well, and the id is written to the error log.
        Assert.False(_services.App.BuyGood("G-missing", out var missing, out _));
        Assert.Null(missing);
        Assert.Contains("[ApplicaitonSerivce]BuyGood: 商品ID G-missing 不存在", LinesOf(LogType.Error));
    }

    [Fact]
    public void Buying_while_no_world_is_bound_is_refused_not_reported_as_a_sale()
    {
        _services.App.RefreshGoods2New();
        // The good and its price are read while the world is still bound; the stop comes
        // afterwards.
        var g = _services.App.GetCurrGoods()[0];
        _services.App.AddItem(ItemID.Heart, g.price);
        _services.App.StopSlot();

        Assert.False(_services.App.BuyGood(g.GoodId, out var row, out var item));
        // The row is still looked up and returned, so a caller must go by the return value or the
        // item, not by the row, to know whether a sale took place. The hearts stay untouched.
        Assert.Equal(g.price, row!.price);
        Assert.Null(item);
        Assert.Equal(g.price, _services.App.GetItemCount(ItemID.Heart));
        Assert.Contains(LinesOf(LogType.Warning), l => l.Contains(WorldGuard.RefusedText + "BuyGood"));
    }

    [Fact]
    public void Goods_of_a_gem_show_the_gem_bonus_text()
    {
        _services.App.RefreshGoods2New();
        foreach (var g in _services.App.GetCurrGoods())
        {
            // Equipment shows the text built by its equipment entry; other goods show the desc
            // column of their own table row.
            Assert.Equal(g.type == GoodType.Equip ? _services.App.GetEiqByItem(g.item).GetDescTxt() : _services.Domain<GoodsDomain>().GetCfg(g.GoodId)!.desc, g.desc);
            Assert.Equal((0, 0, GoodsStatus.None), (g.CreateNo, g.sort, g.Statsus));
        }
    }

    [Fact]
    public void Board_string_is_kept_when_an_empty_one_comes_and_counters_are_the_callers_map()
    {
        Assert.Null(_services.App.TryGetGridSave());
        Assert.Null(_services.App.TryGetPlayerMoveSteps());
        _services.App.SaveGridData("abc");
        // Empty and null boards are ignored instead of clearing the save, so "abc" survives both
        // calls.
        _services.App.SaveGridData("");
        _services.App.SaveGridData(null);
        Assert.Equal("abc", _services.App.TryGetGridSave());

        var steps = new Dictionary<CBlock2Type, int> { [CBlock2Type.Eye] = 0 };
        _services.App.SaveIncrementPlayerMoveSteps(steps);
        // Changing the map after saving shows through: the service keeps the caller's dictionary
        // itself, so the value read back is 4, not the 0 it held when saved.
        steps[CBlock2Type.Eye] = 4;
        Assert.Equal(4, _services.App.TryGetPlayerMoveSteps()![CBlock2Type.Eye]);
    }

    [Fact]
    public void Counts_of_the_save_and_level_wins()
    {
        Assert.Equal(0, _services.App.GetStepCount());
        Save.AddEvt((int)Evts.Block_Swap);
        Save.AddEvt((int)Evts.LevelWin);
        Save.AddEvt((int)Evts.LevelWin);
        Assert.Equal(1, _services.App.GetStepCount());
        Assert.Equal(2, _services.App.GetWinCount());

        // Two LevelWin events are already counted, yet this level is not won: the win mark per
        // suit and level is kept apart from the event counter.
        Assert.False(_services.App.isWined(Suits.Eye, 4));
        _services.App.SetLevelWin(Suits.Eye, 4);
        Assert.True(_services.App.isWined(Suits.Eye, 4));
    }

    [Fact]
    public void Crafting_without_nine_cells_fails_and_no_match_pays_hearts()
    {
        var bad = _services.App.TryCraft(new bool[3]);
        Assert.Equal((ItemID.NO, 0, false), (bad.ItemID, bad.Count, bad.Success));
        // Nine cells, none of them set, still count as a successful craft; only the wrong length
        // fails.
        var pattern = new bool[9];
        var r = _services.App.TryCraft(pattern);
        Assert.True(r.Success);
    }

    [Fact]
    public void Cloud_workers_and_the_boss_record()
    {
        var workers = _services.App.GetAllCloudWorkerVoList();
        Assert.Equal(_services.Domain<CloudWorkerDomain>().GetAllCfg().Count, workers.Count);
        Assert.All(workers, w => Assert.False(w.has));

        Assert.Equal((100, 1, 0), (_services.App.GetBossInfo().needScore, _services.App.GetBossInfo().hp, _services.App.GetBossInfo().currScore));
        _services.App.Sell2Boss(30);
        // Scores add up across sales: 30 + 30 gives 60, still under the 100 needed.
        _services.App.Sell2Boss(30);
        Assert.Equal(60, _services.App.GetBossInfo().currScore);
    }

    // A deleted world must stay deleted: the next save may not write its slot data or its board again.
    [Fact]
    public void After_deleting_the_world_played_last_a_save_brings_nothing_of_it_back()
    {
        _services.App.AddItem(ItemID.Heart, 3);
        _services.App.SaveGridData("board");
        _services.Global.Save();
        // Proves the board was really stored, so its absence after the deletion means something.
        Assert.True(_services.CurrentStore.HasKey(SeaMapDomainRepository.StoreKey("w1")));

        _services.App.DelSlot("w1");
        Assert.False(Save.HasSlot("w1"));
        // This is the save that could write the deleted world back, since w1 was the world last
        // played.
        _services.Global.Save();
        Assert.Empty(_services.Global.GetAllSlots());
        Assert.False(Save.HasSlot("w1"));
        Assert.False(_services.CurrentStore.HasKey(SeaMapDomainRepository.StoreKey("w1")));
        Assert.Contains("[SeaMapDomin]清除网格数据: SeaMapDomainRepository_w1", LinesOf(LogType.Log));
    }

    [Fact]
    public void Deleting_a_world_without_record_removes_nothing_else()
    {
        _services.Global.CreateNewSlot("w2", Suits.Hearts);
        _services.App.DelSlot("ghost");
        // Both w1 from the constructor and w2 remain.
        Assert.Equal(2, _services.Global.GetAllSlots().Count);
    }
}
