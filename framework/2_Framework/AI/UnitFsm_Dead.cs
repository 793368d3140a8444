using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// The dead state. A unit that enters it while its object is inactive dies silently (that is how a unit
/// going back to its pool passes through it); otherwise it dies visibly and is marked for its pool.
/// </summary>
public class UnitFsm_Dead : UnitFsmBase
{
    public UnitFsm_Dead(UnitFsmEnumStatus statsId, SceneObject? rootObj, IUnitBase unit) : base(statsId, rootObj, unit) { }

    public override FsmMsg<UnitFsmEvt>? OnEnter(UnitFsmEnumStatus from, UnitFsmEvt evt, EvtParam? evtParams,
        FSM<UnitFsmEnumStatus, UnitFsmEvt> fsm)
    {
        // currFSMStatus still holds the state being left, so this only asks whether the object is inactive.
        if (unit.IsDead()) return null;
        unit.ShowModel(false);
        unit.canDestroy = true;
        unit.BroadcastDead(null);
        unit.OnDead?.Invoke(unit);
        return null;
    }

    public override void OnQuit(UnitFsmEnumStatus to, UnitFsmEvt evt, EvtParam? evtParams,
        FSM<UnitFsmEnumStatus, UnitFsmEvt> fsm) => unit.OnRevive?.Invoke(unit);
}
