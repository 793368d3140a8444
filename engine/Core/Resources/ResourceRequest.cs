namespace Engine.Resources;

/// <summary>
/// A resource load that completes on a later frame (see <see cref="ResourceLoads"/>). Once done it holds the
/// asset (null when the path has none of the asked type) or the error the loader raised, and its
/// <see cref="Completed"/> handlers have run, on the main thread, in the order they were added.
/// </summary>
public sealed class ResourceRequest
{
    internal ResourceRequest(string path, Type assetType, Func<IResourceLoader, string, object?> load, int frame)
    {
        Load = load;
        Path = path;
        AssetType = assetType;
        StartFrame = frame;
    }

    public string Path { get; }
    /// <summary>The type asked for (<see cref="string"/> loads a text).</summary>
    public Type AssetType { get; }
    internal int StartFrame { get; }
    internal Func<IResourceLoader, string, object?> Load { get; }

    /// <summary>True once the load has completed, successfully or not.</summary>
    public bool IsDone { get; private set; }
    /// <summary>The loaded asset; null until done, and when nothing of the type is at the path.</summary>
    public object? Asset { get; private set; }
    /// <summary>What the loader raised, or null.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Runs once the load has completed; runs at once when added to a request already done.</summary>
    public event Action<ResourceRequest>? Completed
    {
        add
        {
            if (value == null) return;
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    private Action<ResourceRequest>? _completed;

    internal void Complete(object? asset, Exception? error)
    {
        Asset = asset;
        Error = error;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
