using System.Numerics;
using Engine.Scene;

namespace TavrixFrameworkV3;

public partial class UnitContaner
{
    public IUnitBase GetNewUnit(string name, UnitForce force, Transform? parent, Vector3 position) =>
        TryGetNewUnit(name, force, parent, position, true)!;

    /// <summary>
    /// Spawns a unit from the pool <paramref name="name"/>: force, set-up, registration, placement, activation,
    /// ready, then the live list of the force. Null when the pool is empty and <paramref name="autoCreat"/> is false.
    /// </summary>
    public IUnitBase? TryGetNewUnit(string name, UnitForce force, Transform? parent, Vector3 position, bool autoCreat)
    {
        var unit = TakeCopy<IUnitBase>(name, autoCreat, "no IUnitBase for ");
        if (unit == null) return null;
        var obj = unit.SceneObject;
        unit.contaner = this;
        unit.objName = name;
        unit.SetForce(force);
        unit.Init();
        TryReg(unit);
        unit.Transform.SetParent(parent, true);
        unit.Transform.Position = position;
        obj.SetActive(true);
        unit.Try2Ready();
        liveUnitsByForce[force].Add(unit);
        return unit;
    }

    /// <summary>A free effect of the pool placed and started; null when the pool has no free copy.</summary>
    public Fx? TryGetNewFx(string name, Vector3 position, Transform? parent)
    {
        var fx = TakeCopy<Fx>(name, false, "no Fx for ");
        if (fx == null) return null;
        var obj = fx.SceneObject;
        TryReg(fx);
        fx.objName = name;
        obj.Layer = 1;
        obj.Transform.SetParent(parent, true);
        obj.Transform.Position = position;
        obj.SetActive(true);
        return fx;
    }

    // A copy's component of type T, or null when the pool has no free copy. A copy without one goes back
    // to its pool before the failure, so nothing has changed.
    private T? TakeCopy<T>(string name, bool autoCreate, string missing) where T : Component
    {
        if (!pools.TryGetValue(name, out var pool)) throw new KeyNotFoundException("no pool for " + name);
        var obj = pool.GetObject(autoCreate);
        if (obj == null) return null;
        var c = obj.GetComponent<T>();
        if (c != null) return c;
        pool.ReturnObject(obj);
        throw new InvalidOperationException(missing + name);
    }

    /// <summary>
    /// Takes a unit back: out of its live list, deactivated, parked at the origin under the container and
    /// back into its pool. Returning it twice parks it again but does not stock it twice.
    /// </summary>
    public void ReturnObj(IUnitBase unit)
    {
        Try2AddDead(unit);
        var obj = unit.SceneObject;
        Park(obj);
        if (unit.objName != null && pools.TryGetValue(unit.objName, out var pool))
        {
            unit.ClearView();
            pool.ReturnObject(obj);
            return;
        }
        if (SceneObject.CompareTag("IntrinsicUnit")) return;
        throw new KeyNotFoundException("no pool for name=" + obj.Name + " objName=" + unit.objName);
    }

    public void ReturnObj(Fx fx)
    {
        if (fx.objName == null || !pools.TryGetValue(fx.objName, out var pool))
            throw new KeyNotFoundException("no pool for " + fx.objName);
        var obj = fx.SceneObject;
        Park(obj);
        pool.ReturnObject(obj);
    }

    // A copy taken back: deactivated and parked at the origin under the container.
    private void Park(SceneObject obj)
    {
        obj.SetActive(false);
        obj.Transform.SetParent(Transform, true);
        obj.Transform.Position = Vector3.Zero;
    }

    /// <summary>Returns every registered unit, then every registered effect.</summary>
    public void ReturnAll()
    {
        for (var i = 0; i < allUnit.Count; i++) ReturnObj(allUnit[i]);
        for (var i = 0; i < allFx.Count; i++) ReturnObj(allFx[i]);
    }

    public void Try2AddDead(IUnitBase unit)
    {
        if (!liveUnitsByForce.TryGetValue(unit.Force, out var live)) return;
        // The first entry of this very unit (a unit whose force changed while live can be filed twice), found by
        // reference: the default comparer's Equals call per entry costs more than the search.
        for (var i = 0; i < live.Count; i++)
        {
            if (!ReferenceEquals(live[i], unit)) continue;
            live.RemoveAt(i);
            return;
        }
    }
}
