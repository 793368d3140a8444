using System.Numerics;
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Tweens;

/// <summary>
/// Drives every tween once per frame in the loop's tween phase, with scaled frame time or, for tweens set
/// to unscaled updates, real frame time. A tween made before the tween phase of a frame first moves in that
/// phase; one made inside a tween callback first moves in the next frame. Finished tweens go back to a pool.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    private readonly List<TweenCore> _active = new();
    private readonly List<TweenCore> _pending = new();
    private readonly Stack<TweenerCore> _tweeners = new();
    private readonly Stack<SequenceCore> _sequences = new();

    /// <summary>Tweens running or waiting to run (nested ones not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _active.Count; i++) if (_active[i].IsActive && _active[i].Parent == null) n++;
            for (int i = 0; i < _pending.Count; i++) if (_pending[i].IsActive && _pending[i].Parent == null) n++;
            return n;
        }
    }

    /// <summary>Registers the system with a loop's tween phase.</summary>
    public void Install(GameLoop loop) => loop.Add(FramePhase.Tweens, this);

    public void RunFrame(IClock clock)
    {
        if (_pending.Count > 0)
        {
            for (int i = 0; i < _pending.Count; i++)
            {
                var t = _pending[i];
                if (t.Parent == null) _active.Add(t);
            }
            _pending.Clear();
        }
        for (int i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.IsActive) continue;
            if (t.TargetGone()) { t.IsActive = false; continue; }
            t.Advance(t.UnscaledValue ? clock.UnscaledDeltaTime : clock.DeltaTime);
        }
        int w = 0;
        for (int r = 0; r < _active.Count; r++)
        {
            var t = _active[r];
            if (t.IsActive) _active[w++] = t;
            else Recycle(t);
        }
        _active.RemoveRange(w, _active.Count - w);
    }

    /// <summary>Kills the tweens whose target or id is <paramref name="targetOrId"/>; returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false) =>
        Kill(_active, targetOrId, complete) + Kill(_pending, targetOrId, complete);

    /// <summary>Completes (and so ends) the tweens whose target or id is <paramref name="targetOrId"/>.</summary>
    public int Complete(object targetOrId) => Kill(targetOrId, true);

    /// <summary>Kills every tween; with <paramref name="complete"/> each jumps to its end first.</summary>
    public int KillAll(bool complete = false) => Kill(_active, null, complete) + Kill(_pending, null, complete);

    /// <summary>A pooled tweener of <paramref name="kind"/> toward <paramref name="to"/>, found by <paramref name="target"/>.</summary>
    internal TweenerCore RentTweener(TweenKind kind, object? target, Vector3 to, float duration)
    {
        var t = _tweeners.Count > 0 ? _tweeners.Pop() : new TweenerCore();
        t.Kind = kind;
        t.Target = target;
        t.To = to;
        t.DurationValue = Math.Max(0, duration);
        Register(t);
        return t;
    }

    internal SequenceCore RentSequence()
    {
        var s = _sequences.Count > 0 ? _sequences.Pop() : new SequenceCore();
        s.EaseValue = Ease.Linear;
        Register(s);
        return s;
    }

    private void Register(TweenCore t)
    {
        t.System = this;
        t.IsActive = true;
        _pending.Add(t);
    }

    internal void Recycle(TweenCore t)
    {
        if (t.System != this) return;
        t.Clear();
        if (t is TweenerCore tw) _tweeners.Push(tw);
        else if (t is SequenceCore s) _sequences.Push(s);
    }

    // A null key matches every root tween.
    private static int Kill(List<TweenCore> list, object? key, bool complete)
    {
        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.Parent != null) continue;
            if (key != null && !ReferenceEquals(t.Target, key) && !Equals(t.Id, key)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }
}
