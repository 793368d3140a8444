using Engine.Hosting;

namespace Engine.Tweens;

/// <summary>
/// Static access to the running host's <see cref="TweenSystem"/>: sequences, delayed calls, value tweens and
/// kills. The engine's start-up calls <see cref="Install"/>; making a tween on a host without tweens throws,
/// naming the module. Disposing the host forgets the system.
/// </summary>
public static class Tweens
{
    private static readonly HostModule<TweenSystem> Module = new("tweens");

    static Tweens() => Statics.Register(Reset);

    /// <summary>The current host's system, which new tweens join.</summary>
    public static TweenSystem System => Module.Value;

    /// <summary>Gives <paramref name="host"/> a tween system and registers it with the host's loop (tween phase).</summary>
    public static TweenSystem Install(Host host)
    {
        var s = host.FindModule<TweenSystem>() ?? new TweenSystem();
        Module.Set(host, s);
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
    public static int Kill(object targetOrId, bool complete = false) => Module.ValueOrNull?.Kill(targetOrId, complete) ?? 0;

    /// <summary>Completes the tweens whose target or id is <paramref name="targetOrId"/>.</summary>
    public static int Complete(object targetOrId) => Module.ValueOrNull?.Complete(targetOrId) ?? 0;

    /// <summary>Kills every tween.</summary>
    public static int KillAll(bool complete = false) => Module.ValueOrNull?.KillAll(complete) ?? 0;

    /// <summary>Forgets the system (for tests).</summary>
    public static void Reset() => Module.Clear();
}
