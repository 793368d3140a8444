/*
 * Compares the array lookup of state machines with the dictionaries it stands for. One test plays
 * the same script over three kinds of enumerations and expects the same journal, including rows
 * and bindings that change after the machine has run. The other builds an FsmTable directly and
 * asks it about every pair of state and event, with the answers worked out from the maps.
 */
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.FSM;

/// <summary>Machines over small enumerations look their rows up in arrays; the answers must stay the maps'.</summary>
public class FsmTableTests : EngineTest
{
    /// <summary>
    /// These numbers lie far apart and one event is negative, so they cannot serve as they stand as
    /// indexes of a small array. The byte enumerations below cover another underlying type.
    /// </summary>
    private enum BigSt { A = 1000, B = 2000, C = 3000 }
    private enum BigEv { Go = 70, Next = -3 }
    private enum ByteSt : byte { A, B, C }
    private enum ByteEv : byte { Go, Next }

    private sealed class Machine<S, E> : FSM<S, E> where S : struct, Enum where E : struct, Enum
    {
        public Machine(S init) : base(init) { }
    }

    private sealed class State<S, E> : IFsmStatus<S, E> where S : struct, Enum where E : struct, Enum
    {
        private readonly List<string> _journal;
        private readonly string _tag;

        /// <summary>
        /// The tag is separate from the state's number, so two objects bound to the same state can
        /// be told apart in the journal.
        /// </summary>
        public State(S id, string tag, List<string> journal) : base(id, null)
        {
            _tag = tag;
            _journal = journal;
        }

        public override FsmMsg<E>? OnEnter(S from, E evt, EvtParam? p, FSM<S, E> fsm)
        {
            _journal.Add("enter " + _tag);
            return null;
        }

        public override void OnQuit(S to, E evt, EvtParam? p, FSM<S, E> fsm) => _journal.Add("quit " + _tag);

        public override void OnErr(Exception e) => _journal.Add("err " + e.Message);
    }

    // Runs once with rows already in use, then changes rows and bindings and runs again.
    private static List<string> RunScript<S, E>(S a, S b, S c, E go, E next) where S : struct, Enum where E : struct, Enum
    {
        var journal = new List<string>();
        var m = new Machine<S, E>(a);
        m.Bind(new State<S, E>(a, "a", journal));
        m.Bind(new State<S, E>(b, "b", journal));
        m.SetPath(a, b, go);
        // SendEvt runs before the text is added, so the hook lines of a call stand above its
        // result line. Here a has rows but none for this event, which gives False without an
        // error.
        journal.Add("next at a: " + m.SendEvt(new FsmMsg<E>(next)));
        journal.Add("go: " + m.SendEvt(new FsmMsg<E>(go)));
        journal.Add("go at b, no rows: " + m.SendEvt(new FsmMsg<E>(go)));
        // The state b has just been looked up and found without rows; a table that kept that
        // answer would miss this new row.
        m.SetPath(b, c, next);
        journal.Add("next to unbound c: " + m.SendEvt(new FsmMsg<E>(next)));
        m.Bind(new State<S, E>(c, "c", journal));
        // This replaces the object of b while b is the current state. The next transition must
        // quit b2, so the machine may not go on using the object it entered earlier.
        m.Bind(new State<S, E>(b, "b2", journal));
        journal.Add("next to c: " + m.SendEvt(new FsmMsg<E>(next)) + " " + m.GetCurrStatus());
        // Writing the number directly runs no hooks. The next send must find the object of b from
        // this number, although c was the last state entered.
        m.currStatus = b;
        m.SetPath(b, a, go);
        journal.Add("go from b2: " + m.SendEvt(new FsmMsg<E>(go)) + " " + m.GetCurrStatus());
        return journal;
    }

    /// <summary>
    /// The braces are filled with the names of the enumeration members, so one script text serves
    /// the three sets of types.
    /// </summary>
    private static readonly string[] Expected =
    {
        "next at a: False",
        "quit a", "enter b", "go: True",
        "err 找不到当前状态的转换路径-当前状态未定义任何转换关系: {b}", "go at b, no rows: False",
        "err 找不到状态的对应实现类，状态: {c}, 事件: {next}", "next to unbound c: False",
        "quit b2", "enter c", "next to c: True {c}",
        "quit b2", "enter a", "go from b2: True {a}",
    };

    [Fact]
    public void Rows_and_bindings_added_after_the_machine_ran_are_used_whatever_the_enumerations()
    {
        ExpectLoggedExceptions();
        // Fill takes its values in the order b, c, next, a, which differs from the order of
        // RunScript.
        Assert.Equal(Fill(St.B, St.C, Ev.Next, St.A), RunScript(St.A, St.B, St.C, Ev.Go, Ev.Next));
        Assert.Equal(Fill(BigSt.B, BigSt.C, BigEv.Next, BigSt.A), RunScript(BigSt.A, BigSt.B, BigSt.C, BigEv.Go, BigEv.Next));
        Assert.Equal(Fill(ByteSt.B, ByteSt.C, ByteEv.Next, ByteSt.A), RunScript(ByteSt.A, ByteSt.B, ByteSt.C, ByteEv.Go, ByteEv.Next));
    }

    private enum Five { S0, S1, S2, S3, S4 }
    private enum Six { E0, E1, E2, E3, E4, E5 }

    // Every state and event against the maps: a state with rows, one whose row map was filled in empty, one with no
    // map at all, states and events past the highest ones any row names, and a table without a single event.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_table_answers_every_state_and_event_as_the_maps_do(bool withRows)
    {
        var map = new Dictionary<Five, Dictionary<Six, Five>>();
        if (withRows)
        {
            map[Five.S0] = new() { [Six.E0] = Five.S1, [Six.E2] = Five.S0 };
            map[Five.S2] = new() { [Six.E1] = Five.S2 };
        }
        // An empty row map is not the same as none: S1 must answer -1 for an unknown event, while
        // S3 and S4, which are not in the map, must answer NoRows.
        map[Five.S1] = new();
        var objs = new Dictionary<Five, IFsmStatus<Five, Six>> { [Five.S3] = new State<Five, Six>(Five.S3, "s3", new List<string>()) };
        var table = new FsmTable<Five, Six>();
        table.Build(map, objs);
        Assert.True(table.usable);

        foreach (var from in Enum.GetValues<Five>())
            foreach (var evt in Enum.GetValues<Six>())
            {
                // With rows, S0 and E0 give 1, S0 and E2 give 0, S0 and E1 give -1, and S4 gives
                // NoRows for any event. The 0 is a real target, so it must not be mistaken for a
                // missing row.
                var expected = !map.TryGetValue(from, out var rows) ? FsmTable<Five, Six>.NoRows
                    : rows.TryGetValue(evt, out var to) ? (int)to : -1;
                Assert.True(expected == table.Target(from, evt), $"{from} {evt}: {table.Target(from, evt)}, maps {expected}");
            }
        Assert.Same(objs[Five.S3], table.Obj(Five.S3));
        Assert.Null(table.Obj(Five.S4));
    }

    private static List<string> Fill(object b, object c, object next, object a)
    {
        var list = new List<string>();
        foreach (var line in Expected)
            list.Add(line.Replace("{b}", b.ToString()).Replace("{c}", c.ToString()).Replace("{next}", next.ToString()).Replace("{a}", a.ToString()));
        return list;
    }
}
