using System.Collections;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Scene;

/// <summary>
/// Runs routines (iterator methods) owned by components. A routine yields null to wait for the next frame, or
/// a <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, <see cref="WaitFixedStep"/>, <see cref="WaitUntil"/>,
/// <see cref="WaitEndOfFrame"/> or another <see cref="Routine"/>; anything else waits a frame. Yielding an
/// <see cref="IEnumerator"/> runs it nested, to its end, before the outer one continues. Frame and time waits
/// always resume in a later frame than the one they were yielded in. A routine stops with its component's
/// object (deactivated or destroyed); an exception inside it is logged and ends it.
/// </summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _added = new();
    private long _fixedPass;

    internal RoutineRunner(World world) => _world = world;

    /// <summary>Number of routines held (finished ones leave at the next pass).</summary>
    public int Count => _routines.Count + _added.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine { Owner = owner, Body = body };
        if (owner.Destroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            LogStream.Warning($"Routine not started: object '{owner.SceneObject.Name}' is inactive.");
            r.Done = true;
            return r;
        }
        owner.RoutineCount++;
        _added.Add(r);
        // Runs at once up to its first yield.
        Step(r, _world.Clock);
        return r;
    }

    internal void Stop(Routine r) => r.Done = true;

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < _routines.Count; i++) if (_routines[i].Owner == owner) _routines[i].Done = true;
        for (int i = 0; i < _added.Count; i++) if (_added[i].Owner == owner) _added[i].Done = true;
    }

    /// <summary>Advances routines waiting for a frame, time, condition or another routine. The loop calls this
    /// once per frame, after the updates.</summary>
    public void RunFrame(IClock clock)
    {
        Merge();
        int frame = clock.FrameCount;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.Done || r.YieldFrame >= frame) continue;
            switch (r.Waiting)
            {
                case WaitFixedStep or WaitEndOfFrame: continue;
                case WaitSeconds when clock.Time < r.WaitUntilTime: continue;
                case WaitRealSeconds when clock.RealtimeSinceStartup < r.WaitUntilTime: continue;
                case WaitUntil wu when !Check(r, wu): continue;
                case Routine other when !other.Done: continue;
            }
            Step(r, clock);
        }
        Sweep();
    }

    /// <summary>Advances routines waiting for a physics step. The loop calls this after each physics step.</summary>
    public void RunAfterFixedStep(IClock clock)
    {
        Merge();
        _fixedPass++;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.Done && r.Waiting is WaitFixedStep && r.YieldFixedPass < _fixedPass) Step(r, clock);
        }
        Sweep();
    }

    /// <summary>Advances routines waiting for the end of the frame. The loop calls this after drawing.</summary>
    public void RunEndOfFrame(IClock clock)
    {
        Merge();
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (!r.Done && r.Waiting is WaitEndOfFrame) Step(r, clock);
        }
        Sweep();
    }

    private void Merge()
    {
        if (_added.Count == 0) return;
        _routines.AddRange(_added);
        _added.Clear();
    }

    private void Sweep()
    {
        int w = 0;
        for (int r = 0; r < _routines.Count; r++)
        {
            var x = _routines[r];
            if (!x.Done) { _routines[w++] = x; continue; }
            if (x.Owner != null) x.Owner.RoutineCount--;
        }
        _routines.RemoveRange(w, _routines.Count - w);
    }

    private static bool Check(Routine r, WaitUntil w)
    {
        try { return w.Condition(); }
        catch (Exception e)
        {
            r.Done = true;
            LogStream.Exception(e);
            return false;
        }
    }

    private void Step(Routine r, IClock clock)
    {
        var owner = r.Owner;
        if (r.Done || owner != null && (owner.Destroyed || !owner.SceneObject.ActiveInHierarchy)) { r.Done = true; return; }
        try
        {
            while (true)
            {
                var body = r.Body!;
                if (!body.MoveNext())
                {
                    if (r.Outer is { Count: > 0 }) { r.Body = r.Outer.Pop(); continue; }
                    r.Done = true;
                    return;
                }
                if (r.Done) return; // it stopped itself
                var y = body.Current;
                if (y is IEnumerator nested)
                {
                    (r.Outer ??= new Stack<IEnumerator>()).Push(body);
                    r.Body = nested;
                    continue;
                }
                r.Waiting = y;
                r.YieldFrame = clock.FrameCount;
                r.YieldFixedPass = _fixedPass;
                if (y is WaitSeconds ws) r.WaitUntilTime = clock.Time + ws.Seconds;
                else if (y is WaitRealSeconds wr) r.WaitUntilTime = clock.RealtimeSinceStartup + wr.Seconds;
                else if (y is WaitUntil wu && wu.Condition()) continue;
                else if (y is Routine other && (other.Done || other == r)) continue;
                return;
            }
        }
        catch (Exception e)
        {
            r.Done = true;
            LogStream.Exception(e);
        }
    }
}
