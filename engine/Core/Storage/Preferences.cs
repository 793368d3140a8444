using Engine.Hosting;

namespace Engine.Storage;

/// <summary>
/// The preference store of the running host. The start-up installs it (<c>EngineOptions.Preferences</c>), or
/// the app once its file has opened; using it on a host that has none throws, naming it, so a forgotten
/// set-up never saves into memory without a word.
/// </summary>
public static class Preferences
{
    private static readonly HostModule<IPreferenceStore> Module = new("preferences");

    /// <summary>The current host's store; setting it installs the store on the current host.</summary>
    public static IPreferenceStore Store
    {
        get => Module.Value;
        set => Install(Host.Current ?? throw new InvalidOperationException(
            "The preferences were set, but no host is running: start the engine (EngineStartup) first."), value);
    }

    /// <summary>The current host's store, or null when it has none.</summary>
    public static IPreferenceStore? StoreOrNull => Module.ValueOrNull;

    /// <summary>Installs <paramref name="store"/> as <paramref name="host"/>'s; the host forgets it when disposed
    /// (the store's owner closes it).</summary>
    public static IPreferenceStore Install(Host host, IPreferenceStore store) => Module.Set(host, store);

    /// <summary>Forgets the store (for tests).</summary>
    public static void Reset() => Module.Clear();
}
