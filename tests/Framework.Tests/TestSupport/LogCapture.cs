using Engine.Logging;

namespace Framework.Tests.TestSupport;

/// <summary>Collects log lines for one test; the console sink is switched off meanwhile.</summary>
public sealed class LogCapture : IDisposable
{
    public readonly List<(string Message, LogType Type)> Lines = new();
    private readonly LogReceiver _receiver;

    public LogCapture()
    {
        _receiver = (m, _, t) => Lines.Add((m, t));
        LogStream.ConsoleSink = false;
        LogStream.AddReceiver(_receiver);
    }

    public IEnumerable<string> Of(LogType type)
    {
        foreach (var l in Lines)
            if (l.Type == type) yield return l.Message;
    }

    public void Dispose() => LogStream.RemoveReceiver(_receiver);
}
