namespace Engine.Hosting;

public abstract partial class Host
{
    private readonly List<(string Name, object Module, Action Clear)> _modules = new();

    /// <summary>The module of type <typeparamref name="T"/> this host installed, or null.</summary>
    public T? FindModule<T>() where T : class
    {
        for (int i = 0; i < _modules.Count; i++)
            if (_modules[i].Module is T m) return m;
        return null;
    }

    /// <summary>The names of the modules installed so far, in installation order.</summary>
    public IReadOnlyList<string> ModuleNames
    {
        get
        {
            var names = new string[_modules.Count];
            for (int i = 0; i < names.Length; i++) names[i] = _modules[i].Name;
            return names;
        }
    }

    /// <summary>The input module installed at start-up, or null.</summary>
    public Input.InputSystem? Input { get; set; }

    /// <summary>The device input this host reads (mouse and keyboard of the window; a script when headless).</summary>
    public abstract Input.IInputSource CreateInputSource();

    /// <summary>The sound device this host plays through (silent when headless).</summary>
    public virtual Audio.IAudioDevice CreateAudioDevice() => new Audio.SilentAudioDevice();

    internal void TrackModule(string name, object module, Action clear)
    {
        for (int i = 0; i < _modules.Count; i++)
            if (_modules[i].Name == name) { _modules[i] = (name, module, clear); return; }
        _modules.Add((name, module, clear));
    }

    private void ClearModules()
    {
        for (int i = _modules.Count - 1; i >= 0; i--) _modules[i].Clear();
        _modules.Clear();
    }
}
