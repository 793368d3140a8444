namespace Engine.Logging;

/// <summary>Kinds of log lines.</summary>
public enum LogType { Log, Warning, Error, Exception, Assert }

/// <summary>A receiver of log lines: message, stack trace and kind.</summary>
public delegate void LogReceiver(string message, string stackTrace, LogType type);

/// <summary>
/// The engine's log message stream. Every line goes to each registered receiver, in registration order, on
/// the calling (main) thread, then to the console sink unless it was switched off. A receiver that throws
/// is skipped for that line; the others still get it.
/// </summary>
public static class LogStream
{
    private static readonly object Gate = new();
    // Replaced on every change, so writing a line walks a stable array without copying or locking.
    private static LogReceiver[] _receivers = Array.Empty<LogReceiver>();

    /// <summary>Writes lines to standard error as well (on by default; tests may turn it off).</summary>
    public static bool ConsoleSink { get; set; } = true;

    /// <summary>Lowest kind written to the console sink.</summary>
    public static LogType ConsoleLevel { get; set; } = LogType.Log;

    /// <summary>Adds a receiver; it gets every line written after this call.</summary>
    public static void AddReceiver(LogReceiver r)
    {
        ArgumentNullException.ThrowIfNull(r);
        lock (Gate)
        {
            var next = new LogReceiver[_receivers.Length + 1];
            _receivers.CopyTo(next, 0);
            next[^1] = r;
            _receivers = next;
        }
    }

    /// <summary>Removes a receiver (the last one added, when it was added twice).</summary>
    public static void RemoveReceiver(LogReceiver r)
    {
        lock (Gate)
        {
            int i = Array.LastIndexOf(_receivers, r);
            if (i < 0) return;
            var next = new LogReceiver[_receivers.Length - 1];
            Array.Copy(_receivers, 0, next, 0, i);
            Array.Copy(_receivers, i + 1, next, i, next.Length - i);
            _receivers = next;
        }
    }

    /// <summary>Writes an informational line.</summary>
    public static void Info(string message) => Write(message, "", LogType.Log);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(message, "", LogType.Warning);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(message, "", LogType.Error);

    /// <summary>Writes an exception as "Type: message" with its stack trace.</summary>
    public static void Exception(Exception e) => Write($"{e.GetType().Name}: {e.Message}", e.StackTrace ?? "", LogType.Exception);

    /// <summary>Writes one line of the given kind to every receiver and the console sink.</summary>
    public static void Write(string message, string stackTrace, LogType type)
    {
        message ??= "";
        stackTrace ??= "";
        var receivers = _receivers;
        for (int i = 0; i < receivers.Length; i++)
        {
            try { receivers[i](message, stackTrace, type); }
            catch { /* a broken receiver must not break logging */ }
        }
        if (ConsoleSink && type >= ConsoleLevel)
        {
            Console.Error.WriteLine(type == LogType.Log ? message : $"{type}: {message}");
            if (stackTrace.Length > 0 && type >= LogType.Error) Console.Error.WriteLine(stackTrace);
        }
    }

    /// <summary>Removes every receiver and restores the console sink (for tests).</summary>
    public static void Reset()
    {
        lock (Gate) _receivers = Array.Empty<LogReceiver>();
        ConsoleSink = true;
        ConsoleLevel = LogType.Log;
    }
}
