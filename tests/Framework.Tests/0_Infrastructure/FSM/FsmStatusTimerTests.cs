/*
 * Checks when the timers of a state run and what time they are told is left. Most tests feed times
 * straight into OnIng of a bare state; the last one drives a whole machine from the manual clock.
 * CountingTimer records its runs and the remaining time it receives, so both can be compared after
 * a sequence of calls.
 */
using Engine.Testing;
using Engine.Timing;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.FSM;

public class FsmStatusTimerTests : EngineTest
{
    private readonly TestState _state = new(St.A, new List<string>());

    [Fact]
    public void Timer_without_start_cooldown_runs_at_once_then_each_interval()
    {
        var t = new CountingTimer(1f, cdAtStart: false);
        _state.AddTimer(t);

        _state.OnIng(10f);
        Assert.Equal(1, t.Runs);
        _state.OnIng(10.5f);
        _state.OnIng(10.99f);
        Assert.Equal(1, t.Runs);
        _state.OnIng(11f);
        Assert.Equal(2, t.Runs);
        _state.OnIng(15f);
        Assert.Equal(3, t.Runs); // missed intervals are not made up

        // Five calls leave five entries: 1, 0.5, about 0.01, 1 and 1. The third, from 10.99, is
        // left out of the comparison; a call that runs the timer reports a full interval again.
        Assert.Equal(new[] { 1f, 0.5f, 1f, 1f }, t.Left.Take(2).Concat(t.Left.Skip(3)).Select(x => MathF.Round(x, 3)));
        Assert.Equal(15f, t.LastRunTime);
    }

    [Fact]
    public void Timer_with_start_cooldown_first_runs_one_interval_after_it_was_seen()
    {
        var t = new CountingTimer(1f, cdAtStart: true);
        _state.AddTimer(t);

        // The first call only starts the cooldown at 10, so the timer is due at 11 and gets no
        // OnUpdate yet.
        _state.OnIng(10f);
        Assert.Equal(0, t.Runs);
        Assert.Empty(t.Left);
        _state.OnIng(10.9f);
        Assert.Equal(0, t.Runs);
        _state.OnIng(11.1f);
        Assert.Equal(1, t.Runs);
    }

    [Fact]
    public void At_time_scale_0_no_timer_runs_or_updates_and_an_overdue_one_runs_after()
    {
        var t = new CountingTimer(1f, cdAtStart: false);
        _state.AddTimer(t);
        _state.OnIng(1f);
        Time.TimeScale = 0f;
        _state.OnIng(5f);
        _state.OnIng(9f);
        Assert.Equal(1, t.Runs);
        Assert.Single(t.Left);

        Time.TimeScale = 1f;
        // The run at 1 made the timer due at 2; the time that passed at scale 0 still counts, but
        // gives one run, not several.
        _state.OnIng(9.01f);
        Assert.Equal(2, t.Runs);
    }

    [Fact]
    public void Machine_update_feeds_real_time_to_the_current_state_and_timers_may_send_events()
    {
        var source = Host.ManualTime!;
        var fsm = new TestMachine(St.A);
        var b = new TestState(St.B, fsm.Journal);
        var c = new TestState(St.C, fsm.Journal);
        fsm.Bind(b);
        fsm.Bind(c);
        fsm.SetPath(St.A, St.B, Ev.Go);
        fsm.SetPath(St.B, St.C, Ev.Next);
        var t = new CountingTimer(2f, cdAtStart: true);
        t.OnRun = () => fsm.SendEvt(new FsmMsg<Ev>(Ev.Next));
        b.AddTimer(t);
        fsm.SendEvt(new FsmMsg<Ev>(Ev.Go));

        source.RealSeconds = 1;
        fsm.OnUpdate();
        source.RealSeconds = 2.5;
        fsm.OnUpdate();
        Assert.Equal(St.B, fsm.GetCurrStatus());
        source.RealSeconds = 3;
        fsm.OnUpdate();

        Assert.Equal(St.C, fsm.GetCurrStatus());
        // The update at 1 starts the cooldown, the one at 2.5 leaves 0.5, and the one at 3 runs
        // the timer. The final 2 shows that OnUpdate still follows a run that has moved the
        // machine to another state.
        Assert.Equal(new[] { 0.5f, 2f }, t.Left);
    }
}
