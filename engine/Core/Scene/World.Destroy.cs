namespace Engine.Scene;

public sealed partial class World
{
    private readonly List<PendingDestroy> _destroyQueue = new();

    private readonly record struct PendingDestroy(SceneObject? Object, Component? Component, double At);

    internal void Destroy(SceneObject o, float delay) =>
        _destroyQueue.Add(new PendingDestroy(o, null, delay > 0 ? Clock.Time + delay : double.NegativeInfinity));

    internal void Destroy(Component c) => _destroyQueue.Add(new PendingDestroy(null, c, double.NegativeInfinity));

    /// <summary>Number of destroys requested and not yet carried out.</summary>
    public int PendingDestroyCount => _destroyQueue.Count;

    /// <summary>Carries out the destroys that are due (delays count scaled time); the loop calls this after the
    /// late updates and again at the end of the frame. Destroys requested by the hooks that run here are carried
    /// out in the same call.</summary>
    public void FlushDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        double now = Clock.Time;
        int w = 0;
        for (int r = 0; r < _destroyQueue.Count; r++)
        {
            var e = _destroyQueue[r];
            if (e.At > now) { _destroyQueue[w++] = e; continue; }
            if (e.Object != null) DestroyNow(e.Object);
            else if (e.Component != null) DestroyComponentNow(e.Component);
        }
        _destroyQueue.RemoveRange(w, _destroyQueue.Count - w);
    }

    internal void DestroyNow(SceneObject o)
    {
        if (o.Destroyed || o.Destroying) return;
        // Disable hooks first (parents first), then destroy hooks (children first).
        o.Destroying = true;
        Propagate(o);
        MarkDestroyed(o);
        var parent = o.Transform.Parent;
        if (parent != null)
        {
            parent.RemoveChild(o.Transform);
            parent.MarkStructureChanged();
        }
        else _roots.Remove(o);
    }

    private void MarkDestroyed(SceneObject o)
    {
        var children = o.Transform.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
            if (i < children.Count) MarkDestroyed(children[i].SceneObject);
        o.Destroyed = true;
        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++) FinishComponent(comps[i]);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.Destroyed) return;
        Deactivate(c, stopRoutines: true);
        FinishComponent(c);
        c.SceneObject.ComponentList.Remove(c);
        c.SceneObject.ComponentsVersion++;
        c.SceneObject.Transform.MarkTreeChanged();
    }

    private void FinishComponent(Component c)
    {
        if (c.Destroyed) return;
        RemoveLive(c);
        c.EnabledCalled = false;
        if (c.RoutineCount > 0) Routines.StopAll(c);
        c.Destroyed = true;
        // Queries skip destroyed components at once, before the list loses them.
        c.SceneObject.Transform.MarkStructureChanged();
        if (c.Awoken) Guard(c, OnDestroyHook);
    }

    private static readonly Action<Component> OnDestroyHook = static x => x.OnDestroy();
}
