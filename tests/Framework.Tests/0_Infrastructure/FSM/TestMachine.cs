/*
 * Supplies the machine, state and timer that the state machine tests share. The machine owns the
 * journal and the tests pass the same list to its states, so hooks of different objects end up in
 * one order. Each hook records its call before it invokes the optional delegate, which lets a test
 * throw or send further events from inside a hook and still see that the hook was reached.
 */
using Engine.Scene;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.FSM;

internal enum St { A, B, C, D }

internal enum Ev { Go, Next, Back, Boom }

/// <summary>A machine whose states write every hook into one journal.</summary>
internal sealed class TestMachine : FSM<St, Ev>
{
    public readonly List<string> Journal = new();
    public Action? OnChange;

    public TestMachine(St init) : base(init) { }

    public override void OnStatusChange(St from, St to, FsmMsg<Ev> msg)
    {
        Journal.Add($"change {from}->{to} by {msg.evt}");
        OnChange?.Invoke();
    }
}

internal sealed class TestState : IFsmStatus<St, Ev>
{
    private readonly List<string> _journal;
    /// <summary>
    /// What this returns is handed back from OnEnter as the follow-up event; with no delegate set,
    /// the result is null and no event follows.
    /// </summary>
    public Func<FsmMsg<Ev>?>? Enter;
    public Action? Quit;
    public readonly List<Exception> Errors = new();

    public TestState(St id, List<string> journal) : base(id, null) => _journal = journal;

    public override FsmMsg<Ev>? OnEnter(St from, Ev evt, EvtParam? p, FSM<St, Ev> fsm)
    {
        _journal.Add($"enter {statsId} from {from} by {evt}");
        return Enter?.Invoke();
    }

    public override void OnQuit(St to, Ev evt, EvtParam? p, FSM<St, Ev> fsm)
    {
        _journal.Add($"quit {statsId} to {to} by {evt}");
        Quit?.Invoke();
    }

    public override void OnErr(Exception e)
    {
        _journal.Add($"err {statsId}: {e.Message}");
        Errors.Add(e);
    }
}

internal sealed class CountingTimer : FsmStatusTimer
{
    public int Runs;
    public readonly List<float> Left = new();
    public Action? OnRun;

    public CountingTimer(float interval, bool cdAtStart) : base("t", "timer", interval, cdAtStart) { }

    public override void Run()
    {
        Runs++;
        OnRun?.Invoke();
    }

    public override void OnUpdate(float timeLeft) => Left.Add(timeLeft);
}
