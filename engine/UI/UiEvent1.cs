namespace Engine.UI;

/// <summary>A list of listeners taking one value (a slider's or toggle's change).</summary>
public sealed class UiEvent<T>
{
    private readonly ListenerList<Action<T>> _listeners = new();

    public void AddListener(Action<T> a) => _listeners.Add(a);
    public void RemoveListener(Action<T> a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    /// <summary>Calls the listeners in order; a throwing listener is logged and the rest still run. The listeners
    /// present when the call starts are the ones called: adding or removing during it counts from the next call.</summary>
    public void Invoke(T value) => _listeners.Invoke(value, static (a, v) => a(v));
}
