/*
 * The order matters: WeaponBase.Init loops from Standby to CD to add the Destroy and Reset paths.
 */
namespace TavrixFrameworkV3;

public enum WeaponFsmEnumStatus
{
    Standby = 0,
    Charge = 1,
    Shooting = 2,
    CD = 3,
    Damage = 4,
}
