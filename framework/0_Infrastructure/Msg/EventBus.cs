using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// The in-process message bus. Delivery is synchronous, in registration order, over the live list: a
/// listener added during a delivery gets the same message, one removed shifts the next one past it.
/// </summary>
public partial class EventBus : Component
{
    public static EventBus? instance;

    public static readonly string DefaultTopic = "default";
    public static readonly string GlobalTopic = "GlobalTopic";

    public const int ListSize = 200;
    private const int MsgStockSize = 5000;

    public readonly Dictionary<string, List<IEvtHandle?>> map4Listner;
    public readonly MsgPool msgPool;

    // Beside each topic's list, in the same order: the listener and the numbers it declared (null when it
    // declared none). A list changed past the bus's methods no longer lines up, and its listeners are asked.
    private readonly Dictionary<string, List<FixedEntry>> _fixed = new();
    private readonly List<IEvtHandle?> _defaultList;
    private readonly List<FixedEntry> _defaultFixed;

    private readonly struct FixedEntry
    {
        public readonly IEvtHandle Handle;
        public readonly Evts[]? Evts;
        public FixedEntry(IEvtHandle handle, Evts[]? evts) { Handle = handle; Evts = evts; }
    }

    static EventBus() => Engine.Statics.Register(() => instance = null);

    public EventBus()
    {
        map4Listner = new Dictionary<string, List<IEvtHandle?>>(ListSize)
        {
            [DefaultTopic] = new List<IEvtHandle?>(ListSize),
            [GlobalTopic] = new List<IEvtHandle?>(ListSize),
        };
        msgPool = new MsgPool(MsgStockSize);
        _fixed[DefaultTopic] = new List<FixedEntry>(ListSize);
        _fixed[GlobalTopic] = new List<FixedEntry>(ListSize);
        _defaultList = map4Listner[DefaultTopic];
        _defaultFixed = _fixed[DefaultTopic];
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void broadcast(BusMsg msg, string topic)
    {
        List<IEvtHandle?> list;
        List<FixedEntry> side;
        if (ReferenceEquals(topic, DefaultTopic)) { list = _defaultList; side = _defaultFixed; }
        else { list = map4Listner[topic]; side = Side(topic); }
        var name = msg.name;
        for (var i = 0; i < list.Count; i++)
        {
            var h = list[i];
            if (h == null) continue;
            if (i < side.Count)
            {
                var e = side[i];
                if (e.Evts != null && ReferenceEquals(e.Handle, h) && !Has(e.Evts, name)) continue;
            }
            if (!h.IsMyEvt(name)) continue;
            if (!h.Enable()) continue;
            try
            {
                h.OnEvt(msg);
            }
            catch (Exception e)
            {
                LogUtils.LogException(nameof(EventBus), e);
            }
        }
    }

    public void AddEvtListener(IEvtHandle evtHandle, string topic)
    {
        if (evtHandle == null) throw new Exception("evtHandle is null");
        if (!map4Listner.TryGetValue(topic, out var list)) throw new Exception("topic not exist:" + topic);
        if (list.Contains(evtHandle)) return;
        list.Add(evtHandle);
        var side = Side(topic);
        if (side.Count == list.Count - 1) side.Add(new FixedEntry(evtHandle, (evtHandle as IFixedEvtHandle)?.FixedEvts));
    }

    /// <summary>Removes the listener from the one topic given (other topics keep it).</summary>
    public void RemoveEvtListenerAtAllTopic(IEvtHandle evtHandle, string topic)
    {
        if (evtHandle == null) throw new Exception("evtHandle is null");
        var list = map4Listner[topic];
        var i = list.IndexOf(evtHandle);
        if (i < 0) return;
        list.RemoveAt(i);
        var side = Side(topic);
        if (i < side.Count) side.RemoveAt(i);
    }

    public void Clear(string topic)
    {
        map4Listner[topic].Clear();
        Side(topic).Clear();
    }

    private static bool Has(Evts[] evts, Evts name)
    {
        for (var k = 0; k < evts.Length; k++) if (evts[k] == name) return true;
        return false;
    }

    private List<FixedEntry> Side(string topic)
    {
        if (!_fixed.TryGetValue(topic, out var side)) _fixed[topic] = side = new List<FixedEntry>();
        return side;
    }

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
