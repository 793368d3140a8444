namespace Engine.UI;

/// <summary>A list of listeners without arguments (a control's event).</summary>
public sealed class UiEvent
{
    private readonly ListenerList<Action> _listeners = new();

    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveListener(Action a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    /// <summary>Calls the listeners in the order they were added; a throwing listener is logged and the rest still run.
    /// The listeners present when the call starts are the ones called: adding or removing during it counts from the next call.</summary>
    public void Invoke() => _listeners.Invoke(0, static (a, _) => a());
}
