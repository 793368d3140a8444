/*
 * Raises the unit's OnMove from each OnIng call the machine makes on the moving state.
 */
using Engine.Scene;

namespace TavrixFrameworkV3;

public class UnitFsm_Moving : UnitFsmBase
{
    public UnitFsm_Moving(UnitFsmEnumStatus statsId, SceneObject? rootObj, IUnitBase unit) : base(statsId, rootObj, unit) { }

    public override void OnIng(float now)
    {
        base.OnIng(now);
        unit.OnMove?.Invoke(unit);
    }
}
