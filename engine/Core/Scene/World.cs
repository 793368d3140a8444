using Engine.Timing;

namespace Engine.Scene;

/// <summary>
/// Everything alive in the running game: the roots (of the active scene and those kept across loads), the
/// components that receive frame hooks, the routines and the pending destroys. The host drives it through
/// <see cref="Hosting.GameLoop"/>.
/// </summary>
public sealed partial class World
{
    /// <summary>The world new objects join: the current host's. Throws when no host is running.</summary>
    public static World Current => Hosting.Host.Current?.World
        ?? throw new InvalidOperationException("The world was used, but no host is running: start the engine (EngineStartup) first.");

    private readonly List<SceneObject> _roots = new();
    private IClock? _clock;
    private int _nextInstanceId;

    /// <summary>Creates an empty world with its routine runner and scene manager.</summary>
    public World()
    {
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
    }

    /// <summary>The routines of every component of this world.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>Scene registration and loading by name.</summary>
    public SceneManager Scenes { get; }

    /// <summary>The clock routines and components of this world read; the host sets it (default: <see cref="Time.Clock"/>).</summary>
    public IClock Clock { get => _clock ?? Time.Clock; set => _clock = value; }

    /// <summary>
    /// When set, every component of this world has its [Inject] fields filled from this container just before
    /// its wake hook, whether it came from a template, a scene or <c>AddComponent</c>.
    /// </summary>
    public Injection.Container? Injector { get; set; }

    /// <summary>The root objects in hierarchy order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal int NextInstanceId() => ++_nextInstanceId;

    internal void AddRoot(SceneObject o)
    {
        _roots.Add(o);
        o.Scene = Scenes.Active;
    }

    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        if (!_roots.Remove(o)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    internal void KeepAcrossLoads(SceneObject o)
    {
        var root = o.Root;
        root.KeptAcrossLoads = true;
        root.Scene = null;
    }

    /// <summary>True when the object's root is kept across scene loads.</summary>
    public bool IsKeptAcrossLoads(SceneObject o) => o.Root.KeptAcrossLoads;

    internal void OnParentChanged(SceneObject o, Transform? oldParent)
    {
        var newParent = o.Transform.Parent;
        if (oldParent == null && newParent != null)
        {
            // It now belongs to the scene of its new root. An object made under a parent is the newest root.
            int last = _roots.Count - 1;
            if (last >= 0 && ReferenceEquals(_roots[last], o)) _roots.RemoveAt(last);
            else _roots.Remove(o);
            o.KeptAcrossLoads = false;
            o.Scene = null;
        }
        else if (oldParent != null && newParent == null)
        {
            // A new root stays in the scene it was in.
            var oldRoot = oldParent.SceneObject.Root;
            _roots.Add(o);
            o.KeptAcrossLoads = oldRoot.KeptAcrossLoads;
            o.Scene = oldRoot.KeptAcrossLoads ? null : oldRoot.Scene;
        }
        RefreshHierarchy(o);
    }

    /// <summary>Destroys every root not kept across loads (used by scene loading).</summary>
    internal void ClearSceneRoots()
    {
        for (int i = _roots.Count - 1; i >= 0; i--)
        {
            if (i >= _roots.Count) continue;
            var r = _roots[i];
            if (!r.KeptAcrossLoads) DestroyNow(r);
        }
    }
}
