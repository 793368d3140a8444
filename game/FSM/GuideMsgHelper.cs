using TavrixFrameworkV3;

namespace Game;

/// <summary>Asks the guide manager to run a guide; it decides whether that guide runs.</summary>
public static class GuideMsgHelper
{
    public static void TryGuideShow(string guideStep)
    {
        var m = MsgHelperFunc.NewMsg(Evts.StartGuide);
        if (m == null) return;
        m.dataStr = guideStep;
        MsgHelperFunc.Send(m);
    }
}
