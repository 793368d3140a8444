/*
 * Events that move a weapon between states along the paths set in WeaponBase.Init.
 */
namespace TavrixFrameworkV3;

public enum WeaponFsmEvt
{
    Ready = 0,
    Fire = 1,
    ChargeComplete = 2,
    ShootComplete = 3,
    CDComplete = 4,
    Destroy = 5,
    Repair = 6,
    Reset = 7,
}
