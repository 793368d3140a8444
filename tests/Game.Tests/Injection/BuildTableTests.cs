using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Injection;
using Engine.Physics;
using Engine.Scene;

namespace Game.Tests.Injection;

/// <summary>The build's generated tables answer as reflection does, for every class of our assemblies.</summary>
public sealed class BuildTableTests
{
    // Every assembly of ours that builds with the table generator; the ones this project does not reference (the
    // program's own, the window's) are loaded from the program's build.
    private static readonly string[] Names =
    [
        "Engine.Core", "Engine.Graphics", "Engine.Hosting", "Engine.Physics", "Engine.Storage", "Engine.Tweens", "Engine.UI",
        "Framework", "Game", "Guide", "Tips", "FishVoyage",
    ];

    private static readonly Assembly[] Ours = LoadOurs();

    private static Assembly[] LoadOurs()
    {
        var here = Path.GetDirectoryName(typeof(BuildTableTests).Assembly.Location)!;
        var program = Path.GetFullPath(Path.Combine(here, "..", "..", "App", Path.GetFileName(here)));
        var list = new List<Assembly>();
        foreach (var name in Names)
        {
            var path = Path.Combine(here, name + ".dll");
            if (!File.Exists(path)) path = Path.Combine(program, name + ".dll");
            Assert.True(File.Exists(path), $"{name} is not built (looked in {here} and {program}).");
            var a = File.Exists(Path.Combine(here, name + ".dll")) ? Assembly.Load(name) : Assembly.LoadFrom(path);
            // As the program starts: each table is handed over before anything of its assembly runs.
            RuntimeHelpers.RunModuleConstructor(a.ManifestModule.ModuleHandle);
            list.Add(a);
        }
        return [.. list];
    }

    private static IEnumerable<Type> Classes() =>
        Ours.SelectMany(a => a.GetTypes()).Where(t => t.IsClass && !t.IsSubclassOf(typeof(Delegate)) && !(t.IsAbstract && t.IsSealed) && !t.IsDefined(typeof(CompilerGeneratedAttribute), false));

    // What the generator cannot name in code (a private nested class) it may leave to reflection.
    private static bool Nameable(Type t) => !t.IsNested || ((t.IsNestedPublic || t.IsNestedAssembly || t.IsNestedFamORAssem) && Nameable(t.DeclaringType!));

    [Fact]
    public void EveryClassGetsReflectionsInjectedFieldsBaseClassFirst()
    {
        var wrong = new List<string>();
        int withFields = 0;
        foreach (var t in Classes())
        {
            var own = Container.ReflectedFieldsOf(t).Select(f => f.Name).ToList();
            var built = Container.BuiltFieldsOf(t);
            // Only a class generated code cannot name may be left out.
            if (built == null ? Nameable(t) : !built.SequenceEqual(own))
                wrong.Add($"{t.FullName}: table [{(built == null ? "not held" : string.Join(", ", built))}], reflection [{string.Join(", ", own)}]");
            var chain = new List<string>();
            for (var b = t; b != null && b != typeof(object); b = b.BaseType)
                chain.InsertRange(0, Container.ReflectedFieldsOf(b).Select(f => b.Name + "." + f.Name));
            var filled = Container.InjectedFieldNames(t);
            if (!filled.SequenceEqual(chain))
                wrong.Add($"{t.FullName}: fills [{string.Join(", ", filled)}], reflection [{string.Join(", ", chain)}]");
            if (chain.Count > 0) withFields++;
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        Assert.True(withFields > 50, $"only {withFields} classes with [Inject] fields were found");
    }

    [Fact]
    public void EveryComponentClassGetsReflectionsHookBits()
    {
        var wrong = new List<string>();
        int held = 0;
        foreach (var t in Classes().Where(t => t.IsSubclassOf(typeof(Component))))
        {
            int known = HookList.Known(t);
            if (known < 0 && Nameable(t)) wrong.Add($"{t.FullName}: not held");
            else if (known >= 0 && known != HookList.FindHooks(t)) wrong.Add($"{t.FullName}: table {known}, reflection {HookList.FindHooks(t)}");
            if (known >= 0) held++;
            // A constructed generic base is answered from its definition's row.
            if (t.BaseType is { IsConstructedGenericType: true } b && HookList.HooksOf(b) != HookList.FindHooks(b))
                wrong.Add($"{b}: {HookList.HooksOf(b)}, reflection {HookList.FindHooks(b)}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        Assert.True(held > 100, $"only {held} component classes were held");
    }

    // Where the table makes a class itself, the container would otherwise have called the same constructor: the
    // class's only public one, taking nothing.
    [Fact]
    public void GeneratedMakersMakeTheirOwnClassThroughItsOnlyPublicConstructor()
    {
        var wrong = new List<string>();
        int makers = 0;
        foreach (var t in Classes())
        {
            if (Container.BuiltCreate(t) is not { } create) continue;
            makers++;
            var ctors = t.GetConstructors();
            if (create.Method.ReturnType != t || t.IsAbstract || ctors.Length != 1 || ctors[0].GetParameters().Length != 0)
                wrong.Add($"{t.FullName}: makes a {create.Method.ReturnType.Name}, public constructors {ctors.Length}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        Assert.True(makers > 100, $"only {makers} classes are made by the table");
    }

    [Fact]
    public void EveryContactHandlerClassLeavesTheCallbacksReflectionFindsEmpty()
    {
        var wrong = new List<string>();
        int someEmpty = 0;
        foreach (var t in Classes().Where(t => !t.IsGenericType && (t.IsAssignableTo(typeof(ITriggerHandler2D)) || t.IsAssignableTo(typeof(ICollisionHandler2D)))))
        {
            var built = ContactHandlers.FilledByTable(t);
            var reflected = ContactHandlers.FilledByReflection(t);
            if (built == null ? Nameable(t) : built != reflected) wrong.Add($"{t.FullName}: table {built?.ToString() ?? "not held"}, reflection {reflected}");
            if (reflected != ContactHandlers.FilledByReflection(typeof(AllFilled))) someEmpty++;
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        Assert.True(someEmpty > 3, $"only {someEmpty} handler classes leave a callback empty");
    }

    private sealed class AllFilled : Component, ITriggerHandler2D, ICollisionHandler2D
    {
        public int Calls;
        public void OnTriggerEnter2D(Collider2D other) => Calls++;
        public void OnTriggerStay2D(Collider2D other) => Calls++;
        public void OnTriggerExit2D(Collider2D other) => Calls++;
        public void OnCollisionEnter2D(Collision2D collision) => Calls++;
        public void OnCollisionStay2D(Collision2D collision) => Calls++;
        public void OnCollisionExit2D(Collision2D collision) => Calls++;
    }

    // The generated fill writes each of the class's own fields it names, private ones included, with what is bound.
    // (It is called directly: where a JIT runs, the container sets fields by reflection.)
    [Fact]
    public void GeneratedFillsSetEachFieldToWhatIsBound()
    {
        int filled = 0;
        foreach (var t in Classes().Where(t => !t.IsAbstract && !t.ContainsGenericParameters))
        {
            if (Container.BuiltEntry(t) is not { Fill: { } fill }) continue;
            var fields = Container.ReflectedFieldsOf(t);
            if (fields.Any(f => !CanMake(f.FieldType))) continue;
            var target = RuntimeHelpers.GetUninitializedObject(t);
            using var container = new Container();
            foreach (var type in fields.Select(f => f.FieldType).Distinct())
                container.BindInstance(type, RuntimeHelpers.GetUninitializedObject(type));
            fill(container, target);
            foreach (var f in fields)
                Assert.True(ReferenceEquals(f.GetValue(target), container.Resolve(f.FieldType)), $"{t.Name}.{f.Name}");
            filled++;
        }
        Assert.True(filled > 20, $"only {filled} classes could be filled");
    }

    private static bool CanMake(Type t) => t.IsClass && !t.IsAbstract && !t.IsArray && t != typeof(string) && !t.ContainsGenericParameters;
}
