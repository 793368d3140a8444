using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>The state of a unit being (re)made; leaving it clears the last life's death.</summary>
public class UnitFsm_Init : UnitFsmBase
{
    public UnitFsm_Init(UnitFsmEnumStatus statsId, SceneObject? rootObj, IUnitBase unit) : base(statsId, rootObj, unit) { }

    public override void OnQuit(UnitFsmEnumStatus to, UnitFsmEvt evt, EvtParam? evtParams,
        FSM<UnitFsmEnumStatus, UnitFsmEvt> fsm) => ResetUnit();

    public virtual void ResetUnit()
    {
        unit.time2Dead = 0f;
        unit.canDestroy = false;
        unit.ShowModel(true);
    }
}
