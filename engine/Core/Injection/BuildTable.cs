using Engine.Scene;

namespace Engine.Injection;

/// <summary>
/// Where the code the build generates for each of our assemblies hands over what reflection would otherwise find
/// at run time: the [Inject] fields each class declares and the frame hooks each component class overrides.
/// Reflection reads metadata slowly in a natively compiled program, and most of it was this at start-up.
/// </summary>
public static class BuildTable
{
    // Per contact handler class of ours, the callbacks it leaves empty (see Add).
    private static readonly Dictionary<Type, int> EmptyContacts = new();

    /// <summary>
    /// Called once by each assembly's module initializer. <paramref name="classes"/> holds the [Inject] fields each
    /// class of the assembly declares itself (none for most); <paramref name="hooks"/> the hook bits of each component
    /// class. A generic class is held by its definition. <paramref name="contacts"/> holds, for each contact handler
    /// class whose callbacks are all in the assembly's source, those it leaves empty: bits 0-2 the trigger enter,
    /// stay and exit, bits 3-5 the collision ones (a natively compiled program cannot read them from the bodies).
    /// </summary>
    public static void Add(Dictionary<Type, BuiltFields> classes, Dictionary<Type, int> hooks, Dictionary<Type, int> contacts)
    {
        ArgumentNullException.ThrowIfNull(classes);
        ArgumentNullException.ThrowIfNull(hooks);
        ArgumentNullException.ThrowIfNull(contacts);
        Container.AddBuildTable(classes);
        HookList.AddBuilt(hooks);
        lock (EmptyContacts)
            foreach (var (type, empty) in contacts) EmptyContacts[type] = empty;
    }

    /// <summary>The contact callbacks the build found <paramref name="type"/> leaves empty (bits as in
    /// <see cref="Add"/>), or null where the table does not hold the class.</summary>
    internal static int? EmptyContactCallbacks(Type type)
    {
        lock (EmptyContacts) return EmptyContacts.TryGetValue(type, out var empty) ? empty : null;
    }
}
