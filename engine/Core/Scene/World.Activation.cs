namespace Engine.Scene;

public sealed partial class World
{
    private readonly List<Component> _deferred = new();
    private int _deferDepth;
    private bool _flushingDeferred;
    private Transform[] _walk = new Transform[64];
    private int _walkTop;

    /// <summary>
    /// Holds back Awake and OnEnable of everything built until the returned scope is disposed, so a tree built
    /// in code wakes only once it is complete (templates and scene builders use this). Scopes nest.
    /// </summary>
    public ActivationBatch BatchActivation()
    {
        _deferDepth++;
        return new ActivationBatch(this);
    }

    internal void EndBatch()
    {
        if (_deferDepth == 0) return;
        if (--_deferDepth > 0 || _flushingDeferred) return;
        _flushingDeferred = true;
        try
        {
            // Hooks may build more (their own batches end inside this loop), so the count is read each time.
            for (int i = 0; i < _deferred.Count; i++)
            {
                var c = _deferred[i];
                if (!c.Destroyed && c.SceneObject.ActiveInHierarchy) Activate(c);
            }
        }
        finally
        {
            _deferred.Clear();
            _flushingDeferred = false;
        }
    }

    private bool Deferring => _deferDepth > 0 && !_flushingDeferred;

    internal void OnComponentAdded(Component c)
    {
        if (c.SceneObject.ActiveInHierarchy) ActivateOrDefer(c);
    }

    internal void RefreshEnabled(Component c)
    {
        if (!c.SceneObject.ActiveInHierarchy) return;
        if (!c.Enabled) Deactivate(c, stopRoutines: false);
        else ActivateOrDefer(c);
    }

    /// <summary>Recomputes active-in-hierarchy of <paramref name="o"/> and below and runs the hooks that follow.</summary>
    internal void RefreshHierarchy(SceneObject o) => Propagate(o);

    private void Propagate(SceneObject o)
    {
        var parent = o.Transform.Parent;
        bool parentActive = parent == null || parent.SceneObject.HierarchyActive;
        bool now = parentActive && o.ActiveSelf && !o.Destroying && !o.Destroyed;
        if (now == o.HierarchyActive) return;
        o.HierarchyActive = now;

        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            // A hook changed this object's state again; that nested change already handled the rest.
            if (o.HierarchyActive != now) return;
            var c = comps[i];
            if (!now) Deactivate(c, stopRoutines: true);
            else ActivateOrDefer(c);
        }

        var children = o.Transform.ChildList;
        int n = children.Count;
        if (n == 0) return;
        // Hooks may re-parent children while we walk them, so walk a copy: each walk takes its own stretch of
        // one shared stack (nested walks stack above it), read through the field since a nested walk may grow it.
        int start = _walkTop;
        if (start + n > _walk.Length) Array.Resize(ref _walk, Math.Max(_walk.Length * 2, start + n));
        children.CopyTo(_walk, start);
        _walkTop = start + n;
        try
        {
            for (int i = 0; i < n; i++)
            {
                if (o.HierarchyActive != now) return;
                var child = _walk[start + i];
                if (child.Parent == o.Transform) Propagate(child.SceneObject);
            }
        }
        finally
        {
            Array.Clear(_walk, start, n);
            _walkTop = start;
        }
    }

    // Inside a batch a component not yet awake waits for the batch's end; an awake one is enabled at once.
    private void ActivateOrDefer(Component c)
    {
        if (Deferring && !c.Awoken) _deferred.Add(c);
        else Activate(c);
    }

    private void Activate(Component c)
    {
        if (c.Destroyed) return;
        var o = c.SceneObject;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard(c, Injector != null ? InjectAndAwake : AwakeHook);
            if (c.Destroyed || !o.ActiveInHierarchy) return;
        }
        if (!c.Enabled || c.EnabledCalled) return;
        c.EnabledCalled = true;
        if (c.UpdateSlot < 0) AddLive(c);
        if (!c.Started && !c.StartQueued) { c.StartQueued = true; _toStart.Add(c); }
        Guard(c, OnEnableHook);
    }

    private void Deactivate(Component c, bool stopRoutines)
    {
        if (stopRoutines && c.RoutineCount > 0) Routines.StopAll(c);
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        RemoveLive(c);
        Guard(c, OnDisableHook);
    }

    private static readonly Action<Component> AwakeHook = static x => x.Awake();

    // A component that cannot be injected does not wake: the injection error is logged instead.
    private static readonly Action<Component> InjectAndAwake = static x =>
    {
        var injector = x.SceneObject.World.Injector;
        if (injector != null && Injection.Container.HasInjectedFields(x.GetType())) injector.Inject(x);
        x.Awake();
    };
    private static readonly Action<Component> OnEnableHook = static x => x.OnEnable();
    private static readonly Action<Component> OnDisableHook = static x => x.OnDisable();
}
