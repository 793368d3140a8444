namespace Engine.Tweens;

/// <summary>
/// A timeline of tweens, intervals and callbacks. <see cref="Append"/> places after everything so far,
/// <see cref="Join"/> at the start of the last appended tween, <see cref="Insert"/> at a given time. The nested
/// tweens are driven by the sequence alone. An empty sequence completes on the next tween update.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    private readonly List<TweenCore> _children = new();
    private readonly List<float> _starts = new();
    private readonly List<Action> _callbacks = new();
    private readonly List<float> _callbackTimes = new();
    private float _lastStart;

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    internal SequenceCore Append(TweenCore tween)
    {
        _lastStart = DurationValue;
        return Place(tween, DurationValue);
    }

    /// <summary>Adds a tween that starts together with the last appended one.</summary>
    internal SequenceCore Join(TweenCore tween) => Place(tween, _lastStart);

    /// <summary>Adds a tween starting at <paramref name="time"/> seconds into the sequence.</summary>
    internal SequenceCore Insert(float time, TweenCore tween) => Place(tween, Math.Max(0, time));

    /// <summary>Adds a pause after everything already in the sequence.</summary>
    internal SequenceCore AppendInterval(float seconds)
    {
        DurationValue += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Adds a callback run when the sequence reaches its present end.</summary>
    internal SequenceCore AppendCallback(Action callback) => InsertCallback(DurationValue, callback);

    /// <summary>Adds a callback run when the sequence reaches <paramref name="time"/>.</summary>
    internal SequenceCore InsertCallback(float time, Action callback)
    {
        time = Math.Max(0, time);
        _callbacks.Add(callback);
        _callbackTimes.Add(time);
        if (time > DurationValue) DurationValue = time;
        return this;
    }

    private SequenceCore Place(TweenCore tween, float start)
    {
        if (tween.Parent != null || tween.Started || !tween.IsActive)
            throw new InvalidOperationException("Only a new tween that is not in another sequence can be added to a sequence.");
        tween.Parent = this;
        if (tween.LoopsValue < 0) tween.LoopsValue = 1;
        _children.Add(tween);
        _starts.Add(start);
        float end = start + tween.Span;
        if (end > DurationValue) DurationValue = end;
        return this;
    }

    internal override void OnStartup() { }

    internal override void Render(float local, int loop, float from, bool forward)
    {
        // Tweens not reached yet go back to their start, last first, so the earliest start value wins.
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            var c = _children[i];
            if (local <= _starts[i] && c.Started) c.GotoChild(0);
        }
        for (int i = 0; i < _children.Count; i++)
        {
            float t = local - _starts[i];
            if (t > 0 || (t == 0 && local >= DurationValue)) _children[i].GotoChild(t);
        }
        if (!forward) return;
        for (int i = 0; i < _callbacks.Count; i++)
        {
            float at = _callbackTimes[i];
            if (at > from && at <= local) SafeInvoke(_callbacks[i]);
        }
    }

    internal override void Clear()
    {
        for (int i = 0; i < _children.Count; i++) System?.Recycle(_children[i]);
        _children.Clear();
        _starts.Clear();
        _callbacks.Clear();
        _callbackTimes.Clear();
        _lastStart = 0;
        base.Clear();
    }
}
