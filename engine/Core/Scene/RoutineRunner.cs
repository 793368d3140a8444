using System.Collections;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Scene;

/// <summary>A running routine; stop it through its owner.</summary>
public sealed class Routine
{
    internal Component? Owner;
    internal IEnumerator? Body;
    internal object? Waiting;
    internal double WaitUntilTime;
    internal bool Done;
    public bool IsDone => Done;
}

/// <summary>Waits this many seconds of scaled game time.</summary>
public sealed class WaitSeconds { public readonly float Seconds; public WaitSeconds(float s) => Seconds = s; }

/// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds { public readonly float Seconds; public WaitRealSeconds(float s) => Seconds = s; }

/// <summary>Waits until after the next fixed (physics) step.</summary>
public sealed class WaitFixedStep { public static readonly WaitFixedStep Instance = new(); }

/// <summary>Waits until the condition is true (checked once per frame).</summary>
public sealed class WaitUntil { public readonly Func<bool> Condition; public WaitUntil(Func<bool> c) => Condition = c; }

/// <summary>Waits until the end of the current frame (after late updates).</summary>
public sealed class WaitEndOfFrame { public static readonly WaitEndOfFrame Instance = new(); }

/// <summary>
/// Runs routines (iterator methods). Yield null for the next frame, or one of the wait objects; yielding
/// another <see cref="IEnumerator"/> runs it as a nested routine first.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _added = new();
    private readonly Stack<Routine> _pool = new();

    public int Count => _routines.Count + _added.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine { Owner = owner, Body = body };
        // Runs at once up to its first yield, as the engine does.
        Step(r, Time.Clock);
        if (!r.Done) _added.Add(r);
        return r;
    }

    internal void Stop(Routine r) => r.Done = true;

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < _routines.Count; i++) if (_routines[i].Owner == owner) _routines[i].Done = true;
        for (int i = 0; i < _added.Count; i++) if (_added[i].Owner == owner) _added[i].Done = true;
    }

    /// <summary>Advances routines waiting for a frame, time or condition. Called once per frame.</summary>
    public void RunFrame(IClock clock)
    {
        Merge();
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.Done || r.Waiting is WaitFixedStep or WaitEndOfFrame) continue;
            if (r.Waiting is WaitSeconds && clock.Time < r.WaitUntilTime) continue;
            if (r.Waiting is WaitRealSeconds && clock.RealtimeSinceStartup < r.WaitUntilTime) continue;
            if (r.Waiting is WaitUntil wu && !SafeCheck(wu)) continue;
            Step(r, clock);
        }
        Sweep();
    }

    /// <summary>Advances routines waiting for the next fixed step. Called after each physics step.</summary>
    public void RunAfterFixedStep(IClock clock) => RunKind<WaitFixedStep>(clock);

    /// <summary>Advances routines waiting for the end of the frame.</summary>
    public void RunEndOfFrame(IClock clock) => RunKind<WaitEndOfFrame>(clock);

    private void RunKind<T>(IClock clock)
    {
        Merge();
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.Done && r.Waiting is T) Step(r, clock);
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
        for (int i = _routines.Count - 1; i >= 0; i--) if (_routines[i].Done) _routines.RemoveAt(i);
    }

    private static bool SafeCheck(WaitUntil w)
    {
        try { return w.Condition(); }
        catch (Exception e) { LogStream.Exception(e); return true; }
    }

    private static void Step(Routine r, IClock clock)
    {
        if (r.Owner != null && (r.Owner.IsDestroyed || !r.Owner.IsActiveAndEnabled)) { r.Done = true; return; }
        try
        {
            while (true)
            {
                if (!r.Body!.MoveNext()) { r.Done = true; return; }
                var y = r.Body.Current;
                if (y is IEnumerator nested)
                {
                    r.Body = Chain(nested, r.Body);
                    continue;
                }
                r.Waiting = y;
                if (y is WaitSeconds ws) r.WaitUntilTime = clock.Time + ws.Seconds;
                else if (y is WaitRealSeconds wr) r.WaitUntilTime = clock.RealtimeSinceStartup + wr.Seconds;
                else if (y is WaitUntil wu && SafeCheck(wu)) continue;
                return;
            }
        }
        catch (Exception e)
        {
            r.Done = true;
            LogStream.Exception(e);
        }
    }

    private static IEnumerator Chain(IEnumerator first, IEnumerator rest)
    {
        while (first.MoveNext()) yield return first.Current;
        while (rest.MoveNext()) yield return rest.Current;
    }
}
