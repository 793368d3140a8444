/*
 * Holds the weapon in cool-down: entry fixes an end time, and each update compares the game clock
 * with it and sends CDComplete once it is reached.
 */
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>Cooling down until the game clock reaches <see cref="et"/>.</summary>
public class WeaponFsm_CD : WeaponFsmBase
{
    /// <summary>
    /// A point on the clock, not a duration: entering at 12 with a cdtime of 3 gives 15, and
    /// changing cdtime later does not move it.
    /// </summary>
    public float et;

    public WeaponFsm_CD(WeaponFsmEnumStatus statsId, SceneObject? rootObj, WeaponBase weapon, FSM_Weapon fsm)
        : base(statsId, rootObj, weapon, fsm) { }

    public override FsmMsg<WeaponFsmEvt>? OnEnter(WeaponFsmEnumStatus from, WeaponFsmEvt evt, EvtParam? evtParams,
        FSM<WeaponFsmEnumStatus, WeaponFsmEvt> machine)
    {
        var clock = WarTimer.instance;
        // Without a clock nothing could end the wait, so the cool-down completes at once.
        if (clock == null) return new FsmMsg<WeaponFsmEvt>(WeaponFsmEvt.CDComplete, evtParams);
        et = clock.TimePassedInWar + mWeapon.cdtime;
        return null;
    }

    public override void OnIng(float now)
    {
        base.OnIng(now);
        var clock = WarTimer.instance;
        if (clock == null || clock.TimePassedInWar >= et)
            fsm.SendEvt(new FsmMsg<WeaponFsmEvt>(WeaponFsmEvt.CDComplete, evtParams));
    }
}
