using Engine.Audio;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>Names cached at first sight under their own object's instance id, so later renames are not seen.</summary>
public class NameBuffer
{
    public readonly Dictionary<int, string> nameMap = new();

    public string GetName(SceneObject obj) => Cached(obj.InstanceId, obj.Name);

    public string GetName(Component c) => Cached(c.InstanceId, c.Name);

    public string GetName(AudioClip clip) => Cached(clip.InstanceId, clip.Name);

    /// <summary>The type's name, cached under the type's hash code.</summary>
    public string GetName(Type type) => Cached(type.GetHashCode(), type.Name);

    public void Clear() => nameMap.Clear();

    private string Cached(int key, string name)
    {
        if (nameMap.TryGetValue(key, out var n)) return n;
        nameMap[key] = name;
        return name;
    }
}
