using TavrixFrameworkV3;

namespace Game;

/// <summary>The fishing field's messages.</summary>
public static partial class MsgHelperFunc
{
    public static void Broadcast_LastXSecond(int leftTime)
    {
        var bus = EventBus.instance;
        if (bus == null) return;
        var msg = bus.GetNewMsg(Evts.LastXSecond);
        msg.dataObj_0 = leftTime;
        bus.broadcast(msg, EventBus.DefaultTopic);
    }
}
