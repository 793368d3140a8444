using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

// Stand-in until the game flow's message file lands: the camera's look-at request.
public static partial class MsgHelperFunc
{
    public static void Broadcast_LookTarget(Transform transform)
    {
        var m = EventBus.instance?.GetNewMsg(Evts.LookTargetByTransform);
        if (m == null) return;
        m.dataObj_0 = transform;
        EventBus.instance!.broadcast(m, EventBus.DefaultTopic);
    }
}
