namespace TavrixFrameworkV3;

public partial class UnitContaner
{
    /// <summary>
    /// A weapon group from the pool <paramref name="prefabName"/> (a new copy when the pool is empty), named
    /// after the pool so it can find its way back, and active. Groups are not registered as units.
    /// </summary>
    public WeaponGroup GetWeaponGroup(string prefabName)
    {
        var obj = pools[prefabName].GetObject(true)!;
        obj.Name = prefabName;
        obj.SetActive(true);
        return obj.GetComponent<WeaponGroup>() ?? throw new InvalidOperationException("no WeaponGroup for " + prefabName);
    }

    public void ReturnWeaponGroup(WeaponGroup? group)
    {
        if (group == null) return;
        var obj = group.SceneObject;
        if (!pools.TryGetValue(obj.Name, out var pool)) throw new KeyNotFoundException("no pool for " + obj.Name);
        Park(obj);
        pool.ReturnObject(obj);
    }
}
