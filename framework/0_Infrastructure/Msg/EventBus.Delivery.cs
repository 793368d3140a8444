namespace TavrixFrameworkV3;

public partial class EventBus
{
    private static readonly ListenerLane NoLane = new();

    /// <summary>
    /// Offers the message to the topic's listeners in join order, over the live list. Listeners that
    /// declared their numbers are looked up under the message's number (only those of its key, or without
    /// one, when it has a key); the others are asked. The lanes are merged by join number, so the order, and
    /// what joining or leaving during the delivery does, are those of one pass over the list.
    /// </summary>
    public void broadcast(BusMsg msg, string topic)
    {
        var t = Topic(topic);
        var evt = msg.name;
        var key = msg.evtKey;
        // Made at the first message of its number, so a listener that joins during the delivery is filed
        // where this delivery looks.
        var lane = LaneFor(key == null ? t.lanes : t.plainLanes, evt);
        var keyed = key == null ? NoLane : KeyedLane(t, evt, key);
        var asked = t.asked;
        if (lane.live == 0 && keyed.live == 0 && asked.live == 0) return;
        var joins = t.joins;
        var d = t.Push();
        try
        {
            long next = 1;
            int li = 0, ki = 0, ai = 0;
            while (true)
            {
                // A key's lane is made by the first listener of that key joining.
                if (key != null && t.joins != joins)
                {
                    joins = t.joins;
                    keyed = KeyedLane(t, evt, key);
                }
                li = lane.IndexAtOrAfter(next, li);
                var ls = li < lane.count ? lane.seqs[li] : long.MaxValue;
                ki = keyed.IndexAtOrAfter(next, ki);
                var ks = ki < keyed.count ? keyed.seqs[ki] : long.MaxValue;
                ai = asked.IndexAtOrAfter(next, ai);
                if (ls == long.MaxValue && ks == long.MaxValue)
                {
                    // Only asked listeners are left: step through them while nobody joins or leaves.
                    if (ai >= asked.count) break;
                    var changes = t.changes;
                    do
                    {
                        var h1 = asked.At(ai);
                        // A place emptied before this run of asked listeners began.
                        if (h1 == null)
                        {
                            ai++;
                            continue;
                        }
                        d.current = asked.seqs[ai++];
                        if (h1.IsMyEvt(evt) && h1.Enable())
                        {
                            try
                            {
                                h1.OnEvt(msg);
                            }
                            catch (Exception e)
                            {
                                LogUtils.LogException(nameof(EventBus), e);
                            }
                        }
                    } while (t.changes == changes && ai < asked.count);
                    if (t.changes == changes) break;
                    if (!Advance(t, d, ref next)) break;
                    continue;
                }
                var aSeq = ai < asked.count ? asked.seqs[ai] : long.MaxValue;
                IEvtHandle h;
                if (ls < ks && ls < aSeq)
                {
                    h = lane.At(li++)!;
                    d.current = ls;
                    if (h.Enable()) Deliver(h, msg);
                }
                else if (ks < aSeq)
                {
                    h = keyed.At(ki++)!;
                    d.current = ks;
                    if (h.Enable()) Deliver(h, msg);
                }
                else if (aSeq != long.MaxValue)
                {
                    h = asked.At(ai++)!;
                    d.current = aSeq;
                    if (h.IsMyEvt(evt) && h.Enable()) Deliver(h, msg);
                }
                else break;
                if (!Advance(t, d, ref next)) break;
            }
        }
        finally
        {
            t.Pop();
        }
    }

    // The next join number to look at after the listener just offered the message; false when the list ended.
    private static bool Advance(BusTopic t, BusDelivery d, ref long next)
    {
        if (d.skip == 0)
        {
            next = d.current + 1;
            return true;
        }
        next = t.SeqPast(d.current, d.skip);
        d.skip = 0;
        return next >= 0;
    }

    private static ListenerLane LaneFor(Dictionary<Evts, ListenerLane> lanes, Evts evt)
    {
        if (!lanes.TryGetValue(evt, out var lane)) lanes.Add(evt, lane = new ListenerLane());
        return lane;
    }

    private static ListenerLane KeyedLane(BusTopic t, Evts evt, object key) =>
        t.keyedLanes.TryGetValue(evt, out var byKey) && byKey.TryGetValue(key, out var lane) ? lane : NoLane;

    private static void Deliver(IEvtHandle h, BusMsg msg)
    {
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
