using System.Numerics;

namespace Engine.Scene;

/// <summary>
/// Templates ("prefabs"): named factories registered by resource path that build an object tree in code.
/// Instantiating under a parent keeps the local values the factory set.
/// </summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<Transform?, SceneObject>> Factories = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the factory for a path. The factory builds the tree under the given parent.</summary>
    public static void Register(string path, Func<Transform?, SceneObject> factory) => Factories[Normalize(path)] = factory;

    public static bool Has(string path) => Factories.ContainsKey(Normalize(path));

    public static IEnumerable<string> Paths => Factories.Keys;

    /// <summary>Builds a new instance of the template under <paramref name="parent"/>.</summary>
    public static SceneObject Instantiate(string path, Transform? parent = null)
    {
        if (!Factories.TryGetValue(Normalize(path), out var f))
            throw new KeyNotFoundException($"Template '{path}' is not registered.");
        var obj = f(parent);
        if (parent != null && obj.Transform.Parent != parent) obj.Transform.SetParent(parent, false);
        return obj;
    }

    public static SceneObject Instantiate(string path, Vector3 position, Transform? parent = null)
    {
        var o = Instantiate(path, parent);
        o.Transform.Position = position;
        return o;
    }

    /// <summary>Forgets every template (for tests).</summary>
    public static void Reset() => Factories.Clear();

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
