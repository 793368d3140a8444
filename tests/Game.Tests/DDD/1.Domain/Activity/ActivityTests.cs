/*
 * Exercises ActiviyService together with its four domains: piggy bank, offline reward, efficiency
 * buff and ad counter. Time moves only when a test changes Clock, so durations are exact to the
 * second and can be checked right at their limits. Expected amounts follow from the GameCfgVo
 * defaults, and stored state is checked through Save or through a second domain that reads it
 * back.
 */
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

/// <summary>The piggy bank, offline reward, efficiency buff and ad counter on the manual clock.</summary>
public class ActivityTests : WorldDataTestBase
{
    private readonly ActiviyService _service;

    public ActivityTests()
    {
        _service = new ActiviyService
        {
            adCounter = new AdCounterDomain(),
            efficiencyDomain = new EfficiencyDomain(),
            offlineRewardDomain = new OfflineRewardDomain(),
            chuXuDomain = new ChuXuDomain(),
        };
        // Has to follow the creation of the domains, since the tests rely on their repositories
        // and records being ready.
        IDomain.InitAll();
    }

    [Fact]
    public void Piggy_bank_stores_nothing_until_first_asked_then_fills_up_to_its_capacity()
    {
        // AddGold returns the amount accepted. Before ChuXu_GetInfo has created the record there
        // is nothing to add to, so it returns 0 and creates none itself.
        Assert.Equal(0, _service.chuXuDomain.AddGold(300));
        Assert.Null(_service.chuXuDomain.repository!.TryGetFirstEntity());

        var info = _service.ChuXu_GetInfo();
        Assert.Equal((1, 0, 1500, 2), (info.lv, info.currG, info.maxG, info.GperLv));

        Assert.Equal(1400, _service.chuXuDomain.AddGold(1400));
        // Only 1500 - 1400 = 100 of the 500 fits; the rest is not stored.
        Assert.Equal(100, _service.chuXuDomain.AddGold(500));
        Assert.Contains("储蓄罐添加金币: 100, 当前: 1500/1500", LinesOf(LogType.Log));
        Assert.Equal(0, _service.chuXuDomain.AddGold(10));
        Assert.Contains("储蓄罐添加金币: 0, 当前: 1500/1500", LinesOf(LogType.Log));
        Assert.Equal(1500, _service.ChuXu_GetInfo().currG);

        _service.ChuXu_Clear();
        Assert.Equal(0, _service.ChuXu_GetInfo().currG);
    }

    [Fact]
    public void Piggy_bank_levels_raise_the_capacity_up_to_level_ten_and_keep_the_gold()
    {
        _service.ChuXu_GetInfo();
        _service.chuXuDomain.AddGold(700);
        var capacities = new List<int>();
        // Nine upgrades lead from level 1 to level 10. The capacities match 1500 * 2 * (level -
        // 1), which gives 3000 at level 2 and 27000 at level 10.
        for (int i = 0; i < 9; i++)
        {
            Assert.True(_service.chuXuDomain.UpgradeLevel());
            capacities.Add(_service.ChuXu_GetInfo().maxG);
        }
        Assert.Equal(new[] { 3000, 6000, 9000, 12000, 15000, 18000, 21000, 24000, 27000 }, capacities);
        Assert.False(_service.chuXuDomain.CanUpgrade());
        Assert.False(_service.chuXuDomain.UpgradeLevel());
        // At the top level this leaves level, capacity and gold unchanged.
        _service.ChuXu_UpdateLv();
        var info = _service.ChuXu_GetInfo();
        Assert.Equal((10, 27000, 700), (info.lv, info.maxG, info.currG));
    }

    [Fact]
    public void Piggy_bank_survives_a_save_and_reload()
    {
        // Creates the record first; without it AddGold would store nothing and there would be
        // nothing to save.
        _service.ChuXu_GetInfo();
        _service.chuXuDomain.AddGold(42);
        IDomain.SaveAll();
        var again = new ChuXuDomain();
        again.Init();
        Assert.Equal(42, again.GetInfo().currG);
    }

    /// <summary>
    /// 59 s is no whole minute, 125 s gives 2 minutes at 10 gold each, and 72000 s gives 1200
    /// minutes, whose 12000 gold is cut to 10000. The cap applies to the gold, not to the minutes.
    /// </summary>
    [Theory]
    [InlineData(59, 0, 0)]
    [InlineData(125, 2, 20)]
    [InlineData(20 * 3600, 1200, 10000)]
    public void Offline_reward_pays_per_whole_minute_up_to_the_cap(int offlineSeconds, int minutes, int gold)
    {
        _service.isInited = true;
        _service.SetOffLine();
        Clock.Advance(offlineSeconds);
        _service.SetOnline();
        // Must not count the span again after SetOnline has added it: the total below stays at
        // offlineSeconds.
        _service.CalculateOfflineRewardOnLogin();

        var info = _service.OfflineReward_GetInfo()!;
        Assert.Equal(offlineSeconds, info.accumulatedOfflineTime);
        Assert.Equal((minutes, gold, 10), (info.totleMinute, info.rewardCountG, info.GperMinute));
    }

    [Fact]
    public void Offline_time_adds_up_over_pauses_and_a_claim_restarts_it()
    {
        long start = Time();
        _service.SetOffLine();
        Clock.Advance(90);
        _service.SetOnline();
        Clock.Advance(1000); // playing: not counted
        _service.SetOffLine();
        Clock.Advance(60);
        _service.SetOnline();
        Assert.Equal(150, _service.OfflineReward_GetInfo()!.accumulatedOfflineTime);
        Assert.Equal(start, _service.OfflineReward_GetInfo()!.startItemUTC);

        // A claim clears the 150 s gathered above (90 + 60) and moves both the start and the last
        // online time to now, so the next reward begins at 0.
        _service.ClaimReward();
        var vo = _service.offlineRewardDomain.GetInfo()!;
        Assert.Equal((0L, Time(), Time()), (vo.accumulatedOfflineTime, vo.startTimeUTC, vo.lastOnlineTimeUTC));
        Assert.Equal(0, _service.OfflineReward_GetInfo()!.rewardCountG);
    }

    [Fact]
    public void A_clock_set_back_adds_no_offline_time_and_warns()
    {
        _service.SetOffLine();
        // One hour back makes the elapsed time negative; it counts as 0 instead of reducing the
        // total.
        Clock.UtcNow = Clock.UtcNow.AddHours(-1);
        _service.SetOnline();
        Assert.Equal(0, _service.OfflineReward_GetInfo()!.accumulatedOfflineTime);
        Assert.Contains("OfflineRewardDomain: 检测到异常时间，离线时间重置为0", LinesOf(LogType.Warning));
    }

    [Fact]
    public void Offline_reward_is_unknown_before_its_record_is_loaded()
    {
        // This domain is created after InitAll has run and is not initialised, so the service
        // returns null rather than an empty reward.
        var fresh = new ActiviyService { offlineRewardDomain = new OfflineRewardDomain() };
        Assert.Null(fresh.OfflineReward_GetInfo());
    }

    [Fact]
    public void Buff_is_on_for_exactly_its_length_after_each_start()
    {
        Assert.False(_service.XiaoLv_Enable());
        Assert.Equal(0, _service.XiaoLv_TryGetInfo()!.startTimeUTC);

        _service.XiaoLv_Start();
        var info = _service.XiaoLv_TryGetInfo()!;
        Assert.Equal((Time(), 600L), (info.startTimeUTC, info.TimeLength));
        // The end is exclusive: after 599 s the buff is on with 1 s left, after 600 s it is off.
        // The info object works against the current clock, so the one fetched at the start keeps
        // giving current answers, and its time left stops at 0.
        Clock.Advance(599);
        Assert.True(_service.XiaoLv_Enable());
        Assert.Equal(1f, info.GetTimeLeft());
        Clock.Advance(1);
        Assert.False(_service.XiaoLv_Enable());
        Clock.Advance(500);
        Assert.Equal(0f, info.GetTimeLeft());
        Assert.True(info.IsTiemOut());

        _service.XiaoLv_Start();
        Assert.True(_service.XiaoLv_Enable());
    }

    [Fact]
    public void Buff_is_kept_under_its_key_and_a_stored_null_becomes_a_fresh_record()
    {
        _service.XiaoLv_Start();
        Assert.Equal("{\"startTimeUTC\":" + Time() + "}", Save.db[EfficiencyDomain.DB_KEY]);

        // The text "null" is valid JSON that yields no object. LoadDB then creates a record with
        // start time 0 and writes it back at once, which the next assertions check.
        Save.db[EfficiencyDomain.DB_KEY] = "null";
        var again = new EfficiencyDomain();
        again.LoadDB();
        Assert.Equal(0, again.data!.startTimeUTC);
        Assert.Equal("{\"startTimeUTC\":0}", Save.db[EfficiencyDomain.DB_KEY]);
        Assert.False(again.isOn);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(12, 12)]
    [InlineData(30, 30)]
    [InlineData(45, 30)]
    public void Ad_counter_counts_watched_videos_up_to_its_maximum(int watched, int shown)
    {
        // Progress is the number of AD_R items held. The shown count stops at 30, so 45 items
        // still display as 30.
        Save.AddItem(ItemID.AD_R, watched);
        var info = _service.ShiGuang_GetInfo();
        Assert.Equal((shown, 30, 1000000), (info.currAdCount, info.MaxAdCount, info.rewardG));
    }

    /// <summary>
    /// The clock's time in whole Unix seconds, the unit of the stored start and online times.
    /// </summary>
    private long Time() => new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds();
}
