using Engine.Logging;

namespace Engine.Scene;

/// <summary>
/// Scenes by name. A scene is a builder registered under its name that creates the scene's roots in code.
/// Loading destroys the previous scene's roots, except those kept with <see cref="SceneObject.DontDestroyOnLoad"/>.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, (int index, Action<SceneInstance> build)> _builders = new();
    private string? _pending;

    internal SceneManager(World world)
    {
        _world = world;
        Active = new SceneInstance("Untitled", -1);
    }

    /// <summary>The scene new roots join.</summary>
    public SceneInstance Active { get; private set; }

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<SceneInstance>? Loaded;

    public void Register(string name, Action<SceneInstance> build) => _builders[name] = (_builders.Count, build);

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene at once: old roots are destroyed, the builder runs.</summary>
    public void LoadNow(string name)
    {
        if (!_builders.TryGetValue(name, out var entry))
            throw new InvalidOperationException($"Scene '{name}' is not registered.");
        _world.ClearSceneRoots();
        Active = new SceneInstance(name, entry.index);
        LogStream.Info($"Scene loaded: {name}");
        entry.build(Active);
        Loaded?.Invoke(Active);
    }

    /// <summary>Asks for a scene load at the end of the current frame (as the engine's LoadScene does).</summary>
    public void Load(string name) => _pending = name;

    /// <summary>Reloads the active scene at the end of the frame.</summary>
    public void ReloadActive() => _pending = Active.Name;

    /// <summary>Runs a requested load; the host calls this at the end of the frame.</summary>
    public void FlushPending()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        LoadNow(name);
    }
}
