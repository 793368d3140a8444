using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>The shot itself: passed through at once on the way to the cool-down.</summary>
public class WeaponFsm_Shooting : WeaponFsmBase
{
    public WeaponFsm_Shooting(WeaponFsmEnumStatus statsId, SceneObject? rootObj, WeaponBase weapon, FSM_Weapon fsm)
        : base(statsId, rootObj, weapon, fsm) { }

    public override FsmMsg<WeaponFsmEvt>? OnEnter(WeaponFsmEnumStatus from, WeaponFsmEvt evt, EvtParam? evtParams,
        FSM<WeaponFsmEnumStatus, WeaponFsmEvt> machine) => new(WeaponFsmEvt.ShootComplete, evtParams);
}
