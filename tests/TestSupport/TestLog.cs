using Engine.Logging;

namespace Engine.Testing;

/// <summary>
/// The log lines of one test, with the console sink off. Exceptions that a frame, a routine or a component
/// hook caught and logged are failures: <see cref="ThrowIfUnexpected"/> reports them unless the test said it
/// expects them.
/// </summary>
public sealed class TestLog : IReadOnlyList<(string Message, LogType Type)>, IDisposable
{
    private readonly LogReceiver _receiver;

    public TestLog()
    {
        _receiver = (m, trace, t) =>
        {
            Lines.Add((m, t));
            if (t == LogType.Exception) Exceptions.Add(trace.Length > 0 ? m + "\n" + trace : m);
        };
        LogStream.ConsoleSink = false;
        LogStream.AddReceiver(_receiver);
    }

    /// <summary>Every line, in order, with its kind.</summary>
    public List<(string Message, LogType Type)> Lines { get; } = new();

    /// <summary>The logged exceptions, each with its stack trace.</summary>
    public List<string> Exceptions { get; } = new();

    /// <summary>True when the test expects logged exceptions (they then fail nothing).</summary>
    public bool ExpectExceptions { get; set; }

    public int Count => Lines.Count;

    public (string Message, LogType Type) this[int index] => Lines[index];

    public IEnumerator<(string Message, LogType Type)> GetEnumerator() => Lines.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The lines <paramref name="match"/> accepts, in order.</summary>
    public List<(string Message, LogType Type)> FindAll(Predicate<(string Message, LogType Type)> match) => Lines.FindAll(match);

    /// <summary>Forgets the lines so far (not the exceptions: those still fail the test).</summary>
    public void Clear() => Lines.Clear();

    /// <summary>The messages of one kind, in order.</summary>
    public IEnumerable<string> Of(LogType type)
    {
        foreach (var l in Lines)
            if (l.Type == type) yield return l.Message;
    }

    /// <summary>Throws when exceptions were logged that the test did not expect.</summary>
    public void ThrowIfUnexpected()
    {
        if (ExpectExceptions || Exceptions.Count == 0) return;
        throw new UnexpectedLoggedExceptionException(Exceptions);
    }

    public void Dispose() => LogStream.RemoveReceiver(_receiver);
}
