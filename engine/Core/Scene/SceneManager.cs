using Engine.Logging;

namespace Engine.Scene;

/// <summary>
/// Scenes by name. A scene is a builder registered under its name that creates the scene's roots in code.
/// Loading destroys the previous scene's roots, except those kept with <see cref="SceneObject.DontDestroyOnLoad"/>,
/// then runs the builder; the new objects wake once the whole scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, (int index, Action<SceneInstance> build)> _builders = new(StringComparer.Ordinal);
    private string? _pending;

    internal SceneManager(World world)
    {
        _world = world;
        Active = new SceneInstance("Untitled", -1);
    }

    /// <summary>The scene new roots join.</summary>
    public SceneInstance Active { get; private set; }

    /// <summary>The scene asked for by <see cref="Load"/> and not loaded yet, or null.</summary>
    public string? Pending => _pending;

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<SceneInstance>? Loaded;

    /// <summary>Registers (or replaces) the builder of a scene; the first registered gets build index 0.</summary>
    public void Register(string name, Action<SceneInstance> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _builders[name] = (_builders.TryGetValue(name, out var old) ? old.index : _builders.Count, build);
    }

    /// <summary>True when a builder is registered under <paramref name="name"/>.</summary>
    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene at once: old roots are destroyed, the builder runs, then the new objects wake.</summary>
    public void LoadNow(string name)
    {
        var entry = Lookup(name);
        _pending = null;
        _world.ClearSceneRoots();
        Active = new SceneInstance(name, entry.index);
        LogStream.Info($"Scene loaded: {name}");
        using (_world.BatchActivation()) entry.build(Active);
        Loaded?.Invoke(Active);
    }

    /// <summary>Asks for a scene load at the end of the current frame. An unknown name fails here, at once.</summary>
    public void Load(string name)
    {
        Lookup(name);
        _pending = name;
    }

    /// <summary>Reloads the active scene at the end of the frame.</summary>
    public void ReloadActive() => Load(Active.Name);

    /// <summary>Runs a requested load; the loop calls this at the end of the frame.</summary>
    public void FlushPending()
    {
        if (_pending == null) return;
        LoadNow(_pending);
    }

    private (int index, Action<SceneInstance> build) Lookup(string name) =>
        _builders.TryGetValue(name, out var entry)
            ? entry
            : throw new InvalidOperationException($"Scene '{name}' is not registered.");
}
