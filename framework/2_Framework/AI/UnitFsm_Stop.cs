/*
 * Resting state with base behaviour only, reached by Ready, Stop or Recover.
 */
using Engine.Scene;

namespace TavrixFrameworkV3;

public class UnitFsm_Stop : UnitFsmBase
{
    public UnitFsm_Stop(UnitFsmEnumStatus statsId, SceneObject? rootObj, IUnitBase unit) : base(statsId, rootObj, unit) { }
}
