namespace TavrixFrameworkV3;

/// <summary>A unit's life-cycle machine; keeps the unit's copy of the current state up to date.</summary>
public class FSM_Unit : FSM<UnitFsmEnumStatus, UnitFsmEvt>
{
    public IUnitBase unit;

    public FSM_Unit(UnitFsmEnumStatus initStatus, IUnitBase unit) : base(initStatus) => this.unit = unit;

    public override void OnStatusChange(UnitFsmEnumStatus from, UnitFsmEnumStatus to, FsmMsg<UnitFsmEvt> msg) =>
        unit.currFSMStatus = to;
}
