using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// The in-process message bus. Delivery is synchronous, in registration order, over the live list: a
/// listener added during a delivery gets the same message, one removed shifts the next one past it.
/// </summary>
public partial class EventBus : Component
{
    public static EventBus? instance;

    /// <summary>The EventBus; throws naming it when none is set.</summary>
    public static EventBus Current => Engine.ManagerFront.Require(instance, "the bus is made with the game scene and cleared when it is destroyed");

    public static readonly string DefaultTopic = "default";
    public static readonly string GlobalTopic = "GlobalTopic";

    public const int ListSize = 200;
    private const int MsgStockSize = 5000;

    /// <summary>Each topic's listeners in join order. Read it; join and leave through the bus only.</summary>
    public readonly Dictionary<string, List<IEvtHandle?>> map4Listner;
    public readonly MsgPool msgPool;

    private readonly Dictionary<string, BusTopic> _topics;
    private readonly BusTopic _default, _global;

    static EventBus() => Engine.Statics.Register(() => instance = null);

    public EventBus()
    {
        var def = _default = new BusTopic(ListSize);
        var global = _global = new BusTopic(ListSize);
        _topics = new Dictionary<string, BusTopic>(2) { [DefaultTopic] = def, [GlobalTopic] = global };
        map4Listner = new Dictionary<string, List<IEvtHandle?>>(ListSize)
        {
            [DefaultTopic] = def.all,
            [GlobalTopic] = global.all,
        };
        msgPool = new MsgPool(MsgStockSize);
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void AddEvtListener(IEvtHandle evtHandle, string topic)
    {
        if (evtHandle == null) throw new Exception("evtHandle is null");
        var t = Known(topic);
        if (t == null && !_topics.TryGetValue(topic, out t)) throw new Exception("topic not exist:" + topic);
        t.Add(evtHandle);
    }

    /// <summary>Removes the listener from the one topic given (other topics keep it).</summary>
    public void RemoveEvtListenerAtAllTopic(IEvtHandle evtHandle, string topic)
    {
        if (evtHandle == null) throw new Exception("evtHandle is null");
        Topic(topic).Remove(evtHandle);
    }

    public void Clear(string topic) => Topic(topic).Clear();

    /// <summary>
    /// Whether a message of this number (about <paramref name="key"/>, or about nothing) on the topic would be
    /// offered to anybody now: with nobody to hear it a sender need not take a message from the stock at all.
    /// </summary>
    public bool Hears(Evts evt, string topic, object? key = null)
    {
        var t = Topic(topic);
        if (t.asked.live != 0) return true;
        if (key == null) return t.lanes.TryGetValue(evt, out var lane) && lane.live != 0;
        return t.plainLanes.TryGetValue(evt, out var plain) && plain.live != 0 || KeyedLane(t, evt, key).live != 0;
    }

    // The two topics are nearly always named by their own texts: those are told apart without hashing.
    private BusTopic? Known(string topic) =>
        ReferenceEquals(topic, DefaultTopic) ? _default : ReferenceEquals(topic, GlobalTopic) ? _global : null;

    private BusTopic Topic(string topic) => Known(topic) ?? _topics[topic];

    /// <summary>Entry point for the Android host: a decimal message number, broadcast on "default" when it names a message.</summary>
    public void OnAndroidMsg(string cmd)
    {
        // An informational line, so development mode only, like every other one.
        if (Utils.isEditor()) Engine.Logging.LogStream.Info("From Android Msg:" + cmd);
        var id = int.Parse(cmd.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture);
        // The host is outside the game: only numbers the game knows become messages.
        if (!Enum.IsDefined(typeof(Evts), id))
        {
            LogUtils.LogError(nameof(EventBus), "From Android Msg: unknown number " + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", ignored");
            return;
        }
        broadcast(GetNewMsg((Evts)id), DefaultTopic);
    }

    /// <summary>Talks to the Android host activity; there is none on the desktop, so nothing happens.</summary>
    public void Broadcast2Android(BusMsg msg) { }
}
