/*
 * State entered on Paralysis; quitting it raises OnRevive, on the Kill path to Dead as well as on
 * Recover.
 */
using Engine.Scene;

namespace TavrixFrameworkV3;

public class UnitFsm_Uncontrolled : UnitFsmBase
{
    public UnitFsm_Uncontrolled(UnitFsmEnumStatus statsId, SceneObject? rootObj, IUnitBase unit) : base(statsId, rootObj, unit) { }

    public override void OnQuit(UnitFsmEnumStatus to, UnitFsmEvt evt, EvtParam? evtParams,
        FSM<UnitFsmEnumStatus, UnitFsmEvt> fsm) => unit.OnRevive?.Invoke(unit);
}
