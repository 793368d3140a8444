using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>Charging: the shot follows <see cref="WeaponBase.chargeTime"/> seconds of game clock later.</summary>
public class WeaponFsm_Charge : WeaponFsmBase
{
    /// <summary>Counts the entries into the charge, so a completion scheduled for an earlier charge is ignored.</summary>
    public int generation;

    public WeaponFsm_Charge(WeaponFsmEnumStatus statsId, SceneObject? rootObj, WeaponBase weapon, FSM_Weapon fsm)
        : base(statsId, rootObj, weapon, fsm) { }

    public override FsmMsg<WeaponFsmEvt>? OnEnter(WeaponFsmEnumStatus from, WeaponFsmEvt evt, EvtParam? evtParams,
        FSM<WeaponFsmEnumStatus, WeaponFsmEvt> machine)
    {
        var complete = new FsmMsg<WeaponFsmEvt>(WeaponFsmEvt.ChargeComplete, evtParams);
        var clock = WarTimer.instance;
        if (clock == null) return complete;
        var mine = ++generation;
        clock.DeferredExecution(mWeapon.chargeTime, () =>
        {
            if (mine == generation && fsm.currStatus == WeaponFsmEnumStatus.Charge) fsm.SendEvt(complete);
        });
        return null;
    }
}
