/*
 * Turns bus traffic into a list that tests can search afterwards. Attach registers the recorder
 * for the default topic and a small Forward for the global one; both end in Record, which appends
 * to All. The list therefore keeps delivery order across both topics, and tests may compare
 * positions in it.
 */
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game.Tests.FSM;

/// <summary>Listens on both topics and keeps a copy of every message's slots as it was delivered.</summary>
internal sealed class BusRecorder : IEvtHandle
{
    /// <summary>
    /// The slots are copied but the objects in them are not: a map found in Data is the sender's
    /// own and shows later changes.
    /// </summary>
    public sealed record Seen(string Topic, Evts Name, string? DataStr, int IntP1, object?[] Data, Action? Action, Action? Action1,
        Action<string?>? ActionStr, object? From, object? Pos, object? Transform, object? Value);

    public readonly List<Seen> All = new();
    /// <summary>Runs on every message as it is delivered.</summary>
    public Action<Seen>? OnSeen;
    private readonly string _topic;

    private BusRecorder(string topic) => _topic = topic;

    /// <summary>A bus on a new object with recorders on "default" and "GlobalTopic" sharing one list.</summary>
    public static BusRecorder Attach()
    {
        // A bus that already exists is reused, so messages from a running game arrive here; a new
        // one is made only when there is none.
        var bus = EventBus.instance ?? new SceneObject("Bus").AddComponent<EventBus>();
        var rec = new BusRecorder(EventBus.DefaultTopic);
        bus.AddEvtListener(rec, EventBus.DefaultTopic);
        // OnEvt is not told the topic, so each topic needs a listener that carries its own name.
        bus.AddEvtListener(new Forward(rec, EventBus.GlobalTopic), EventBus.GlobalTopic);
        return rec;
    }

    public void OnEvt(BusMsg m) => Record(m, _topic);

    private void Record(BusMsg m, string topic)
    {
        var seen = new Seen(topic, m.name, m.dataStr, m.intP1,
            new[] { m.dataObj_0, m.dataObj_1, m.dataObj_2, m.dataObj_3, m.dataObj_4, m.dataObj_5, m.dataObj_6 },
            m.action, m.action1, m.actionStr, m.feedback_from, m.feedback_pos, m.feedback_transform, m.feedback_value);
        // Added before the callback runs, so OnSeen already finds the message in All.
        All.Add(seen);
        OnSeen?.Invoke(seen);
    }

    /// <summary>
    /// Counts both topics together and fails on none or on more than one.
    /// </summary>
    public Seen Single() => Assert.Single(All);

    public List<string> Addresses()
    {
        var l = new List<string>();
        foreach (var s in All) if (s.Name == Evts.ExecUrl) l.Add(s.DataStr!);
        return l;
    }

    public bool Enable() => true;
    public SceneObject? GetObj() => null;
    public bool IsMyEvt(Evts evt) => true;

    private sealed class Forward : IEvtHandle
    {
        private readonly BusRecorder _to;
        private readonly string _topic;
        public Forward(BusRecorder to, string topic) { _to = to; _topic = topic; }
        public void OnEvt(BusMsg m) => _to.Record(m, _topic);
        public bool Enable() => true;
        public SceneObject? GetObj() => null;
        public bool IsMyEvt(Evts evt) => true;
    }
}
