/*
 * Tests the account-wide service: gold and the piggy bank, first-run mark, crew experience and
 * skills, and above all the save routine. Unlike a running game, the constructor starts no world,
 * so tests that need one create and start s1 themselves. Global.Save works in a fixed order: the
 * world summary, the board, the domains, then the durable write. A failure in the summary or board
 * is logged and the later steps still run, which the tests check by reading the store, the slot
 * text and the log.
 */
using Engine.Logging;
using Game;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Global;

public class GlobalSerivceTests : WorldDataTestBase
{
    private readonly GameServices _services;

    public GlobalSerivceTests()
    {
        _services = Own(new GameServices(Store));
    }

    private ChuXuDomain Piggy => _services.Domain<ChuXuDomain>();

    [Fact]
    public void Gold_feeds_the_piggy_bank_only_when_granted_with_chuxu()
    {
        Piggy.GetInfo();
        // Bag: 100 + 100 - 100 + 7 = 107. Bank: 100 + 7 = 107, because the grant without the flag
        // skips it and spending does not drain it. The totals agree although they come from
        // different sums.
        _services.Global.AddItem(ItemID.Gold, 100, true);
        _services.Global.AddItem(ItemID.Gold, 100, false);
        _services.Global.AddItem(ItemID.Gold, -100, true);
        _services.Global.AddItem(new List<ItemVo> { new(ItemID.Gold, 7), new(ItemID.Power, 2) });

        Assert.Equal(107, _services.Global.GetItemCount(ItemID.Gold));
        Assert.Equal(2, _services.Global.GetItemCount(ItemID.Power));
        Assert.Equal(107, Piggy.GetInfo().currG);
    }

    /// <summary>
    /// Spending 50 from 30 removes the entry instead of leaving -20, and spending from nothing
    /// creates none. From 80, an entry of 30 remains.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(30, false)]
    [InlineData(80, true)]
    public void Spending_gold_lowers_or_removes_the_bag_entry(int had, bool remains)
    {
        // With nothing to start from, the grant is skipped so that the bag has no gold entry at
        // all.
        if (had > 0) _services.Global.AddItem(ItemID.Gold, had, false);
        _services.Global.AddItem(ItemID.Gold, -50, false);
        Assert.Equal(remains, Save.HasItem(ItemID.Gold));
        Assert.Equal(remains ? had - 50 : 0, _services.Global.GetItemCount(ItemID.Gold));
    }

    [Fact]
    public void Before_login_the_list_grant_and_the_count_do_nothing_and_save_returns()
    {
        // Stands for the state before login. The list grant, the count and Save tolerate it
        // quietly, but granting a single item throws, so callers of that overload must have a
        // loaded save.
        PlayerData.curr = null;
        _services.Global.AddItem(new List<ItemVo> { new(ItemID.Gold, 7) });
        Assert.Equal(0, _services.Global.GetItemCount(ItemID.Gold));
        _services.Global.Save();
        Assert.Throws<InvalidOperationException>(() => _services.Global.AddItem(ItemID.Gold, 1, true));
    }

    [Fact]
    public void First_run_holds_until_the_old_player_mark_and_the_mark_is_written()
    {
        Assert.True(_services.Global.isFirstRun());
        _services.Global.SetOldPlayer();
        // The mark is an item, so setting it twice counts 2 rather than staying at 1.
        _services.Global.SetOldPlayer();
        Assert.False(_services.Global.isFirstRun());
        Assert.Equal(2, _services.Global.GetItemCount(ItemID.OldPlayer));
        // The test never calls Save, so SetOldPlayer has to write the save durably by itself.
        Assert.Contains(Store.Durable.Values, v => v is string s && s.Contains("\"6666666\":2"));
    }

    [Fact]
    public void Save_without_a_world_writes_the_domains_and_the_save_but_no_summary_or_board()
    {
        _services.Board.Text = "board";
        // The world is created but never started, so there is no current world to summarise. Play
        // time and handbook stay 0, and the board text offered above is not stored for s1.
        _services.Global.CreateNewSlot("s1", Suits.Clubs);
        _services.Global.Save();
        var slot = Assert.Single(_services.Global.GetAllSlots());
        Assert.Equal(0, slot.playTimeLen);
        Assert.Equal(0f, slot.handbookPercent);
        Assert.Null(SlotText("s1", SeaMapDomainRepository.DB_KEY));
        Assert.Contains("GameSlotRepository", (string)Store.Durable.Values.First(v => v is string s && s.Contains("slotDb")));
    }

    [Fact]
    public void Save_of_a_world_without_ship_records_a_diamonds_ship_and_two_saves_add_up_play_time()
    {
        _services.Global.CreateNewSlot("s1", Suits.Hearts);
        _services.App.StartSlot("s1", GameMode.Normal);
        // Two half seconds must add up to exactly one. Each save therefore has to restart the time
        // stamp; measuring both from the original start would give 0.5 + 1.0 = 1.5 seconds.
        Clock.UtcNow = Clock.UtcNow.AddSeconds(0.5);
        _services.Global.Save();
        Clock.UtcNow = Clock.UtcNow.AddSeconds(0.5);
        _services.Global.Save();

        var slot = Assert.Single(_services.Global.GetAllSlots());
        // No ship type was ever chosen, and the Hearts given at creation are not used for it:
        // saving records Diamonds at level 1.
        Assert.Equal(Suits.Diamonds, slot.shipType);
        Assert.Equal(1, slot.shipLv);
        Assert.Equal(TimeSpan.TicksPerSecond, slot.playTimeLen);
        Assert.Equal(Suits.Diamonds, _services.App.GetShipInfo().suits);
        Assert.Contains("[GlobalSerivce]保存存档:s1", LinesOf(LogType.Log));
    }

    // A world whose record went away while it was current must not keep the rest of the game from being saved.
    [Fact]
    public void A_failing_summary_is_logged_and_the_board_domains_and_save_are_still_written()
    {
        _services.Global.CreateNewSlot("s1", Suits.Hearts);
        _services.App.StartSlot("s1", GameMode.Normal);
        // Deletes the record straight through the domain, without stopping the world, so s1 is
        // still current when the summary looks for its record and fails.
        _services.Domain<GameSlotDomain>().DelSlot("s1");
        _services.App.AddItem(ItemID.Heart, 9);
        _services.Board.Text = "board-9";
        _services.Global.Save();

        Assert.Contains(LinesOf(LogType.Error), l => l.Contains(GlobalSerivce.SaveStepFailedText) && l.Contains("存档ID找不到=s1"));
        // The steps after the failed summary still ran: the board reached the store, the nine
        // hearts reached the slot text, and the save became durable.
        Assert.Contains("board-9", _services.CurrentStore.GetString(SeaMapDomainRepository.StoreKey("s1")));
        Assert.Contains("\"count\":9", SlotText("s1", ResDomainRepository.DB_KEY));
        Assert.Contains(Store.Durable.Values, v => v is string s && s.Contains("ResDomainRepository"));
    }

    [Fact]
    public void A_failing_board_is_logged_and_the_save_goes_on()
    {
        // The board is asked even though no world is running here, so its exception reaches Save,
        // which logs it and still writes the gold.
        _services.Board.Answer = () => throw new InvalidOperationException("board broke");
        _services.Global.AddItem(ItemID.Gold, 3, false);
        _services.Global.Save();
        Assert.Contains(LinesOf(LogType.Error), l => l.Contains("board broke"));
        Assert.Contains(Store.Durable.Values, v => v is string s && s.Contains("\"bag\":{\"1\":3"));
    }

    [Fact]
    public void Update_slot_info_of_an_unknown_world_names_it()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => _services.Global.UpdateSlotInfo("nope", 0.5f, Suits.Clubs, 2, 0));
        Assert.Equal("存档ID找不到=nope", e.Message);
    }

    [Fact]
    public void Crew_info_counts_skill_points_of_its_group_and_clearing_frees_them()
    {
        _services.Global.AddExp2People(PeopleType.You, 100);
        // True reports that the experience raised the level. The total of skill points then equals
        // the level reached.
        Assert.True(_services.Global.AddExp2People(PeopleType.You, 1000));
        var info = _services.Global.GetPeopleInfo(PeopleType.You);
        Assert.Equal(UpdateType.Fishing, info.updateType);
        Assert.True(info.lv >= 3);
        Assert.Equal("船长", info.name);
        Assert.Equal(info.lv, info.totleSkillPoint);

        _services.Global.UpateSkill(ItemID.DamageAllFish);
        // The second upgrade of the same skill returns its new level, 2.
        Assert.Equal(2, _services.Global.UpateSkill(ItemID.DamageAllFish));
        _services.Global.UpateSkill(ItemID.UpdateAddPower);
        // The 2 deducted matches the two levels of DamageAllFish; the one level of UpdateAddPower
        // is not added, although Sea is the type passed in.
        Assert.Equal(info.lv - 2, _services.Global.GetSurplusSkillPoint(PeopleType.You, UpdateType.Sea));
        Assert.Equal(2, _services.Global.GetUpdateList(UpdateType.Fishing).Single(u => u.itemId == ItemID.DamageAllFish).level);

        // Clearing resets the skills of the captain's own group, Fishing, so those points are free
        // again. The Sea upgrade keeps its level 1.
        _services.Global.ClearSkillPoint(PeopleType.You);
        Assert.Equal(info.lv, _services.Global.GetSurplusSkillPoint(PeopleType.You, UpdateType.Fishing));
        Assert.Equal(1, _services.Global.GetUpdateList(UpdateType.Sea).Single(u => u.itemId == ItemID.UpdateAddPower).level);
        Assert.Contains(LinesOf(LogType.Log), l => l.StartsWith("[GlobalSerivce]You 升级了！当前等级："));
        // The value 7 has no update group, so the lookup throws instead of falling back to a
        // default one.
        Assert.Equal("未知的PeopleType: 7", Assert.Throws<ArgumentException>(() => _services.Global.GetUpdateTypeByPeopleType((PeopleType)7)).Message);
    }

    [Fact]
    public void Item_info_comes_from_the_item_table()
    {
        var info = _services.Global.GetItemInfoTO(ItemID.Gold);
        Assert.Equal(ItemID.Gold, info.id);
        Assert.False(string.IsNullOrEmpty(info.name));
    }
    /// <summary>Registered after every other domain, it notes what the save routine had done when domains were saved.</summary>
    private sealed class SaveProbe : IDomain
    {
        /// <summary>
        /// Left null, the probe takes part in saving without doing anything.
        /// </summary>
        public Action? OnSave;
        public override void LoadCfg() { }
        public override void Save() => OnSave?.Invoke();
    }

    [Fact]
    public void Save_runs_the_summary_the_board_the_domains_then_the_durable_write_in_that_order()
    {
        _services.Global.CreateNewSlot("s1", Suits.Hearts);
        _services.App.StartSlot("s1", GameMode.Normal);
        Clock.UtcNow = Clock.UtcNow.AddSeconds(3);
        long now = Clock.UtcNow.Ticks;
        string key = SeaMapDomainRepository.StoreKey("s1");
        var steps = new List<string>();
        // Runs at the moment Save asks for the board. Seeing 3 seconds of play time and the start
        // stamp already moved to now proves that the summary came first.
        _services.Board.Answer = () =>
        {
            var slot = _services.Global.GetAllSlots().Single();
            steps.Add($"board: play time {slot.playTimeLen / TimeSpan.TicksPerSecond}s, restarted {slot.lastStartTimeUTC == now}");
            return "board-order-7";
        };
        // Made after the services are wired, so it registers last and its Save runs once the other
        // domains have saved. The registry keeps it, so no variable is needed.
        new SaveProbe
        {
            // At this point the board text is in the live store but not in its durable part, which
            // shows that the flush comes after the domains.
            OnSave = () => steps.Add("domains: board kept " + _services.CurrentStore.GetString(key).Contains("board-order-7")
                + ", durable " + (_services.CurrentStore.Durable.TryGetValue(key, out var d) && ((string)d).Contains("board-order-7"))),
        };

        _services.Global.Save();

        Assert.Equal(new[] { "board: play time 3s, restarted True", "domains: board kept True, durable False" }, steps);
        Assert.Contains("board-order-7", (string)_services.CurrentStore.Durable[key]);
    }
}
