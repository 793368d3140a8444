/*
 * Events that move the unit machine along the paths set in InitFSM.
 */
namespace TavrixFrameworkV3;

public enum UnitFsmEvt
{
    Ready = 0,
    Move = 1,
    Stop = 2,
    Recover = 3,
    Paralysis = 4,
    Kill = 5,
    Reset = 6,
}
