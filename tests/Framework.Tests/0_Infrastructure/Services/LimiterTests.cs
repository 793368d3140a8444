/*
 * Pins down three limiters on how often an action may run: a count within a sliding window, a
 * minimum interval and a cooldown around a fixed action. Time is moved by hand, through a custom
 * provider or the inherited clock, so the limits can be hit exactly. The first two admit a call at
 * exactly their limit, while the cooldown needs strictly more.
 */
using TavrixFrameworkV3;

namespace Framework.Tests;

public class LimiterTests : SaveTestBase
{
    [Fact]
    public void FrequencyLimiter_admits_two_runs_in_any_thirty_seconds()
    {
        var time = new CustomTimeProvider();
        var limiter = new FrequencyLimiter(30, 2, time);
        int ran = 0;

        Assert.True(limiter.TryExecute(() => ran++));
        time.SetTime(10);
        Assert.True(limiter.TryExecute(() => ran++));
        time.SetTime(20);
        Assert.False(limiter.TryExecute(() => ran++));
        // The oldest run, at 0 s, leaves the window at 30 s, so at 20 s the wait is 30 - 20 = 10.
        Assert.Equal(10f, limiter.GetWaitTime());
        Assert.False(limiter.CanExecute());
        Assert.Equal(0, limiter.GetRemainingExecutions());
        time.AddTime(10);                       // 30 s: the run at 0 s has just left the window
        Assert.True(limiter.TryExecute(null));
        // The null action was admitted without running anything, so the counter stays at 2.
        Assert.Equal(2, ran);
        limiter.Reset();
        Assert.Equal(2, limiter.GetRemainingExecutions());
    }

    [Fact]
    public void FrequencyLimiter_without_a_provider_counts_real_time_also_while_paused()
    {
        var limiter = new FrequencyLimiter(30, 1, null);
        Clock.TimeScale = 0;
        Assert.True(limiter.TryExecute(null));
        Advance(29.9);
        Assert.False(limiter.TryExecute(null));
        Advance(0.1);
        Assert.True(limiter.TryExecute(null));
    }

    [Fact]
    public void RateLimiter_counts_game_time_and_stands_still_at_time_scale_zero()
    {
        var limiter = new RateLimiter(0.5f);
        Assert.True(limiter.TryExecute(null));
        Advance(0.3);
        Assert.False(limiter.TryExecute(null));
        Advance(0.2);
        Assert.True(limiter.TryExecute(null));
        Clock.TimeScale = 0;
        Advance(5);
        // At scale zero the 5 s add no game time, so the interval since the last run is still
        // below 0.5.
        Assert.False(limiter.TryExecute(null));
    }

    [Fact]
    public void ColdDownService_runs_first_then_only_after_more_than_its_cooldown()
    {
        int ran = 0;
        var cd = new ColdDownService(2, () => ran++);
        Advance(1);
        cd.Try2Run();
        Advance(2);
        cd.Try2Run();                           // exactly 2 s later: not more than the cooldown
        Advance(0.5);
        // Now 2.5 s have passed since the first run; the refused try in between did not restart
        // the wait.
        cd.Try2Run();
        Assert.Equal(2, ran);
    }
}
