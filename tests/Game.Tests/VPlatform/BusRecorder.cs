/*
 * Collects bus messages so that tests can ask what was sent, on which topic and in what order. Two
 * inner listeners, one for each topic, append to the same lists. The constructor only creates
 * them; they record nothing until someone registers them on the bus.
 */
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game.Tests.VPlatform;

/// <summary>Records every message of both topics in order, as (number, topic) and the messages themselves.</summary>
public sealed class BusRecorder : Component
{
    public readonly List<(Evts Evt, string Topic)> All = new();
    /// <summary>
    /// Grows and is cleared together with All, so the same index in both lists means the same
    /// message.
    /// </summary>
    public readonly List<BusMsg> Msgs = new();
    public readonly IEvtHandle Default;
    public readonly IEvtHandle Global;

    public BusRecorder()
    {
        Default = new Listener(this, EventBus.DefaultTopic);
        Global = new Listener(this, EventBus.GlobalTopic);
    }

    public List<Evts> Of(string topic)
    {
        var r = new List<Evts>();
        foreach (var (e, t) in All) if (t == topic) r.Add(e);
        return r;
    }

    public List<Evts> Global_ => Of(EventBus.GlobalTopic);

    public int Count(Evts evt)
    {
        int n = 0;
        foreach (var (e, _) in All) if (e == evt) n++;
        return n;
    }

    /// <summary>
    /// Searches from the end, so the newest match is returned, or null if that event was not
    /// recorded.
    /// </summary>
    public BusMsg? Last(Evts evt)
    {
        for (int i = Msgs.Count - 1; i >= 0; i--) if (Msgs[i].name == evt) return Msgs[i];
        return null;
    }

    public void Clear()
    {
        All.Clear();
        Msgs.Clear();
    }

    private sealed class Listener : IEvtHandle
    {
        private readonly BusRecorder _owner;
        /// <summary>
        /// OnEvt receives only the message, so each listener remembers the topic it was made for.
        /// </summary>
        private readonly string _topic;

        public Listener(BusRecorder owner, string topic)
        {
            _owner = owner;
            _topic = topic;
        }

        public void OnEvt(BusMsg msg)
        {
            _owner.All.Add((msg.name, _topic));
            _owner.Msgs.Add(msg);
        }

        public bool Enable() => true;
        public SceneObject? GetObj() => _owner.SceneObject;
        public bool IsMyEvt(Evts evt) => true;
    }
}
