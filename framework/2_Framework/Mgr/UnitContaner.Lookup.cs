/*
 * Keeps the container's indexes of units and effects and answers lookups on them. Spawning calls
 * TryReg for each copy taken from a pool, and entries stay when the copy is returned, so these
 * tables cover parked units too, while liveUnitsByForce holds the living ones.
 */
using Engine.Scene;

namespace TavrixFrameworkV3;

public partial class UnitContaner
{
    /// <summary>Registers the unit once, under the force it has now.</summary>
    public void TryReg(IUnitBase unit)
    {
        var obj = unit.SceneObject;
        // A reused copy is already listed and stays under the force and id it had at first, so
        // both must be set before the first call.
        if (allUnitDict.ContainsKey(obj)) return;
        allUnit.Add(unit);
        allUnitDict[obj] = unit;
        allUnitIdDict[unit.id] = unit;
        if (!allUnitsByForce.TryGetValue(unit.Force, out var list))
        {
            list = new List<IUnitBase>();
            allUnitsByForce[unit.Force] = list;
        }
        list.Add(unit);
    }

    public void TryReg(Fx fx)
    {
        if (allFxDict.ContainsKey(fx.InstanceId)) return;
        allFx.Add(fx);
        allFxDict[fx.InstanceId] = fx;
    }

    public IUnitBase? TryGetUnitObj(SceneObject obj) => allUnitDict.TryGetValue(obj, out var u) ? u : null;

    /// <summary>
    /// Null means either an unregistered object or a unit that is not a T.
    /// </summary>
    public T? GetComponentFromGobj<T>(SceneObject obj) where T : class => TryGetUnitObj(obj) as T;

    public List<IUnitBase> GetAllUnit() => allUnit;

    /// <summary>
    /// A known force gets the index's own list, so changing it changes the index; an unknown one
    /// gets a fresh list that is not stored.
    /// </summary>
    public List<IUnitBase> GetUnitByForce(UnitForce force) =>
        allUnitsByForce.TryGetValue(force, out var list) ? list : new List<IUnitBase>();

    public List<IUnitBase> GetLivingUnitByForce(UnitForce force) => liveUnitsByForce[force];

    /// <summary>Living units of the force whose class is exactly <paramref name="cls"/> (subclasses not counted).</summary>
    public int GetLiveingCountByForce(UnitForce force, Type cls)
    {
        var live = liveUnitsByForce[force];
        var n = 0;
        for (var i = 0; i < live.Count; i++)
            if (live[i].GetType() == cls) n++;
        return n;
    }

    public IUnitBase FindUnitByID(long id) =>
        allUnitIdDict.TryGetValue(id, out var u) ? u : throw new KeyNotFoundException("no unit for id " + id);

    public IUnitBase GetUnitById(long id) =>
        allUnitIdDict.TryGetValue(id, out var u) ? u : throw new KeyNotFoundException("GetUnitById error Id = " + id);
}
