/*
 * The resting state, which adds no behaviour; a Fire event moves the weapon on to Charge.
 */
using Engine.Scene;

namespace TavrixFrameworkV3;

public class WeaponFsm_Standby : WeaponFsmBase
{
    public WeaponFsm_Standby(WeaponFsmEnumStatus statsId, SceneObject? rootObj, WeaponBase weapon, FSM_Weapon fsm)
        : base(statsId, rootObj, weapon, fsm) { }
}
