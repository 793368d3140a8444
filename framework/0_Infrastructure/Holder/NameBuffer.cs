using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>Names cached at first sight, so later renames are not seen.</summary>
public class NameBuffer
{
    public readonly Dictionary<int, string> nameMap = new();

    public string GetName(SceneObject obj) => Cached(obj.InstanceId, obj.Name);

    public string GetName(Component c) => Cached(c.SceneObject.InstanceId, c.Name);

    public string GetName(Type type) => Cached(type.GetHashCode(), type.Name);

    public void Clear() => nameMap.Clear();

    private string Cached(int key, string name)
    {
        if (nameMap.TryGetValue(key, out var n)) return n;
        nameMap[key] = name;
        return name;
    }
}
