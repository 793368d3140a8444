using Engine.Hosting;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Resources;

/// <summary>
/// The frame loop's asynchronous loads: a load asked for in one frame is carried out through
/// <see cref="ResourceHub.Loader"/> at the start of the next frame (input phase), and its request completes
/// there, on the main thread. Loads asked for while completing wait for the frame after.
/// </summary>
public sealed class ResourceLoads : IFrameSystem
{
    private static readonly HostModule<ResourceLoads> Module = new("resource loads");
    private readonly List<ResourceRequest> _pending = new();
    private readonly List<ResourceRequest> _due = new();

    /// <summary>The running host's loads, or null.</summary>
    public static ResourceLoads? Current => Module.ValueOrNull;

    static ResourceLoads() => Statics.Register(static () => Module.Clear());

    /// <summary>Registers the loads with a host's loop (input phase); the host forgets them when disposed.</summary>
    public static ResourceLoads Install(Host host)
    {
        var loads = new ResourceLoads();
        host.Loop.Add(FramePhase.Input, loads);
        return Module.Set(host, loads);
    }

    /// <summary>
    /// Starts loading the <typeparamref name="T"/> at <paramref name="path"/> (a text for <see cref="string"/>)
    /// on the running host's loop, installing the loads there on first use. Throws without a host.
    /// </summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : class
    {
        var host = Host.Current ?? throw new InvalidOperationException(
            "The resource loads module was used, but no host is running: asynchronous loads complete in its frames.");
        var loads = Module.ValueOrNull ?? Install(host);
        return loads.Start(path, typeof(T), Loader<T>.Load, host.Clock.FrameCount);
    }

    /// <summary>Number of loads not yet completed.</summary>
    public int PendingCount => _pending.Count;

    private ResourceRequest Start(string path, Type type, Func<IResourceLoader, string, object?> load, int frame)
    {
        ArgumentNullException.ThrowIfNull(path);
        var request = new ResourceRequest(path, type, load, frame);
        _pending.Add(request);
        return request;
    }

    public void RunFrame(IClock clock)
    {
        if (_pending.Count == 0) return;
        _due.Clear();
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].StartFrame >= clock.FrameCount) continue;
            _due.Add(_pending[i]);
            _pending.RemoveAt(i);
        }
        for (int i = _due.Count - 1; i >= 0; i--) Finish(_due[i]);
        _due.Clear();
    }

    private static void Finish(ResourceRequest request)
    {
        object? asset = null;
        Exception? error = null;
        try { asset = request.Load(ResourceHub.Loader, request.Path); }
        catch (Exception e) { error = e; }
        try { request.Complete(asset, error); }
        catch (Exception e) { LogStream.Exception(e); }
    }

    // One cached delegate per asset type: texts come from LoadText, everything else from Load<T>.
    private static class Loader<T> where T : class
    {
        public static readonly Func<IResourceLoader, string, object?> Load = typeof(T) == typeof(string)
            ? static (loader, path) => loader.LoadText(path)
            : static (loader, path) => loader.Load<T>(path);
    }
}
