using Engine.Logging;

namespace Engine.Scene;

public sealed partial class World
{
    // Components that receive frame hooks, in the order they were enabled; disabled ones leave a hole
    // (null) until the holes are compacted after the late updates, so iteration never shifts.
    private readonly List<Component?> _live = new();
    private int _liveHoles;
    private readonly List<Component> _toStart = new();

    /// <summary>Number of components currently receiving frame hooks.</summary>
    public int LiveComponentCount => _live.Count - _liveHoles;

    private void RemoveLive(Component c)
    {
        if (c.UpdateSlot < 0) return;
        _live[c.UpdateSlot] = null;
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
    public void RunFixedUpdates()
    {
        int n = _live.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _live[i];
            if (c != null && c.Started) Guard(c, FixedUpdateHook);
        }
    }

    /// <summary>Runs pending starts, then <see cref="Component.Update"/> of every started live component.
    /// Components enabled during the pass get their first update next frame.</summary>
    public void RunUpdates()
    {
        RunStarts();
        int n = _live.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _live[i];
            if (c != null && c.Started) Guard(c, UpdateHook);
        }
    }

    /// <summary>Runs <see cref="Component.LateUpdate"/> of every started live component, then compacts the list.</summary>
    public void RunLateUpdates()
    {
        int n = _live.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _live[i];
            if (c != null && c.Started) Guard(c, LateUpdateHook);
        }
        Compact();
    }

    /// <summary>Sends the pause (true) or resume (false) event to every live component.</summary>
    public void BroadcastPause(bool paused) => Broadcast(paused ? PauseHook : ResumeHook);

    /// <summary>Sends the quit event to every live component.</summary>
    public void BroadcastQuit() => Broadcast(QuitHook);

    // Unlike the frame hooks, these reach components that have not started yet.
    private void Broadcast(Action<Component> hook)
    {
        int n = _live.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _live[i];
            if (c != null) Guard(c, hook);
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

    private static void Guard(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) { LogStream.Exception(e); }
    }

    private static readonly Action<Component> StartHook = static x => x.Start();
    private static readonly Action<Component> FixedUpdateHook = static x => x.FixedUpdate();
    private static readonly Action<Component> UpdateHook = static x => x.Update();
    private static readonly Action<Component> LateUpdateHook = static x => x.LateUpdate();
    private static readonly Action<Component> PauseHook = static x => x.OnApplicationPause(true);
    private static readonly Action<Component> ResumeHook = static x => x.OnApplicationPause(false);
    private static readonly Action<Component> QuitHook = static x => x.OnApplicationQuit();
}
