using Engine.Injection;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The top-level machine: logs every change and saves on entering the main menu.</summary>
public class FSM_Zelk : FSM<FsmEnumStatus, FsmEvt>
{
    public const string TAG = "FSM";

    [Inject] private GlobalSerivce mGlobalSerivce = null!;

    public FSM_Zelk(FsmEnumStatus initStatus) : base(initStatus) { }

    public override void OnStatusChange(FsmEnumStatus from, FsmEnumStatus to, FsmMsg<FsmEvt> msg)
    {
        LogUtils.Log(TAG, string.Format("OnStatusChange:{0}-->{1}-->{2}", from, msg.evt, to));
        if (to == FsmEnumStatus.MainMenu) mGlobalSerivce.Save();
    }
}
