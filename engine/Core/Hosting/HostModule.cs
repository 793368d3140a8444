namespace Engine.Hosting;

/// <summary>
/// The slot behind a static front (<c>Physics2D</c>, <c>Tweens</c>, ...): it answers the module the current
/// host installed and throws, naming the module, when the current host has none. Disposing the host that
/// installed the module empties the slot.
/// </summary>
public sealed class HostModule<T> where T : class
{
    private T? _module;
    private Host? _host;

    /// <summary>A slot for the module called <paramref name="name"/> in error messages ("physics", "tweens").</summary>
    public HostModule(string name) => Name = name;

    /// <summary>The module's name in error messages.</summary>
    public string Name { get; }

    /// <summary>The current host's module; throws when no host runs or it did not install this module.</summary>
    public T Value
    {
        get
        {
            var host = Host.Current;
            if (_module != null && ReferenceEquals(_host, host)) return _module;
            throw Missing(host);
        }
    }

    /// <summary>The current host's module, or null when there is none.</summary>
    public T? ValueOrNull => _module != null && ReferenceEquals(_host, Host.Current) ? _module : null;

    /// <summary>Installs <paramref name="module"/> as <paramref name="host"/>'s; the host forgets it when disposed.</summary>
    public T Set(Host host, T module)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(module);
        _host = host;
        _module = module;
        host.TrackModule(Name, module, Clear);
        return module;
    }

    /// <summary>Empties the slot.</summary>
    public void Clear()
    {
        _module = null;
        _host = null;
    }

    private InvalidOperationException Missing(Host? host) => host == null
        ? new InvalidOperationException($"The {Name} module was used, but no host is running: start the engine (EngineStartup) first.")
        : new InvalidOperationException($"The {Name} module was used, but the running host has not installed it: start the engine with {Name} (EngineStartup) or install it on the host.");
}
