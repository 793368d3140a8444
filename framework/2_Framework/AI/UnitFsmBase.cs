using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>Base of the unit life-cycle states: no follow-up events, nothing on quit or error.</summary>
public abstract class UnitFsmBase : IFsmStatus<UnitFsmEnumStatus, UnitFsmEvt>
{
    public IUnitBase unit;

    protected UnitFsmBase(UnitFsmEnumStatus statsId, SceneObject? rootObj, IUnitBase unit) : base(statsId, rootObj) =>
        this.unit = unit;

    public override FsmMsg<UnitFsmEvt>? OnEnter(UnitFsmEnumStatus from, UnitFsmEvt evt, EvtParam? evtParams,
        FSM<UnitFsmEnumStatus, UnitFsmEvt> fsm) => null;

    public override void OnQuit(UnitFsmEnumStatus to, UnitFsmEvt evt, EvtParam? evtParams,
        FSM<UnitFsmEnumStatus, UnitFsmEvt> fsm) { }

    public override void OnErr(Exception e) { }
}
