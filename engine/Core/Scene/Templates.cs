using System.Numerics;
using System.Reflection;

namespace Engine.Scene;

/// <summary>
/// Templates: named factories registered by resource path that build an object tree in code. Instantiating
/// puts the tree under a parent keeping the local values the factory set; the tree wakes (Awake, OnEnable)
/// only once it is complete.
/// </summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<Transform?, SceneObject>> Factories = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the factory for a path. The factory builds the tree under the given parent.</summary>
    public static void Register(string path, Func<Transform?, SceneObject> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        Factories[Normalize(path)] = factory;
    }

    /// <summary>True when a factory is registered for the path.</summary>
    public static bool Has(string path) => Factories.ContainsKey(Normalize(path));

    /// <summary>Every registered path.</summary>
    public static IEnumerable<string> Paths => Factories.Keys;

    /// <summary>Builds a new instance of the template under <paramref name="parent"/> (a root when null).</summary>
    public static SceneObject Instantiate(string path, Transform? parent = null) => Make(path, parent, null);

    /// <summary>Builds a new instance under <paramref name="parent"/> and places it at the world
    /// <paramref name="position"/> before it wakes.</summary>
    public static SceneObject Instantiate(string path, Vector3 position, Transform? parent = null) => Make(path, parent, position);

    /// <summary>
    /// A new copy of <paramref name="source"/>, which must have been built from a template: the template is
    /// built again under <paramref name="parent"/> (a root when null) with the source's name, local layout, active
    /// flag and the plain public fields (flags, numbers, texts, vectors) of its components.
    /// </summary>
    public static SceneObject Copy(SceneObject source, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(source);
        var path = source.TemplatePath
            ?? throw new InvalidOperationException($"'{source.Name}' was not built from a template and cannot be copied.");
        var f = Lookup(path);
        var world = parent?.SceneObject.World ?? World.Current;
        using (world.BatchActivation())
        {
            var obj = f(parent) ?? throw new InvalidOperationException("A template factory returned no object.");
            if (parent != null && obj.Transform.Parent != parent) obj.Transform.SetParent(parent, false);
            obj.TemplatePath = path;
            obj.Name = source.Name;
            obj.Transform.CopyLocalLayout(source.Transform);
            CopySettings(source, obj);
            obj.SetActive(source.ActiveSelf);
            return obj;
        }
    }

    // Settings made on the source after it was built (flags, numbers, texts in public fields) carry over to the
    // copy, object by object and component by component where the two trees match. References are left as the
    // factory made them, since the source's point into the source's own tree.
    private static void CopySettings(SceneObject from, SceneObject to)
    {
        var a = from.ComponentList;
        var b = to.ComponentList;
        for (int i = 0; i < a.Count && i < b.Count; i++)
        {
            if (a[i].GetType() != b[i].GetType()) continue;
            var fields = PlainFieldsOf(a[i].GetType());
            for (int j = 0; j < fields.Length; j++) fields[j].SetValue(b[i], fields[j].GetValue(a[i]));
        }
        var fc = from.Transform.ChildList;
        var tc = to.Transform.ChildList;
        for (int i = 0; i < fc.Count && i < tc.Count; i++)
        {
            if (fc[i].SceneObject.Name != tc[i].SceneObject.Name) continue;
            tc[i].CopyLocalLayout(fc[i]);
            CopySettings(fc[i].SceneObject, tc[i].SceneObject);
        }
    }

    // The settable public fields of flags, numbers, texts and vectors of a component type, in declaration order:
    // a list copied row by row asks for the same few types again and again.
    private static readonly Dictionary<Type, FieldInfo[]> PlainFields = new();

    private static FieldInfo[] PlainFieldsOf(Type type)
    {
        lock (PlainFields)
        {
            if (PlainFields.TryGetValue(type, out var known)) return known;
            var plain = new List<FieldInfo>();
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                var t = f.FieldType;
                if (!f.IsInitOnly && (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(Vector2) || t == typeof(Vector3))) plain.Add(f);
            }
            return PlainFields[type] = plain.ToArray();
        }
    }

    /// <summary>Forgets every template (for tests).</summary>
    public static void Reset() => Factories.Clear();

    private static SceneObject Make(string path, Transform? parent, Vector3? position)
    {
        var f = Lookup(path);
        var world = parent?.SceneObject.World ?? World.Current;
        using (world.BatchActivation())
        {
            var obj = f(parent) ?? throw new InvalidOperationException("A template factory returned no object.");
            if (parent != null && obj.Transform.Parent != parent) obj.Transform.SetParent(parent, false);
            if (position is { } p) obj.Transform.Position = p;
            obj.TemplatePath = Normalize(path);
            return obj;
        }
    }

    private static Func<Transform?, SceneObject> Lookup(string path) =>
        Factories.TryGetValue(Normalize(path), out var f)
            ? f
            : throw new KeyNotFoundException($"Template '{path}' is not registered.");

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
