using Engine.Logging;

namespace Engine.Scene;

public sealed partial class World
{
    // Components that receive frame hooks, in the order they were enabled; disabled ones leave a hole
    // (null) until the holes are compacted after the late updates, so iteration never shifts.
    // A plain array, not a list: the passes below index it with nothing but the array's own bounds check.
    private Component?[] _live = new Component?[64];
    private int _liveCount;
    private int _liveHoles;
    private readonly List<Component> _toStart = new();

    /// <summary>Number of components currently receiving frame hooks.</summary>
    public int LiveComponentCount => _liveCount - _liveHoles;

    private void AddLive(Component c)
    {
        if (_liveCount == _live.Length) Array.Resize(ref _live, _live.Length * 2);
        c.UpdateSlot = _liveCount;
        _live[_liveCount++] = c;
    }

    // The array a pass walks. A hook that enables components may grow the live array during the pass; one
    // that disables a component then clears its slot in both, so the pass never calls a disabled component.
    private Component?[]? _walking;

    private void RemoveLive(Component c)
    {
        if (c.UpdateSlot < 0) return;
        _live[c.UpdateSlot] = null;
        if (_walking != null && _walking != _live && c.UpdateSlot < _walking.Length) _walking[c.UpdateSlot] = null;
        c.UpdateSlot = -1;
        _liveHoles++;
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
    public void RunFixedUpdates() => RunPass<FixedUpdateHook>();

    /// <summary>Runs pending starts, then <see cref="Component.Update"/> of every started live component.
    /// Components enabled during the pass get their first update next frame.</summary>
    public void RunUpdates()
    {
        RunStarts();
        RunPass<UpdateHook>();
    }

    /// <summary>Runs <see cref="Component.LateUpdate"/> of every started live component, then compacts the list.</summary>
    public void RunLateUpdates()
    {
        RunPass<LateUpdateHook>();
        Compact();
    }

    private interface IFrameHook { void Run(Component c); }
    private struct FixedUpdateHook : IFrameHook { public void Run(Component c) => c.FixedUpdate(); }
    private struct UpdateHook : IFrameHook { public void Run(Component c) => c.Update(); }
    private struct LateUpdateHook : IFrameHook { public void Run(Component c) => c.LateUpdate(); }

    // Generic over a struct hook, so each pass is compiled with its own direct call.
    private void RunPass<THook>() where THook : struct, IFrameHook
    {
        int n = _liveCount, i = 0;
        var live = _live;
        var outer = _walking;
        _walking = live;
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
        _walking = outer;
    }

    /// <summary>Sends the pause (true) or resume (false) event to every live component.</summary>
    public void BroadcastPause(bool paused) => Broadcast(paused ? PauseHook : ResumeHook);

    /// <summary>Sends the quit event to every live component.</summary>
    public void BroadcastQuit() => Broadcast(QuitHook);

    // Unlike the frame hooks, these reach components that have not started yet.
    private void Broadcast(Action<Component> hook)
    {
        int n = _liveCount;
        for (int i = 0; i < n; i++)
        {
            var c = _live[i];
            if (c != null) Guard(c, hook);
        }
    }

    private void Compact()
    {
        if (_liveHoles == 0 || _liveHoles < _liveCount / 4 && _liveHoles < 64) return;
        int w = 0;
        for (int r = 0; r < _liveCount; r++)
        {
            var c = _live[r];
            if (c == null) continue;
            c.UpdateSlot = w;
            _live[w++] = c;
        }
        Array.Clear(_live, w, _liveCount - w);
        _liveCount = w;
        _liveHoles = 0;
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
