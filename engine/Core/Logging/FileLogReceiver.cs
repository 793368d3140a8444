using System.Globalization;

namespace Engine.Logging;

/// <summary>
/// Appends log lines to a text file ("time kind: message", then the stack trace for errors). Attach with
/// <see cref="Attach"/>; dispose to detach and close the file.
/// </summary>
public sealed class FileLogReceiver : IDisposable
{
    private readonly StreamWriter _writer;
    private readonly LogReceiver _receiver;
    private readonly Func<DateTime> _now;
    private readonly object _gate = new();

    /// <summary>Opens <paramref name="path"/> for appending; <paramref name="now"/> stamps each line (the host's clock).</summary>
    public FileLogReceiver(string path, Func<DateTime> now)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        _now = now;
        _receiver = Receive;
    }

    /// <summary>Lowest kind written.</summary>
    public LogType Level { get; set; } = LogType.Log;

    /// <summary>Starts receiving lines from <see cref="LogStream"/>.</summary>
    public FileLogReceiver Attach()
    {
        LogStream.AddReceiver(_receiver);
        return this;
    }

    private void Receive(string message, string stackTrace, LogType type)
    {
        if (type < Level) return;
        lock (_gate)
        {
            _writer.Write(_now().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
            _writer.Write(' ');
            _writer.Write(type.ToString());
            _writer.Write(": ");
            _writer.WriteLine(message);
            if (stackTrace.Length > 0 && type >= LogType.Error) _writer.WriteLine(stackTrace);
        }
    }

    public void Dispose()
    {
        LogStream.RemoveReceiver(_receiver);
        lock (_gate) _writer.Dispose();
    }
}
