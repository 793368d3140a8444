namespace Engine.Storage;

/// <summary>The preference store of the running game (the host sets it; tests set their own).</summary>
public static class Preferences
{
    private static IPreferenceStore? _store;

    public static IPreferenceStore Store
    {
        get => _store ??= new MemoryPreferenceStore();
        set => _store = value;
    }

    /// <summary>Forgets the store (for tests).</summary>
    public static void Reset() => _store = null;
}
