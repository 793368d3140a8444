using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Scene;

namespace Engine.Injection;

public sealed partial class Container
{
    // Per class: its fill steps, base classes first. A step is one class's own fields as the build's table fills
    // them, or one field set by reflection for classes the table does not hold.
    private static readonly Dictionary<Type, Step[]> FieldCache = new();
    // The build's tables of our assemblies' classes: what they hold is never looked up by reflection, which reads
    // metadata slowly in a natively compiled program.
    private static readonly Dictionary<Type, BuiltFields> BuildTables = new();

    private readonly record struct Step(Type Owner, FieldInfo? Field, BuiltFields? Built);

    /// <summary>
    /// Fills every [Inject] field of <paramref name="target"/>: base class first, then declaration order.
    /// Throws <see cref="InjectionException"/> naming the owner type and field when nothing is bound for one.
    /// </summary>
    public void Inject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var steps = InjectedFields(target.GetType());
        for (int i = 0; i < steps.Length; i++)
        {
            var built = steps[i].Built;
            if (built != null)
            {
                built.Fill!(this, target);
                continue;
            }
            var f = steps[i].Field!;
            f.SetValue(target, ValueFor(target, f.DeclaringType!, f.Name, f.FieldType));
        }
    }

    /// <summary>
    /// What the field <paramref name="field"/> of <paramref name="owner"/> gets when <paramref name="target"/> is
    /// filled; throws <see cref="InjectionException"/> when nothing is bound for <paramref name="fieldType"/>. The
    /// build's generated fill methods call it for each field.
    /// </summary>
    public object ValueFor(object target, Type owner, string field, Type fieldType)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(fieldType);
        // A shared instance still being filled is handed out from our own table, so fields may refer back.
        return TryResolve(fieldType) ?? throw new InjectionException(
            $"Cannot inject {owner.Name}.{field} of {target.GetType().Name}: nothing is bound for {fieldType.Name}.");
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

    internal static void AddBuildTable(Dictionary<Type, BuiltFields> classes)
    {
        lock (FieldCache)
        {
            BuildTables.EnsureCapacity(BuildTables.Count + classes.Count);
            foreach (var (type, fields) in classes) BuildTables[type] = fields;
        }
    }

    /// <summary>The [Inject] fields the build's table gives <paramref name="type"/>'s own declaration (an empty list
    /// where it declares none), or null where the table does not hold the class.</summary>
    internal static IReadOnlyList<string>? BuiltFieldsOf(Type type) =>
        BuiltEntry(type.IsGenericType ? type.GetGenericTypeDefinition() : type)?.Names;

    /// <summary>What the build's table holds for <paramref name="type"/>'s own declaration, or null.</summary>
    internal static BuiltFields? BuiltEntry(Type type)
    {
        BuildTable.EnsureLoaded();
        lock (FieldCache) return BuildTables.TryGetValue(type, out var built) ? built : null;
    }

    /// <summary>How the build's table makes <paramref name="type"/> with nothing given (its only constructor), or null.</summary>
    internal static Func<object>? BuiltCreate(Type type) => BuiltEntry(type)?.Create;

    /// <summary>The fields <see cref="Inject"/> fills for <paramref name="type"/>, in order, as "Owner.field".</summary>
    internal static List<string> InjectedFieldNames(Type type)
    {
        var names = new List<string>();
        foreach (var step in InjectedFields(type))
        {
            if (step.Field is { } f) names.Add(f.DeclaringType!.Name + "." + f.Name);
            else foreach (var n in step.Built!.Names) names.Add(step.Owner.Name + "." + n);
        }
        return names;
    }

    /// <summary>The [Inject] fields <paramref name="type"/> declares itself as reflection finds them, in order.</summary>
    internal static List<FieldInfo> ReflectedFieldsOf(Type type)
    {
        var own = new List<FieldInfo>();
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            if (f.IsDefined(typeof(InjectAttribute), false)) own.Add(f);
        // Declaration order. A natively compiled build keeps no metadata tokens, but lists fields in that order already.
        if (own.Count > 1 && own[0].HasMetadataToken()) own.Sort((x, y) => x.MetadataToken.CompareTo(y.MetadataToken));
        return own;
    }

    private static Step[] InjectedFields(Type type)
    {
        BuildTable.EnsureLoaded();
        lock (FieldCache) return InjectedFieldsLocked(type);
    }

    // A class's steps after its base class's, each class's own looked at once: most components share their bases.
    private static Step[] InjectedFieldsLocked(Type type)
    {
        if (FieldCache.TryGetValue(type, out var cached)) return cached;
        var inherited = type.BaseType is { } b && b != typeof(object) ? InjectedFieldsLocked(b) : [];
        if (OwnFromTable(type, out var built))
            return FieldCache[type] = built == null ? inherited : [.. inherited, new Step(type, null, built)];
        var own = ReflectedFieldsOf(type);
        if (own.Count == 0) return FieldCache[type] = inherited;
        var steps = new Step[inherited.Length + own.Count];
        inherited.CopyTo(steps, 0);
        for (int i = 0; i < own.Count; i++) steps[inherited.Length + i] = new Step(type, own[i], null);
        return FieldCache[type] = steps;
    }

    // Whether the build's table answers for the class; built is null where it declares no [Inject] field.
    private static bool OwnFromTable(Type type, out BuiltFields? built)
    {
        // A generic class declares the same fields for every type argument: the table holds its definition.
        if (!BuildTables.TryGetValue(type.IsGenericType ? type.GetGenericTypeDefinition() : type, out built)) return false;
        if (built.Names.Length == 0) { built = null; return true; }
        // A class the generator could not fill in code is listed without a fill: its fields are reflection's. So are
        // all where a JIT runs: the ahead-of-time images hold no field accessors, and compiling one costs more than
        // setting the field by reflection once.
        if (built.Fill == null || RuntimeFeature.IsDynamicCodeSupported) { built = null; return false; }
        return true;
    }
}
