/*
 * Checks the life of a timed activity: start, time window, finish, reset and storage in the
 * player's save. PlayerData.Load must come before the service is used, and the first test shows
 * the failure without it. Time comes from the test clock, which moves only when a test calls
 * Advance.
 */
using Engine.Logging;
using TavrixFrameworkV3;

namespace Framework.Tests;

public class TimeLimitedActivityServiceTests : SaveTestBase
{
    /// <summary>
    /// Read anew on every use, so a test never holds an instance from before a load.
    /// </summary>
    private TimeLimitedActivityService Service => TimeLimitedActivityService.Instance;

    [Fact]
    public void Without_a_save_the_service_cannot_load()
    {
        var e = Assert.Throws<Exception>(() => TimeLimitedActivityService.LoadData());
        Assert.Equal("PlayerData.curr is null, please initialize PlayerData first.", e.Message);
    }

    [Fact]
    public void An_activity_is_in_time_from_its_start_second_up_to_but_not_at_its_end()
    {
        PlayerData.Load(User);
        var start = Clock.UnixSeconds;
        Service.StartActivity("spring", 60);
        // The window is half open: with 60 seconds, start + 59 is inside and start + 60 is already
        // outside.
        Assert.True(Service.IsInActivityTime("spring"));
        Assert.True(Service.IsInActivityTime("spring", start + 59));
        Assert.False(Service.IsInActivityTime("spring", start + 60));
        Assert.False(Service.IsInActivityTime("spring", start - 1));
        Assert.Equal(60, Service.GetRemainingTime("spring"));

        Advance(59.5);
        // Half a second is left and still reads as 1, so 0 appears only when the activity is
        // really over.
        Assert.Equal(1, Service.GetRemainingTime("spring"));
        Advance(0.5);
        Assert.Equal(0, Service.GetRemainingTime("spring"));
        Assert.False(Service.IsInActivityTime("unknown"));
    }

    [Fact]
    public void A_finished_activity_is_never_in_time_until_its_mark_is_reset()
    {
        PlayerData.Load(User);
        Service.StartActivity("spring", 600);
        Assert.True(Service.FinishActivity("spring"));
        Assert.True(Service.IsActivityFinished("spring"));
        Assert.False(Service.IsInActivityTime("spring"));
        Assert.Equal(0, Service.GetRemainingTime("spring"));
        // Reset clears the finish mark and keeps start and duration: the activity is in time again
        // without another StartActivity.
        Assert.True(Service.ResetActivityFinishState("spring"));
        Assert.True(Service.IsInActivityTime("spring"));
    }

    [Fact]
    public void Activities_survive_a_restart_in_the_save()
    {
        PlayerData.Load(User);
        var start = Clock.UnixSeconds;
        Service.StartActivity("spring", 60);
        Service.FinishActivity("spring");
        // No save call is made, so StartActivity and FinishActivity themselves must write to the
        // db. The exact text pins the field names and their order.
        Assert.Equal("{\"spring\":{\"StartTimeUtc\":" + start + ",\"DurationInSeconds\":60,\"isFinish\":true}}",
            PlayerData.curr!.db[TimeLimitedActivityService.SAVE_KEY]);

        Restart();
        // LoadData needs a loaded save, and Restart has to provide it, since PlayerData.Load isn't
        // called again.
        var reread = TimeLimitedActivityService.LoadData();
        Assert.True(reread.HasActivity("spring"));
        Assert.True(reread.IsActivityFinished("spring"));
        Assert.Equal(start, reread.activities["spring"].StartTimeUtc);
    }

    [Fact]
    public void Bad_names_and_durations_are_refused_with_their_log_lines()
    {
        PlayerData.Load(User);
        Service.StartActivity("", 60);
        Service.StartActivity("x", 0);
        Assert.False(Service.HasActivity("x"));
        Assert.False(Service.FinishActivity("nope"));
        Assert.False(Service.ResetActivityFinishState("nope"));
        // A refused start logs an error, while finishing or resetting an unknown activity returns
        // false and logs a warning. None of them throws.
        Assert.Equal(new[] { "活动名称不能为空", "活动持续时间必须大于0" }, Logs.Of(LogType.Error));
        Assert.Equal(new[] { "活动 'nope' 不存在，无法标记为完成", "活动 'nope' 不存在，无法重置完成状态" }, Logs.Of(LogType.Warning));
    }
}
