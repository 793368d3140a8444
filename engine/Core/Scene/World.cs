using Engine.Logging;

namespace Engine.Scene;

/// <summary>
/// Everything alive in the running game: the active scene's roots, the objects kept across loads, the list
/// of components that receive frame hooks, the routines and the pending destroys. The host drives it.
/// </summary>
public sealed partial class World
{
    private static World? _current;

    /// <summary>The world new objects join. The host sets it; tests get a fresh one through <see cref="Reset"/>.</summary>
    public static World Current
    {
        get => _current ??= new World();
        set => _current = value;
    }

    /// <summary>Clears the current world (for tests).</summary>
    public static void Reset() => _current = null;

    private readonly List<SceneObject> _roots = new();
    private readonly List<Component?> _live = new();
    private int _liveHoles;
    private readonly List<Component> _toStart = new();
    private readonly List<(SceneObject? obj, Component? comp, double at)> _destroyQueue = new();
    private readonly List<SceneObject> _persistent = new();

    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }

    public World()
    {
        Routines = new RoutineRunner();
        Scenes = new SceneManager(this);
    }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Number of components currently receiving frame hooks.</summary>
    public int LiveComponentCount => _live.Count - _liveHoles;

    internal void AddRoot(SceneObject o)
    {
        _roots.Add(o);
        o.Scene = Scenes.Active;
    }

    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        _roots.Remove(o);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    internal void KeepAcrossLoads(SceneObject o)
    {
        var root = o;
        while (root.Transform.Parent != null) root = root.Transform.Parent.SceneObject;
        if (!_persistent.Contains(root)) _persistent.Add(root);
        root.Scene = null;
    }

    internal bool IsPersistent(SceneObject root) => _persistent.Contains(root);

    internal void OnParentChanged(SceneObject o, Transform? oldParent)
    {
        var newParent = o.Transform.Parent;
        if (oldParent == null && newParent != null) _roots.Remove(o);
        else if (oldParent != null && newParent == null) { _roots.Add(o); o.Scene = Scenes.Active; }
        RefreshHierarchy(o);
    }

    internal void OnComponentAdded(Component c)
    {
        if (c.SceneObject.ActiveInHierarchy) Activate(c);
    }

    internal void RefreshEnabled(Component c)
    {
        if (!c.SceneObject.ActiveInHierarchy) return;
        if (c.Enabled) Activate(c); else Deactivate(c);
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="o"/> and runs the hooks that follow.</summary>
    internal void RefreshHierarchy(SceneObject o)
    {
        var parent = o.Transform.Parent;
        bool parentActive = parent == null || parent.SceneObject.ActiveInHierarchy;
        Propagate(o, parentActive);
    }

    private void Propagate(SceneObject o, bool parentActive)
    {
        bool now = parentActive && o.ActiveSelf && !o.Destroyed;
        bool was = o.HierarchyActive;
        o.HierarchyActive = now;
        if (now != was)
        {
            var comps = o.ComponentList;
            for (int i = 0; i < comps.Count; i++)
            {
                if (now) Activate(comps[i]); else Deactivate(comps[i]);
                if (o.HierarchyActive != now) return; // a hook changed the activation again
            }
        }
        var children = o.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) Propagate(children[i].SceneObject, now);
    }

    private void Activate(Component c)
    {
        if (c.Destroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard(c, static x => x.Awake());
        }
        if (!c.Enabled || c.EnabledCalled || !c.SceneObject.ActiveInHierarchy || c.Destroyed) return;
        c.EnabledCalled = true;
        if (c.UpdateSlot < 0) { c.UpdateSlot = _live.Count; _live.Add(c); }
        if (!c.Started && !_toStart.Contains(c)) _toStart.Add(c);
        Guard(c, static x => x.OnEnable());
    }

    private void Deactivate(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        RemoveLive(c);
        Routines.StopAll(c);
        Guard(c, static x => x.OnDisable());
    }

    private void RemoveLive(Component c)
    {
        if (c.UpdateSlot < 0) return;
        _live[c.UpdateSlot] = null;
        c.UpdateSlot = -1;
        _liveHoles++;
    }

    /// <summary>Runs <see cref="Component.Start"/> for every component enabled since the last call.</summary>
    public void RunStarts()
    {
        for (int i = 0; i < _toStart.Count; i++)
        {
            var c = _toStart[i];
            if (c.Started || c.Destroyed || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Guard(c, static x => x.Start());
        }
        _toStart.Clear();
    }

    public void RunFixedUpdates()
    {
        int n = _live.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _live[i];
            if (c != null && c.Started) Guard(c, static x => x.FixedUpdate());
        }
    }

    public void RunUpdates()
    {
        RunStarts();
        int n = _live.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _live[i];
            if (c != null && c.Started) Guard(c, static x => x.Update());
        }
    }

    public void RunLateUpdates()
    {
        int n = _live.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _live[i];
            if (c != null && c.Started) Guard(c, static x => x.LateUpdate());
        }
        Compact();
    }

    /// <summary>Sends the pause or resume event to every live component.</summary>
    public void BroadcastPause(bool paused)
    {
        for (int i = 0; i < _live.Count; i++)
        {
            var c = _live[i];
            if (c != null) { try { c.OnApplicationPause(paused); } catch (Exception e) { LogStream.Exception(e); } }
        }
    }

    /// <summary>Sends the quit event to every live component.</summary>
    public void BroadcastQuit()
    {
        for (int i = 0; i < _live.Count; i++)
        {
            var c = _live[i];
            if (c != null) { try { c.OnApplicationQuit(); } catch (Exception e) { LogStream.Exception(e); } }
        }
    }

    private void Compact()
    {
        if (_liveHoles == 0 || _liveHoles < _live.Count / 4 && _liveHoles < 64) return;
        int w = 0;
        for (int r = 0; r < _live.Count; r++)
        {
            var c = _live[r];
            if (c == null) continue;
            c.UpdateSlot = w;
            _live[w++] = c;
        }
        _live.RemoveRange(w, _live.Count - w);
        _liveHoles = 0;
    }

    internal void Destroy(SceneObject o, float delay) => _destroyQueue.Add((o, null, Timing.Time.Clock.RealtimeSinceStartup + delay));
    internal void Destroy(Component c) => _destroyQueue.Add((null, c, 0));

    /// <summary>Carries out the destroys that are due; the host calls this at the end of the frame.</summary>
    public void FlushDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        double now = Timing.Time.Clock.RealtimeSinceStartup;
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var (obj, comp, at) = _destroyQueue[i];
            if (obj != null && at > now) continue;
            _destroyQueue.RemoveAt(i--);
            if (obj != null) DestroyNow(obj);
            else if (comp != null) DestroyComponentNow(comp);
        }
    }

    internal void DestroyNow(SceneObject o)
    {
        if (o.Destroyed) return;
        // Disable first (children too), then destroy hooks children first.
        o.SetActiveSelfSilently(false);
        Propagate(o, false);
        MarkDestroyed(o);
        var parent = o.Transform.Parent;
        if (parent != null) parent.ChildList.Remove(o.Transform);
        else _roots.Remove(o);
        _persistent.Remove(o);
    }

    private void MarkDestroyed(SceneObject o)
    {
        var children = o.Transform.ChildList;
        for (int i = children.Count - 1; i >= 0; i--) MarkDestroyed(children[i].SceneObject);
        o.Destroyed = true;
        foreach (var c in o.ComponentList) FinishComponent(c);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.Destroyed) return;
        Deactivate(c);
        FinishComponent(c);
        c.SceneObject.ComponentList.Remove(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.Destroyed) return;
        RemoveLive(c);
        Routines.StopAll(c);
        c.Destroyed = true;
        if (c.Awoken) Guard(c, static x => x.OnDestroy());
    }

    /// <summary>Finds the first active object with this name anywhere (depth first, roots in order).</summary>
    public SceneObject? Find(string name)
    {
        foreach (var r in _roots)
        {
            if (!r.ActiveInHierarchy) continue;
            if (r.Name == name) return r;
            var t = r.Transform.FindDeep(name);
            if (t != null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
        }
        return null;
    }

    /// <summary>Finds an active object with this tag.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        var list = new List<Transform>();
        foreach (var r in _roots) if (Walk(r.Transform, t => t.SceneObject.ActiveInHierarchy && t.SceneObject.Tag == tag) is { } hit) return hit.SceneObject;
        return null;
    }

    private static Transform? Walk(Transform t, Func<Transform, bool> pred)
    {
        if (pred(t)) return t;
        foreach (var c in t.ChildList) { var h = Walk(c, pred); if (h != null) return h; }
        return null;
    }

    /// <summary>First component of type T in the whole world, depth first over roots in order.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var r in _roots)
        {
            var c = r.GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>All components of type T in the world, depth first, parents first.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var r in _roots) r.GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Destroys every root not kept across loads (used by scene loading).</summary>
    internal void ClearSceneRoots()
    {
        for (int i = _roots.Count - 1; i >= 0; i--)
        {
            var r = _roots[i];
            if (!_persistent.Contains(r)) DestroyNow(r);
        }
    }

    private static void Guard(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) { LogStream.Exception(e); }
    }
}
