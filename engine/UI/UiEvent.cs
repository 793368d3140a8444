using Engine.Logging;

namespace Engine.UI;

/// <summary>A list of listeners without arguments (a control's event).</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = Array.Empty<Action>();
    private int _depth;

    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveListener(Action a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    /// <summary>Calls the listeners in the order they were added; a throwing listener is logged and the rest still run.
    /// The listeners present when the call starts are the ones called: adding or removing during it counts from the next call.</summary>
    public void Invoke()
    {
        int n = _listeners.Count;
        if (n == 0) return;
        // One reused copy; a call from inside a listener gets its own.
        var run = _depth == 0 ? (_snapshot.Length >= n ? _snapshot : _snapshot = new Action[n]) : new Action[n];
        _listeners.CopyTo(run);
        _depth++;
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { run[i](); }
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
