/*
 * Checks what a state machine does when it is sent an event: which hooks run, in what order, and
 * which state is current when one of them fails. xUnit builds a new instance of the class for each
 * test, so the constructor hands over a fresh machine in state A with the ring A, B, C and an
 * extra row from A to D. The machine and its three states write to one shared journal, and the
 * tests compare that journal, the current state and the logged exceptions.
 */
using Engine.Logging;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.FSM;

public class FSMTests : EngineTest
{
    private readonly TestMachine _fsm = new(St.A);
    private readonly TestState _a, _b, _c;

    public FSMTests()
    {
        _a = new TestState(St.A, _fsm.Journal);
        _b = new TestState(St.B, _fsm.Journal);
        _c = new TestState(St.C, _fsm.Journal);
        // D gets a row below but no object here, which is what the test of a missing target object
        // relies on.
        _fsm.Bind(_a);
        _fsm.Bind(_b);
        _fsm.Bind(_c);
        _fsm.SetPath(St.A, St.B, Ev.Go);
        _fsm.SetPath(St.B, St.C, Ev.Next);
        _fsm.SetPath(St.C, St.A, Ev.Back);
        _fsm.SetPath(St.A, St.D, Ev.Boom);
    }

    [Fact]
    public void Transition_quits_enters_reports_the_change_and_hands_over_the_parameters()
    {
        var p = new EvtParam();
        p.Put("lv", 3);
        var msg = new FsmMsg<Ev>(Ev.Go, p);

        Assert.True(_fsm.SendEvt(msg));

        // The order matters: the old state quits first, then the new one enters, and the change is
        // reported last, when both hooks have succeeded.
        Assert.Equal(new[] { "quit A to B by Go", "enter B from A by Go", "change A->B by Go" }, _fsm.Journal);
        Assert.Equal(St.B, _fsm.GetCurrStatus());
        Assert.Same(_b, _fsm.GetCurrStatusObj());
        Assert.Same(p, _fsm.GetCurrStatusEvtParams());
        Assert.Equal(3, _b.GetEvtParam().Get("lv", 0));
    }

    [Fact]
    public void Machine_is_built_in_its_initial_state_without_entering_it()
    {
        // The machine starts with the number A but no current state object, so an update has
        // nothing to run until a first transition has entered a state.
        _a.AddTimer(new CountingTimer(1, false));
        _fsm.OnUpdate();
        Assert.Null(_fsm.GetCurrStatusObj());
        Assert.Equal(St.A, _fsm.GetCurrStatus());
        Assert.Empty(_fsm.Journal);
    }

    [Fact]
    public void An_event_without_a_row_returns_false_and_runs_no_hook()
    {
        Assert.False(_fsm.SendEvt(new FsmMsg<Ev>(Ev.Next)));
        // The initial state A does have rows, so an event that fits none of them is a plain
        // refusal: nothing is logged, unlike a state without any rows.
        Assert.Empty(_fsm.Journal);
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void A_follow_up_event_from_OnEnter_is_sent_at_once()
    {
        var p2 = new EvtParam { ["k"] = "v" };
        _b.Enter = () => new FsmMsg<Ev>(Ev.Next, p2);

        Assert.True(_fsm.SendEvt(new FsmMsg<Ev>(Ev.Go)));

        Assert.Equal(new[]
        {
            "quit A to B by Go", "enter B from A by Go", "change A->B by Go",
            "quit B to C by Next", "enter C from B by Next", "change B->C by Next",
        }, _fsm.Journal);
        Assert.Equal(St.C, _fsm.GetCurrStatus());
        // The follow-up message brings its own parameters to C, while B keeps the null that came
        // with Go.
        Assert.Null(_b.evtParams);
        Assert.Same(p2, _c.evtParams);
    }

    [Fact]
    public void A_nested_SendEvt_works_on_the_state_as_it_is_at_that_moment()
    {
        _b.Enter = () =>
        {
            // B is already current while its OnEnter runs, so Next finds the row from B and goes
            // on to C.
            Assert.True(_fsm.SendEvt(new FsmMsg<Ev>(Ev.Next)));
            return null;
        };
        Assert.True(_fsm.SendEvt(new FsmMsg<Ev>(Ev.Go)));
        Assert.Equal(St.C, _fsm.GetCurrStatus());
        // The outer transition reports its change after the nested one is over and names the state
        // that is current by then, hence A to C although its own row leads to B.
        Assert.Equal("change A->C by Go", _fsm.Journal[^1]);
    }

    [Fact]
    public void A_missing_target_object_fails_before_leaving_the_current_state()
    {
        ExpectLoggedExceptions();
        // One full round, A to B to C to A, makes the object of A current. A new machine has no
        // state object yet, so there would be none to receive the error.
        Assert.True(_fsm.SendEvt(new FsmMsg<Ev>(Ev.Go)));
        _fsm.SendEvt(new FsmMsg<Ev>(Ev.Next));
        _fsm.SendEvt(new FsmMsg<Ev>(Ev.Back));
        _fsm.Journal.Clear();

        Assert.False(_fsm.SendEvt(new FsmMsg<Ev>(Ev.Boom)));

        Assert.Equal(St.A, _fsm.GetCurrStatus());
        Assert.Same(_a, _fsm.GetCurrStatusObj());
        // No quit line appears, so the target object is looked up before the old state is told to
        // leave.
        Assert.Equal(new[] { "err A: 找不到状态的对应实现类，状态: D, 事件: Boom" }, _fsm.Journal);
        Assert.Equal(new[] { "Exception: 找不到状态的对应实现类，状态: D, 事件: Boom" }, Logs.Of(LogType.Exception));
    }

    [Fact]
    public void A_state_without_any_row_is_an_error_reported_as_a_failure()
    {
        ExpectLoggedExceptions();
        var fsm = new TestMachine(St.D);
        Assert.False(fsm.SendEvt(new FsmMsg<Ev>(Ev.Go)));
        Assert.Equal(new[] { "Exception: 找不到当前状态的转换路径-当前状态未定义任何转换关系: D" }, Logs.Of(LogType.Exception));
    }

    [Fact]
    public void An_exception_in_OnQuit_keeps_the_state_and_goes_to_its_OnErr()
    {
        ExpectLoggedExceptions();
        _fsm.SendEvt(new FsmMsg<Ev>(Ev.Go));
        _b.Quit = () => throw new InvalidOperationException("quit broke");

        Assert.False(_fsm.SendEvt(new FsmMsg<Ev>(Ev.Next)));

        Assert.Equal(St.B, _fsm.GetCurrStatus());
        // The failing state handles its own error; C, the target, was not entered and hears
        // nothing.
        Assert.Equal("quit broke", Assert.Single(_b.Errors).Message);
        Assert.Empty(_c.Errors);
    }

    [Fact]
    public void An_exception_in_OnEnter_or_OnStatusChange_leaves_the_new_state_current()
    {
        ExpectLoggedExceptions();
        _b.Enter = () => throw new InvalidOperationException("enter broke");
        Assert.False(_fsm.SendEvt(new FsmMsg<Ev>(Ev.Go)));
        // The switch to B comes before OnEnter, so a failure there is not rolled back and goes to
        // the OnErr of B.
        Assert.Equal(St.B, _fsm.GetCurrStatus());
        Assert.Equal("enter broke", Assert.Single(_b.Errors).Message);

        _b.Enter = null;
        _fsm.OnChange = () => throw new InvalidOperationException("change broke");
        Assert.False(_fsm.SendEvt(new FsmMsg<Ev>(Ev.Next)));
        Assert.Same(_c, _fsm.GetCurrStatusObj());
        Assert.Equal("change broke", Assert.Single(_c.Errors).Message);
        Assert.Equal(2, Logs.Of(LogType.Exception).Count());
    }

    [Fact]
    public void Rows_and_bindings()
    {
        // A state and an event lead to one target only: a second row for A and Go is refused even
        // though it names another target. Binding, by contrast, replaces the earlier object of the
        // same state.
        Assert.Throws<ArgumentException>(() => _fsm.SetPath(St.A, St.C, Ev.Go));
        var other = new TestState(St.B, _fsm.Journal);
        _fsm.Bind(other);
        _fsm.SendEvt(new FsmMsg<Ev>(Ev.Go));
        Assert.Same(other, _fsm.GetCurrStatusObj());

        var bare = new TestMachine(St.D);
        Assert.Null(bare.GetCurrStatusEvtParams());
    }

    private sealed class PlainMachine : FSM<St, Ev>
    {
        public PlainMachine() : base(St.A) { }
    }

    [Fact]
    public void A_machine_without_its_own_change_hook_still_changes_state()
    {
        var plain = new PlainMachine();
        var journal = new List<string>();
        plain.Bind(new TestState(St.A, journal));
        plain.Bind(new TestState(St.B, journal));
        plain.SetPath(St.A, St.B, Ev.Go);

        Assert.True(plain.SendEvt(new FsmMsg<Ev>(Ev.Go)));

        Assert.Equal(St.B, plain.GetCurrStatus());
        Assert.Equal(new[] { "quit A to B by Go", "enter B from A by Go" }, journal);
    }
}
