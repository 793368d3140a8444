/*
 * Compares the event bus with a plain list that is walked once by index, since the bus must
 * deliver in exactly that order however its listeners are stored. Both sit behind IBus, and the
 * same seeded cast of listeners is played against each, adding, removing, sending and clearing
 * from inside their own handlers. The listeners write the questions and messages they get into a
 * journal, and the two journals must be equal. Further tests pin down single cases with scripted
 * listeners, and one covers Hears, which tells whether a message would reach anyone.
 */
using Engine.Scene;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.Msg;

/// <summary>
/// Listeners that declare their numbers are kept apart from the ones that are asked; whatever joins,
/// leaves or sends during a delivery, the bus must offer messages exactly as one pass over the live list.
/// </summary>
public class EventBusLaneTests : EngineTest
{
    /// <summary>
    /// Few numbers, topics and keys make it likely that random listeners and messages meet.
    /// </summary>
    private static readonly Evts[] Alphabet = { Evts.GameWin, Evts.GameLose, Evts.FishDead };
    private static readonly string[] Topics = { EventBus.DefaultTopic, EventBus.GlobalTopic };
    /// <summary>
    /// Keys are compared by reference. Senders and listeners draw from this one array, so equal
    /// entries are the same object; null stands for a message or listener without a key.
    /// </summary>
    private static readonly object?[] Keys = { null, "fish 1", "fish 2" };

    private interface IBus
    {
        void Add(IEvtHandle h, string topic);
        void Remove(IEvtHandle h, string topic);
        void Send(Evts e, object? key, string topic);
        void Clear(string topic);
    }

    private sealed class RealBus : IBus
    {
        private readonly EventBus _bus = new SceneObject("Bus").AddComponent<EventBus>();
        public void Add(IEvtHandle h, string topic) => _bus.AddEvtListener(h, topic);
        public void Remove(IEvtHandle h, string topic) => _bus.RemoveEvtListenerAtAllTopic(h, topic);
        public void Send(Evts e, object? key, string topic)
        {
            var m = _bus.GetNewMsg(e);
            // The key has to be on the message before it is broadcast, because the bus may use it
            // to choose the listeners.
            m.evtKey = key;
            _bus.broadcast(m, topic);
        }
        public void Clear(string topic) => _bus.Clear(topic);
    }

    /// <summary>The delivery the bus must match: one index pass over the live list, asking everybody.</summary>
    private sealed class ListBus : IBus
    {
        private readonly Dictionary<string, List<IEvtHandle>> _lists = new() { [EventBus.DefaultTopic] = new(), [EventBus.GlobalTopic] = new() };
        /// <summary>
        /// Adding a listener that is already on the topic changes nothing and does not move it to
        /// the end.
        /// </summary>
        public void Add(IEvtHandle h, string topic) { if (!_lists[topic].Contains(h)) _lists[topic].Add(h); }
        public void Remove(IEvtHandle h, string topic) => _lists[topic].Remove(h);
        public void Clear(string topic) => _lists[topic].Clear();

        public void Send(Evts e, object? key, string topic)
        {
            var list = _lists[topic];
            var msg = new BusMsg(e) { evtKey = key };
            // Count and the entries are read anew at each step, and this defines the expected
            // behaviour. A listener added during the delivery is still reached; if one at or
            // before the current index leaves, the rest move down and the next entry is passed
            // over.
            for (var i = 0; i < list.Count; i++)
                if (list[i].IsMyEvt(e) && list[i].Enable()) list[i].OnEvt(msg);
        }
    }

    /// <summary>Listeners that act on what they hear, the same way whichever bus runs them.</summary>
    private sealed class Cast
    {
        public readonly IBus Bus;
        public readonly List<string> Journal = new();
        /// <summary>
        /// Listeners stay here after they have left the bus, so a later action can add them again,
        /// and the index of each is its id.
        /// </summary>
        public readonly List<Hearer> Made = new();
        /// <summary>
        /// One generator serves both the setup and the actions during delivery. A single difference
        /// in delivery order therefore shifts the later draws, and the journals drift apart
        /// visibly.
        /// </summary>
        public readonly Random Rnd;
        public int Depth;

        public Cast(IBus bus, int seed)
        {
            Bus = bus;
            Rnd = new Random(seed);
        }

        public Hearer Make()
        {
            var id = Made.Count;
            // Kinds 0 and 1 are asked, with steady or changing answers; 2 declares its numbers,
            // and 3 declares numbers and a key.
            var kind = Rnd.Next(4);
            Hearer h;
            if (kind >= 2)
            {
                // One to three numbers are drawn independently, so the same number may be declared
                // twice; the listener must still hear a message once.
                var wanted = new Evts[1 + Rnd.Next(3)];
                for (var i = 0; i < wanted.Length; i++) wanted[i] = Alphabet[Rnd.Next(Alphabet.Length)];
                h = kind == 2 ? new FixedHearer(this, id, wanted) : new KeyedHearer(this, id, wanted, Key());
            }
            else h = new Hearer(this, id, kind == 1);
            Made.Add(h);
            return h;
        }

        public string Topic() => Topics[Rnd.Next(Topics.Length)];

        public object? Key() => Keys[Rnd.Next(Keys.Length)];

        public void Act(Hearer self, string topic)
        {
            // Half of the calls do nothing. The rest remove the listener itself (10%) or any
            // listener (10%), add a new one (8%) or an earlier one (7%), send a nested message
            // (12%), or clear the topic (3%).
            var r = Rnd.NextDouble();
            if (r < 0.5) return;
            if (r < 0.6) Bus.Remove(self, topic);
            else if (r < 0.7) Bus.Remove(Made[Rnd.Next(Made.Count)], topic);
            else if (r < 0.78) Bus.Add(Make(), topic);
            else if (r < 0.85) Bus.Add(Made[Rnd.Next(Made.Count)], topic);
            else if (r < 0.97)
            {
                // Nested sends stop at depth three, as a handler that sends can set off further
                // handlers that send as well.
                if (Depth >= 3) return;
                Depth++;
                var t = Topic();
                Bus.Send(Alphabet[Rnd.Next(Alphabet.Length)], Key(), t);
                Depth--;
            }
            else Bus.Clear(topic);
        }
    }

    /// <summary>Asked every time; a changing one wants a different set of numbers from one question to the next.</summary>
    private class Hearer : IEvtHandle
    {
        protected readonly Cast W;
        protected readonly int Id;
        private readonly bool _changing;
        private int _asked;

        public Hearer(Cast w, int id, bool changing)
        {
            W = w;
            Id = id;
            _changing = changing;
        }

        public virtual bool IsMyEvt(Evts evt)
        {
            // The questions are recorded too, so the bus has to ask these listeners just as often,
            // and in the same places, as the list does.
            W.Journal.Add("ask " + Id + ":" + evt);
            // A changing listener refuses every third question: with id 0 it answers no, yes, yes,
            // no. An answer kept from an earlier message would therefore show up as a difference.
            return !_changing || (_asked++ + Id) % 3 != 0;
        }

        /// <summary>
        /// Ids 4, 9, 14 and so on are never enabled: they may be asked, but must not get the
        /// message.
        /// </summary>
        public bool Enable() => Id % 5 != 4;

        public SceneObject? GetObj() => null;

        public virtual void OnEvt(BusMsg msg)
        {
            // The topic is not on the message: the journal's order tells the deliveries apart.
            W.Journal.Add(Id + ":" + msg.name);
            // The topic is drawn at random and need not be the one being delivered, so an action
            // may also change the other list or remove a listener from a topic it is not on.
            W.Act(this, W.Topic());
        }
    }

    private sealed class FixedHearer : Hearer, IFixedEvtHandle
    {
        public FixedHearer(Cast w, int id, Evts[] wanted) : base(w, id, false) => FixedEvts = wanted;

        public Evts[] FixedEvts { get; }

        // Quiet: the bus need not ask a listener that declared its numbers.
        public override bool IsMyEvt(Evts evt) => Array.IndexOf(FixedEvts, evt) >= 0;
    }

    /// <summary>Reacts only to messages about its own object, or about none.</summary>
    private sealed class KeyedHearer : Hearer, IKeyedEvtHandle
    {
        public KeyedHearer(Cast w, int id, Evts[] wanted, object? key) : base(w, id, false)
        {
            FixedEvts = wanted;
            EvtKey = key;
        }

        public Evts[] FixedEvts { get; }
        public object? EvtKey { get; }

        public override bool IsMyEvt(Evts evt) => Array.IndexOf(FixedEvts, evt) >= 0;

        /// <summary>
        /// The list offers a message to this listener whatever its key, while the bus may leave out
        /// those with another key. Dropping such messages here without a journal line makes both
        /// ways look the same. A listener whose own key is null reacts only to messages without a
        /// key.
        /// </summary>
        public override void OnEvt(BusMsg msg)
        {
            if (msg.evtKey == null || ReferenceEquals(msg.evtKey, EvtKey)) base.OnEvt(msg);
        }
    }

    private static List<string> Run(IBus bus, int seed)
    {
        var w = new Cast(bus, seed);
        // Between 4 and 13 listeners start out. About a third are added a second time, either to
        // the same topic, where it must have no effect, or to the other one.
        var n = 4 + w.Rnd.Next(10);
        for (var i = 0; i < n; i++)
        {
            var h = w.Make();
            bus.Add(h, w.Topic());
            if (w.Rnd.Next(3) == 0) bus.Add(h, w.Topic());
        }
        for (var i = 0; i < 25; i++) bus.Send(Alphabet[w.Rnd.Next(Alphabet.Length)], w.Key(), w.Topic());
        return w.Journal;
    }

    [Fact]
    public void Declared_keyed_and_asked_listeners_hear_exactly_what_one_pass_over_the_live_list_gives()
    {
        // The generator depends on the seed alone, so a failure can be repeated from the seed in
        // the message.
        for (var seed = 0; seed < 400; seed++)
        {
            var expected = Run(new ListBus(), seed);
            var actual = Run(new RealBus(), seed);
            Assert.True(expected.SequenceEqual(actual), "seed " + seed + ": expected\n" + string.Join(" ", expected) + "\nactual\n" + string.Join(" ", actual));
        }
    }

    [Fact]
    public void A_listener_leaving_passes_over_the_next_one_of_the_list_not_the_next_one_wanting_the_message()
    {
        var journal = new List<string>();
        var bus = new RealBus();
        // When first leaves at index 0, the list becomes other, third, and the pass goes on at
        // index 1 with third. The entry passed over is other, which did not want the message
        // anyway. A bus that skipped within the listeners for GameWin would lose third.
        var first = new ScriptedFixed(journal, "first", Evts.GameWin) { OnHeard = h => bus.Remove(h, EventBus.DefaultTopic) };
        var other = new ScriptedFixed(journal, "other", Evts.GameLose);
        var third = new ScriptedFixed(journal, "third", Evts.GameWin);
        bus.Add(first, EventBus.DefaultTopic);
        bus.Add(other, EventBus.DefaultTopic);
        bus.Add(third, EventBus.DefaultTopic);

        bus.Send(Evts.GameWin, null, EventBus.DefaultTopic);

        Assert.Equal(new[] { "first", "third" }, journal);
    }

    /// <summary>
    /// Many leave while one of them hears (its neighbours before and after, enough to close up the lane's
    /// emptied places mid-delivery), some join again: every message must go as one pass over the live list.
    /// Kinds: d declared, a asked, one letter per listener.
    /// </summary>
    [Theory]
    [InlineData("dddddddddddddddddddd", 3, new[] { 0, 1, 2, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15 }, new int[0])]
    [InlineData("aaaaaaaaaaaaaaaaaaaa", 3, new[] { 0, 1, 2, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15 }, new int[0])]
    [InlineData("dadadadadadadadadada", 10, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 11, 12, 13, 14 }, new[] { 0, 12, 2 })]
    [InlineData("ddddddddddaaaaaaaaaa", 12, new[] { 19, 18, 17, 16, 15, 14, 13, 12, 11, 10, 9, 8, 7 }, new[] { 19, 7 })]
    [InlineData("dddddddd", 7, new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, new[] { 3 })]
    public void Many_listeners_leaving_during_a_delivery_keep_the_order_of_one_pass_over_the_live_list(string kinds, int actor, int[] leave, int[] rejoin)
    {
        static List<string> Play(IBus bus, string kinds, int actor, int[] leave, int[] rejoin)
        {
            var journal = new List<string>();
            var all = new List<Scripted>();
            // The letter a gives a listener that says yes to any number when asked; d gives one
            // that declares GameWin.
            for (var i = 0; i < kinds.Length; i++) all.Add(kinds[i] == 'd' ? new ScriptedDeclared(journal, i) : new Scripted(journal, i));
            all[actor].OnHeard = () =>
            {
                // The actor clears its own hook first, so the leaving and rejoining happen once,
                // in the first round.
                all[actor].OnHeard = null;
                // In the last case listener 7 removes all eight and adds 3 again. The list is then
                // shorter than the index, so the first round ends there. The second round reaches
                // only 3, which is removed after it, and the third round reaches nobody.
                foreach (var i in leave) bus.Remove(all[i], EventBus.DefaultTopic);
                foreach (var i in rejoin) bus.Add(all[i], EventBus.DefaultTopic);
            };
            foreach (var h in all) bus.Add(h, EventBus.DefaultTopic);
            for (var round = 0; round < 3; round++)
            {
                journal.Add("send");
                bus.Send(Evts.GameWin, null, EventBus.DefaultTopic);
                // The second round empties the lane one by one from the front, the third hears what is left.
                if (round == 1)
                    for (var i = 0; i < all.Count / 2; i++) bus.Remove(all[i], EventBus.DefaultTopic);
            }
            return journal;
        }

        var expected = Play(new ListBus(), kinds, actor, leave, rejoin);
        Assert.Equal(expected, Play(new RealBus(), kinds, actor, leave, rejoin));
    }

    [Fact]
    public void A_declared_listener_joining_during_the_first_message_of_its_number_hears_it()
    {
        var journal = new List<string>();
        var bus = new RealBus();
        var late = new ScriptedFixed(journal, "late", Evts.FishDead);
        // The late listener is added behind opener while the first FishDead is on its way, so the
        // pass over the live list still reaches it. Whatever the bus prepared for this number at
        // the start of the delivery has to take it in.
        var opener = new ScriptedFixed(journal, "opener", Evts.FishDead, Evts.GameWin) { OnHeard = _ => bus.Add(late, EventBus.DefaultTopic) };
        bus.Add(opener, EventBus.DefaultTopic);

        bus.Send(Evts.FishDead, null, EventBus.DefaultTopic);

        Assert.Equal(new[] { "opener", "late" }, journal);
    }

    [Fact]
    public void A_message_is_heard_only_where_a_listener_declared_its_number_for_its_key_or_is_asked()
    {
        var bus = new SceneObject("Bus").AddComponent<EventBus>();
        var journal = new List<string>();
        Assert.False(bus.Hears(Evts.FishDead, EventBus.DefaultTopic));

        bus.AddEvtListener(new ScriptedFixed(journal, "fixed", Evts.GameWin), EventBus.DefaultTopic);
        bus.AddEvtListener(new ScriptedKeyed(journal, "keyed", "fish 1", Evts.FishDead), EventBus.DefaultTopic);
        Assert.Equal((true, false), (bus.Hears(Evts.GameWin, EventBus.DefaultTopic), bus.Hears(Evts.GameWin, EventBus.GlobalTopic)));
        // Without a key argument a keyed listener counts as a possible hearer; with one, it counts
        // only if the key is its own. The equal string literals here are the same object, so a
        // comparison by reference holds.
        Assert.Equal((true, true, false), (bus.Hears(Evts.FishDead, EventBus.DefaultTopic),
            bus.Hears(Evts.FishDead, EventBus.DefaultTopic, "fish 1"), bus.Hears(Evts.FishDead, EventBus.DefaultTopic, "fish 2")));
        Assert.False(bus.Hears(Evts.GameLose, EventBus.DefaultTopic));

        bus.AddEvtListener(new TestListener("asked", journal), EventBus.DefaultTopic);
        // The numbers of an asked listener are not known in advance, so its topic must report a
        // hearer even for a number and a key that nobody declared.
        Assert.True(bus.Hears(Evts.GameLose, EventBus.DefaultTopic, "fish 2"));
    }

    private sealed class ScriptedKeyed : IKeyedEvtHandle
    {
        private readonly List<string> _journal;
        private readonly string _name;

        public ScriptedKeyed(List<string> journal, string name, object key, params Evts[] wanted)
        {
            _journal = journal;
            _name = name;
            EvtKey = key;
            FixedEvts = wanted;
        }

        public Evts[] FixedEvts { get; }
        public object? EvtKey { get; }
        public bool IsMyEvt(Evts evt) => Array.IndexOf(FixedEvts, evt) >= 0;
        public bool Enable() => true;
        public SceneObject? GetObj() => null;
        /// <summary>
        /// The name is written without a look at the key, so this listener does not filter messages
        /// itself.
        /// </summary>
        public void OnEvt(BusMsg msg) => _journal.Add(_name);
    }

    private sealed class ScriptedFixed : IFixedEvtHandle
    {
        private readonly List<string> _journal;
        private readonly string _name;
        /// <summary>
        /// The listener passes itself to the delegate, because a lambda in its own initializer
        /// cannot yet use the variable it is being assigned to.
        /// </summary>
        public Action<ScriptedFixed>? OnHeard;

        public ScriptedFixed(List<string> journal, string name, params Evts[] wanted)
        {
            _journal = journal;
            _name = name;
            FixedEvts = wanted;
        }

        public Evts[] FixedEvts { get; }
        public bool IsMyEvt(Evts evt) => Array.IndexOf(FixedEvts, evt) >= 0;
        public bool Enable() => true;
        public SceneObject? GetObj() => null;

        public void OnEvt(BusMsg msg)
        {
            _journal.Add(_name);
            OnHeard?.Invoke(this);
        }
    }
    private class Scripted : IEvtHandle
    {
        private readonly List<string> _journal;
        private readonly int _id;
        public Action? OnHeard;

        public Scripted(List<string> journal, int id)
        {
            _journal = journal;
            _id = id;
        }

        /// <summary>
        /// Says yes to any number, and unlike Hearer keeps no record of being asked; only the
        /// messages heard are compared in these cases.
        /// </summary>
        public virtual bool IsMyEvt(Evts evt) => true;
        public bool Enable() => true;
        public SceneObject? GetObj() => null;

        public void OnEvt(BusMsg msg)
        {
            _journal.Add(_id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            OnHeard?.Invoke();
        }
    }

    private sealed class ScriptedDeclared : Scripted, IFixedEvtHandle
    {
        /// <summary>
        /// One array is shared by the instances, so reading FixedEvts repeatedly gives the same
        /// object and creates nothing.
        /// </summary>
        private static readonly Evts[] Wanted = { Evts.GameWin };

        public ScriptedDeclared(List<string> journal, int id) : base(journal, id) { }

        public Evts[] FixedEvts => Wanted;
        /// <summary>
        /// The answer has to agree with FixedEvts: the plain list goes by this method, while the
        /// bus may go by the declared numbers.
        /// </summary>
        public override bool IsMyEvt(Evts evt) => evt == Evts.GameWin;
    }
}
