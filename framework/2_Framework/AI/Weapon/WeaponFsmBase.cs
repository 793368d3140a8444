/*
 * Gives the weapon states their shared references and empty default hooks, so a state overrides
 * just the hooks it needs. A null from OnEnter asks for no follow-up, so the weapon stays in the
 * state until an event is sent to the machine.
 */
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>Base of the weapon states: no follow-up, nothing on leaving or on errors.</summary>
public abstract class WeaponFsmBase : IFsmStatus<WeaponFsmEnumStatus, WeaponFsmEvt>
{
    public WeaponBase mWeapon;
    public FSM_Weapon fsm;

    protected WeaponFsmBase(WeaponFsmEnumStatus statsId, SceneObject? rootObj, WeaponBase weapon, FSM_Weapon fsm)
        : base(statsId, rootObj)
    {
        mWeapon = weapon;
        this.fsm = fsm;
    }

    public override FsmMsg<WeaponFsmEvt>? OnEnter(WeaponFsmEnumStatus from, WeaponFsmEvt evt, EvtParam? evtParams,
        FSM<WeaponFsmEnumStatus, WeaponFsmEvt> machine) => null;

    public override void OnQuit(WeaponFsmEnumStatus to, WeaponFsmEvt evt, EvtParam? evtParams,
        FSM<WeaponFsmEnumStatus, WeaponFsmEvt> machine) { }

    public override void OnErr(Exception e) { }
}
