/*
 * Checks TimerRunSerivce's repeating tasks by feeding it elapsed seconds and recording the order
 * in which callbacks run.
 */
using TavrixFrameworkV3;

namespace Framework.Tests;

public class TimerRunSerivceTests
{
    [Fact]
    public void A_due_task_runs_once_per_call_and_restarts_its_full_interval()
    {
        var timers = new TimerRunSerivce();
        var order = new List<string>();
        timers.AddTask(1f, () => order.Add("first"));
        timers.AddTask(0.5f, () => order.Add("second"));

        timers.OnUpdate(2.5f); // overshoot dropped: one run each
        Assert.Equal(new[] { "second", "first" }, order); // last added first
        // Index 0 is "first". 2.5 s would cover its interval twice, yet it ran once and has the
        // full 1 s ahead again.
        Assert.Equal(1f, timers.tasks[0].Time);

        timers.OnUpdate(0.4f);
        Assert.Equal(2, order.Count);
        // 0.4 + 0.1 reaches the 0.5 s of "second", while "first" still has 0.5 s to go, so both
        // fall due together in the next update.
        timers.OnUpdate(0.1f);
        Assert.Equal("second", order[^1]);
        timers.OnUpdate(0.5f); // both due: the later task still runs first
        Assert.Equal(new[] { "second", "first", "second", "second", "first" }, order);

        timers.StopAndClear();
        timers.OnUpdate(10f);
        Assert.Equal(5, order.Count);
    }
}
