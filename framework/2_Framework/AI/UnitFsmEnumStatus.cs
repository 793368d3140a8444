/*
 * States of the unit life-cycle machine; InitFSM binds one state object to each.
 */
namespace TavrixFrameworkV3;

public enum UnitFsmEnumStatus
{
    Inited = 0,
    Stop = 1,
    Moving = 2,
    Uncontrolled = 3,
    Dead = 4,
}
