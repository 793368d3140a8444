/*
 * Checks the game clock that runs deferred actions once their due time is reached. The first class
 * sets the clock and calls Step by hand, which gives exact control over what is due, and collects
 * the names of the actions that ran. The second leaves the stepping to host frames to check the
 * effect of the time scale.
 */
using Engine.Hosting;
using Engine.Logging;
using Engine.Scene;
using Engine.Testing;
using Engine.Timing;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.Core;

public class WarTimerTests : EngineTest
{
    private readonly List<string> _ran = new();
    private readonly WarTimer _clock;

    public WarTimerTests() => _clock = new SceneObject("Clock").AddComponent<WarTimer>();

    /// <summary>
    /// The due time is fixed at scheduling as the current clock plus len, so the clock value set
    /// before this call matters.
    /// </summary>
    private void At(string name, float len) => _clock.DeferredExecution(len, () => _ran.Add(name));

    /// <summary>
    /// Scheduled at clock 2, A is due at 5 and B at 3. The first step reaches 3.2 and runs B alone,
    /// the second reaches 5 and runs A. C then covers the exact boundary, with both its due time
    /// and the clock at 5.5.
    /// </summary>
    [Fact]
    public void Only_due_entries_run_and_a_due_time_equal_to_the_clock_runs()
    {
        _clock.TimePassedInWar = 2f;
        At("A", 3f);
        At("B", 1f);
        _clock.TimePassedInWar = 2.9f;
        _clock.Step(0.3f);
        Assert.Equal(new[] { "B" }, _ran);
        _clock.Step(1.8f);
        Assert.Equal(new[] { "B", "A" }, _ran);
        Assert.Empty(_clock.mDeferredExecutionData);

        At("C", 0.5f);
        _clock.Step(0.5f);
        Assert.Equal("C", _ran[^1]);
    }

    /// <summary>
    /// A is due at 5 and B at 4, and one step to 5.1 passes both. A still goes first, because due
    /// times do not sort the entries.
    /// </summary>
    [Fact]
    public void Entries_due_in_one_frame_run_in_scheduling_order()
    {
        At("A", 5f);
        At("B", 4f);
        _clock.TimePassedInWar = 3.9f;
        _clock.Step(1.2f);
        Assert.Equal(new[] { "A", "B" }, _ran);
    }

    /// <summary>
    /// The new entry is due at the current clock value and joins the end of the list, so it runs
    /// after B but within the same step.
    /// </summary>
    [Fact]
    public void An_entry_scheduled_by_a_running_action_with_length_0_runs_in_the_same_frame()
    {
        _clock.DeferredExecution(1f, () =>
        {
            _ran.Add("A");
            At("late", 0f);
        });
        At("B", 1f);
        _clock.Step(1f);
        Assert.Equal(new[] { "A", "B", "late" }, _ran);
    }

    /// <summary>
    /// Neither an exception nor a null action may stop the entries behind it, and both are removed
    /// so they are not logged again on the next step.
    /// </summary>
    [Fact]
    public void A_failing_or_missing_action_is_logged_as_an_error_and_removed()
    {
        _clock.DeferredExecution(0f, () => throw new InvalidOperationException("action broke"));
        _clock.DeferredExecution(0f, null!);
        At("after", 0f);
        _clock.Step(0.1f);
        Assert.Equal(new[] { "after" }, _ran);
        Assert.Empty(_clock.mDeferredExecutionData);
        var errors = Logs.Of(LogType.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.StartsWith("[WarTimer]System.InvalidOperationException: action broke", errors[0]);
    }

    /// <summary>
    /// A is due at 100. Reset takes the clock back to 0 without moving that due time, so A has the
    /// full 100 seconds ahead of it again.
    /// </summary>
    [Fact]
    public void Reset_keeps_pending_due_times()
    {
        _clock.TimePassedInWar = 50f;
        At("A", 50f);
        _clock.Reset();
        _clock.Step(99f);
        Assert.Empty(_ran);
        _clock.Step(1f);
        Assert.Equal(new[] { "A" }, _ran);
    }

    [Fact]
    public void Instance_follows_the_component_and_the_statics_reset()
    {
        Assert.Same(_clock, WarTimer.instance);
        SceneObject.DestroyImmediate(_clock.SceneObject);
        Assert.Null(WarTimer.instance);
        new SceneObject("Clock2").AddComponent<WarTimer>();
        // Clears the static reference even though the Clock2 component still exists.
        Engine.Statics.ResetAll();
        Assert.Null(WarTimer.instance);
    }
}

public class WarTimerFrameTests : EngineTest
{
    [Fact]
    public void Clock_advances_by_scaled_frame_time_and_stands_still_at_time_scale_0()
    {
        var host = Host;
        var clock = new SceneObject("Clock").AddComponent<WarTimer>();
        var ran = 0;
        clock.DeferredExecution(1f, () => ran++);

        host.Frames(3, 0.25f);
        Assert.Equal(0.75f, clock.TimePassedInWar, 4);

        Time.TimeScale = 0f;
        host.Frames(10, 0.25f);
        Assert.Equal(0.75f, clock.TimePassedInWar, 4);
        Assert.Equal(0, ran);

        // One frame of 0.25 at double speed adds 0.5, taking the clock from 0.75 to 1.25 and past
        // the due time of 1.
        Time.TimeScale = 2f;
        host.Frame(0.25f);
        Assert.Equal(1.25f, clock.TimePassedInWar, 4);
        Assert.Equal(1, ran);
    }
}
