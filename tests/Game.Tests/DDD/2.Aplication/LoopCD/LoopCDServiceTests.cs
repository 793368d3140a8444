/*
 * Covers named cooldown timers that gather claimable units as time passes, are stored as one JSON
 * map and are made durable on change. The tests never wait: Pass moves the test clock, and status
 * is worked out from the ticks since a timer's last trigger. Creating, claiming and resetting
 * change a timer, while reading its status does not. The service needs no world or wired domains,
 * so a plain instance is enough, and a second one that loads the same store stands in for a
 * restart.
 */
using System.Text.Json;
using Engine.Logging;
using Engine.Storage;
using Game;

namespace Game.Tests.DDD.LoopCD;

public class LoopCDServiceTests : WorldDataTestBase
{
    private const string Gift = "UICtrl_MainMenu";
    private readonly LoopCDService _cd = new();

    /// <summary>
    /// Works in ticks so that fractions stay exact: 99.9 and 0.1 seconds add up to 1,000,000,000
    /// ticks, precisely a 100 second interval.
    /// </summary>
    private void Pass(double seconds) => Clock.UtcNow = Clock.UtcNow.AddTicks((long)(seconds * TimeSpan.TicksPerSecond));

    /// <summary>
    /// The marker tells a key that was never written from an empty map, which is stored as "{}".
    /// </summary>
    private string Stored => Store.GetString(LoopCDService.SAVE_KEY, "<none>");

    [Fact]
    public void Stored_form_is_the_map_of_timers_with_six_fields_in_order_and_is_durable_at_once()
    {
        Assert.Equal("<none>", Stored);
        _cd.CreateOrUpdateServer(Gift, 1800, -1, true);

        // Passing true makes the timer ready at once by setting its last trigger one interval
        // back: 1800 s at 10,000,000 ticks each is 18,000,000,000.
        long last = Clock.UtcNow.Ticks - 18_000_000_000L;
        string expected = "{\"UICtrl_MainMenu\":{\"serverId\":\"UICtrl_MainMenu\",\"intervalTicks\":18000000000,"
            + "\"lastTriggerTime\":" + last + ",\"isEnabled\":true,\"maxAccumulation\":-1,\"currentAccumulation\":0}}";
        Assert.Equal(expected, Stored);
        Assert.Equal(expected, Store.Durable[LoopCDService.SAVE_KEY]);

        _cd.RemoveServer(Gift);
        Assert.Equal("{}", Stored);
    }

    [Fact]
    public void Timers_survive_a_restart_and_damaged_text_forgets_them_with_an_error()
    {
        _cd.CreateOrUpdateServer("a", 60, -1, false);
        _cd.CreateOrUpdateServer("b", 30, -1, true);

        var reloaded = new LoopCDService();
        reloaded.LoadData();
        Assert.Same(reloaded, LoopCDService.Instance);
        Assert.Equal(new[] { "a", "b" }, reloaded.GetAllServerIds());
        Assert.Equal(600_000_000L, reloaded.serverDataDict["a"].intervalTicks);

        // Text cut off in the middle. Loading must drop the timers held in memory and log an error
        // rather than throw or keep old ones.
        Store.SetString(LoopCDService.SAVE_KEY, "{\"a\":");
        reloaded.LoadData();
        Assert.Empty(reloaded.GetAllServerIds());
        Assert.Contains(LinesOf(LogType.Error), l => l.StartsWith("LoopCDService.LoadData 解析失败: "));
    }

    [Fact]
    public void Gift_timer_shows_ok_then_minutes_then_seconds_then_ok_after_a_claim()
    {
        _cd.CreateOrUpdateServer(Gift, 1800, -1, true);
        Assert.Equal("OK", _cd.GetFormattedRemainingTime(Gift));

        // Resetting starts a full interval from now, as a claim would.
        _cd.ResetServer(Gift);
        Assert.Equal("30分钟", _cd.GetFormattedRemainingTime(Gift));
        // Minutes are rounded down, so 1799 seconds left already read as 29 minutes.
        Pass(1);
        Assert.Equal("29分钟", _cd.GetFormattedRemainingTime(Gift));
        // Leaves exactly 60 seconds, the last moment shown in minutes; one second later the text
        // switches to seconds.
        Pass(1800 - 1 - 60);
        Assert.Equal("1分钟", _cd.GetFormattedRemainingTime(Gift));
        Pass(1);
        Assert.Equal("59秒", _cd.GetFormattedRemainingTime(Gift));
        Pass(58);
        Assert.Equal("1秒", _cd.GetFormattedRemainingTime(Gift));
        var before = _cd.GetServerStatus(Gift);
        Assert.False(before.canTrigger);
        Assert.Equal(TimeSpan.TicksPerSecond, before.remainingTicks);
        Assert.Equal(TimeSpan.FromSeconds(1), before.remainingTime);
        Pass(1);
        var at = _cd.GetServerStatus(Gift);
        Assert.True(at.canTrigger);
        Assert.Equal(1, at.availableCount);
        Assert.Equal(0, at.remainingTicks);
        // Once a unit is ready, the next trigger time is now, not the end of the following
        // interval.
        Assert.Equal(Clock.UtcNow.Ticks, at.nextTriggerTime);
        Assert.Equal("OK", _cd.GetFormattedRemainingTime(Gift));
    }

    [Fact]
    public void Timer_started_later_is_not_ready_until_a_full_interval_and_a_second_create_keeps_the_interval()
    {
        _cd.CreateOrUpdateServer("t", 100, -1, false);
        // The name already exists, so this call returns the existing timer and ignores the new
        // interval, cap and ready flag.
        var again = _cd.CreateOrUpdateServer("t", 5, 3, true);
        Assert.Equal(1_000_000_000L, again.intervalTicks);
        Assert.Equal(-1, again.maxAccumulation);

        Pass(99.9);
        Assert.False(_cd.GetServerStatus("t").canTrigger);
        Pass(0.1);
        Assert.True(_cd.GetServerStatus("t").canTrigger);
    }

    [Fact]
    public void Disabled_timer_reports_its_full_interval_whatever_time_passed()
    {
        _cd.CreateOrUpdateServer("t", 100, -1, false);
        _cd.SetServerEnabled("t", false);
        // Ten intervals pass, but a disabled timer gathers no units and reports its whole interval
        // as remaining.
        Pass(1000);
        var s = _cd.GetServerStatus("t");
        Assert.False(s.canTrigger);
        Assert.Equal(0, s.availableCount);
        Assert.Equal(1_000_000_000L, s.remainingTicks);
        Assert.Contains("\"isEnabled\":false", Stored);
    }

    // A claim must move the timer on: otherwise a timer with three ready units pays every claim forever.
    [Theory]
    [InlineData(-1, 3, 3)]
    [InlineData(2, 3, 2)]
    public void Each_trigger_takes_one_unit_and_no_unit_is_paid_twice(int max, int intervalsPassed, int paid)
    {
        _cd.CreateOrUpdateServer("t", 10, max, false);
        // Three intervals plus 4 seconds. Without a cap (-1) three claims are paid; a cap of 2
        // pays only two.
        Pass(10 * intervalsPassed + 4);

        int claims = 0;
        while (_cd.TryTriggerServer("t")) claims++;
        Assert.Equal(paid, claims);
        Assert.False(_cd.GetServerStatus("t").canTrigger);
        // A full 10 seconds remain after the last claim, not 6: the extra 4 seconds are not
        // carried over.
        Assert.Equal(10 * TimeSpan.TicksPerSecond, _cd.GetServerStatus("t").remainingTicks);

        Pass(10);
        Assert.True(_cd.TryTriggerServer("t"));
        Assert.False(_cd.TryTriggerServer("t"));
    }

    [Fact]
    public void Status_reads_do_not_pile_up_units()
    {
        _cd.CreateOrUpdateServer("t", 10, 5, false);
        Pass(25);
        // 25 seconds hold two whole intervals. Repeated reads must keep answering 2, so a read may
        // not add to the stored count.
        for (int i = 0; i < 4; i++) Assert.Equal(2, _cd.GetServerStatus("t").availableCount);
    }

    [Fact]
    public void Bad_names_fail_with_their_messages_and_unknown_names_are_ignored_where_allowed()
    {
        Assert.Equal("服务器ID不能为空", Assert.Throws<ArgumentException>(() => _cd.CreateOrUpdateServer("", 1, -1, true)).Message);
        Assert.Equal("服务器ID不能为空", Assert.Throws<ArgumentException>(() => _cd.CreateOrUpdateServer(null!, 1, -1, true)).Message);
        Assert.Equal("not server id = x", Assert.Throws<KeyNotFoundException>(() => _cd.GetServerStatus("x")).Message);
        Assert.Throws<KeyNotFoundException>(() => _cd.GetFormattedRemainingTime("x"));
        // Reset, enable and remove ignore an unknown name, whereas the status calls above throw.
        // The check below also shows that none of them created the timer.
        _cd.ResetServer("x");
        _cd.SetServerEnabled("x", true);
        _cd.RemoveServer("x");
        Assert.False(_cd.HasServer("x"));
        Assert.Equal("服务器 x 不存在", _cd.GetServerDebugInfo("x"));
    }

    [Fact]
    public void Debug_info_lists_the_timer()
    {
        _cd.CreateOrUpdateServer("t", 1800, -1, false);
        Pass(60);
        // 1800 - 60 = 1740 seconds remain, shown as 29 minutes.
        var next = Clock.UtcNow.AddSeconds(1740);
        Assert.Equal(
            "服务器: t\n间隔: 1800秒\n启用: True\n最大累积: 无限制\n当前可用: 0\n可触发: False\n剩余时间: 29分钟\n下次触发: "
            + next.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture),
            _cd.GetServerDebugInfo("t"));
    }

    [Fact]
    public void Force_save_writes_the_timers_and_the_player_save()
    {
        _cd.CreateOrUpdateServer("t", 1, -1, true);
        // Overwrites the stored text behind the service's back, so the timer can only reappear if
        // ForceSave writes it again from memory.
        Store.SetString(LoopCDService.SAVE_KEY, "{}");
        Save.AddItem(TavrixFrameworkV3.ItemID.Gold, 7);
        _cd.ForceSave();
        Assert.Contains("\"t\"", (string)Store.Durable[LoopCDService.SAVE_KEY]);
        Assert.Contains(Store.Durable.Values, v => v is string s && s.Contains("\"bag\":{\"1\":7"));
    }
}
