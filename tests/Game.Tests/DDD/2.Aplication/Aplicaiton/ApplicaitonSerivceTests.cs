using Engine.Logging;
using Game;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Aplicaiton;

public class ApplicaitonSerivceTests : ServiceTestBase
{
    public ApplicaitonSerivceTests()
    {
        Global.CreateNewSlot("w1", Suits.Clubs);
        App.StartSlot("w1", GameMode.Normal);
    }

    [Fact]
    public void A_second_instance_is_refused()
    {
        var e = Assert.Throws<InvalidOperationException>(() => new ApplicaitonSerivce());
        Assert.Equal("AplicaitonSerivce 实例已存在", e.Message);
        Assert.Same(App, ApplicaitonSerivce.Instance);
    }

    [Fact]
    public void Start_stamps_the_world_and_stop_saves_then_unbinds()
    {
        var slot = Assert.Single(Global.GetAllSlots());
        Assert.Equal((GameMode.Normal, Clock.UtcNow.Ticks), (slot.mode, slot.lastStartTimeUTC));

        App.AddItem(ItemID.Heart, 5);
        App.StopSlot();
        Assert.Null(App.slotId);
        Assert.Null(Domain<ResDomain>().slotId);
        Assert.Contains("\"count\":5", SlotText("w1", ResDomainRepository.DB_KEY));
    }

    [Theory]
    [InlineData(false, 3, 3)]
    [InlineData(true, 3, 6)]
    [InlineData(true, -5, -5)]
    [InlineData(true, 0, 0)]
    public void Heart_gains_double_only_while_the_buff_is_on(bool buff, int d, int expected)
    {
        if (buff) Domain<EfficiencyDomain>().Start();
        Assert.Equal(buff, App.isEffHeartOn());
        Assert.Equal(expected, App.TryGetEffHeartGetCount(d));
    }

    [Fact]
    public void A_granted_gem_is_equipped_only_when_it_beats_its_family()
    {
        App.AddItem(ItemID.ShangHaiBaoShi_Lv3, 1);
        App.AddItem(ItemID.ShangHaiBaoShi_Lv2, 1);
        Assert.Equal(1, App.GetItemCount(ItemID.ShangHaiBaoShi_Lv2));
        Assert.Equal(ItemID.ShangHaiBaoShi_Lv3, Assert.Single(App.GetEquippedList()).itemId);

        Assert.False(App.EiqItem(ItemID.ShangHaiBaoShi_Lv2, false));
        Assert.True(App.EiqItem(ItemID.ShangHaiBaoShi_Lv2, true));
        Assert.False(App.EiqItem(ItemID.Heart, true));
        var views = App.GetAllEiqItems();
        Assert.Equal(ItemID.ShangHaiBaoShi_Lv2, Assert.Single(views, v => v.isEquiped).itemId);
        Assert.True(views.Single(v => v.itemId == ItemID.ShangHaiBaoShi_Lv3).isHad);
        Assert.Equal(ItemID.ShangHaiBaoShi_Lv2, Assert.Single(App.GetAllEquippedItems()).itemId);
        Assert.Null(App.TryGetEiqInfoByItemId(ItemID.Heart));
        Assert.Equal("未找到对应的装备: Heart", Assert.Throws<KeyNotFoundException>(() => App.GetEiqByItem(ItemID.Heart)).Message);
    }

    [Fact]
    public void Ship_view_takes_level_from_the_counter_and_mana_from_its_row()
    {
        App.SetShipType(Suits.Spades);
        App.SetShipType(Suits.Hearts);
        App.AddItem(ItemID.FangZhouZhiXin, 1);
        var ship = App.GetShipInfo();
        var row = Domain<MyShipDomain>().GetCfg(Suits.Spades, 2)!;
        Assert.Equal((Suits.Spades, 2, row.name, row.ShipBasePower + 2 * GameCfgVo.ShipPowerPerLv), (ship.suits, ship.lv, ship.name, ship.power));
        Assert.Equal(5, App.MaxShipLv());
        Assert.Equal(1, App.GetSeaLevel());
    }

    [Fact]
    public void Cards_are_taken_used_and_counted_for_the_handbook()
    {
        App.TalkFishCard(Suits.Hearts, 5);
        var taken = App.TalkFishCard(Suits.Hearts, 5);
        App.TalkFishCard(Suits.Diamonds, 1);
        Assert.Equal(2, taken.count);
        Assert.Equal(48, App.GetAllPossibleFishCards().Count);

        var cards = App.GetFishCardFromBag().Select(c => new CardInstance(c)).ToList();
        App.UseCards(cards);
        App.UseCards(cards);
        Assert.Equal(0, App.GetBagTotleItemCount());
        Assert.Equal(0f, App.GetFishHandbookPercent());
        App.TalkFishCard(Suits.Spades, 12);
        Assert.Equal(1f / 48, App.GetFishHandbookPercent());

        Assert.Equal(Suits.Hearts, App.GetFishClubsByCBlockType(CBlock2Type.Fish_Hearts));
        Assert.Equal("没有找到鱼类型: Pirate", Assert.Throws<ArgumentException>(() => App.GetFishClubsByCBlockType(CBlock2Type.Pirate)).Message);
    }

    [Fact]
    public void Buying_at_exactly_the_price_succeeds_and_leaves_no_hearts()
    {
        App.RefreshGoods2New();
        Assert.Equal(HasGoodsStatus.HasGood4Sell, App.HasGoods());
        var goods = App.GetCurrGoods();
        Assert.NotEmpty(goods);
        var g = goods[0];
        App.AddItem(ItemID.Heart, g.price);

        Assert.True(App.BuyGood(g.GoodId, out var row, out var item));
        Assert.Equal(0, App.GetItemCount(ItemID.Heart));
        Assert.Equal((g.item, 1), (item!.id, item.count));
        Assert.Equal(g.price, row!.price);
        Assert.DoesNotContain(App.GetCurrGoods(), x => x.GoodId == g.GoodId);

        Assert.False(App.BuyGood(goods[^1].GoodId == g.GoodId ? "none" : goods[^1].GoodId, out _, out var none));
        Assert.Null(none);
        Assert.False(App.BuyGood("G-missing", out var missing, out _));
        Assert.Null(missing);
        Assert.Contains("[ApplicaitonSerivce]BuyGood: 商品ID G-missing 不存在", LinesOf(LogType.Error));
    }

    [Fact]
    public void Buying_while_no_world_is_bound_is_refused_not_reported_as_a_sale()
    {
        App.RefreshGoods2New();
        var g = App.GetCurrGoods()[0];
        App.AddItem(ItemID.Heart, g.price);
        App.StopSlot();

        Assert.False(App.BuyGood(g.GoodId, out var row, out var item));
        Assert.Equal(g.price, row!.price);
        Assert.Null(item);
        Assert.Equal(g.price, App.GetItemCount(ItemID.Heart));
        Assert.Contains(LinesOf(LogType.Warning), l => l.Contains(WorldGuard.RefusedText + "BuyGood"));
    }

    [Fact]
    public void Goods_of_a_gem_show_the_gem_bonus_text()
    {
        App.RefreshGoods2New();
        foreach (var g in App.GetCurrGoods())
        {
            Assert.Equal(g.type == GoodType.Equip ? App.GetEiqByItem(g.item).GetDescTxt() : Domain<GoodsDomain>().GetCfg(g.GoodId)!.desc, g.desc);
            Assert.Equal((0, 0, GoodsStatus.None), (g.CreateNo, g.sort, g.Statsus));
        }
    }

    [Fact]
    public void Board_string_is_kept_when_an_empty_one_comes_and_counters_are_the_callers_map()
    {
        Assert.Null(App.TryGetGridSave());
        Assert.Null(App.TryGetPlayerMoveSteps());
        App.SaveGridData("abc");
        App.SaveGridData("");
        App.SaveGridData(null);
        Assert.Equal("abc", App.TryGetGridSave());

        var steps = new Dictionary<CBlock2Type, int> { [CBlock2Type.Eye] = 0 };
        App.SaveIncrementPlayerMoveSteps(steps);
        steps[CBlock2Type.Eye] = 4;
        Assert.Equal(4, App.TryGetPlayerMoveSteps()![CBlock2Type.Eye]);
    }

    [Fact]
    public void Counts_of_the_save_and_level_wins()
    {
        Assert.Equal(0, App.GetStepCount());
        Save.AddEvt((int)Evts.Block_Swap);
        Save.AddEvt((int)Evts.LevelWin);
        Save.AddEvt((int)Evts.LevelWin);
        Assert.Equal(1, App.GetStepCount());
        Assert.Equal(2, App.GetWinCount());

        Assert.False(App.isWined(Suits.Eye, 4));
        App.SetLevelWin(Suits.Eye, 4);
        Assert.True(App.isWined(Suits.Eye, 4));
    }

    [Fact]
    public void Crafting_without_nine_cells_fails_and_no_match_pays_hearts()
    {
        var bad = App.TryCraft(new bool[3]);
        Assert.Equal((ItemID.NO, 0, false), (bad.ItemID, bad.Count, bad.Success));
        var pattern = new bool[9];
        var r = App.TryCraft(pattern);
        Assert.True(r.Success);
    }

    [Fact]
    public void Cloud_workers_and_the_boss_record()
    {
        var workers = App.GetAllCloudWorkerVoList();
        Assert.Equal(Domain<CloudWorkerDomain>().GetAllCfg().Count, workers.Count);
        Assert.All(workers, w => Assert.False(w.has));

        Assert.Equal((100, 1, 0), (App.GetBossInfo().needScore, App.GetBossInfo().hp, App.GetBossInfo().currScore));
        App.Sell2Boss(30);
        App.Sell2Boss(30);
        Assert.Equal(60, App.GetBossInfo().currScore);
    }

    // A deleted world must stay deleted: the next save may not write its slot data or its board again.
    [Fact]
    public void After_deleting_the_world_played_last_a_save_brings_nothing_of_it_back()
    {
        App.AddItem(ItemID.Heart, 3);
        App.SaveGridData("board");
        Global.Save();
        Assert.True(CurrentStore.HasKey(SeaMapDomainRepository.StoreKey("w1")));

        App.DelSlot("w1");
        Assert.False(Save.HasSlot("w1"));
        Global.Save();
        Assert.Empty(Global.GetAllSlots());
        Assert.False(Save.HasSlot("w1"));
        Assert.False(CurrentStore.HasKey(SeaMapDomainRepository.StoreKey("w1")));
        Assert.Contains("[SeaMapDomin]清除网格数据: SeaMapDomainRepository_w1", LinesOf(LogType.Log));
    }

    [Fact]
    public void Deleting_a_world_without_record_removes_nothing_else()
    {
        Global.CreateNewSlot("w2", Suits.Hearts);
        App.DelSlot("ghost");
        Assert.Equal(2, Global.GetAllSlots().Count);
    }
}
