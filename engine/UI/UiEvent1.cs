using Engine.Logging;

namespace Engine.UI;

/// <summary>A list of listeners taking one value (a slider's or toggle's change).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public void AddListener(Action<T> a) => _listeners.Add(a);
    public void RemoveListener(Action<T> a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    /// <summary>Calls the listeners in order; a throwing listener is logged and the rest still run.</summary>
    public void Invoke(T value)
    {
        for (int i = 0; i < _listeners.Count; i++)
        {
            try { _listeners[i](value); }
            catch (Exception ex) { LogStream.Exception(ex); }
        }
    }
}
