namespace TavrixFrameworkV3;

public partial class EventBus
{
    /// <summary>
    /// Offers the message to the topic's listeners in join order, over the live list. Listeners that
    /// declared their numbers are looked up under the message's number; the others are asked. Both lanes
    /// are merged by join number, so the order, and what joining or leaving during the delivery does, are
    /// those of one pass over the list.
    /// </summary>
    public void broadcast(BusMsg msg, string topic)
    {
        var t = _topics[topic];
        // Made at the first message of its number, so a listener that joins during the delivery is filed
        // where this delivery looks.
        if (!t.lanes.TryGetValue(msg.name, out var lane)) t.lanes.Add(msg.name, lane = new ListenerLane());
        var asked = t.asked;
        if (lane.count == 0 && asked.count == 0) return;
        var d = t.Push();
        try
        {
            long next = 1;
            int li = 0, ai = 0;
            while (true)
            {
                li = lane.IndexAtOrAfter(next, li);
                var ls = li < lane.count ? lane.seqs[li] : long.MaxValue;
                ai = asked.IndexAtOrAfter(next, ai);
                var aSeq = ai < asked.count ? asked.seqs[ai] : long.MaxValue;
                IEvtHandle h;
                if (ls < aSeq)
                {
                    h = lane.items[li++];
                    d.current = ls;
                    if (h.Enable()) Deliver(h, msg);
                }
                else if (aSeq != long.MaxValue)
                {
                    h = asked.items[ai++];
                    d.current = aSeq;
                    if (h.IsMyEvt(msg.name) && h.Enable()) Deliver(h, msg);
                }
                else break;
                if (d.skip == 0)
                {
                    next = d.current + 1;
                    continue;
                }
                next = t.SeqPast(d.current, d.skip);
                d.skip = 0;
                if (next < 0) break;
            }
        }
        finally
        {
            t.Pop();
        }
    }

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
