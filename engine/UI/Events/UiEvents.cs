using Engine.Scene;

namespace Engine.UI.Events;

/// <summary>Finds and calls UI event handlers on objects.</summary>
public static class UiEvents
{
    /// <summary>The nearest object from <paramref name="start"/> upwards with an enabled handler of type T.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.SceneObject)) return t.SceneObject;
        return null;
    }

    public static bool HasHandler<T>(SceneObject o) where T : class
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Calls every enabled handler of type T on <paramref name="target"/> (nothing for null).</summary>
    public static void Execute<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target != null) ExecuteOn(target, data, call);
    }

    public static void ExecuteOn<T>(SceneObject target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T h && comps[i].IsActiveAndEnabled) call(h, data);
    }
}
