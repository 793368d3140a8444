/*
 * Checks the transition table T_FsmMgr.Paths on a bare state machine, without a game scene. Build
 * loads the table into a Machine and puts it straight into a state; the tests then send one event
 * and look at the state reached. Rows feeds the same table to the theory, so a new row is tested
 * by itself, while the ignored events and the row count are written by hand and must follow a
 * change of the table.
 */
using Engine.Scene;
using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;
using E = Game.FsmEvt;

namespace Game.Tests.FSM;

public class TransitionTableTests
{
    private sealed class Machine : FSM<S, E>
    {
        public readonly List<string> Changes = new();
        public Machine() : base(S.Zero) { }
        /// <summary>
        /// Records each change, so a test can show that an ignored event caused none.
        /// </summary>
        public override void OnStatusChange(S from, S to, FsmMsg<E> msg) => Changes.Add(from + ">" + msg.evt + ">" + to);
    }

    private sealed class Probe : IFsmStatus<S, E>
    {
        public Probe(S id) : base(id, null) { }
        /// <summary>
        /// Returns no message, so nothing moves the machine on from the state a row leads to.
        /// </summary>
        public override FsmMsg<E>? OnEnter(S from, E evt, EvtParam? p, FSM<S, E> fsm) => null;
        public override void OnQuit(S to, E evt, EvtParam? p, FSM<S, E> fsm) { }
        public override void OnErr(Exception e) { }
    }

    private static Machine Build(S at)
    {
        var m = new Machine();
        foreach (var s in Enum.GetValues<S>()) if (s != S.Game_Fish) m.Bind(new Probe(s));
        // The table lists from, event, to, but SetPath takes the event last.
        foreach (var (from, evt, to) in T_FsmMgr.Paths) m.SetPath(from, to, evt);
        // The state is set without a transition, so the status and its object have to be set
        // together to match.
        m.currStatus = at;
        m.currStatusObj = m.statusObjMap[at];
        return m;
    }

    public static TheoryData<S, E, S> Rows()
    {
        var d = new TheoryData<S, E, S>();
        foreach (var (from, evt, to) in T_FsmMgr.Paths) d.Add(from, evt, to);
        return d;
    }

    [Theory, MemberData(nameof(Rows))]
    public void Every_row_moves_from_its_state_on_its_event(S from, E evt, S to)
    {
        var m = Build(from);
        var map = new EvtParam();
        Assert.True(m.SendEvt(new FsmMsg<E>(evt, map)));
        Assert.Equal(to, m.currStatus);
        // The target state must receive the very map that was sent, not a copy.
        Assert.Same(map, m.statusObjMap[to].evtParams);
    }

    [Theory]
    [InlineData(S.SeaMap, E.StartGame)]
    [InlineData(S.Fishing_Ing, E.ExitAndSave)]
    [InlineData(S.Login, E.LoadCfgFinish)]
    [InlineData(S.SeaMap_HC, E.ExitAndSave)]
    [InlineData(S.Fishing_Finish_HC, E.LOSE)]
    [InlineData(S.MainMenu, E.Finish)]
    public void An_event_without_a_row_is_ignored(S at, E evt)
    {
        var m = Build(at);
        Assert.False(m.SendEvt(new FsmMsg<E>(evt)));
        Assert.Equal(at, m.currStatus);
        Assert.Empty(m.Changes);
    }

    [Fact]
    public void The_table_has_twenty_two_rows_and_no_way_into_the_loot_state()
    {
        Assert.Equal(22, T_FsmMgr.Paths.Length);
        Assert.DoesNotContain(T_FsmMgr.Paths, p => p.To == S.GameLoot || p.To == S.Game_Fish || p.Evt == E.Finish);
    }
}
