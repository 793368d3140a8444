namespace Engine.Tweens;

/// <summary>
/// A handle on a running animation (a tweener or a sequence). Tweens are pooled and reused once they end; the
/// handle carries the generation of the tween it was given for, so once that tween has ended every call on
/// the handle does nothing and its queries answer as for an ended tween: a kept handle can never stop or
/// change the tween that later reuses the slot. The default handle is such an ended one.
/// </summary>
public readonly struct Tween : ITweenHandle, IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly int _generation;

    internal Tween(TweenCore core)
    {
        _core = core;
        _generation = core.Generation;
    }

    /// <summary>The pooled state while this handle's tween lives; null once it has gone back to the pool.</summary>
    internal TweenCore? Live => _core != null && _core.Generation == _generation ? _core : null;

    Tween ITweenHandle.AsTween => this;

    /// <summary>The object the tween animates (kill and complete find tweens by it); null once ended.</summary>
    public object? Target => Live?.Target;
    /// <summary>An owner or id of the caller's choice (kill and complete find tweens by it too).</summary>
    public object? Id => Live?.Id;
    /// <summary>Running: not yet complete nor killed.</summary>
    public bool IsActive => Live?.IsActive ?? false;
    /// <summary>Reached its end (all loops done, or completed by call) and not yet reused.</summary>
    public bool IsComplete => Live?.IsComplete ?? false;
    /// <summary>Seconds of one round, without delay.</summary>
    public float Duration => Live?.DurationValue ?? 0;
    /// <summary>Time spent so far after the delay, all rounds counted.</summary>
    public float Elapsed => Live?.Position ?? 0;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and completes first.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>Jumps to the end, runs the completion callback and ends the tween.</summary>
    public void Complete() => Live?.Complete();

    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _generation == other._generation;
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => HashCode.Combine(_core, _generation);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
