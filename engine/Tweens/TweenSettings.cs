namespace Engine.Tweens;

/// <summary>Fluent settings of a tween; each returns the handle. Set them before the tween first moves; on a
/// handle whose tween has ended they do nothing.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T t, Ease ease) where T : struct, ITweenHandle { if (t.AsTween.Live is { } c) c.EaseValue = ease; return t; }

    /// <summary>Waits this many seconds before the tween starts (its start values are read then).</summary>
    public static T SetDelay<T>(this T t, float seconds) where T : struct, ITweenHandle { if (t.AsTween.Live is { } c) c.DelayValue = Math.Max(0, seconds); return t; }

    /// <summary>Plays the tween <paramref name="loops"/> times (-1: forever).</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType type = LoopType.Restart) where T : struct, ITweenHandle
    {
        if (t.AsTween.Live is not { } c) return t;
        c.LoopsValue = loops < 0 ? -1 : Math.Max(1, loops);
        c.LoopTypeValue = type;
        return t;
    }

    /// <summary>With true the tween runs on real time, whatever the time scale.</summary>
    public static T SetUpdate<T>(this T t, bool unscaled) where T : struct, ITweenHandle { if (t.AsTween.Live is { } c) c.UnscaledValue = unscaled; return t; }

    /// <summary>Sets the id (an owner) that kill and complete can find the tween by.</summary>
    public static T SetId<T>(this T t, object? id) where T : struct, ITweenHandle { if (t.AsTween.Live is { } c) c.Id = id; return t; }

    /// <summary>Sets the target that kill and complete can find the tween by.</summary>
    public static T SetTarget<T>(this T t, object? target) where T : struct, ITweenHandle { if (t.AsTween.Live is { } c) c.Target = target; return t; }

    /// <summary>Runs once when the tween reaches its end (not when it is killed without completing).</summary>
    public static T OnComplete<T>(this T t, Action? callback) where T : struct, ITweenHandle { if (t.AsTween.Live is { } c) c.CompleteAction = callback; return t; }

    /// <summary>Runs each time the tween moves.</summary>
    public static T OnUpdate<T>(this T t, Action? callback) where T : struct, ITweenHandle { if (t.AsTween.Live is { } c) c.UpdateAction = callback; return t; }
}
