/*
 * Holds the machine until T_FsmMgr sends ToLoad a frame after its Start. The work sits in OnQuit,
 * so the settings are in force before the load state begins, and the bus handler does nothing with
 * its events.
 */
using Engine.Physics;
using Engine.Scene;
using Engine.Timing;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The initial state. Leaving it sets the frame rate and physics queries and opens the splash.</summary>
public class T_StatusZero : IFsmStatus<FsmEnumStatus, FsmEvt>, IEvtHandle
{
    public T_StatusZero(FsmEnumStatus statsId, SceneObject? rootObj) : base(statsId, rootObj) { }

    public override FsmMsg<FsmEvt>? OnEnter(FsmEnumStatus from, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm) => null;

    public override void OnQuit(FsmEnumStatus to, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm)
    {
        Time.VSync = false;
        // At 60 frames a second each frame has about 16.7 ms.
        Time.TargetFrameRate = 60;
        Physics2D.QueriesStartInColliders = false;
        MsgHelperFunc.OpenUIByURI("UI://Loading/Open");
    }

    public override void OnErr(Exception e) { }

    public void OnEvt(BusMsg msg) { }

    public bool Enable() => true;

    public SceneObject? GetObj() => rootObj;

    public bool IsMyEvt(Evts evt) => true;
}
