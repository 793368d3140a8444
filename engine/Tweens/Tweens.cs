using Engine.Hosting;

namespace Engine.Tweens;

/// <summary>
/// Static access to the running <see cref="TweenSystem"/>: sequences, delayed calls, value tweens and kills.
/// The host's set-up calls <see cref="Install"/>; <see cref="Engine.Statics.ResetAll"/> forgets the system.
/// </summary>
public static class Tweens
{
    private static TweenSystem? _system;

    static Tweens() => Statics.Register(Reset);

    /// <summary>The system new tweens join; made on first use.</summary>
    public static TweenSystem System
    {
        get => _system ??= new TweenSystem();
        set => _system = value;
    }

    /// <summary>Registers the system with the host's loop (tween phase).</summary>
    public static TweenSystem Install(Host host)
    {
        var s = System;
        s.Install(host.Loop);
        return s;
    }

    /// <summary>A new, empty sequence.</summary>
    public static Sequence Sequence() => new(System.RentSequence());

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> seconds, of real time by default.</summary>
    public static Sequence DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        var s = System.RentSequence();
        s.DelayValue = Math.Max(0, delay);
        s.UnscaledValue = ignoreTimeScale;
        s.CompleteAction = callback;
        return new Sequence(s);
    }

    /// <summary>Tweens a value read by <paramref name="getter"/> and written by <paramref name="setter"/>.</summary>
    public static Tweener To(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        var t = System.RentTweener(TweenKind.Float, null, new System.Numerics.Vector3(endValue, 0, 0), duration);
        t.Getter = getter;
        t.Setter = setter;
        return new Tweener(t);
    }

    /// <summary>Kills the tweens whose target or id is <paramref name="targetOrId"/>, without completing them unless asked.</summary>
    public static int Kill(object targetOrId, bool complete = false) => _system?.Kill(targetOrId, complete) ?? 0;

    /// <summary>Completes the tweens whose target or id is <paramref name="targetOrId"/>.</summary>
    public static int Complete(object targetOrId) => _system?.Complete(targetOrId) ?? 0;

    /// <summary>Kills every tween.</summary>
    public static int KillAll(bool complete = false) => _system?.KillAll(complete) ?? 0;

    /// <summary>Forgets the system (for tests).</summary>
    public static void Reset() => _system = null;
}
