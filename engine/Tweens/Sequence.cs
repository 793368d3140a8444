namespace Engine.Tweens;

/// <summary>
/// A handle on a timeline of tweens, intervals and callbacks. <see cref="Append"/> places after everything so
/// far, <see cref="Join"/> at the start of the last appended tween, <see cref="Insert"/> at a given time. The
/// nested tweens are driven by the sequence alone. An empty sequence completes on the next tween update.
/// Calls on a handle whose sequence has ended do nothing (see <see cref="Tween"/>).
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    private readonly Tween _handle;

    internal Sequence(SequenceCore core) => _handle = new Tween(core);

    internal SequenceCore? Live => (SequenceCore?)_handle.Live;

    public Tween AsTween => _handle;

    /// <inheritdoc cref="Tween.Target"/>
    public object? Target => _handle.Target;
    /// <inheritdoc cref="Tween.Id"/>
    public object? Id => _handle.Id;
    /// <inheritdoc cref="Tween.IsActive"/>
    public bool IsActive => _handle.IsActive;
    /// <inheritdoc cref="Tween.IsComplete"/>
    public bool IsComplete => _handle.IsComplete;
    /// <inheritdoc cref="Tween.Duration"/>
    public float Duration => _handle.Duration;
    /// <inheritdoc cref="Tween.Elapsed"/>
    public float Elapsed => _handle.Elapsed;

    /// <inheritdoc cref="Tween.Kill"/>
    public void Kill(bool complete = false) => _handle.Kill(complete);
    /// <inheritdoc cref="Tween.Complete"/>
    public void Complete() => _handle.Complete();

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) { Live?.Append(Child(tween)); return this; }

    /// <summary>Adds a tween that starts together with the last appended one.</summary>
    public Sequence Join(Tween tween) { Live?.Join(Child(tween)); return this; }

    /// <summary>Adds a tween starting at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween) { Live?.Insert(time, Child(tween)); return this; }

    /// <summary>Adds a pause after everything already in the sequence.</summary>
    public Sequence AppendInterval(float seconds) { Live?.AppendInterval(seconds); return this; }

    /// <summary>Adds a callback run when the sequence reaches its present end.</summary>
    public Sequence AppendCallback(Action callback) { Live?.AppendCallback(callback); return this; }

    /// <summary>Adds a callback run when the sequence reaches <paramref name="time"/>.</summary>
    public Sequence InsertCallback(float time, Action callback) { Live?.InsertCallback(time, callback); return this; }

    private static TweenCore Child(Tween tween) =>
        tween.Live ?? throw new InvalidOperationException("Only a new tween that is not in another sequence can be added to a sequence; this one has ended.");

    public static implicit operator Tween(Sequence s) => s._handle;
}
