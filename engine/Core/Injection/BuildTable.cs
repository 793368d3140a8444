using System.Reflection;
using Engine.Scene;

namespace Engine.Injection;

/// <summary>
/// Where the code the build generates for each of our assemblies hands over what reflection would otherwise find
/// at run time: the [Inject] fields each class declares and the frame hooks each component class overrides.
/// Reflection reads metadata slowly in a natively compiled program, and most of it was this at start-up.
/// </summary>
public static class BuildTable
{
    /// <summary>
    /// Called once by <paramref name="assembly"/>'s module initializer. <paramref name="classes"/> holds every
    /// class of the assembly that declares [Inject] fields (the others declare none); <paramref name="hooks"/> the
    /// hook bits of every component class. A generic class is held by its definition.
    /// </summary>
    public static void Add(Assembly assembly, Dictionary<Type, BuiltFields> classes, Dictionary<Type, int> hooks)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        ArgumentNullException.ThrowIfNull(classes);
        ArgumentNullException.ThrowIfNull(hooks);
        Container.AddBuildTable(assembly, classes);
        HookList.AddBuilt(hooks);
    }
}
