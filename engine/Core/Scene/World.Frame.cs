using Engine.Logging;

namespace Engine.Scene;

public sealed partial class World
{
    // Every live component, in the order they were enabled (pause, resume and quit reach them all), and for
    // each frame hook the live components whose class overrides it: a hook left as the empty base costs
    // nothing. Disabled ones leave a hole (null) until the holes are compacted after the late updates, so
    // iteration never shifts.
    private readonly HookList _all = new(HookList.All);
    private readonly HookList _fixedHooks = new(HookList.Fixed);
    private readonly HookList _updateHooks = new(HookList.Frame);
    private readonly HookList _lateHooks = new(HookList.Late);
    private readonly List<Component> _toStart = new();

    /// <summary>Number of components currently receiving frame hooks.</summary>
    public int LiveComponentCount => _all.Count - _all.Holes;

    private void AddLive(Component c)
    {
        c.UpdateSlot = _all.Add(c);
        int hooks = c.HookBits;
        if (hooks < 0) c.HookBits = hooks = HookList.HooksOf(c.GetType());
        if ((hooks & HookList.FixedBit) != 0) c.FixedSlot = _fixedHooks.Add(c);
        if ((hooks & HookList.FrameBit) != 0) c.FrameSlot = _updateHooks.Add(c);
        if ((hooks & HookList.LateBit) != 0) c.LateSlot = _lateHooks.Add(c);
    }

    private void RemoveLive(Component c)
    {
        if (c.UpdateSlot < 0) return;
        _all.Remove(ref c.UpdateSlot);
        _fixedHooks.Remove(ref c.FixedSlot);
        _updateHooks.Remove(ref c.FrameSlot);
        _lateHooks.Remove(ref c.LateSlot);
    }

    /// <summary>Runs <see cref="Component.Start"/> for every component enabled since the last call and still
    /// active and enabled. Components enabled by a Start hook start in the same call.</summary>
    public void RunStarts()
    {
        for (int i = 0; i < _toStart.Count; i++)
        {
            var c = _toStart[i];
            c.StartQueued = false;
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Guard(c, StartHook);
        }
        _toStart.Clear();
    }

    /// <summary>Runs <see cref="Component.FixedUpdate"/> of every started live component. Components enabled
    /// during the pass wait for the next one.</summary>
    public void RunFixedUpdates() => RunPass<FixedUpdateHook>(_fixedHooks);

    /// <summary>Runs pending starts, then <see cref="Component.Update"/> of every started live component.
    /// Components enabled during the pass get their first update next frame.</summary>
    public void RunUpdates()
    {
        RunStarts();
        RunPass<UpdateHook>(_updateHooks);
    }

    /// <summary>Runs <see cref="Component.LateUpdate"/> of every started live component, then compacts the list.</summary>
    public void RunLateUpdates()
    {
        RunPass<LateUpdateHook>(_lateHooks);
        _all.Compact();
        _fixedHooks.Compact();
        _updateHooks.Compact();
        _lateHooks.Compact();
    }

    private interface IFrameHook { void Run(Component c); }
    private struct FixedUpdateHook : IFrameHook { public void Run(Component c) => c.FixedUpdate(); }
    private struct UpdateHook : IFrameHook { public void Run(Component c) => c.Update(); }
    private struct LateUpdateHook : IFrameHook { public void Run(Component c) => c.LateUpdate(); }

    // Generic over a struct hook, so each pass is compiled with its own direct call.
    private static void RunPass<THook>(HookList list) where THook : struct, IFrameHook
    {
        int n = list.Count, i = 0;
        var live = list.Items;
        var outer = list.Walking;
        list.Walking = live;
        var hook = default(THook);
        while (i < n)
        {
            // One handler around the whole pass: a hook that throws is logged and the pass resumes after it.
            try
            {
                for (; i < n; i++)
                {
                    var c = live[i];
                    if (c != null && c.Started) hook.Run(c);
                }
            }
            catch (Exception e)
            {
                LogStream.Exception(e);
                i++;
            }
        }
        list.Walking = outer;
    }

    /// <summary>Sends the pause (true) or resume (false) event to every live component.</summary>
    public void BroadcastPause(bool paused) => Broadcast(paused ? PauseHook : ResumeHook);

    /// <summary>Sends the quit event to every live component.</summary>
    public void BroadcastQuit() => Broadcast(QuitHook);

    // Unlike the frame hooks, these reach components that have not started yet.
    private void Broadcast(Action<Component> hook)
    {
        int n = _all.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _all.Items[i];
            if (c != null) Guard(c, hook);
        }
    }

    private static void Guard(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) { LogStream.Exception(e); }
    }

    private static readonly Action<Component> StartHook = static x => x.Start();
    private static readonly Action<Component> PauseHook = static x => x.OnApplicationPause(true);
    private static readonly Action<Component> ResumeHook = static x => x.OnApplicationPause(false);
    private static readonly Action<Component> QuitHook = static x => x.OnApplicationQuit();
}
