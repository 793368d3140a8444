using Engine.Logging;

namespace Engine.UI;

/// <summary>
/// The listeners of a <see cref="UiEvent"/> or <see cref="UiEvent{T}"/>. A call runs over a copy of the list as it
/// was when the call began, so adding or removing during it counts from the next call; the outermost call reuses
/// one copy, a call from inside a listener gets its own.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> _listeners = new();
    private TDelegate[] _snapshot = Array.Empty<TDelegate>();
    private int _depth;

    public int Count => _listeners.Count;
    public void Add(TDelegate d) => _listeners.Add(d);
    public void Remove(TDelegate d) => _listeners.Remove(d);
    public void Clear() => _listeners.Clear();

    /// <summary>Calls <paramref name="call"/> for each listener in the order added; a throwing listener is logged
    /// and the rest still run.</summary>
    public void Invoke<TArg>(TArg arg, Action<TDelegate, TArg> call)
    {
        int n = _listeners.Count;
        if (n == 0) return;
        var run = _depth == 0 ? (_snapshot.Length >= n ? _snapshot : _snapshot = new TDelegate[n]) : new TDelegate[n];
        _listeners.CopyTo(run);
        _depth++;
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { call(run[i], arg); }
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
