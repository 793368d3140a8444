using Engine.Logging;

namespace Engine.UI;

/// <summary>A list of listeners without arguments (a control's event).</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveListener(Action a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    /// <summary>Calls the listeners in the order they were added; a throwing listener is logged and the rest still run.</summary>
    public void Invoke()
    {
        for (int i = 0; i < _listeners.Count; i++)
        {
            try { _listeners[i](); }
            catch (Exception ex) { LogStream.Exception(ex); }
        }
    }
}
