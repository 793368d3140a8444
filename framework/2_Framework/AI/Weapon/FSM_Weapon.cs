namespace TavrixFrameworkV3;

/// <summary>A weapon's charge, shot and cool-down machine; keeps the weapon's copy of the state.</summary>
public class FSM_Weapon : FSM<WeaponFsmEnumStatus, WeaponFsmEvt>
{
    public WeaponBase weapon;

    public FSM_Weapon(WeaponFsmEnumStatus initStatus, WeaponBase weapon) : base(initStatus) => this.weapon = weapon;

    public override void OnStatusChange(WeaponFsmEnumStatus from, WeaponFsmEnumStatus to, FsmMsg<WeaponFsmEvt> msg) =>
        weapon.WeaponStatus = to;
}
