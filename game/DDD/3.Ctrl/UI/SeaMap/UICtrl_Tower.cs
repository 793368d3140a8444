using TavrixFrameworkV3;

namespace Game;

/// <summary>A tower screen no flow opens yet: goes on, or opens the bag.</summary>
public class UICtrl_Tower : UIIniter
{
    public void btnNext() => T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next));

    public void btnBag_Fish() => MsgHelperFunc.OpenUI("Panel_Bag");
}
