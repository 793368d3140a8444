/*
 * Adds no behaviour of its own; of the paths in WeaponBase.Init, just Repair leads out of it.
 */
using Engine.Scene;

namespace TavrixFrameworkV3;

public class WeaponFsm_Damage : WeaponFsmBase
{
    public WeaponFsm_Damage(WeaponFsmEnumStatus statsId, SceneObject? rootObj, WeaponBase weapon, FSM_Weapon fsm)
        : base(statsId, rootObj, weapon, fsm) { }
}
