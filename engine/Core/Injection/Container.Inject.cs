using System.Reflection;
using Engine.Scene;

namespace Engine.Injection;

public sealed partial class Container
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>
    /// Fills every [Inject] field of <paramref name="target"/>: base class first, then declaration order.
    /// Throws <see cref="InjectionException"/> naming the owner type and field when nothing is bound for one.
    /// </summary>
    public void Inject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var fields = InjectedFields(target.GetType());
        for (int i = 0; i < fields.Length; i++)
        {
            var f = fields[i];
            var value = ResolveForField(f.FieldType);
            if (value == null)
                throw new InjectionException(
                    $"Cannot inject {f.DeclaringType!.Name}.{f.Name} of {target.GetType().Name}: nothing is bound for {f.FieldType.Name}.");
            f.SetValue(target, value);
        }
    }

    /// <summary>Fills the fields of each object, in order.</summary>
    public void InjectAll<T>(IEnumerable<T> targets) where T : class
    {
        foreach (var t in targets) Inject(t);
    }

    /// <summary>
    /// Fills every component below <paramref name="root"/> that declares [Inject] fields, inactive ones
    /// included, in hierarchy order (parents first, then each object's components in order).
    /// </summary>
    public void InjectHierarchy(SceneObject root)
    {
        var components = root.GetComponentsInChildren<Component>(includeInactive: true);
        foreach (var c in components)
            if (InjectedFields(c.GetType()).Length > 0) Inject(c);
    }

    /// <summary>Whether <paramref name="type"/> (or a base class) declares [Inject] fields.</summary>
    public static bool HasInjectedFields(Type type) => InjectedFields(type).Length > 0;

    // A shared instance still being filled is handed out from our own table, so fields may refer back.
    private object? ResolveForField(Type type) => TryResolve(type);

    private static FieldInfo[] InjectedFields(Type type)
    {
        lock (FieldCache) return InjectedFieldsLocked(type);
    }

    // A class's fields after its base class's, each class's own looked at once: most components share their bases.
    private static FieldInfo[] InjectedFieldsLocked(Type type)
    {
        if (FieldCache.TryGetValue(type, out var cached)) return cached;
        var inherited = type.BaseType is { } b && b != typeof(object) ? InjectedFieldsLocked(b) : Array.Empty<FieldInfo>();
        List<FieldInfo>? own = null;
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            if (f.IsDefined(typeof(InjectAttribute), false)) (own ??= new()).Add(f);
        if (own == null) return FieldCache[type] = inherited;
        // Declaration order. A natively compiled build keeps no metadata tokens, but lists fields in that order already.
        if (own[0].HasMetadataToken()) own.Sort((x, y) => x.MetadataToken.CompareTo(y.MetadataToken));
        return FieldCache[type] = [.. inherited, .. own];
    }
}
