using Engine.Logging;

namespace Engine.UI;

/// <summary>A list of listeners taking one value (a slider's or toggle's change).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = Array.Empty<Action<T>>();
    private int _depth;

    public void AddListener(Action<T> a) => _listeners.Add(a);
    public void RemoveListener(Action<T> a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    /// <summary>Calls the listeners in order; a throwing listener is logged and the rest still run. The listeners
    /// present when the call starts are the ones called: adding or removing during it counts from the next call.</summary>
    public void Invoke(T value)
    {
        int n = _listeners.Count;
        if (n == 0) return;
        var run = _depth == 0 ? (_snapshot.Length >= n ? _snapshot : _snapshot = new Action<T>[n]) : new Action<T>[n];
        _listeners.CopyTo(run);
        _depth++;
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { run[i](value); }
                catch (Exception ex) { LogStream.Exception(ex); }
            }
        }
        finally
        {
            _depth--;
            Array.Clear(run, 0, n);
        }
    }
}
