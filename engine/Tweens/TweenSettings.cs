namespace Engine.Tweens;

/// <summary>Fluent settings of a tween; each returns the tween. Set them before the tween first moves.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween { t.EaseValue = ease; return t; }

    /// <summary>Waits this many seconds before the tween starts (its start values are read then).</summary>
    public static T SetDelay<T>(this T t, float seconds) where T : Tween { t.DelayValue = Math.Max(0, seconds); return t; }

    /// <summary>Plays the tween <paramref name="loops"/> times (-1: forever).</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        t.LoopsValue = loops < 0 ? -1 : Math.Max(1, loops);
        t.LoopTypeValue = type;
        return t;
    }

    /// <summary>With true the tween runs on real time, whatever the time scale.</summary>
    public static T SetUpdate<T>(this T t, bool unscaled) where T : Tween { t.UnscaledValue = unscaled; return t; }

    /// <summary>Sets the id (an owner) that kill and complete can find the tween by.</summary>
    public static T SetId<T>(this T t, object? id) where T : Tween { t.Id = id; return t; }

    /// <summary>Sets the target that kill and complete can find the tween by.</summary>
    public static T SetTarget<T>(this T t, object? target) where T : Tween { t.Target = target; return t; }

    /// <summary>Runs once when the tween reaches its end (not when it is killed without completing).</summary>
    public static T OnComplete<T>(this T t, Action? callback) where T : Tween { t.CompleteAction = callback; return t; }

    /// <summary>Runs each time the tween moves.</summary>
    public static T OnUpdate<T>(this T t, Action? callback) where T : Tween { t.UpdateAction = callback; return t; }
}
